using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Input;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Basketball;

/// <summary>
/// One shooter and its basket. On its turn the shooter presses anywhere, pulls back and lets go, slingshot style:
/// the ball flies opposite the pull at <see cref="force"/> per unit of pull, while the dots preview the flight.
/// Player 2 against the computer throws by <see cref="BotControl"/>, aiming through the top of player 1's basket.
/// </summary>
public sealed class BasketballPlayerController : Component, IPreviewedFlight
{
    public GameObject? relatedBasket;
    public GameObject? relatedBasketColliders;
    public SpriteRenderer? relatedBasketImage;

    /// <summary>The rim and net drawn in front of the ball; it fades with the basket.</summary>
    public SpriteRenderer? relatedBasketNetImage;
    public bool isPlayerOne;
    public bool isMyTurn;
    public float force = 10f;
    public float projectoryDotMaxtime = 0.75f;
    [OptionalReference] public BasketBall? spawnedBall;
    public float gravityScale = 2f;
    [OptionalReference] public Camera? mainCam;
    public bool isTouchStarted;
    public Vector2 touchStartPos;
    public Vector2 touchCurrentPos;
    public Vector2 calculatedForce;
    public Routine? botCoroutine;
    public Vector2 tempTouchStartPos;
    public Vector2 calculatedTouchEndPos;
    public bool isBotPullingTrajectoryEnded = true;
    public float projectoryPulingTime = 1f;
    public float currentTime;
    public float randomIncrementTreshold;
    public Vector2 finalForce;
    public float ballHeight;
    public float scoreHeight;
    public float horizontalDistanceBetweenBallAndScore;
    public float verticalDistanceBetweenScoreAndBall;
    public float v0X;
    public float v0Y;
    public int botRandomThrowNumber;

    /// <summary>A release after less pull than this throws nothing: a tap is not a shot.</summary>
    public float minimumPull = 0.15f;

    /// <summary>Seconds the bot's ballistic solution takes to reach the point above player 1's basket.</summary>
    public float botFlightTime = 1.5f;

    private readonly PullAim _aim = new() { maxLength = float.MaxValue };

    private BasketballGameManager? Manager => BasketballGameManager.Instance;

    private bool IsBot => !isPlayerOne && (Manager?.isPlayingWithBots ?? false);

