using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.SoccerStars;

/// <summary>
/// One team: its discs in playing order, the disc designated each turn, the press–pull–release flick of a human
/// player and the bot's turn. A human's pull is read only on the team's own turn, never while paused; it may start
/// anywhere, by the mouse or any real finger, but never by the other player's own keyboard or gamepad finger.
/// </summary>
public sealed class SoccerStarsPlayerController : PullKickPlayer
{
    public List<SoccerStarsPawn> playerPawns = new();
    public int currentPawnOrder;
    public float maxForce = 4f;
    public Camera? mainCam;
    public Routine? botCoroutine;
    public int botRandomShootNumber;
    public bool isBotMovementEnd;
    public Vector2 botFinalTouchPos;

    /// <summary>The bot never drags less than this, so its kick always goes somewhere.</summary>
    public float minimumBotDrag = 1f;

    /// <summary>How far from the middle of the rival goal the bot may aim at either side of the mouth.</summary>
    public float goalAimSpread = 0.9f;

    /// <summary>The most the bot's strike point strays sideways, in world units.</summary>
    public float aimJitter = 0.12f;

    /// <summary>How far behind the ball's centre the bot aims its disc's centre: the two radii, where they meet.</summary>
    public float strikeOffset = (SoccerStarsArt.PawnDiameter + SoccerStarsArt.BallDiameter) / 2;

    /// <summary>How far the controller stands inside its screen edge; the team's discs hang under it.</summary>
    public float edgeInset = 1f;

    private SoccerStarsGameManager? Manager => SoccerStarsGameManager.Instance;

    private bool IsBot => !isPlayerOne && (Manager?.isPlayingWithBots ?? false);

    /// <summary>The disc this team plays this turn.</summary>
    public SoccerStarsPawn? CurrentPawn =>
        currentPawnOrder >= 0 && currentPawnOrder < playerPawns.Count ? playerPawns[currentPawnOrder] : null;

    protected override void Start()
    {
        mainCam = Runtime.MainCamera;
        var r = GameResources.Instance;
        if (r == null) return;
        var p = Transform.Position;
        Transform.Position = p with { X = isPlayerOne ? r.screenLeftPoint + edgeInset : r.screenRightPoint - edgeInset };
    }

    /// <summary>The next disc in the list plays; after the last comes the first again.</summary>
    public void SetCurrentPawnForTurn()
    {
        currentPawnOrder++;
        if (currentPawnOrder >= playerPawns.Count) currentPawnOrder = 0;
    }

    protected override void Update()
    {
        var manager = Manager;
        if (manager == null) return;
        if (manager.isGameEnd || !manager.isTurnReady || !isMyTurn)
        {
            if (isTouchStarted || Aim.IsAiming) EndDrag();
            return;
        }
        if (IsBot)
        {
            botCoroutine ??= StartRoutine(BotProcess());
            return;
        }
        Aim.maxLength = maxForce;
        ReadPull();
    }

    /// <summary>The press sends the hand away.</summary>
    protected override void Pressed() => Manager?.tutorial?.DeactivateTutorial(isPlayerOne);

    protected override void Abandoned() => EndDrag();

    protected override void ShowArrow(bool isShown) => CurrentPawn?.ActivateArrow(isShown);

    protected override void AnimateArrow(float turn, float length) => CurrentPawn?.AnimateArrow(turn, length);

    private void EndDrag()
    {
        Aim.Cancel();
        isTouchStarted = false;
        CurrentPawn?.ActivateArrow(false);
    }

    /// <summary>The kick: the turn closes, the disc flies, and the match waits for everything to rest.</summary>
    public override void ApplyForce()
    {
        var manager = Manager;
        var pawn = CurrentPawn;
        if (manager == null || pawn == null || manager.isGameEnd) return;
        manager.isTurnReady = false;
        SoundManager.Instance?.PlaySound(SoundTypes.BasketBallShoot);
        pawn.PawnKicked(forceDirection, touchDistance);
        manager.PlayerMadeMove();
    }

    /// <summary>Drops any pull under way and stops every disc (back in the formation for a new turn after a goal).</summary>
    public void ResetPlayer(bool isNewTurn)
    {
        Aim.Cancel();
        isTouchStarted = false;
        foreach (var pawn in playerPawns) pawn.ResetBall(isNewTurn);
    }

