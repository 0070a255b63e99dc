/*
 * Numbers the in-game panels, with None as an unset field's value.
 */
namespace DuoArcade.Game.Games.Soccer;

public enum SoccerInGamePanels
{
    None = 0,
    GameOver = 1,
    Pause = 2,
}
