using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Olo;

/// <summary>
/// Player 1 of the Olo preview: on each of its turns it waits a moment, presses on its disc, swipes towards a point of
/// its own area over a third of a second and lets go.
/// </summary>
public sealed class OloPreviewPlayer() : DragPreviewPlayer(Finger, ThinkFrames, SwipeFrames, 0, isFlick: true)
{
    private const int Finger = 3003;
    private const int ThinkFrames = 18, SwipeFrames = 14;

    protected override bool IsReady(Runtime runtime, Camera camera)
    {
        var manager = OloGameManager.Instance;
        var player = manager?.player1;
        var disc = player?.spawnedBall;
        return manager != null && player != null && disc != null && player.isMyTurn && !manager.isGameEnd && disc.IsWaitingForThrow;
    }

    /// <summary>From the disc towards a point of the own area a little off its centre, as long as the throw needs.</summary>
    protected override (Vector2 From, Vector2 To) Plan(Runtime runtime, Camera camera)
    {
        var manager = OloGameManager.Instance!;
        var p = manager.player1!.spawnedBall!.Transform.Position;
        var start = new Vector2(p.X, p.Y);
        var target = start + Vector2.UnitX * 5f;
        if (manager.player1AreaCol != null)
        {
            var (min, max) = OloGameManager.AreaBounds(manager.player1AreaCol);
            var centre = (min + max) / 2;
            float reach = (max.X - min.X) * 0.3f;
            target = centre + new Vector2(runtime.Random.Range(-reach, reach), runtime.Random.Range(-reach, reach));
        }
        var to = ScreenOf(camera, start + (target - start) / OloScene.SlidePerSwipe);
        var screen = runtime.Screen;
        return (ScreenOf(camera, start), new Vector2(Math.Clamp(to.X, 1f, screen.Width - 2f), Math.Clamp(to.Y, 1f, screen.Height - 2f)));
    }
}
