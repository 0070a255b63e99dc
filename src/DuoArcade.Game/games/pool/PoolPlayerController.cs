using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Input;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Pool;

/// <summary>
/// The one cue of the table, on the cue ball: whoever's turn it is presses anywhere, drags back and lets go, and
/// the cue ball flies the other way, harder the longer the pull. After a foul the player first puts the cue ball
/// anywhere free. It pulses a ring while a shot is awaited, reports the cue ball's first contact to the rules and
/// plays player 2's turns against the bot. Nothing reacts while the match is paused.
/// </summary>
public sealed partial class PoolPlayerController : Component
{
    public PoolBall? playerBall;
    public SpriteRenderer? directionArrow;
    public bool isPlayerOneTurn;
    public bool isTurnReady;
    public PlayerSide firstPlayerSide = PlayerSide.None;
    [OptionalReference] public Camera? mainCam;
    public bool isTouchedAnyBall;
    public Vector2 touchStartPos;
    public Vector2 touchEndPos;
    public Vector2 calculatedForce;
    public bool isTouchStarted;
    public Vector2 forceDirection;
    public float touchDistance;
    public float sign;
    public float angle;
    public SpriteRenderer? glowImage;
    public Routine? glowCoroutine;
    public GameObject? ballCollisionAreaIdentifier;
    public Color radarColor;
    public Routine? botCoroutine;
    public bool isBotMovementEnd;
    public Vector2 botFinalTouchPos;
    public Vector2 touchDifference;

    /// <summary>The cue drawn behind the cue ball while aiming.</summary>
    public SpriteRenderer? cueStick;

    /// <summary>The placement indicator's fill and edge, painted green over a free spot and red over anything else.</summary>
    public SpriteRenderer? indicatorFill;
    public SpriteRenderer? indicatorEdge;

    /// <summary>The longest pull that counts, and the force per unit of pull.</summary>
    public const float MaxPull = 4f;
    public const float ForcePerPull = 25f;

    /// <summary>A release this close to the press shoots nothing.</summary>
    public const float DeadZone = 0.05f;

    /// <summary>Arrow length per unit of pull, in the arrow's own units (so at most 30).</summary>
    public const float ArrowPerPull = 7.5f;

    /// <summary>How far the cue draws back behind the cue ball per unit of pull (table scale 1).</summary>
    public float cueDrawBack = 0.35f;

    private readonly PullAim _aim = new() { maxLength = MaxPull };
    private Vector2 _lastAimDirection = Vector2.UnitX;

    /// <summary>A shot is rolling: contacts of the cue ball count.</summary>
    private bool _shotRunning;

    /// <summary>The cue's dart forward at a shot, while it runs.</summary>
    private Routine? _cueStrike;

    private PoolGameManager? Manager => PoolGameManager.Instance;

    private PoolBallsManager? Balls => Manager?.poolBallsManager;

    private bool IsBotTurn => !isPlayerOneTurn && (Manager?.isPlayingWithBots ?? false);

    private float TableScale => playerBall?.table?.Scale ?? 1f;

    protected override void Awake() => _aim.accepts = IsTurnHoldersTouch;

    protected override void Start() => mainCam ??= Runtime.MainCamera;

    /// <summary>At each turn start: forget the last shot's contact, bring the cue ball back unless it is in hand, pulse its ring.</summary>
    public void PreparePlayerForNewTurn(bool isFault)
    {
        isTouchedAnyBall = false;
        _shotRunning = false;
        isTouchStarted = false;
        _aim.Cancel();
        _placementFinger = null;
        if (!isFault) playerBall?.ActivateBall();
        DeactivateGlow();
        if (glowImage != null) glowCoroutine = StartRoutine(PoolGlow.Pulse(glowImage));
    }

    protected override void Update()
    {
        var manager = Manager;
        if (manager == null || manager.isGameEnd || !isTurnReady || PoolGameManager.IsPaused)
        {
            AbandonGestures();
            return;
        }
        if (IsBotTurn)
        {
            botCoroutine ??= StartRoutine(BotAttack());
            return;
        }
        if (Balls?.isFault ?? false)
        {
            PlayerPlaceBallAfterFault(isPlayerOneTurn);
            return;
        }
        Aim(manager);
    }

