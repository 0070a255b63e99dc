namespace DuoArcade.Game.Games.Drift;

/// <summary>Which way a decoration layer drifts across the screen.</summary>
public enum EnvironmentMoveDirection
{
    Left = 0,
    Right = 1,
}
