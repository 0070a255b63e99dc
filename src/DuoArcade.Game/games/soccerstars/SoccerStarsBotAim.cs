using System.Numerics;
using DuoArcade.Engine.Physics;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.SoccerStars;

/// <summary>
/// The bot's geometry: where its disc must meet the ball to send it at a point, whether a piece's way there is clear,
/// and how hard to pull so that the disc, then the ball, still have pace when they arrive.
/// </summary>
public static class SoccerStarsBotAim
{
    /// <summary>How much faster than needed the ball should reach the goal line, in units per second.</summary>
    public const float SpareBallSpeed = 3f;

    /// <summary>Where the disc's centre must be when it meets the ball so that the ball leaves towards <paramref name="aim"/>.</summary>
    public static Vector2 StrikePoint(Vector2 ball, Vector2 aim, float touchDistance) =>
        ball - AimMath.NormalizeOr(aim - ball, Vector2.UnitX) * touchDistance;

    /// <summary>
    /// Whether a piece of <paramref name="radius"/> can travel from <paramref name="from"/> to <paramref name="to"/>
    /// without meeting anything but <paramref name="target"/>: three rays, along its middle and both its sides.
    /// </summary>
    public static bool IsClear(PhysicsWorld physics, Vector2 from, Vector2 to, float radius, Collider2D? target)
    {
        var line = to - from;
        float length = line.Length();
        if (length < AimMath.Epsilon) return true;
        var along = line / length;
        var side = new Vector2(-along.Y, along.X) * radius * 0.9f;
        return RayIsClear(physics, from, along, length, target)
            && RayIsClear(physics, from + side, along, length, target)
            && RayIsClear(physics, from - side, along, length, target);
    }

    private static bool RayIsClear(PhysicsWorld physics, Vector2 from, Vector2 along, float length, Collider2D? target)
    {
        var hit = physics.Raycast(from, along, length);
        return hit == null || hit.Value.Collider == target || hit.Value.GameObject.Tag == "Target";
    }

    /// <summary>
    /// The pull that sends a disc <paramref name="toBall"/> units to the ball and the ball <paramref name="toGoal"/>
    /// units on: a body slowed by drag d loses d units per second of speed for every unit it travels, and a head-on
    /// hit gives the ball (1 + bounce) × m ÷ (m + M) of the disc's speed.
    /// </summary>
    public static float RequiredPull(float toBall, float toGoal, float shotStrength, Rigidbody2D disc, Rigidbody2D ball, float bounce)
    {
        float transfer = (1f + bounce) * disc.Mass / (disc.Mass + ball.Mass);
        float ballSpeed = ball.LinearDrag * toGoal + SpareBallSpeed;
        float discSpeed = ballSpeed / MathF.Max(transfer, 0.1f) + disc.LinearDrag * toBall;
        return discSpeed / MathF.Max(shotStrength, AimMath.Epsilon);
    }
}
