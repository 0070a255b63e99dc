using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.NailSoccer;

/// <summary>
/// Player 1 of the Nail soccer preview: on each of its turns it waits a moment, presses in the left half, drags back
/// away from the red goal as seen from the ball (so the ball flies at it, a little off-line) and lets go.
/// </summary>
public sealed class NailSoccerPreviewPlayer : IPreviewPlayer
{
    private const int Finger = 3003;
    private const int ThinkFrames = 30, PullFrames = 20, HoldFrames = 12;

    private int _frame;
    private bool _down;
    private Vector2 _from, _to;

    public void Step(Runtime runtime)
    {
        var manager = NailSoccerGameManager.Instance;
        var player = manager?.player1;
        var camera = runtime.MainCamera;
        if (manager == null || player == null || camera == null || !manager.isTurnReady || !player.isMyTurn || manager.isGameEnd)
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
            Plan(runtime, manager, camera);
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

    /// <summary>The press point in the middle of the left half, and the drag away from the red goal, slightly off-line.</summary>
    private static void Plan(Runtime runtime, NailSoccerGameManager manager, Camera camera, out Vector2 from, out Vector2 to)
    {
        var aim = Vector2.UnitX;
        var ball = manager.nailSoccerBall;
        var r = GameResources.Instance;
        if (ball != null && r != null)
        {
            var b = ball.Transform.Position;
            aim = AimMath.NormalizeOr(new Vector2(r.screenRightPoint - b.X, -b.Y), Vector2.UnitX);
        }
        float wobble = runtime.Random.Range(-0.15f, 0.15f);
        aim = AimMath.NormalizeOr(aim + new Vector2(-aim.Y, aim.X) * wobble, Vector2.UnitX);
        var screen = runtime.Screen;
        var press = camera.ScreenToWorldPoint(new Vector3(screen.Width * 0.25f, screen.Height * 0.5f, 10f));
        var start = new Vector2(press.X, press.Y);
        var end = start - aim * runtime.Random.Range(2.6f, 3.6f);
        from = ScreenOf(camera, start);
        var p = ScreenOf(camera, end);
        to = new Vector2(Math.Clamp(p.X, 1f, screen.Width - 2f), Math.Clamp(p.Y, 1f, screen.Height - 2f));
    }

    private void Plan(Runtime runtime, NailSoccerGameManager manager, Camera camera) => Plan(runtime, manager, camera, out _from, out _to);

    private static Vector2 ScreenOf(Camera camera, Vector2 world)
    {
        var p = camera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(p.X, p.Y);
    }
}
