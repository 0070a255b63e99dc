using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Olo;

/// <summary>
/// Player 1 of the Olo preview: on each of its turns it waits a moment, presses on its disc, swipes towards a point of
/// its own area over a third of a second and lets go.
/// </summary>
public sealed class OloPreviewPlayer : IPreviewPlayer
{
    private const int Finger = 3003;
    private const int ThinkFrames = 18, SwipeFrames = 14;

    private int _frame;
    private bool _down;
    private Vector2 _from, _to;

    public void Step(Runtime runtime)
    {
        var manager = OloGameManager.Instance;
        var player = manager?.player1;
        var camera = runtime.MainCamera;
        var disc = player?.spawnedBall;
        if (manager == null || player == null || camera == null || disc == null || !player.isMyTurn || manager.isGameEnd || !disc.IsWaitingForThrow)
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
            Plan(runtime, manager, disc, camera);
            runtime.Input.InjectTouchDown(Finger, _from);
            _down = true;
            return;
        }
        int swiped = _frame - ThinkFrames;
        if (swiped < SwipeFrames)
        {
            runtime.Input.InjectTouchMove(Finger, Vector2.Lerp(_from, _to, swiped / (float)SwipeFrames));
            return;
        }
        runtime.Input.InjectTouchUp(Finger, _to);
        _down = false;
        _frame = -1000;
    }

    /// <summary>From the disc towards a point of the own area a little off its centre, as long as the throw needs.</summary>
    private void Plan(Runtime runtime, OloGameManager manager, OloSingleBall disc, Camera camera)
    {
        var p = disc.Transform.Position;
        var start = new Vector2(p.X, p.Y);
        var target = start + Vector2.UnitX * 5f;
        if (manager.player1AreaCol != null)
        {
            var (min, max) = OloGameManager.AreaBounds(manager.player1AreaCol);
            var centre = (min + max) / 2;
            float reach = (max.X - min.X) * 0.3f;
            target = centre + new Vector2(runtime.Random.Range(-reach, reach), runtime.Random.Range(-reach, reach));
        }
        _from = ScreenOf(camera, start);
        var to = ScreenOf(camera, start + (target - start) / OloScene.SlidePerSwipe);
        var screen = runtime.Screen;
        _to = new Vector2(Math.Clamp(to.X, 1f, screen.Width - 2f), Math.Clamp(to.Y, 1f, screen.Height - 2f));
    }

    private static Vector2 ScreenOf(Camera camera, Vector2 world)
    {
        var p = camera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(p.X, p.Y);
    }
}
