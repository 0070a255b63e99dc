using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Freekick;

/// <summary>
/// Player 1 of the Free kick preview: closes the instruction panel, then on each of its turns taps once when the
/// arrow points near the goal and again when the dots bend towards the marker, as a person would.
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
        if (player.currentPhase == FreekickPhase.Angle && WouldTap(ball)) Tap(runtime);
        else if (player.currentPhase == FreekickPhase.Curve && BendLooksRight(manager, ball)) Tap(runtime);
    }

    /// <summary>The arrow points roughly at the middle of the goal, a little off to leave room for the bend.</summary>
    private static bool WouldTap(FreekickBall ball)
    {
        var p = ball.Transform.Position;
        float toGoal = MathF.Atan2(-p.Y, 8f - p.X) * 180f / MathF.PI;
        return MathF.Abs(ball.currentAngle - toGoal) < 6f;
    }

    private static bool BendLooksRight(FreekickGameManager manager, FreekickBall ball)
    {
        var marker = manager.player2Target;
        if (marker == null || manager.dots == null || manager.dots.Count == 0) return true;
        var last = manager.dots[^1].Transform.Position;
        var ballAt = ball.Transform.Position;
        var target = marker.Transform.Position;
        float aimedY = ballAt.Y + (target.X - ballAt.X) / MathF.Max(0.1f, last.X - ballAt.X) * (last.Y - ballAt.Y);
        return MathF.Abs(aimedY - target.Y) < 0.6f || MathF.Abs(ball.currentCurve) > 4.8f;
    }

    private void Tap(Runtime runtime)
    {
        runtime.Input.InjectTouchDown(Finger, TapPoint(runtime));
        _down = true;
        _waitFrames = 25;
    }

    private static Vector2 TapPoint(Runtime runtime) => new(runtime.Screen.Width * 0.2f, runtime.Screen.Height * 0.35f);
}
