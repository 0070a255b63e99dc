using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Freekick;

/// <summary>Free kick: tap to fix the swinging arrow, tap again to fix the bend and kick past the wall; first to 3.</summary>
public sealed class FreekickGame : GameDescriptor
{
    public override GameType Type => GameType.Freekick;
    public override void BuildScene(Runtime runtime) => FreekickScene.Build(runtime);
    public override TutorialFlag TutorialFlag => TutorialFlag.Freekick;
    public override FingerStyle FingerStyle => FingerStyle.PressToTouch;
    public override IPreviewPlayer CreatePreviewPlayer() => new FreekickPreviewPlayer();
}