    /// <summary>Whether every disc of the team rests.</summary>
    public bool IsResting(float restSpeed)
    {
        foreach (var pawn in playerPawns)
            if (pawn.Speed > restSpeed) return false;
        return true;
    }

    /// <summary>
    /// The bot's turn: a short think, then a pull drawn frame by frame towards a point chosen from the disc and a
    /// target (the ball, or one of player 1's discs), half a second's aim and the kick. Its pull is never shorter
    /// than <see cref="minimumBotDrag"/>, and it gives up as soon as the turn is no longer its own.
    /// </summary>
    public IEnumerator<object?> BotProcess()
    {
        try
        {
            yield return Wait.Seconds(Runtime.Random.Range(0.5f, 1f));
            var manager = Manager;
            var pawn = CurrentPawn;
            if (manager == null || pawn == null || !IsStillMyTurn(manager)) yield break;
            pawn.ActivateArrow(true);
            isBotMovementEnd = false;
            botRandomShootNumber = Runtime.Random.Range(0, 3);
            var p = pawn.Transform.Position;
            touchStartingPos = touchCurrentPos = new Vector2(p.X, p.Y);
            botFinalTouchPos = BotDragPoint(manager, pawn);
            while (!isBotMovementEnd)
            {
                yield return Wait.EndOfFrame;
                if (!IsStillMyTurn(manager)) { pawn.ActivateArrow(false); yield break; }
                touchCurrentPos = Vector2.Lerp(touchCurrentPos, botFinalTouchPos, MathF.Min(Time.DeltaTime * 5f, 1f));
                forceDirection = touchCurrentPos - touchStartingPos;
                touchDistance = MathF.Min(forceDirection.Length(), maxForce);
                pawn.AnimateArrow(GetAngle(AimMath.NormalizeOr(forceDirection, Vector2.UnitY), Vector2.UnitY), touchDistance);
                if (Vector2.Distance(touchCurrentPos, botFinalTouchPos) <= 0.1f) isBotMovementEnd = true;
            }
            yield return Wait.Seconds(0.5f);
            pawn.ActivateArrow(false);
            if (IsStillMyTurn(manager)) ApplyForce();
        }
        finally
        {
            botCoroutine = null;
        }
    }

    private bool IsStillMyTurn(SoccerStarsGameManager manager) => !manager.isGameEnd && manager.isTurnReady && isMyTurn;

    /// <summary>
    /// The point the bot drags to (its kick goes towards the drag point, so the point lies on the line to the target).
    /// A clear shot at the rival goal is always taken; without one, the ball one time in three (at the middle of the
    /// goal), else one of player 1's discs: the one in the ball's way to the goal, or any. A disc between the ball and
    /// the rival goal never plays the ball, since striking it from there would send it home.
    /// </summary>
    private Vector2 BotDragPoint(SoccerStarsGameManager manager, SoccerStarsPawn pawn)
    {
        var ball = manager.soccerStarsBall;
        var rivals = manager.player1?.playerPawns;
        bool hasRivals = rivals != null && rivals.Count > 0;
        if (ball != null && !IsAheadOfBall(pawn.Transform.Position, ball.Transform.Position))
        {
            if (TryClearGoalAim(pawn, ball, out var aim)) return BallShot(pawn, ball, aim, 2);
            if (botRandomShootNumber == 2 || !hasRivals) return BallShot(pawn, ball, RivalGoalPoint(0f), 2);
        }
        if (botRandomShootNumber == 2) botRandomShootNumber = 0;
        var target = (botRandomShootNumber == 1 ? RivalInTheWay(ball, rivals) : null)
            ?? (hasRivals ? rivals![Runtime.Random.Range(0, rivals.Count)] : null);
        var at = target != null ? Flat(target.Transform.Position) : RivalGoalPoint(0f);
        return DragTowards(pawn.Transform.Position, at, Runtime.Random.Range(2f, 3.5f));
    }

