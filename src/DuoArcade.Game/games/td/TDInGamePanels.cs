/*
 * Numbers the panels; None is zero, so it is the default value.
 */
namespace DuoArcade.Game.Games.TD;

public enum TDInGamePanels
{
    None = 0,
    GameOver = 1,
    Pause = 2,
}
