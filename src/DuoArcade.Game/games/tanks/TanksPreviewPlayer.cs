using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Tanks;

/// <summary>
/// Player 1 of the Tanks preview: picks the angle and speed whose flight, through the wind and over the columns,
/// passes closest to the other tank, then stops the arrow and the marker there, as a practised player would (never
/// quite exactly).
/// </summary>
public sealed class TanksPreviewPlayer : IPreviewPlayer
{
    private const int Finger = 3001;
    private const float Gravity = 9.81f;

    /// <summary>The wind's push per second of flight: one frame's force over a fixed step, sixty frames a second.</summary>
    private const float WindPerUnit = 60f * 0.02f;

    private const float StepSeconds = 0.015f;

    private readonly Random _random = new(5);
    private float _targetAngle = -1f;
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
                if (_targetAngle < 0f) Plan(manager, tank);
                return tank.isGoinUp && MathF.Abs(tank.ArrowAngle - _targetAngle) <= 0.6f;
            case AimPhase.Speed:
                if (MathF.Abs(tank.CalculateForce() - _targetSpeed) > 0.45f) return false;
                _targetAngle = -1f;
                return true;
            default:
                _targetAngle = -1f;
                return false;
        }
    }

    /// <summary>Tries angles from 20° to 80° and every bar speed; keeps the closest pass, a little off.</summary>
    private void Plan(TanksGameManager manager, TanksPlayerController tank)
    {
        var enemy = manager.player2;
        var landscape = manager.tanksEnvironmentManager;
        var pivot = tank.directionArrow?.Transform.Parent;
        if (enemy == null || tank.muzzle == null || pivot == null || landscape == null) return;
        var turret = new Vector2(pivot.Position.X, pivot.Position.Y);
        float barrel = Vector2.Distance(turret, new Vector2(tank.muzzle.Transform.Position.X, tank.muzzle.Transform.Position.Y));
        var to = enemy.Transform.Position + new Vector3(0f, 0.45f, 0f);
        float wind = manager.windDirection * WindPerUnit;
        float bestMiss = float.MaxValue;
        for (float angle = 20f; angle <= 80f; angle += 4f)
        {
            var direction = tank.CalculateForceVector(angle);
            for (float bar = tank.minStartingForce; bar <= tank.minStartingForce + tank.maxForce; bar += 0.25f)
            {
                float miss = Miss(landscape, turret + direction * barrel, new Vector2(to.X, to.Y), direction * (bar * TwoTapAim.LaunchFactor), wind);
                if (miss >= bestMiss) continue;
                bestMiss = miss;
                _targetAngle = angle;
                _targetSpeed = bar;
            }
        }
        _targetSpeed += (float)(_random.NextDouble() - 0.5) * 0.8f;
    }

    /// <summary>How close a flight passes to the target before it meets the ground.</summary>
    private static float Miss(TanksEnviromentManager landscape, Vector2 p, Vector2 target, Vector2 v, float wind)
    {
        float closest = float.MaxValue;
        for (int i = 0; i < 400; i++)
        {
            v += new Vector2(wind, -Gravity) * StepSeconds;
            p += v * StepSeconds;
            closest = MathF.Min(closest, Vector2.Distance(p, target));
            if (p.Y < landscape.GroundAt(p.X) && MathF.Abs(p.X - target.X) > 1f) break;
            if (p.Y < target.Y - 4f) break;
        }
        return closest;
    }
}
