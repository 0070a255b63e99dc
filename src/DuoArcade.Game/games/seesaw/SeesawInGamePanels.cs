/*
 * Numbers the Seesaw panels, with None as an unset field's default.
 */
namespace DuoArcade.Game.Games.Seesaw;

public enum SeesawInGamePanels
{
    None = 0,
    GameOver = 1,
    Pause = 2,
}