    /// <summary>The first of player 1's discs on the ball's way to the middle of the rival goal, if any.</summary>
    private SoccerStarsPawn? RivalInTheWay(SoccerStarsBall? ball, List<SoccerStarsPawn>? rivals)
    {
        if (ball == null || rivals == null) return null;
        var from = Flat(ball.Transform.Position);
        var line = RivalGoalPoint(0f) - from;
        float length = line.Length();
        if (length < AimMath.Epsilon) return null;
        var hit = Runtime.Physics.Raycast(from, line / length, length);
        var pawn = hit?.GameObject.GetComponent<SoccerStarsPawn>();
        return pawn != null && rivals.Contains(pawn) ? pawn : null;
    }

    /// <summary>
    /// A shot of the ball at <paramref name="aim"/>: struck where the disc must meet the ball, a little off (so the
    /// bot can miss), as hard as it takes for the ball to arrive with pace.
    /// </summary>
    private Vector2 BallShot(SoccerStarsPawn pawn, SoccerStarsBall ball, Vector2 aim, int shotNumber)
    {
        botRandomShootNumber = shotNumber;
        var from = Flat(pawn.Transform.Position);
        var at = Flat(ball.Transform.Position);
        var strike = SoccerStarsBotAim.StrikePoint(at, aim, strikeOffset);
        var across = AimMath.NormalizeOr(strike - from, TowardsRivalGoal());
        strike += new Vector2(-across.Y, across.X) * Runtime.Random.Range(-aimJitter, aimJitter);
        float pull = maxForce;
        if (pawn.pawnRb != null && ball.ballRb != null)
            pull = SoccerStarsBotAim.RequiredPull(Vector2.Distance(from, strike), Vector2.Distance(at, aim), pawn.shotStrenght, pawn.pawnRb, ball.ballRb, Bounce(pawn, ball));
        return DragTowards(pawn.Transform.Position, strike, pull);
    }

    /// <summary>The middle or either side of the rival goal's mouth, whichever the ball and then the disc have a clear way to.</summary>
    private bool TryClearGoalAim(SoccerStarsPawn pawn, SoccerStarsBall ball, out Vector2 aim)
    {
        var from = Flat(pawn.Transform.Position);
        var at = Flat(ball.Transform.Position);
        int first = Runtime.Random.Range(0, 3);
        for (int i = 0; i < 3; i++)
        {
            int k = (first + i) % 3;
            aim = RivalGoalPoint(k == 0 ? 0f : k == 1 ? goalAimSpread : -goalAimSpread);
            var strike = SoccerStarsBotAim.StrikePoint(at, aim, strikeOffset);
            if (SoccerStarsBotAim.IsClear(Runtime.Physics, at, aim, SoccerStarsArt.BallDiameter / 2, null)
                && SoccerStarsBotAim.IsClear(Runtime.Physics, from, strike, SoccerStarsArt.PawnDiameter / 2, ball.col))
                return true;
        }
        aim = default;
        return false;
    }

    /// <summary>A point on the rival goal's line, <paramref name="y"/> from its middle.</summary>
    private Vector2 RivalGoalPoint(float y)
    {
        var r = GameResources.Instance;
        float goalLine = r == null ? 0f : isPlayerOne ? r.screenRightPoint - SoccerStarsArt.GoalDepth : r.screenLeftPoint + SoccerStarsArt.GoalDepth;
        return new Vector2(goalLine, y);
    }

    private static float Bounce(SoccerStarsPawn pawn, SoccerStarsBall ball) =>
        MathF.Max(pawn.col?.SharedMaterial?.Bounciness ?? 0f, ball.col?.SharedMaterial?.Bounciness ?? 0f);

    /// <summary>A drag from the disc towards <paramref name="target"/>, never shorter than the bot's minimum nor longer than the cap.</summary>
    private Vector2 DragTowards(Vector3 pawn, Vector2 target, float drag)
    {
        var start = Flat(pawn);
        var towards = AimMath.NormalizeOr(target - start, TowardsRivalGoal());
        return start + towards * Math.Clamp(drag, minimumBotDrag, maxForce);
    }

    private bool IsAheadOfBall(Vector3 pawn, Vector3 ball) => (pawn.X - ball.X) * TowardsRivalGoal().X > 0f;

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    private Vector2 TowardsRivalGoal() => isPlayerOne ? Vector2.UnitX : -Vector2.UnitX;
}
