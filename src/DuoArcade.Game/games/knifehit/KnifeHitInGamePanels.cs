/*
 * Numbers the in-game panels, with 0 meaning no panel.
 */
namespace DuoArcade.Game.Games.KnifeHit;

public enum KnifeHitInGamePanels
{
    None = 0,
    GameOver = 1,
    Pause = 2,
}
