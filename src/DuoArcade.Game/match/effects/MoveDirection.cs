namespace DuoArcade.Game.Match.Effects;

/// <summary>Where a floating score text drifts.</summary>
public enum MoveDirection
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
}
