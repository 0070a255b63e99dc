/*
 * Gives the panel states fixed numbers, with None as the zero default.
 */
namespace DuoArcade.Game.Games.Basketball;

public enum BasketballInGamePanels
{
    None = 0,
    GameOver = 1,
    Pause = 2,
}
