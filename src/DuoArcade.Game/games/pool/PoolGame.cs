using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Pool;

/// <summary>Pool: eight-ball on one shared table; pull back anywhere and release to shoot; the eight ball ends the match.</summary>
public sealed class PoolGame : GameDescriptor
{
    public override GameType Type => GameType.Pool;
    public override void BuildScene(Runtime runtime) => PoolScene.Build(runtime);
    public override HandRow HandRow => HandRows.Pool;
    public override FingerStyle FingerStyle => FingerStyle.PressToTouch;
    public override IPreviewPlayer CreatePreviewPlayer() => new PoolPreviewPlayer();
}
