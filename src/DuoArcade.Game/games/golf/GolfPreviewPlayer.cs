using System.Numerics;
using DuoArcade.Engine.Core;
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

    private readonly Random _random = new(7);
    private float _targetAngle = -1f;
    private float _targetSpeed = 20f;
    private bool _down;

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
                if (_targetAngle < 0f) Plan(manager, golfer);
                return golfer.isGoinUp && MathF.Abs(golfer.ArrowAngle - _targetAngle) <= 0.6f;
            case AimPhase.Speed:
                if (MathF.Abs(golfer.CalculateForce() - _targetSpeed) > 0.3f) return false;
                _targetAngle = -1f;
                return true;
            default:
                _targetAngle = -1f;
                return false;
        }
    }

    /// <summary>Tries angles from 30° to 75° and every bar speed; keeps the flight that comes down nearest the cup.</summary>
    private void Plan(GolfGameManager manager, GolfPlayerController golfer)
    {
        if (golfer.directionArrow == null || manager.target == null) return;
        var from = golfer.directionArrow.Transform.Position;
        var cup = manager.target.Position;
        var aim = new Vector2(cup.X, cup.Y + GolfTowers.CupDepth * manager.target.LossyScale.Y);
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
        _targetSpeed += (float)(_random.NextDouble() - 0.5) * 0.4f;
    }

    /// <summary>How far from the cup's middle a flight comes down through the height of its rim.</summary>
    private static float Miss(Vector2 p, Vector2 rim, Vector2 v)
    {
        for (int i = 0; i < 600; i++)
        {
            var next = p + v * StepSeconds;
            v.Y -= Gravity * StepSeconds;
            if (v.Y < 0f && p.Y >= rim.Y && next.Y < rim.Y) return MathF.Abs(next.X - rim.X);
            p = next;
        }
        return float.MaxValue;
    }
}
