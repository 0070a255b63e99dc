using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Olo;

/// <summary>Olo: flick discs across the ice into your own area, first to 3 discs counted there.</summary>
public sealed class OloGame : GameDescriptor
{
    public override GameType Type => GameType.OloGame;
    public override void BuildScene(Runtime runtime) => OloScene.Build(runtime);
    public override HandRow HandRow => HandRows.Olo;
    public override FingerStyle FingerStyle => FingerStyle.PressToTouch;
    public override IPreviewPlayer CreatePreviewPlayer() => new OloPreviewPlayer();
}
