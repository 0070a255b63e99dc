/*
 * Numbers the in-game panels, with 0 standing for no panel shown.
 */
namespace DuoArcade.Game.Games.Push;

public enum PushInGamePanels
{
    None = 0,
    GameOver = 1,
    Pause = 2,
}
