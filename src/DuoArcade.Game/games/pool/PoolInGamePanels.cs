/*
 * Identifies a Pool panel by number; an unset value is None.
 */
namespace DuoArcade.Game.Games.Pool;

public enum PoolInGamePanels
{
    None = 0,
    GameOver = 1,
    Pause = 2,
}
