namespace DuoArcade.Game.Games.Drift;

/// <summary>How a car is steering this frame; it turns the front wheels.</summary>
public enum TurnState
{
    Left = 0,
    Right = 1,
    Idle = 2,
}
