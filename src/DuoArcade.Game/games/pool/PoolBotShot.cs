using System.Numerics;

namespace DuoArcade.Game.Games.Pool;

/// <summary>
/// The bot's pocket shot: for each ball it may play and each pocket, the point the cue ball must reach to send that
/// ball straight at the pocket (the ghost ball), kept when both paths are clear of other balls and the cut is not too
/// thin; the straightest, shortest one wins. The pull is worked out from the cloth's drag and friction so that the
/// object ball gets to its pocket. A plain arithmetic of the table, no physics queries.
/// </summary>
public sealed class PoolBotShot
{
    /// <summary>Cuts thinner than this (cosine of the angle between the cue's path and the ball's) are not tried.</summary>
    public const float MinCutCosine = 0.35f;

    /// <summary>Share of the cue ball's speed an object ball gets from a full hit (equal masses, a little bounce lost).</summary>
    private const float Transfer = 0.95f;

    /// <summary>The object ball should still roll at this speed when it reaches the pocket's mouth.</summary>
    private const float ArriveSpeed = 1.2f;

    private const int Steps = 40;

    public Vector2 AimPoint { get; private set; }
    public float Pull { get; private set; }
    public PoolBall? Target { get; private set; }

    /// <summary>Looks for the best pocket shot; false when none is open.</summary>
    public bool Find(PoolBall cue, IReadOnlyList<PoolBall> candidates, IReadOnlyList<PoolBall> all, PoolTable table,
        float drag, float friction, float speedPerPull, float maxPull)
    {
        Target = null;
        float best = float.NegativeInfinity;
        var from = cue.Position2;
        float d = 2 * table.BallRadius;
        foreach (var ball in candidates)
        {
            if (ball.inTheHole || !ball.IsActive) continue;
            var at = ball.Position2;
            foreach (var (pocket, _) in table.Pockets)
            {
                var toPocket = pocket - at;
                float pocketDistance = toPocket.Length();
                if (pocketDistance < 1e-4f) continue;
                var along = toPocket / pocketDistance;
                var ghost = at - along * d;
                var toGhost = ghost - from;
                float cueDistance = toGhost.Length();
                if (cueDistance < 1e-4f) continue;
                float cut = Vector2.Dot(toGhost / cueDistance, along);
                if (cut < MinCutCosine) continue;
                if (!IsClear(from, ghost, all, cue, ball, d) || !IsClear(at, pocket, all, cue, ball, d)) continue;
                float score = cut / (cueDistance + pocketDistance);
                if (score <= best) continue;
                float pull = PullFor(cueDistance, pocketDistance, cut, drag, friction, speedPerPull);
                if (pull > maxPull) continue;
                best = score;
                Target = ball;
                AimPoint = ghost;
                Pull = pull;
            }
        }
        return Target != null;
    }

    /// <summary>Whether a ball rolling from <paramref name="a"/> to <paramref name="b"/> meets no ball but the two in play.</summary>
    private static bool IsClear(Vector2 a, Vector2 b, IReadOnlyList<PoolBall> all, PoolBall cue, PoolBall target, float d)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        foreach (var other in all)
        {
            if (other == cue || other == target || other.inTheHole || !other.IsActive) continue;
            var p = other.Position2;
            float t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
            if (Vector2.Distance(a + ab * t, p) < d) return false;
        }
        return true;
    }

    /// <summary>
    /// The pull that sends the object ball over <paramref name="pocketDistance"/> after the cue ball rolled
    /// <paramref name="cueDistance"/>: each leg is run backwards from the speed it must end with.
    /// </summary>
    private static float PullFor(float cueDistance, float pocketDistance, float cut, float drag, float friction, float speedPerPull)
    {
        float objectStart = SpeedBefore(ArriveSpeed, pocketDistance, drag, friction);
        float cueAtContact = objectStart / (Transfer * cut);
        float cueStart = SpeedBefore(cueAtContact, cueDistance, drag, friction);
        return cueStart / speedPerPull;
    }

    /// <summary>The speed a ball needs to still have <paramref name="end"/> after rolling <paramref name="distance"/> (dv/dx = −drag − friction / v).</summary>
    private static float SpeedBefore(float end, float distance, float drag, float friction)
    {
        float v = MathF.Max(end, 0.05f);
        float dx = distance / Steps;
        for (int i = 0; i < Steps; i++) v += (drag + friction / v) * dx;
        return v;
    }
}
