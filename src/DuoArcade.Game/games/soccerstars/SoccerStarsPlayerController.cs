using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.SoccerStars;

/// <summary>
/// One team: its discs in playing order, the disc designated each turn, the press–pull–release flick of a human
/// player and the bot's turn. A human's pull starts in the player's own half (the pull is measured from the press
/// point, so any disc can be aimed from there) and is read only on the team's own turn, never while paused.
/// </summary>
public sealed class SoccerStarsPlayerController : Component
{
    public bool isPlayerOne;
    public bool isMyTurn;
    public List<SoccerStarsPawn> playerPawns = new();
    public int currentPawnOrder;
    public float maxForce = 4f;
    public Camera? mainCam;
    public bool isTouchStarted;
    public Vector2 touchStartingPos;
    public Vector2 touchCurrentPos;
    public float touchDistance;
    public Vector2 forceDirection;
    public float sign;
    public float angle;
    public Routine? botCoroutine;
    public int botRandomShootNumber;
    public bool isBotMovementEnd;
    public Vector2 botFinalTouchPos;

    /// <summary>A release with a pull of this length or less kicks nothing.</summary>
    public float kickThreshold = 0.5f;

    /// <summary>The bot never drags less than this, so its kick always goes somewhere.</summary>
    public float minimumBotDrag = 1f;

    /// <summary>How far the controller stands inside its screen edge; the team's discs hang under it.</summary>
    public float edgeInset = 1f;

    private readonly PullAim _aim = new();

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

    /// <summary>The arrow's turn for aiming along <paramref name="v1"/> (an arrow along <paramref name="v2"/> at rotation 0).</summary>
    public float GetAngle(Vector2 v1, Vector2 v2)
    {
        sign = v1.X * v2.Y - v1.Y * v2.X >= 0f ? 1f : -1f;
        float turn = AimMath.GetAngle(v1, v2);
        angle = -turn;
        return turn;
    }

    protected override void Update()
    {
        var manager = Manager;
        if (manager == null) return;
        if (manager.isGameEnd || !manager.isTurnReady || !isMyTurn)
        {
            if (isTouchStarted || _aim.IsAiming) EndDrag();
            return;
        }
        if (IsBot)
        {
            botCoroutine ??= StartRoutine(BotProcess());
            return;
        }
        _aim.maxLength = maxForce;
        switch (_aim.Update(Runtime, isPlayerOne, GameManager.Instance?.isGamePaused ?? false))
        {
            case PullEvent.Started: StartDrag(manager); break;
            case PullEvent.Dragged: FollowDrag(); break;
            case PullEvent.Released: Release(); break;
            case PullEvent.Abandoned: EndDrag(); break;
        }
    }

    /// <summary>A press: everything of the last pull is forgotten, so a press and release kicks only by its own pull.</summary>
    private void StartDrag(SoccerStarsGameManager manager)
    {
        manager.tutorial?.DeactivateTutorial(isPlayerOne);
        touchStartingPos = touchCurrentPos = _aim.StartPoint;
        forceDirection = Vector2.Zero;
        touchDistance = 0f;
        isTouchStarted = true;
        CurrentPawn?.ActivateArrow(true);
        CurrentPawn?.AnimateArrow(0f, 0f);
    }

    private void FollowDrag()
    {
        touchCurrentPos = _aim.CurrentPoint;
        forceDirection = _aim.Pull;
        touchDistance = _aim.Length;
        CurrentPawn?.AnimateArrow(GetAngle(_aim.Direction, Vector2.UnitY), touchDistance);
    }

    private void Release()
    {
        FollowDrag();
        CurrentPawn?.ActivateArrow(false);
        bool kicks = isTouchStarted && touchDistance > kickThreshold;
        isTouchStarted = false;
        if (kicks) ApplyForce();
    }

    private void EndDrag()
    {
        _aim.Cancel();
        isTouchStarted = false;
        CurrentPawn?.ActivateArrow(false);
    }

    /// <summary>The kick: the turn closes, the disc flies, and the match waits for everything to rest.</summary>
    public void ApplyForce()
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
        _aim.Cancel();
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
            botFinalTouchPos = BotGoalPoint(p, BotTarget(manager));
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

    /// <summary>The ball one time in three, else a random disc of player 1.</summary>
    private Vector3 BotTarget(SoccerStarsGameManager manager)
    {
        var ball = manager.soccerStarsBall;
        var rivals = manager.player1?.playerPawns;
        if (botRandomShootNumber == 2 || rivals == null || rivals.Count == 0)
            return ball != null ? ball.Transform.Position : Vector3.Zero;
        return rivals[Runtime.Random.Range(0, rivals.Count)].Transform.Position;
    }

    /// <summary>
    /// The point the bot drags to: the unit vector of 2 × disc − target (depth included), one to three units long.
    /// When that point falls on the disc, the bot drags the minimum towards its target instead.
    /// </summary>
    private Vector2 BotGoalPoint(Vector3 pawn, Vector3 target)
    {
        var away = 2f * pawn - target;
        float length = away.Length();
        var unit = length > AimMath.Epsilon ? away / length : Vector3.Zero;
        var goal = new Vector2(unit.X, unit.Y) * Runtime.Random.Range(1f, 3f);
        var start = new Vector2(pawn.X, pawn.Y);
        if (Vector2.Distance(goal, start) >= minimumBotDrag) return goal;
        var towardsTarget = AimMath.NormalizeOr(new Vector2(target.X - pawn.X, target.Y - pawn.Y), TowardsRivalGoal());
        return start + towardsTarget * minimumBotDrag;
    }

    private Vector2 TowardsRivalGoal() => isPlayerOne ? Vector2.UnitX : -Vector2.UnitX;
}
