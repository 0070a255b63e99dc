using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Basketball;

/// <summary>
/// Player 1 of the Basketball preview: on each of its turns, after a moment's thought, pulls back about as far as a
/// basket needs (a person's aim is never exact) over half a second and lets go.
/// </summary>
public sealed class BasketballPreviewPlayer : IPreviewPlayer
{
    private const int Finger = 3001;
    private const int PullFrames = 30;

    private int _waitFrames = 45;
    private int _frame = -1;
    private Vector2 _from, _to;

    public void Step(Runtime runtime)
    {
        var manager = BasketballGameManager.Instance;
        var player = manager?.player1;
        var camera = runtime.MainCamera;
        if (manager == null || player == null || camera == null) return;
        if (_frame >= 0)
        {
            _frame++;
            var p = Vector2.Lerp(_from, _to, Math.Min(1f, _frame / (float)PullFrames));
            if (_frame <= PullFrames) runtime.Input.InjectTouchMove(Finger, Pixel(camera, p));
            else
            {
                runtime.Input.InjectTouchUp(Finger, Pixel(camera, _to));
                _frame = -1;
                _waitFrames = 45;
            }
            return;
        }
        if (!player.isMyTurn || !manager.isTurnReady || player.spawnedBall == null) return;
        if (--_waitFrames > 0) return;
        var target = manager.player2?.relatedBasket?.Transform.Find("Player2TopPoint");
        if (target == null) return;
        var launch = Launch(player, target.Position) * runtime.Random.Range(0.96f, 1.04f);
        _from = new Vector2(-4f, 1.5f);
        _to = _from - launch / player.force;
        _frame = 0;
        runtime.Input.InjectTouchDown(Finger, Pixel(camera, _from));
    }

    /// <summary>The launch through <paramref name="target"/> after the bot's flight time, mirrored for player 1's shot.</summary>
    private static Vector2 Launch(BasketballPlayerController player, Vector3 target)
    {
        var b = player.spawnedBall!.Transform.Position;
        float t = player.botFlightTime;
        float gy = player.Runtime.Physics.Gravity.Y * player.gravityScale;
        return new Vector2((target.X - b.X) / t, (target.Y - b.Y - 0.5f * gy * t * t) / t);
    }

    private static Vector2 Pixel(Camera camera, Vector2 world)
    {
        var p = camera.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(p.X, p.Y);
    }
}
