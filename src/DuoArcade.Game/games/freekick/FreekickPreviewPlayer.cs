using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Freekick;

/// <summary>
/// Player 1 of the Free kick preview: closes the instruction panel, then on each of its turns taps once when the
/// arrow points past the wall and again when the bend brings the ball back onto the goal, as a person would.
/// </summary>
public sealed class FreekickPreviewPlayer : IPreviewPlayer
{
    private const int Finger = 3001;

    private int _waitFrames = 40;
    private bool _down;

    public void Step(Runtime runtime)
    {
        var manager = FreekickGameManager.Instance;
        if (manager == null) return;
        if (_down)
        {
            runtime.Input.InjectTouchUp(Finger, TapPoint(runtime));
            _down = false;
            return;
        }
        if (manager.tutorial?.Panel(true) != null)
        {
            manager.tutorial.Player1ClosedTutorial();
            return;
        }
        var player = manager.player1;
        var ball = player?.spawnedBall;
        if (player == null || ball == null || !player.isMyTurn || !manager.isTurnReady) return;
        if (--_waitFrames > 0) return;
        var marker = manager.player2Target;
        if (marker == null) return;
        var target = new Vector2(marker.Transform.Position.X, marker.Transform.Position.Y);
        float? bend = BendThatReaches(ball, target);
        if (player.currentPhase == FreekickPhase.Angle && bend is float b && MathF.Abs(b) is > 1.5f and < 4.5f) Tap(runtime);
        else if (player.currentPhase == FreekickPhase.Curve && bend is float wanted && MathF.Abs(ball.currentCurve - wanted) < 0.15f) Tap(runtime);
    }

    /// <summary>The bend that brings a kick at the arrow's angle onto <paramref name="target"/>, or null when it flies away from it.</summary>
    private static float? BendThatReaches(FreekickBall ball, Vector2 target)
    {
        var p = ball.Transform.Position;
        var v = FreekickBall.CalculateForceDirection(ball.isDirectionArrowPhaseBegin ? ball.currentAngle : ball.selectedAngle) * ball.kickSpeed;
        if (v.X < 1f) return null;
        float t = (target.X - p.X) / v.X;
        float miss = p.Y + v.Y * t - target.Y;
        return -miss / (0.5f * ball.curveMultiplier * t * t);
    }

    private void Tap(Runtime runtime)
    {
        runtime.Input.InjectTouchDown(Finger, TapPoint(runtime));
        _down = true;
        _waitFrames = 25;
    }

    private static Vector2 TapPoint(Runtime runtime) => new(runtime.Screen.Width * 0.2f, runtime.Screen.Height * 0.35f);
}
