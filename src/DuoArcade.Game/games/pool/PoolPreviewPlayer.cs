using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Pool;

/// <summary>
/// Player 1 of the Pool preview: on each of its turns it waits a moment, presses beside the cue ball and pulls back
/// away from a ball of the rack, then lets go; with the cue ball in hand it first carries it to the head string.
/// </summary>
public sealed class PoolPreviewPlayer : IPreviewPlayer
{
    private const int Finger = 3001;
    private const int ThinkFrames = 24;
    private const int PullFrames = 26;

    private int _frame;
    private int _waited;
    private bool _down;
    private Vector2 _from, _to;

    public void Step(Runtime runtime)
    {
        var manager = PoolGameManager.Instance;
        var player = manager?.player;
        var cue = player?.playerBall;
        var camera = runtime.MainCamera;
        if (manager == null || player == null || cue == null || camera == null || manager.isGameEnd) return;
        if (_down)
        {
            Continue(runtime, camera);
            return;
        }
        if (!player.isTurnReady || !manager.isPlayerOneTurn || ++_waited < ThinkFrames) return;
        _waited = 0;
        _frame = 0;
        var cuePoint = cue.Position2;
        if (manager.poolBallsManager?.isFault ?? false)
        {
            _from = cuePoint;
            _to = manager.poolBallsManager.startingLine != null
                ? new Vector2(manager.poolBallsManager.startingLine.Transform.Position.X, cuePoint.Y * 0.3f)
                : cuePoint;
        }
        else
        {
            var target = Target(manager, cuePoint);
            var away = AimMath.NormalizeOr(cuePoint - target, -Vector2.UnitX);
            _from = cuePoint + new Vector2(0, -1.2f);
            _to = _from + away * 3.2f;
        }
        _down = true;
        runtime.Input.InjectTouchDown(Finger, Screen(camera, _from));
    }

    private void Continue(Runtime runtime, Camera camera)
    {
        _frame++;
        var p = Vector2.Lerp(_from, _to, MathF.Min(1f, _frame / (float)PullFrames));
        if (_frame <= PullFrames)
        {
            runtime.Input.InjectTouchMove(Finger, Screen(camera, p));
            return;
        }
        runtime.Input.InjectTouchUp(Finger, Screen(camera, _to));
        _down = false;
    }

    /// <summary>The first ball of the rack that is still on the table, preferring the player's own group.</summary>
    private static Vector2 Target(PoolGameManager manager, Vector2 cue)
    {
        var balls = manager.poolBallsManager;
        if (balls == null) return cue + Vector2.UnitX;
        var own = balls.GroupOf(true);
        var pick = own.Count > 0 ? own[0] : balls.eightBall;
        return pick?.Position2 ?? cue + Vector2.UnitX;
    }

    private static Vector2 Screen(Camera camera, Vector2 world)
    {
        var p = camera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(p.X, p.Y);
    }
}
