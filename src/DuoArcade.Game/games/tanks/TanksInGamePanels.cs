/*
 * Numbers the match's panels; an unset value is zero, so None.
 */
namespace DuoArcade.Game.Games.Tanks;

public enum TanksInGamePanels
{
    None = 0,
    GameOver = 1,
    Pause = 2,
}
