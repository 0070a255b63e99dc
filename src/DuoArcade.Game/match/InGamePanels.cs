namespace DuoArcade.Game.Match;

/// <summary>The panels of an in-game screen; every game's own panel enumeration has these values.</summary>
public enum InGamePanels
{
    None = 0,
    GameOver = 1,
    Pause = 2,
}
