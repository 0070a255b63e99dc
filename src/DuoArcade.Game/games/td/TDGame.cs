using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.TD;

/// <summary>Tower defence: tap a lane in your half to send your next unit; columns push, and a side whose life reaches 0 loses.</summary>
public sealed class TDGame : GameDescriptor
{
    public override GameType Type => GameType.TD;
    public override void BuildScene(Runtime runtime) => TDScene.Build(runtime);
    public override HandRow HandRow => HandRows.TD;
    public override FingerStyle FingerStyle => FingerStyle.PressToTouch;
    public override IPreviewPlayer CreatePreviewPlayer() => new TDPreviewPlayer();
}
