/*
 * Numbers the Drift overlays so that one value names one panel, zero being none.
 */
namespace DuoArcade.Game.Games.Drift;

public enum DriftInGamePanels
{
    None = 0,
    GameOver = 1,
    Pause = 2,
}
