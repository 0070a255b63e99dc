using System.Numerics;
using DuoArcade.Engine.Timing;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Pool;

/// <summary>Player 2 against the bot: a short think, the cue ball placed after a foul, a drag drawn back from a chosen ball, the shot.</summary>
public sealed partial class PoolPlayerController
{
    public const float BotDragSpeed = 5f;
    public const float BotDragStepSeconds = 0.05f;
    public const float BotDragDone = 0.1f;

    /// <summary>One bot turn; its handle is held in <see cref="botCoroutine"/> and cleared when it ends.</summary>
    public IEnumerator<object?> BotAttack()
    {
        try
        {
            yield return Wait.Seconds(Runtime.Random.Range(0.5f, 1f));
            if (!BotMayAct()) yield break;
            if (Balls?.isFault ?? false)
            {
                BotPlaceBall();
                yield return null;
            }
            if (!BotMayAct()) yield break;
            forceDirection = Vector2.Zero;
            touchDistance = 0f;
            ActivateArrow(true);
            isBotMovementEnd = false;
            touchStartPos = touchEndPos = playerBall?.Position2 ?? Vector2.Zero;
            SelectRandomBallToAim();
            while (!isBotMovementEnd)
            {
                touchEndPos = Vector2.Lerp(touchEndPos, botFinalTouchPos, MathF.Min(Time.DeltaTime * BotDragSpeed, 1f));
                forceDirection = touchStartPos - touchEndPos;
                touchDistance = forceDirection.Length();
                AnimateArrow(GetAngle(forceDirection, Vector2.UnitY));
                yield return Wait.Seconds(BotDragStepSeconds);
                if (!BotMayAct()) yield break;
                if (Vector2.Distance(botFinalTouchPos, touchEndPos) < BotDragDone) isBotMovementEnd = true;
            }
            yield return Wait.Seconds(0.5f);
            if (!BotMayAct()) yield break;
            DeactivateGlow();
            Balls?.DeactivateBallGlow();
            ActivateArrow(false);
            CalculateAndApplyForce(true);
        }
        finally
        {
            botCoroutine = null;
        }
    }

    private bool BotMayAct()
    {
        var manager = Manager;
        bool may = manager != null && !manager.isGameEnd && isTurnReady && IsBotTurn;
        if (!may) ActivateArrow(false);
        return may;
    }

    /// <summary>
    /// The bot's target: a random ball of its group, the eight once the group is cleared; on an open table any object
    /// ball, the eight and already potted ones included. The drag goal lies 0.5 to 2.5 behind the cue ball, away
    /// from the target, and never so short that the cue ball would stop before the target. A target on the cue
    /// ball's own spot gives a random direction instead of none.
    /// </summary>
    public void SelectRandomBallToAim()
    {
        var balls = Balls;
        if (balls == null || playerBall == null || balls.balls.Count < 2) return;
        touchDifference = Vector2.Zero;
        PoolBall target;
        if (firstPlayerSide != PlayerSide.None)
        {
            var group = firstPlayerSide == PlayerSide.Lined ? balls.cleanBalls : balls.linedBalls;
            target = group.Count == 0 ? balls.eightBall ?? balls.balls[0] : group[Runtime.Random.Range(0, group.Count)];
        }
        else
        {
            target = balls.balls[Runtime.Random.Range(0, balls.balls.Count - 1)];
        }
        var cue = playerBall.Position2;
        touchDifference = target.Position2 - cue;
        var anyWay = AimMath.NormalizeOr(Runtime.Random.InsideUnitCircle(), Vector2.UnitX);
        float pull = MathF.Max(Runtime.Random.Range(0.5f, 2.5f), PullToReach(touchDifference.Length()));
        botFinalTouchPos = cue - AimMath.NormalizeOr(touchDifference, anyWay) * pull;
    }

    /// <summary>How much the simulated drag falls short of its goal.</summary>
    private const float BotDragShortfall = BotDragDone;

    /// <summary>
    /// The pull that sends the cue ball a good way past <paramref name="distance"/> on an open cloth (the body's drag
    /// and the rolling friction), at most the full pull.
    /// </summary>
    public float PullToReach(float distance)
    {
        var ball = playerBall;
        if (ball?.ballRb == null || distance <= 0f) return 0f;
        float scale = TableScale;
        float drag = MathF.Max(ball.ballRb.LinearDrag, 1e-3f);
        float friction = MathF.Max(ball.rollingFriction * scale, 1e-3f);
        float speedPerPull = PoolScene.FullPowerSpeed * scale / MaxPull;
        float goal = distance * 1.3f;
        float k = friction / drag;
        float Travel(float pull)
        {
            float v = pull * speedPerPull;
            return (v - k * MathF.Log(1f + v / k)) / drag;
        }
        if (Travel(MaxPull) <= goal) return MaxPull;
        float lo = 0f, hi = MaxPull;
        for (int i = 0; i < 24; i++)
        {
            float mid = (lo + hi) * 0.5f;
            if (Travel(mid) < goal) lo = mid; else hi = mid;
        }
        return MathF.Min(MaxPull, hi + BotDragShortfall);
    }
}
