using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.RobotBattle;

/// <summary>Robot battle: tap to throw a knife from your turning robot; a robot hit falls into the water; first to 5.</summary>
public sealed class RobotBattleGame : GameDescriptor
{
    public override GameType Type => GameType.RobotBattle;
    public override void BuildScene(Runtime runtime) => RobotBattleScene.Build(runtime);
    public override TutorialFlag TutorialFlag => TutorialFlag.RobotBattle;
    public override FingerStyle FingerStyle => FingerStyle.PressToTouch;
    public override IPreviewPlayer CreatePreviewPlayer() => new RobotBattlePreviewPlayer();
}
