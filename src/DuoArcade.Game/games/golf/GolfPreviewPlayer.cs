using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Golf;

/// <summary>
/// Player 1 of the Golf preview: takes the steepest shot into the cup whose flight stays on the screen, then stops the
/// arrow and the marker there, as a practised player would (never quite exactly).
/// </summary>
public sealed class GolfPreviewPlayer : IPreviewPlayer
{
    private const int Finger = 3101;
    private const float MinAngle = 30f, MaxAngle = 78f;

    /// <summary>How far under the top edge a flight's highest point stays.</summary>
    private const float ApexMargin = 0.8f;

    /// <summary>The arrow turns one more degree before a touch put down now is read.</summary>
    private const float ArrowLead = 1f;

    private readonly GolfShotPlanner _planner = new();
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
        if (!ShouldTap(runtime, manager, golfer)) return;
        runtime.Input.InjectTouchDown(Finger, point);
        _down = true;
    }

    private bool ShouldTap(Runtime runtime, GolfGameManager manager, GolfPlayerController golfer)
    {
        switch (golfer.currentPhase)
        {
            case AimPhase.Angle:
                if (_targetAngle < 0f || _plannedFor != manager.target) Plan(runtime, manager, golfer);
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

    private void Plan(Runtime runtime, GolfGameManager manager, GolfPlayerController golfer)
    {
        _plannedFor = manager.target;
        float fastest = golfer.minStartingForce + golfer.maxForce;
        if (!_planner.Plan(golfer, manager, MinAngle, MaxAngle, golfer.minStartingForce, fastest, runtime.Time.FixedDeltaTime))
        {
            _targetAngle = 45f;
            _targetSpeed = 20f;
            return;
        }
        var shot = OnScreenShot(golfer, runtime);
        _targetAngle = shot.Angle;
        _targetSpeed = shot.Speed + (float)(_random.NextDouble() - 0.5) * 0.3f;
    }

    /// <summary>The steepest shot whose highest point stays inside the screen (else the flattest one).</summary>
    private (float Angle, float Speed) OnScreenShot(GolfPlayerController golfer, Runtime runtime)
    {
        float top = Core.GameResources.Instance?.screenTopPoint ?? 5f;
        float from = golfer.directionArrow?.Transform.Position.Y ?? 0f;
        var shots = _planner.Shots;
        for (int i = shots.Count - 1; i >= 0; i--)
        {
            float rise = shots[i].Speed * TwoTapAim.LaunchFactor * MathF.Sin(shots[i].Angle * Angles.Deg2Rad);
            if (from + rise * rise / (2f * runtime.Physics.Gravity.Length()) < top - ApexMargin) return shots[i];
        }
        return shots[0];
    }
}
