using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.NailSoccer;

/// <summary>
/// Player 1 of the Nail soccer preview: on each of its turns it waits a moment, presses in the left half, drags back
/// away from the red goal as seen from the ball (so the ball flies at it, a little off-line) and lets go.
/// </summary>
public sealed class NailSoccerPreviewPlayer() : DragPreviewPlayer(Finger, ThinkFrames, PullFrames, HoldFrames)
{
    private const int Finger = 3003;
    private const int ThinkFrames = 30, PullFrames = 20, HoldFrames = 12;

    protected override bool IsReady(Runtime runtime, Camera camera)
    {
        var manager = NailSoccerGameManager.Instance;
        var player = manager?.player1;
        return manager != null && player != null && manager.isTurnReady && player.isMyTurn && !manager.isGameEnd;
    }

    /// <summary>The press point in the middle of the left half, and the drag away from the red goal, slightly off-line.</summary>
    protected override (Vector2 From, Vector2 To) Plan(Runtime runtime, Camera camera)
    {
        var aim = Vector2.UnitX;
        var ball = NailSoccerGameManager.Instance?.nailSoccerBall;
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
        var p = ScreenOf(camera, end);
        return (ScreenOf(camera, start), new Vector2(Math.Clamp(p.X, 1f, screen.Width - 2f), Math.Clamp(p.Y, 1f, screen.Height - 2f)));
    }
}