    /// <summary>
    /// A touch may start a drag or a placement unless it is the other player's own finger (a keyboard or gamepad
    /// finger); the mouse and real fingers serve whoever's turn it is.
    /// </summary>
    private bool IsTurnHoldersTouch(Touch touch)
    {
        int owner = PlayerFingers.OwnerOf(touch.FingerId);
        return owner == 0 || owner == (isPlayerOneTurn ? 1 : 2);
    }

    private void Aim(PoolGameManager manager)
    {
        switch (_aim.Update(Runtime, null))
        {
            case PullEvent.Started:
                touchStartPos = touchEndPos = _aim.StartPoint;
                forceDirection = Vector2.Zero;
                touchDistance = 0f;
                isTouchStarted = true;
                ActivateArrow(true);
                break;
            case PullEvent.Dragged:
                touchEndPos = _aim.CurrentPoint;
                forceDirection = touchStartPos - touchEndPos;
                touchDistance = forceDirection.Length();
                AnimateArrow(GetAngle(forceDirection, Vector2.UnitY));
                break;
            case PullEvent.Released:
                manager.tutorial?.DeactivateTutorial(isPlayerOneTurn);
                touchEndPos = _aim.CurrentPoint;
                isTouchStarted = false;
                ActivateArrow(false);
                if (Vector2.Distance(touchStartPos, touchEndPos) <= DeadZone) break;
                DeactivateGlow();
                Balls?.DeactivateBallGlow();
                CalculateAndApplyForce(true);
                break;
            case PullEvent.Abandoned:
                isTouchStarted = false;
                ActivateArrow(false);
                break;
        }
    }

    /// <summary>Drops a drag or a placement under way (pause, the turn ended, the match ended).</summary>
    private void AbandonGestures()
    {
        if (_aim.IsAiming || isTouchStarted)
        {
            _aim.Cancel();
            isTouchStarted = false;
            if (botCoroutine == null) ActivateArrow(false);
        }
        _placementFinger = null;
    }

    /// <summary>The signed aim angle in degrees that turns the up-pointing arrow along <paramref name="v1"/>; 0 for a zero vector.</summary>
    public float GetAngle(Vector2 v1, Vector2 v2)
    {
        float result = AimMath.GetAngle(v1, v2);
        angle = -result;
        sign = angle >= 0f ? 1f : -1f;
        return result;
    }

    /// <summary>Shows or hides the aiming guide and the cue (both start with no length).</summary>
    public void ActivateArrow(bool isActive)
    {
        if (directionArrow != null)
        {
            directionArrow.Size = new Vector2(PoolArt.GuideWidth, 0f);
            directionArrow.GameObject.SetActive(isActive);
        }
        if (cueStick != null && (isActive || _cueStrike == null)) cueStick.GameObject.SetActive(isActive);
        if (isActive) AnimateArrow(GetAngle(forceDirection, Vector2.UnitY));
    }

    /// <summary>Turns the guide and the cue to <paramref name="angle"/>; the pull is capped at 4, the guide's length follows it.</summary>
    public void AnimateArrow(float angle)
    {
        if (touchDistance > MaxPull) touchDistance = MaxPull;
        var direction = AimMath.NormalizeOr(forceDirection, _lastAimDirection);
        _lastAimDirection = direction;
        var rotation = Angles.AboutZ(angle);
        if (directionArrow != null)
        {
            directionArrow.Transform.LocalRotation = rotation;
            directionArrow.Size = new Vector2(PoolArt.GuideWidth, touchDistance * ArrowPerPull);
        }
        if (cueStick != null)
        {
            float back = CueGap + touchDistance * cueDrawBack * TableScale;
            cueStick.Transform.LocalRotation = rotation;
            cueStick.Transform.LocalPosition = new Vector3(-direction * back, 0f);
        }
    }

