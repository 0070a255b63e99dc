using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.SoccerStars;

/// <summary>
/// Player 1 of the Soccer stars preview: on each of its turns it waits a moment, presses in the left half, pulls back
/// away from the ball (so the disc flies at it) over a third of a second, holds, and lets go.
/// </summary>
public sealed class SoccerStarsPreviewPlayer() : DragPreviewPlayer(Finger, ThinkFrames, PullFrames, HoldFrames)
{
    private const int Finger = 3002;
    private const int ThinkFrames = 30, PullFrames = 20, HoldFrames = 12;
    private const float PullLength = 2.6f;

    protected override bool IsReady(Runtime runtime, Camera camera)
    {
        var manager = SoccerStarsGameManager.Instance;
        var team = manager?.player1;
        return manager != null && team != null && manager.isTurnReady && team.isMyTurn && !manager.isGameEnd;
    }

    /// <summary>The press point in the middle of the left half, and the pull away from the ball, slightly off-line.</summary>
    protected override (Vector2 From, Vector2 To) Plan(Runtime runtime, Camera camera)
    {
        var manager = SoccerStarsGameManager.Instance;
        var pawn = manager?.player1?.CurrentPawn;
        var ball = manager?.soccerStarsBall;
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
        var to = ScreenOf(camera, end);
        return (ScreenOf(camera, start), new Vector2(Math.Clamp(to.X, 1f, screen.Width * 0.5f - 2f), Math.Clamp(to.Y, 1f, screen.Height - 2f)));
    }
}
