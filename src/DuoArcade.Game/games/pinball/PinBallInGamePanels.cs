/*
 * Numbers the panels, with None at zero as the default value.
 */
namespace DuoArcade.Game.Games.PinBall;

public enum PinBallInGamePanels
{
    None = 0,
    GameOver = 1,
    Pause = 2,
}
