/*
 * Gives the in-game panels fixed numbers; zero, the default, means none.
 */
namespace DuoArcade.Game.Games.TrafficRun;

public enum TrafficRunInGamePanels
{
    None = 0,
    GameOver = 1,
    Pause = 2,
}
