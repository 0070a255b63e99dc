using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.AirHockey;

/// <summary>Air hockey: two mallets that follow a finger, a puck on ice, goals left and right, first to 5.</summary>
public sealed class AirHockeyGame : GameDescriptor
{
    public override GameType Type => GameType.AirHockey;
    public override void BuildScene(Runtime runtime) => AirHockeyScene.Build(runtime);
    public override HandRow HandRow => HandRows.AirHockey;
    public override FingerStyle FingerStyle => FingerStyle.Follow;
    public override IPreviewPlayer CreatePreviewPlayer() => new AirHockeyPreviewPlayer();
}
