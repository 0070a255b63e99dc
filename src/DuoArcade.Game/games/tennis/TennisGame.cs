using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Tennis;

/// <summary>Tennis: two paddles that follow a finger, a ball with spin, first to 5.</summary>
public sealed class TennisGame : GameDescriptor
{
    public override GameType Type => GameType.Tennis;
    public override void BuildScene(Runtime runtime) => TennisScene.Build(runtime);
    public override HandRow HandRow => HandRows.Tennis;
    public override FingerStyle FingerStyle => FingerStyle.Follow;
    public override IPreviewPlayer CreatePreviewPlayer() => new TennisPreviewPlayer();
}
