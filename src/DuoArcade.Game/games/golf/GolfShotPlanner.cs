using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Golf;

/// <summary>
/// Works out shots into the cup for a golfer: for each whole angle in a range, the bar speed whose flight comes down
/// through the middle of the cup's opening, kept when that speed is on offer and the flight clears the tower on its
/// way. Used by the computer golfer and by the preview's player 1.
/// </summary>
public sealed class GolfShotPlanner
{
    private const float Gravity = 9.81f;

    /// <summary>How near the tower a planned flight may pass: a ball's radius and a little to spare.</summary>
    private const float Clearance = GolfArt.BallRadius * 1.1f;

    /// <summary>
    /// Where in the cup's opening a flight may come down, in shares of its half width towards the far side (a flatter
    /// flight has to come down beyond the middle to clear the near rim).
    /// </summary>
    private static readonly float[] AimShares = { -0.5f, -0.25f, 0f, 0.25f, 0.5f };

    private readonly List<Vector2> _outline = new();
    private readonly List<(float Angle, float Speed)> _shots = new();
    private Vector2 _outlineMin, _outlineMax;
    private float _step = 0.02f;

    /// <summary>The shots found by the last <see cref="Plan"/>, from the flattest to the steepest (an angle may come with several speeds).</summary>
    public IReadOnlyList<(float Angle, float Speed)> Shots => _shots;

    /// <summary>
    /// Every shot of <paramref name="golfer"/> into the current cup with an angle from <paramref name="minAngle"/> to
    /// <paramref name="maxAngle"/> and a bar speed from <paramref name="minSpeed"/> to <paramref name="maxSpeed"/>;
    /// false when there is none (or no cup). Flights are worked out in physics steps of <paramref name="step"/> seconds,
    /// as the ball will fly.
    /// </summary>
    public bool Plan(GolfPlayerController golfer, GolfGameManager manager, float minAngle, float maxAngle, float minSpeed, float maxSpeed, float step)
    {
        _shots.Clear();
        _step = step > 0f ? step : 0.02f;
        var target = manager.target;
        if (golfer.directionArrow == null || target == null || !target.GameObject.IsAlive) return false;
        var from3 = golfer.directionArrow.Transform.Position;
        var from = new Vector2(from3.X, from3.Y);
        var cup = target.Position;
        var aim = new Vector2(cup.X, cup.Y + GolfTowers.CupDepth * target.LossyScale.Y - 1.5f * GolfArt.BallRadius);
        LoadOutline(manager.spawnedBuilding);
        float forward = golfer.isPlayerOne ? 1f : -1f;
        float scale = target.LossyScale.X;
        for (float angle = MathF.Ceiling(minAngle); angle <= maxAngle; angle += 1f)
        {
            var direction = golfer.CalculateForceVector(angle);
            foreach (float share in AimShares)
            {
                var point = aim + new Vector2(forward * share * GolfTowers.CupHalfWidth * scale, 0f);
                float speed = NeededSpeed(point - from, direction) / TwoTapAim.LaunchFactor;
                if (!(speed >= minSpeed && speed <= maxSpeed)) continue;
                if (!Clears(from, point, aim.X, GolfTowers.CupHalfWidth * scale, direction * (speed * TwoTapAim.LaunchFactor))) continue;
                _shots.Add((angle, speed));
            }
        }
        return _shots.Count > 0;
    }

    /// <summary>
    /// The launch speed along <paramref name="direction"/> whose flight passes through <paramref name="offset"/>; NaN
    /// when none does. Stepped flight (velocity first, then position) falls g·t·step/2 below the smooth parabola by time
    /// t, so with u = 1/speed and d = the distance along the aim, g d²/2 · u² + g step d/2 · u = d·sin − rise.
    /// </summary>
    private float NeededSpeed(Vector2 offset, Vector2 direction)
    {
        if (MathF.Abs(direction.X) < 1e-4f || MathF.Sign(direction.X) != MathF.Sign(offset.X)) return float.NaN;
        float d = offset.X / direction.X;
        float c = d * direction.Y - offset.Y;
        if (c <= 0f) return float.NaN;
        float a = Gravity * d * d / 2f, b = Gravity * _step * d / 2f;
        float u = (-b + MathF.Sqrt(b * b + 4f * a * c)) / (2f * a);
        return u > 0f ? 1f / u : float.NaN;
    }

    /// <summary>
    /// Whether the flight comes down into the cup's opening (<paramref name="halfWidth"/> either side of
    /// <paramref name="middle"/>) without touching the tower before.
    /// </summary>
    private bool Clears(Vector2 p, Vector2 aim, float middle, float halfWidth, Vector2 v)
    {
        for (int i = 0; i < 1000; i++)
        {
            v.Y -= Gravity * _step;
            var next = p + v * _step;
            if (next.Y < aim.Y && p.Y >= aim.Y && v.Y < 0f) return MathF.Abs(next.X - middle) < halfWidth;
            if (Touches(next) || next.Y < aim.Y - 5f) return false;
            p = next;
        }
        return false;
    }

    /// <summary>The tower's outline in the world, and its bounds grown by the clearance.</summary>
    private void LoadOutline(GameObject? tower)
    {
        _outline.Clear();
        var polygon = tower?.GetComponent<PolygonCollider2D>();
        if (tower == null || polygon == null) return;
        _outlineMin = new Vector2(float.MaxValue);
        _outlineMax = new Vector2(float.MinValue);
        foreach (var point in polygon.Points)
        {
            var w = tower.Transform.TransformPoint(new Vector3(point, 0f));
            var p = new Vector2(w.X, w.Y);
            _outline.Add(p);
            _outlineMin = Vector2.Min(_outlineMin, p);
            _outlineMax = Vector2.Max(_outlineMax, p);
        }
        _outlineMin -= new Vector2(Clearance);
        _outlineMax += new Vector2(Clearance);
    }

    private bool Touches(Vector2 p)
    {
        if (_outline.Count < 3 || p.X < _outlineMin.X || p.X > _outlineMax.X || p.Y < _outlineMin.Y || p.Y > _outlineMax.Y) return false;
        bool inside = false;
        for (int i = 0, j = _outline.Count - 1; i < _outline.Count; j = i++)
        {
            var a = _outline[i];
            var b = _outline[j];
            if (DistanceToSegment(p, a, b) < Clearance) return true;
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float length = ab.LengthSquared();
        float t = length > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }
}