    /// <summary>Gap between the cue's tip and the cue ball at rest.</summary>
    private float CueGap => (playerBall?.table?.BallRadius ?? 0.2f) * 1.15f;

    /// <summary>
    /// The shot: time runs double, the force (25 per unit of pull, the pull measured at the release and capped at 4)
    /// goes to the cue ball, and the wait for the balls to stop begins. A ball already touching the cue ball in the
    /// shot's direction is its first contact.
    /// </summary>
    public void CalculateAndApplyForce(bool isPlayer)
    {
        var manager = Manager;
        if (manager == null || manager.isGameEnd || playerBall == null) return;
        manager.SetTimeScale(PoolGameManager.ShotTimeScale);
        calculatedForce = touchStartPos - touchEndPos;
        touchDistance = MathF.Min(calculatedForce.Length(), MaxPull);
        SoundManager.Instance?.PlaySound(SoundTypes.OloSlide);
        var direction = AimMath.NormalizeOr(calculatedForce, Vector2.Zero);
        _shotRunning = true;
        JudgeRestingContact(direction);
        playerBall.ApplyForce(direction * ForcePerPull * touchDistance);
        Strike(direction);
        isTouchStarted = false;
        Balls?.WaitBallsToStop(true);
        isTurnReady = false;
        manager.isTurnReady = false;
    }

    /// <summary>The contact of a resting pair begins before the shot, so it is judged here, at the shot.</summary>
    private void JudgeRestingContact(Vector2 direction)
    {
        var balls = Balls;
        if (balls == null || playerBall == null || direction == Vector2.Zero) return;
        var cue = playerBall.Position2;
        float reach = 2f * (playerBall.table?.BallRadius ?? 0.2f) * 1.02f;
        PoolBall? touched = null;
        float best = 0f;
        foreach (var ball in balls.balls)
        {
            if (ball == playerBall || ball.inTheHole || !ball.IsActive) continue;
            var offset = ball.Position2 - cue;
            if (offset.Length() > reach) continue;
            float along = Vector2.Dot(AimMath.NormalizeOr(offset, Vector2.Zero), direction);
            if (along > best) { best = along; touched = ball; }
        }
        if (touched == null) return;
        balls.CheckFaultOnFirstBallTouch(touched);
        isTouchedAnyBall = true;
    }

    /// <summary>The cue darts forward to the cue ball and goes away.</summary>
    private void Strike(Vector2 direction)
    {
        if (cueStick == null || direction == Vector2.Zero) return;
        StopRoutine(_cueStrike);
        _cueStrike = StartRoutine(StrikeCue(cueStick, direction));
    }

    private IEnumerator<object?> StrikeCue(SpriteRenderer cue, Vector2 direction)
    {
        cue.GameObject.SetActive(true);
        cue.Transform.KillTweens();
        yield return cue.Transform.TweenLocalMove(new Vector3(-direction * (playerBall?.table?.BallRadius ?? 0.2f), 0f), 0.05f);
        yield return Wait.Seconds(0.25f);
        _cueStrike = null;
        if (!isTouchStarted) cue.GameObject.SetActive(false);
    }

    public void DeactivateGlow()
    {
        StopRoutine(glowCoroutine);
        glowCoroutine = null;
        PoolGlow.Stop(glowImage);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var manager = Manager;
        if (!_shotRunning || manager == null || manager.isGameEnd || collision.GameObject.Tag != "Ball") return;
        var other = collision.GameObject.GetComponent<PoolBall>();
        if (other == null) return;
        Balls?.CheckFaultOnFirstBallTouch(other);
        isTouchedAnyBall = true;
    }

    /// <summary>The match ended: the bot stops, every gesture is dropped and the cue goes away.</summary>
    public void StopForGameEnd()
    {
        StopRoutine(botCoroutine);
        botCoroutine = null;
        AbandonGestures();
        isTurnReady = false;
        _shotRunning = false;
        DeactivateGlow();
        directionArrow?.GameObject.SetActive(false);
        cueStick?.GameObject.SetActive(false);
        ballCollisionAreaIdentifier?.SetActive(false);
    }
}
