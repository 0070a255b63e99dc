using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Input;
using DuoArcade.Engine.Timing;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.NailSoccer;

/// <summary>
/// One side: the press–drag–release kick of a human player and the bot's turn. On the side's own turn a human may
/// press anywhere, by the mouse or any real finger, but never by the other player's own keyboard or gamepad finger;
/// the ball flies opposite the drag, faster the longer the drag. Nothing is read while paused.
/// </summary>
public sealed class NailSoccerPlayerController : Component
{
    public bool isPlayerOne;
    public bool isMyTurn;
    [OptionalReference] public Camera? mainCam;
    public bool isTouchStarted;
    public Vector2 touchStartingPos;
    public Vector2 touchCurrentPos;
    public float touchDistance;
    public Vector2 forceDirection;
    public float sign;
    public float angle;
    [OptionalReference] public Routine? botCoroutine;
    public int botRandomShootNumber;
    public bool isBotMovementEnd;
    public Vector2 botFinalTouchPos;

    /// <summary>A release with a drag of this length or less kicks nothing.</summary>
    public float kickThreshold = 0.5f;

    private readonly PullAim _aim = new() { maxLength = float.MaxValue };

    private NailSoccerGameManager? Manager => NailSoccerGameManager.Instance;

    private NailSoccerBall? Ball => Manager?.nailSoccerBall;

    private bool IsBot => !isPlayerOne && (Manager?.isPlayingWithBots ?? false);

    protected override void Awake() => _aim.accepts = IsOwnTouch;

