using System.Numerics;

namespace DuoArcade.Game.Match.Kit;

/// <summary>A shot whose flight <see cref="TrajectoryDots"/> can preview before it is taken.</summary>
public interface IPreviewedFlight
{
    /// <summary>Where the ball will be <paramref name="elapsedTime"/> seconds after leaving at <paramref name="launchVelo"/>.</summary>
    Vector2 CalculateTrajectoryPosition(Vector2 launchVelo, float elapsedTime);
}
