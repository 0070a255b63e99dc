/*
 * Ties the Soccer stars game type to its scene builder, hand row, finger style and preview player
 * through overrides, keeping no state itself and making a new preview player at each call.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.SoccerStars;

/// <summary>Soccer stars: turn-based football with flicked discs, first to 3 goals.</summary>
public sealed class SoccerStarsGame : GameDescriptor
{
    public override GameType Type => GameType.SoccerStars;
    public override void BuildScene(Runtime runtime) => SoccerStarsScene.Build(runtime);
    public override HandRow HandRow => HandRows.SoccerStars;
    public override FingerStyle FingerStyle => FingerStyle.PressToTouch;
    public override IPreviewPlayer CreatePreviewPlayer() => new SoccerStarsPreviewPlayer();
}
