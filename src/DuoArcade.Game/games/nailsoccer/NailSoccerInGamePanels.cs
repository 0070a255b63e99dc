/*
 * Numbers the in-game panel states, with None as the default value.
 */
namespace DuoArcade.Game.Games.NailSoccer;

public enum NailSoccerInGamePanels
{
    None = 0,
    GameOver = 1,
    Pause = 2,
}
