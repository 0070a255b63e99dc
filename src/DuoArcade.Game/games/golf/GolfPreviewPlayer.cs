using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Golf;

/// <summary>
/// Player 1 of the Golf preview: picks the angle and speed whose flight drops closest into the cup, then stops the
/// arrow and the marker there, as a practised player would (never quite exactly).
/// </summary>
public sealed class GolfPreviewPlayer : IPreviewPlayer
{
    private const int Finger = 3101;
    private const float Gravity = 9.81f;
    private const float StepSeconds = 0.01f;

    /// <summary>The arrow turns one more degree before a touch put down now is read.</summary>
    private const float ArrowLead = 1f;

    private readonly Random _random = new(7);
    private float _targetAngle = -1f;
    private float _targetSpeed = 20f;
    private bool _down;

    /// <summary>The cup the plan was made for: a new tower needs a new plan.</summary>
    private Transform? _plannedFor;

    public void Step(Runtime runtime)
    {
        var screen = runtime.Screen;
        var point = new Vector2(screen.Width * 0.25f, screen.Height * 0.55f);
        if (_down)
        {
            runtime.Input.InjectTouchUp(Finger, point);
            _down = false;
            return;
        }
        var manager = GolfGameManager.Instance;
        var golfer = manager?.player1;
        if (manager == null || golfer == null || !manager.isTurnReady || manager.isGameEnd || manager.target == null) return;
        if (!ShouldTap(manager, golfer)) return;
        runtime.Input.InjectTouchDown(Finger, point);
        _down = true;
    }

    private bool ShouldTap(GolfGameManager manager, GolfPlayerController golfer)
    {
        switch (golfer.currentPhase)
        {
            case AimPhase.Angle:
                if (_targetAngle < 0f || _plannedFor != manager.target) Plan(manager, golfer);
                return golfer.isGoinUp && MathF.Abs(golfer.ArrowAngle + ArrowLead - _targetAngle) <= 0.6f;
            case AimPhase.Speed:
                if (MathF.Abs(golfer.CalculateForce() - _targetSpeed) > 0.2f) return false;
                _targetAngle = -1f;
                return true;
            default:
                _targetAngle = -1f;
                return false;
        }
    }

    /// <summary>
    /// Tries angles from 30° to 75° and every bar speed; keeps the flight that comes down nearest the cup's middle
    /// without touching the tower on its way.
    /// </summary>
    private void Plan(GolfGameManager manager, GolfPlayerController golfer)
    {
        if (golfer.directionArrow == null || manager.target == null) return;
        _plannedFor = manager.target;
        var from = golfer.directionArrow.Transform.Position;
        var cup = manager.target.Position;
        var aim = new Vector2(cup.X, cup.Y + GolfTowers.CupDepth * manager.target.LossyScale.Y - 1.5f * GolfArt.BallRadius);
        LoadOutline(manager.spawnedBuilding);
        float bestMiss = float.MaxValue;
        for (float angle = 30f; angle <= 75f; angle += 1f)
        {
            var direction = golfer.CalculateForceVector(angle);
            for (float bar = golfer.minStartingForce; bar <= golfer.minStartingForce + golfer.maxForce; bar += 0.1f)
            {
                float miss = Miss(new Vector2(from.X, from.Y), aim, direction * (bar * TwoTapAim.LaunchFactor));
                if (miss >= bestMiss) continue;
                bestMiss = miss;
                _targetAngle = angle;
                _targetSpeed = bar;
            }
        }
        _targetSpeed += (float)(_random.NextDouble() - 0.5) * 0.3f;
    }

    /// <summary>How near the tower a planned flight may pass: a ball's radius and a little to spare.</summary>
    private const float Clearance = GolfArt.BallRadius * 1.1f;

    private readonly List<Vector2> _outline = new();
    private Vector2 _outlineMin, _outlineMax;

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

    /// <summary>
    /// How far from the cup's middle a flight comes down through <paramref name="rim"/>'s height, a little inside the
    /// cup; no use when the ball meets the tower first.
    /// </summary>
    private float Miss(Vector2 p, Vector2 rim, Vector2 v)
    {
        for (int i = 0; i < 600; i++)
        {
            var next = p + v * StepSeconds;
            v.Y -= Gravity * StepSeconds;
            if (v.Y < 0f && p.Y >= rim.Y && next.Y < rim.Y) return MathF.Abs(next.X - rim.X);
            if (Touches(next)) return float.MaxValue;
            p = next;
        }
        return float.MaxValue;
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
