/*
 * Names the panels by fixed numbers, with None as the default.
 */
namespace DuoArcade.Game.Games.Freekick;

public enum FreekickInGamePanels
{
    None = 0,
    GameOver = 1,
    Pause = 2,
}
