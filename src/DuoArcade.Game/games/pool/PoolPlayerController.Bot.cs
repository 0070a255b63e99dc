using System.Numerics;
using DuoArcade.Engine.Timing;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Pool;

/// <summary>
/// Player 2 against the bot: a short think, the cue ball placed after a foul, a drag drawn back from a chosen ball,
/// the shot. The bot plays a pocket shot when it sees one, a little off line so that it can miss, and otherwise
/// shoots straight at one of its balls.
/// </summary>
public sealed partial class PoolPlayerController
{
    /// <summary>Largest error, in degrees, of the bot's aim at a pocket shot.</summary>
    public float botAimError = 2.5f;

    private readonly PoolBotShot _botShot = new();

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
            ChooseBotShot();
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

    /// <summary>A pocket shot at one of the bot's balls when one is open, else the plain aim at a ball.</summary>
    public void ChooseBotShot()
    {
        var balls = Balls;
        var table = playerBall?.table;
        if (balls == null || table == null || playerBall == null) return;
        var (drag, friction, speedPerPull) = Cloth();
        if (!_botShot.Find(playerBall, BotCandidates(balls), balls.balls, table, drag, friction, speedPerPull, MaxPull))
        {
            SelectRandomBallToAim();
            return;
        }
        var cue = playerBall.Position2;
        touchDifference = _botShot.AimPoint - cue;
        float error = Runtime.Random.Range(-botAimError, botAimError) * MathF.PI / 180f;
        var aim = AimMath.NormalizeOr(touchDifference, Vector2.UnitX);
        aim = new Vector2(aim.X * MathF.Cos(error) - aim.Y * MathF.Sin(error), aim.X * MathF.Sin(error) + aim.Y * MathF.Cos(error));
        botFinalTouchPos = cue - aim * MathF.Min(MaxPull, _botShot.Pull + BotDragShortfall);
    }

    /// <summary>The balls the bot may legally play first: its group, the eight once that is cleared; on an open table any ball but the eight.</summary>
    private List<PoolBall> BotCandidates(PoolBallsManager balls)
    {
        if (firstPlayerSide != PlayerSide.None)
        {
            var group = firstPlayerSide == PlayerSide.Lined ? balls.cleanBalls : balls.linedBalls;
            if (group.Count > 0) return group;
            return balls.eightBall != null ? new List<PoolBall> { balls.eightBall } : group;
        }
        return balls.balls.Where(b => !b.isPlayerBall && !b.isEightBall && !b.inTheHole).ToList();
    }

    /// <summary>The cloth as the cue ball feels it: its linear drag, the rolling friction and the speed per unit of pull.</summary>
    private (float Drag, float Friction, float SpeedPerPull) Cloth()
    {
        float scale = TableScale;
        float drag = MathF.Max(playerBall?.ballRb?.LinearDrag ?? PoolScene.BallLinearDrag, 1e-3f);
        float friction = MathF.Max((playerBall?.rollingFriction ?? 0.6f) * scale, 1e-3f);
        return (drag, friction, PoolScene.FullPowerSpeed * scale / MaxPull);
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
        if (playerBall?.ballRb == null || distance <= 0f) return 0f;
        var (drag, friction, speedPerPull) = Cloth();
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
