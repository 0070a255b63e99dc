/*
 * Numbers the panels of the Robot battle screen, zero meaning none.
 */
namespace DuoArcade.Game.Games.RobotBattle;

public enum RobotBattleInGamePanels
{
    None = 0,
    GameOver = 1,
    Pause = 2,
}