    protected override void Awake() => _aim.accepts = IsNotTheOtherPlayersOwnFinger;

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
        if (manager == null || manager.isGameEnd || !isMyTurn || !manager.isTurnReady || spawnedBall == null)
        {
            if (isTouchStarted) DropAim();
            return;
        }
        if (IsBot)
        {
            if (botCoroutine == null) botCoroutine = StartRoutine(BotControl());
            return;
        }
        if (FingersDown() > 1) return;
        bool paused = GameManager.Instance?.isGamePaused ?? false;
        switch (_aim.Update(Runtime, null, paused))
        {
            case PullEvent.Started:
                isTouchStarted = true;
                touchStartPos = touchCurrentPos = _aim.StartPoint;
                calculatedForce = Vector2.Zero;
                manager.ActivateDots(true);
                PositionTrajectoryDots();
                break;
            case PullEvent.Dragged:
                touchCurrentPos = _aim.CurrentPoint;
                calculatedForce = (touchStartPos - touchCurrentPos) * force;
                PositionTrajectoryDots();
                break;
            case PullEvent.Released:
                touchCurrentPos = _aim.CurrentPoint;
                calculatedForce = (touchStartPos - touchCurrentPos) * force;
                isTouchStarted = false;
                manager.ActivateDots(false);
                if ((touchStartPos - touchCurrentPos).Length() < minimumPull) break;
                manager.tutorial?.DeactivateTutorial(isPlayerOne);
                ApplyForce(calculatedForce);
                break;
            case PullEvent.Abandoned:
                DropAim();
                break;
        }
    }

    private void DropAim()
    {
        _aim.Cancel();
        isTouchStarted = false;
        Manager?.ActivateDots(false);
    }

    /// <summary>The fingers on the screen now (lifted ones do not count), the other player's own finger left out.</summary>
    private int FingersDown()
    {
        int count = 0;
        foreach (var touch in Runtime.Input.Touches)
            if (touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled) && IsNotTheOtherPlayersOwnFinger(touch)) count++;
        return count;
    }

    /// <summary>The shooter may touch anywhere, but the other player's keyboard or gamepad finger is never the shooter's.</summary>
    private bool IsNotTheOtherPlayersOwnFinger(Touch touch) => PlayerFingers.OwnerOf(touch.FingerId) != (isPlayerOne ? 2 : 1);

    /// <summary>A ball held still at a random spot of the shooter's lower quarter, clear of the floor and the wall.</summary>
    public void SpawnBall()
    {
        var manager = Manager;
        var r = GameResources.Instance;
        if (manager?.basketBallPrefab == null || r == null) return;
        float radius = BasketballArt.BallDiameter / 2f;
        float x = isPlayerOne
            ? Runtime.Random.Range(r.screenLeftPoint + 0.5f + radius, 0f)
            : Runtime.Random.Range(0f, r.screenRightPoint - 0.5f - radius);
        float floor = r.screenBottomPoint + BasketballArt.FloorHeight;
        float y = Runtime.Random.Range(MathF.Max(r.screenBottomPoint + 0.5f, floor) + radius, 0f);
        var go = manager.basketBallPrefab.Instantiate(Runtime, new Vector3(x, y, 0f), Quaternion.Identity);
        spawnedBall = go.GetComponent<BasketBall>();
    }

    /// <summary>The basket is the target (solid rims, the scoring trigger, a full picture) or see-through.</summary>
    public void ActivatePlayerTarget(bool isActive)
    {
        relatedBasketColliders?.SetActive(isActive);
        float alpha = isActive ? 1f : 0.2f;
        Fade(relatedBasketImage, alpha);
        Fade(relatedBasketNetImage, alpha);
    }

    private static void Fade(SpriteRenderer? image, float alpha)
    {
        if (image == null) return;
        image.KillTweens();
        image.TweenColor(image.Color.WithAlpha(alpha), 0.5f);
    }

    /// <summary>A basket: the net stretches and springs back.</summary>
    public void SwishNet()
    {
        var net = relatedBasketNetImage?.Transform;
        if (net == null) return;
        net.KillTweens();
        net.LocalScale = Vector3.One;
        net.TweenPunchScale(new Vector3(-0.08f, 0.22f, 0f), 0.45f, vibrato: 4, elasticity: 0.6f);
    }

    /// <summary>The throw: the turn is taken, the shot sound plays and the ball flies.</summary>
    public void ApplyForce(Vector2 launch)
    {
        var manager = Manager;
        if (manager != null) manager.isTurnReady = false;
        SoundManager.Instance?.PlaySound(SoundTypes.BasketBallShoot);
        spawnedBall?.ApplyForce(launch, gravityScale);
    }

    /// <summary>Dot i shows where the ball will be after i tenths of the preview's time.</summary>
    public void PositionTrajectoryDots() => TrajectoryDots.Place(Manager?.dots, this, calculatedForce, projectoryDotMaxtime);

    public Vector2 CalculateTrajectoryPosition(Vector2 launchVelo, float elapsedTime)
    {
        var p = spawnedBall?.Transform.Position ?? Transform.Position;
        var g = Runtime.Physics.Gravity * gravityScale;
        return new Vector2(p.X, p.Y) + launchVelo * elapsedTime + 0.5f * g * elapsedTime * elapsedTime;
    }

    /// <summary>
    /// The launch velocity whose flight passes through the point above player 1's basket after
    /// <paramref name="time"/> seconds. The angle is not used.
    /// </summary>
    public Vector2 CalculateForceVector(float angle, float time)
    {
        var target = Manager?.player1TopPoint;
        if (spawnedBall == null || target == null || time <= 0f) return Vector2.Zero;
        float screenHeight = GameResources.Instance?.screenHeight ?? 0f;
        var b = spawnedBall.Transform.Position;
        var p = target.Position;
        ballHeight = b.Y + screenHeight;
        scoreHeight = p.Y + screenHeight;
        horizontalDistanceBetweenBallAndScore = p.X - b.X;
        verticalDistanceBetweenScoreAndBall = scoreHeight - ballHeight;
        float gy = Runtime.Physics.Gravity.Y * gravityScale;
        v0X = horizontalDistanceBetweenBallAndScore / time;
        v0Y = (verticalDistanceBetweenScoreAndBall - 0.5f * gy * time * time) / time;
        return new Vector2(v0X, v0Y);
    }

    /// <summary>
    /// The computer's shot: a pause, a pretend pull that draws the dots out to the chosen flight, another pause,
    /// then the throw: the exact solution one time in three, otherwise a little short or long. It acts only in
    /// its own turn and checks again after every wait.
    /// </summary>
    public IEnumerator<object?> BotControl()
    {
        var ball = spawnedBall;
        yield return Wait.Seconds(Runtime.Random.Range(0.5f, 1.5f));
        if (!BotMayAct(ball)) { EndBot(); yield break; }

        touchStartPos = new Vector2(Runtime.Random.Range(-1f, 1f), Runtime.Random.Range(-1f, 1f));
        Manager?.ActivateDots(true);
        isBotPullingTrajectoryEnded = false;
        tempTouchStartPos = touchStartPos;
        botRandomThrowNumber = Runtime.Random.Range(0, 3);
        finalForce = CalculateForceVector(0f, botFlightTime) * BotSpoil(botRandomThrowNumber);
        calculatedTouchEndPos = touchStartPos - finalForce;
        randomIncrementTreshold = Runtime.Random.Range(0.01f, 0.03f);

        while (true)
        {
            yield return Wait.EndOfFrame;
            if (!BotMayAct(ball)) { EndBot(); yield break; }
            currentTime += randomIncrementTreshold;
            touchCurrentPos = Vector2.Lerp(tempTouchStartPos, calculatedTouchEndPos, Math.Clamp(currentTime, 0f, 1f));
            calculatedForce = touchStartPos - touchCurrentPos;
            PositionTrajectoryDots();
            if (currentTime >= projectoryPulingTime)
            {
                currentTime = 0f;
                break;
            }
        }
        isBotPullingTrajectoryEnded = true;

        yield return Wait.Seconds(Runtime.Random.Range(0.5f, 1.5f));
        if (!BotMayAct(ball)) { EndBot(); yield break; }
        Manager?.ActivateDots(false);
        ApplyForce(finalForce);
        botCoroutine = null;
    }

    /// <summary>The bot's draw: 0 throws short (× 0.85 to 1), 1 long (× 1 to 1.15), 2 exactly.</summary>
    public float BotSpoil(int draw) => draw switch
    {
        0 => Runtime.Random.Range(0.85f, 1f),
        1 => Runtime.Random.Range(1f, 1.15f),
        _ => 1f,
    };

    private bool BotMayAct(BasketBall? ball)
    {
        var manager = Manager;
        return manager != null && !manager.isGameEnd && manager.isTurnReady && isMyTurn && ball != null && ball == spawnedBall && ball.IsAlive;
    }

    private void EndBot()
    {
        currentTime = 0f;
        isBotPullingTrajectoryEnded = true;
        botCoroutine = null;
        if (isMyTurn) Manager?.ActivateDots(false);
    }

    /// <summary>A new turn or the end of the match: the bot's sequence under way stops.</summary>
    public void StopBot()
    {
        StopRoutine(botCoroutine);
        botCoroutine = null;
        currentTime = 0f;
        isBotPullingTrajectoryEnded = true;
    }
}
