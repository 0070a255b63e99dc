using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.RobotBattle;

/// <summary>
/// The two instruction panels of the first match: player 1's and, against a person, player 2's, until either is
/// closed; from then on neither shows again.
/// </summary>
public sealed class RobotBattleTutorial : InstructionPanels
{
    public RobotBattleTutorial() : base(TutorialFlag.RobotBattle) { }

    protected override bool IsPlayingWithBots => RobotBattleGameManager.Instance?.isPlayingWithBots ?? base.IsPlayingWithBots;
}
