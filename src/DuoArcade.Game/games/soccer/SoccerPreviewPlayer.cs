/*
 * Plays player 1 by injecting touches, so the joystick and SoccerPlayerController handle them like
 * a real finger. A Step does one thing: lift while play is stopped, press, or drag toward the
 * heading from Direction, which uses the bot's own BotTarget. The press state and current lean
 * carry over between steps.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Soccer;

/// <summary>
/// Player 1 of the Soccer preview: a thumb on the left joystick that leans toward the ball's back, turning a little
/// late as a person would, and lifts between kick-offs.
/// </summary>
public sealed class SoccerPreviewPlayer : IPreviewPlayer
{
    private const int Finger = 3001;
    /// <summary>
    /// Share of the remaining gap closed per step, not per second: from rest toward full right the
    /// lean goes 0.102, then about 0.192, nearing 0.85.
    /// </summary>
    private const float Turn = 0.12f;
    private const float Lean = 0.85f;

    private bool _down;
    private Vector2 _lean;

    public void Step(Runtime runtime)
    {
        var manager = SoccerGameManager.Instance;
        var joystick = manager?.player1?.relatedNewJoystick;
        if (manager == null || joystick == null || !joystick.TryGetStick(1, out var centre, out float reach)) return;
        // Lifts only a finger that is down, and clears the lean so the next press starts from the
        // centre.
        if (!manager.isTurnReady || manager.isGameEnd || manager.player1 == null || manager.soccerBall == null)
        {
            if (_down) runtime.Input.InjectTouchUp(Finger, centre + _lean * reach);
            _down = false;
            _lean = Vector2.Zero;
            return;
        }
        if (!_down)
        {
            runtime.Input.InjectTouchDown(Finger, centre);
            _down = true;
            return;
        }
        var want = Direction(manager, manager.player1);
        _lean = Vector2.Lerp(_lean, want * Lean, Turn);
        runtime.Input.InjectTouchMove(Finger, centre + _lean * reach);
    }

    private static Vector2 Direction(SoccerGameManager manager, SoccerPlayerController player)
    {
        var p = player.Transform.Position;
        var at = new Vector2(p.X, p.Y);
        var ball = manager.soccerBall!.Transform.Position;
        var r = GameResources.Instance;
        var reachable = r == null ? new Vector2(float.MaxValue) : new Vector2(r.screenWidth / 2 - 1f, r.screenHeight / 2 - 1f);
        var target = SoccerPlayerController.BotTarget(at, new Vector2(ball.X, ball.Y), manager.OpenCorner(true, manager.player2?.Transform.Position.Y ?? 0f), reachable);
        // Zero when already on the target, which eases the thumb back to the centre.
        return AimMath.NormalizeOr(target - at, Vector2.Zero);
    }
}
