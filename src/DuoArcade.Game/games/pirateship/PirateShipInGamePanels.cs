/*
 * Gives the in-game panels fixed numbers, with None as the default value.
 */
namespace DuoArcade.Game.Games.PirateShip;

public enum PirateShipInGamePanels
{
    None = 0,
    GameOver = 1,
    Pause = 2,
}