    protected override void Start()
    {
        mainCam = Runtime.MainCamera;
        var r = GameResources.Instance;
        if (r == null) return;
        var p = Transform.Position;
        Transform.Position = p with { X = isPlayerOne ? r.screenLeftPoint + 1f : r.screenRightPoint - 1f };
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
            if (isTouchStarted || _aim.IsAiming) DropTouch();
            return;
        }
        if (IsBot)
        {
            botCoroutine ??= StartRoutine(BotProcess());
            return;
        }
        switch (_aim.Update(Runtime, null, GameManager.Instance?.isGamePaused ?? false))
        {
            case PullEvent.Started: StartDrag(manager); break;
            case PullEvent.Dragged: FollowDrag(); break;
            case PullEvent.Released: Release(); break;
            case PullEvent.Abandoned: DropTouch(); break;
        }
    }

    /// <summary>Any touch but the other player's own finger (the mouse and real fingers serve whoever's turn it is).</summary>
    private bool IsOwnTouch(Touch touch)
    {
        int owner = PlayerFingers.OwnerOf(touch.FingerId);
        return owner == 0 || owner == (isPlayerOne ? 1 : 2);
    }

    /// <summary>A press: the hand goes, and everything of the last drag is forgotten, so a tap never kicks by an old drag.</summary>
    private void StartDrag(NailSoccerGameManager manager)
    {
        manager.tutorial?.DeactivateTutorial(isPlayerOne);
        touchStartingPos = touchCurrentPos = _aim.StartPoint;
        forceDirection = Vector2.Zero;
        touchDistance = 0f;
        isTouchStarted = true;
        Ball?.ActivateArrow(true);
        Ball?.AnimateArrow(0f, 0f);
    }

    private void FollowDrag()
    {
        touchCurrentPos = _aim.CurrentPoint;
        forceDirection = _aim.Pull;
        touchDistance = _aim.Length;
        Ball?.AnimateArrow(GetAngle(_aim.Direction, Vector2.UnitY), touchDistance);
    }

    private void Release()
    {
        FollowDrag();
        Ball?.ActivateArrow(false);
        bool kicks = isTouchStarted && touchDistance > kickThreshold;
        isTouchStarted = false;
        if (kicks) ApplyForce();
    }

    /// <summary>Drops any drag under way and hides the arrow (the turn passed, a goal, the match ended).</summary>
    public void DropTouch()
    {
        bool hadDrag = isTouchStarted || _aim.IsAiming;
        _aim.Cancel();
        isTouchStarted = false;
        if (hadDrag) Ball?.ActivateArrow(false);
    }

    /// <summary>The match ended: the drag and the bot's turn under way stop, and no turn is this side's.</summary>
    public void StopTurn()
    {
        DropTouch();
        StopRoutine(botCoroutine);
        botCoroutine = null;
        isMyTurn = false;
    }

    /// <summary>The kick: the turn closes, the kick sounds and the ball flies.</summary>
    public void ApplyForce()
    {
        var manager = Manager;
        var ball = Ball;
        if (manager == null || ball == null || manager.isGameEnd || !manager.isTurnReady || !isMyTurn) return;
        manager.isTurnReady = false;
        SoundManager.Instance?.PlaySound(SoundTypes.BasketBallShoot);
        ball.BallKicked(forceDirection, touchDistance);
    }

    /// <summary>
    /// The bot's turn: a short think; then a drag drawn frame by frame from the field's centre, either at random
    /// (the kick goes down and towards player 1's side) or one time in three straight at player 1's goal; half a
    /// second's aim and the kick. It gives up as soon as the turn is no longer its own, and shows no arrow then.
    /// </summary>
    public IEnumerator<object?> BotProcess()
    {
        try
        {
            yield return Wait.Seconds(Runtime.Random.Range(0.5f, 1f));
            var manager = Manager;
            var ball = Ball;
            if (manager == null || ball == null || !IsStillMyTurn(manager)) yield break;
            ball.ActivateArrow(true);
            isBotMovementEnd = false;
            botRandomShootNumber = Runtime.Random.Range(0, 3);
            touchStartingPos = touchCurrentPos = Vector2.Zero;
            botFinalTouchPos = BotDragPoint(botRandomShootNumber);
            forceDirection = Vector2.Zero;
            touchDistance = 0f;
            ball.AnimateArrow(0f, 0f);
            while (!isBotMovementEnd)
            {
                yield return Wait.EndOfFrame;
                if (!IsStillMyTurn(manager)) { ball.ActivateArrow(false); yield break; }
                touchCurrentPos = Vector2.Lerp(touchCurrentPos, botFinalTouchPos, MathF.Min(Time.DeltaTime * 5f, 1f));
                forceDirection = touchStartingPos - touchCurrentPos;
                touchDistance = Vector2.Distance(touchStartingPos, touchCurrentPos);
                ball.AnimateArrow(GetAngle(AimMath.NormalizeOr(forceDirection, Vector2.UnitY), Vector2.UnitY), touchDistance);
                if (Vector2.Distance(touchCurrentPos, botFinalTouchPos) <= 0.1f) isBotMovementEnd = true;
            }
            yield return Wait.Seconds(0.5f);
            ball.ActivateArrow(false);
            if (IsStillMyTurn(manager)) ApplyForce();
        }
        finally
        {
            botCoroutine = null;
        }
    }

    private bool IsStillMyTurn(NailSoccerGameManager manager) => !manager.isGameEnd && manager.isTurnReady && isMyTurn;

    /// <summary>
    /// Where the bot's drag from the centre ends for shot <paramref name="shotNumber"/>. 0 and 1, at random up and right
    /// of the centre: the kick goes down and left, whatever the ball's position. 2, away from player 1's goal marker as
    /// seen from the ball, 5 to 10 long: the kick goes straight at it (left, when the ball lies on the marker).
    /// </summary>
    public Vector2 BotDragPoint(int shotNumber)
    {
        if (shotNumber < 2) return new Vector2(Runtime.Random.Range(2f, 4f), Runtime.Random.Range(2f, 4f));
        var b = Ball?.Transform.Position ?? Vector3.Zero;
        var t = Manager?.player1Target?.Position ?? new Vector3(GameResources.Instance?.screenLeftPoint ?? -8f, 0f, 0f);
        var towards = AimMath.NormalizeOr(new Vector2(t.X - b.X, t.Y - b.Y), -Vector2.UnitX);
        return -towards * Runtime.Random.Range(5f, 10f);
    }
}
