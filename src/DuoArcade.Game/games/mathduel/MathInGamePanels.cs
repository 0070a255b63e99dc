/*
 * Numbers the duel's panels explicitly, with zero as no panel.
 */
namespace DuoArcade.Game.Games.MathDuel;

public enum MathInGamePanels
{
    None = 0,
    GameOver = 1,
    Pause = 2,
}
