/*
 * Gives three panel states fixed numbers, with None as default.
 */
namespace DuoArcade.Game.Games.AirHockey;

public enum AirHockeyInGamePanels
{
    None = 0,
    GameOver = 1,
    Pause = 2,
}
