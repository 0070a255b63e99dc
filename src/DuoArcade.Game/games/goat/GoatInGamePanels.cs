/*
 * Names the Goat screen's panels, with None as the default value.
 */
namespace DuoArcade.Game.Games.Goat;

public enum GoatInGamePanels
{
    None = 0,
    GameOver = 1,
    Pause = 2,
}
