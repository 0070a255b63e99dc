using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Tanks;

/// <summary>
/// Player 1 of the Tanks preview: stops the arrow near a chosen angle, then stops the marker at the speed that would
/// carry the shell to the other tank through the wind, as a practised player would (never quite exactly).
/// </summary>
public sealed class TanksPreviewPlayer : IPreviewPlayer
{
    private const int Finger = 3001;
    private const float Gravity = 9.81f;

    /// <summary>The wind's push per second of flight: one frame's force over a fixed step, sixty frames a second.</summary>
    private const float WindPerUnit = 60f * 0.02f;

    private readonly Random _random = new(5);
    private float _targetAngle = 45f;
    private float _targetSpeed = 20f;
    private bool _down;

    public void Step(Runtime runtime)
    {
        var screen = runtime.Screen;
        var point = new Vector2(screen.Width * 0.22f, screen.Height * 0.55f);
        if (_down)
        {
            runtime.Input.InjectTouchUp(Finger, point);
            _down = false;
            return;
        }
        var manager = TanksGameManager.Instance;
        var tank = manager?.player1;
        if (manager == null || tank == null || !manager.isTurnReady || manager.isGameEnd) return;
        if (!ShouldTap(manager, tank)) return;
        runtime.Input.InjectTouchDown(Finger, point);
        _down = true;
    }

    private bool ShouldTap(TanksGameManager manager, TanksPlayerController tank)
    {
        switch (tank.currentPhase)
        {
            case AimPhase.Angle:
                if (!tank.isGoinUp || MathF.Abs(tank.ArrowAngle - _targetAngle) > 0.6f) return false;
                _targetSpeed = SpeedFor(manager, tank, _targetAngle) + (float)(_random.NextDouble() - 0.5) * 1.2f;
                return true;
            case AimPhase.Speed:
                if (MathF.Abs(tank.CalculateForce() - _targetSpeed) > 0.45f) return false;
                _targetAngle = 35f + (float)_random.NextDouble() * 25f;
                return true;
            default:
                return false;
        }
    }

    /// <summary>The bar speed whose shot at <paramref name="angle"/> passes closest to the other tank's turret.</summary>
    private static float SpeedFor(TanksGameManager manager, TanksPlayerController tank, float angle)
    {
        var enemy = manager.player2;
        if (enemy == null || tank.muzzle == null) return 20f;
        var from = tank.muzzle.Transform.Position;
        var to = enemy.Transform.Position + new Vector3(0f, 0.5f, 0f);
        float wind = manager.windDirection * WindPerUnit;
        var direction = tank.CalculateForceVector(angle);
        float best = 20f, bestMiss = float.MaxValue;
        for (float bar = tank.minStartingForce; bar <= tank.minStartingForce + tank.maxForce; bar += 0.1f)
        {
            var v = direction * (bar * TwoTapAim.LaunchFactor);
            float miss = Miss(from, to, v, wind);
            if (miss >= bestMiss) continue;
            bestMiss = miss;
            best = bar;
        }
        return best;
    }

    private static float Miss(Vector3 from, Vector3 to, Vector2 v, float wind)
    {
        var p = new Vector2(from.X, from.Y);
        float closest = float.MaxValue;
        const float dt = 0.02f;
        for (int i = 0; i < 400 && p.Y > to.Y - 3f; i++)
        {
            v += new Vector2(wind, -Gravity) * dt;
            p += v * dt;
            closest = MathF.Min(closest, Vector2.Distance(p, new Vector2(to.X, to.Y)));
        }
        return closest;
    }
}
