using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.NailSoccer;

/// <summary>
/// One side: the press–drag–release kick of a human player and the bot's turn. On the side's own turn a human may
/// press anywhere, by the mouse or any real finger, but never by the other player's own keyboard or gamepad finger;
/// the ball flies opposite the drag, faster the longer the drag. Nothing is read while paused.
/// </summary>
public sealed class NailSoccerPlayerController : PullKickPlayer
{
    [OptionalReference] public Camera? mainCam;
    [OptionalReference] public Routine? botCoroutine;
    public int botRandomShootNumber;
    public bool isBotMovementEnd;
    public Vector2 botFinalTouchPos;

    private NailSoccerGameManager? Manager => NailSoccerGameManager.Instance;

    private NailSoccerBall? Ball => Manager?.nailSoccerBall;

    private bool IsBot => !isPlayerOne && (Manager?.isPlayingWithBots ?? false);

    protected override void Awake()
    {
        base.Awake();
        Aim.maxLength = float.MaxValue;
    }

    protected override void Start()
    {
        mainCam = Runtime.MainCamera;
        var r = GameResources.Instance;
        if (r == null) return;
        var p = Transform.Position;
        Transform.Position = p with { X = isPlayerOne ? r.screenLeftPoint + 1f : r.screenRightPoint - 1f };
    }

    protected override void Update()
    {
        var manager = Manager;
        if (manager == null) return;
        if (manager.isGameEnd || !manager.isTurnReady || !isMyTurn)
        {
            if (isTouchStarted || Aim.IsAiming) DropTouch();
            return;
        }
        if (IsBot)
        {
            botCoroutine ??= StartRoutine(BotProcess());
            return;
        }
        ReadPull();
    }

    /// <summary>The press sends the hand away.</summary>
    protected override void Pressed() => Manager?.tutorial?.DeactivateTutorial(isPlayerOne);

    protected override void Abandoned() => DropTouch();

    protected override void ShowArrow(bool isShown) => Ball?.ActivateArrow(isShown);

    protected override void AnimateArrow(float turn, float length) => Ball?.AnimateArrow(turn, length);

    /// <summary>Drops any drag under way and hides the arrow (the turn passed, a goal, the match ended).</summary>
    public void DropTouch()
    {
        bool hadDrag = isTouchStarted || Aim.IsAiming;
        Aim.Cancel();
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
    public override void ApplyForce()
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
