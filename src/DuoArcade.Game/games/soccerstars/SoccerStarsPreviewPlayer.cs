using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.SoccerStars;

/// <summary>
/// Player 1 of the Soccer stars preview: on each of its turns it waits a moment, presses in the left half, pulls back
/// away from the ball (so the disc flies at it) over a third of a second, holds, and lets go.
/// </summary>
public sealed class SoccerStarsPreviewPlayer : IPreviewPlayer
{
    private const int Finger = 3002;
    private const int ThinkFrames = 30, PullFrames = 20, HoldFrames = 12;
    private const float PullLength = 2.6f;

    private int _frame;
    private bool _down;
    private Vector2 _from, _to;

    public void Step(Runtime runtime)
    {
        var manager = SoccerStarsGameManager.Instance;
        var team = manager?.player1;
        var camera = runtime.MainCamera;
        if (manager == null || team == null || camera == null || !manager.isTurnReady || !team.isMyTurn || manager.isGameEnd)
        {
            if (_down) runtime.Input.InjectTouchUp(Finger, _to);
            _down = false;
            _frame = 0;
            return;
        }
        _frame++;
        if (_frame < ThinkFrames) return;
        if (_frame == ThinkFrames)
        {
            Plan(runtime, manager, team, camera);
            runtime.Input.InjectTouchDown(Finger, _from);
            _down = true;
            return;
        }
        int pulled = _frame - ThinkFrames;
        if (pulled <= PullFrames)
        {
            runtime.Input.InjectTouchMove(Finger, Vector2.Lerp(_from, _to, pulled / (float)PullFrames));
            return;
        }
        if (pulled <= PullFrames + HoldFrames) return;
        runtime.Input.InjectTouchUp(Finger, _to);
        _down = false;
        _frame = -1000;
    }

    /// <summary>The press point in the middle of the left half, and the pull away from the ball, slightly off-line.</summary>
    private void Plan(Runtime runtime, SoccerStarsGameManager manager, SoccerStarsPlayerController team, Camera camera)
    {
        var pawn = team.CurrentPawn;
        var ball = manager.soccerStarsBall;
        var aim = Vector2.UnitX;
        if (pawn != null && ball != null)
        {
            var d = ball.Transform.Position - pawn.Transform.Position;
            aim = AimMath.NormalizeOr(new Vector2(d.X, d.Y), Vector2.UnitX);
        }
        float wobble = runtime.Random.Range(-0.12f, 0.12f);
        aim = Vector2.Normalize(aim + new Vector2(-aim.Y, aim.X) * wobble);
        var screen = runtime.Screen;
        var press = camera.ScreenToWorldPoint(new Vector3(screen.Width * 0.25f, screen.Height * 0.5f, 10f));
        var start = new Vector2(press.X, press.Y);
        var end = start - aim * PullLength;
        _from = ScreenOf(camera, start);
        var to = ScreenOf(camera, end);
        _to = new Vector2(Math.Clamp(to.X, 1f, screen.Width * 0.5f - 2f), Math.Clamp(to.Y, 1f, screen.Height - 2f));
    }

    private static Vector2 ScreenOf(Camera camera, Vector2 world)
    {
        var p = camera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(p.X, p.Y);
    }
}
