/*
 * Numbers the panels of the Tennis screen, with None as default.
 */
namespace DuoArcade.Game.Games.Tennis;

public enum TennisInGamePanels
{
    None = 0,
    GameOver = 1,
    Pause = 2,
}
