using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Input;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Olo;

/// <summary>
/// One player: the throwing spot near their screen edge, the disc of the current turn, the grab-and-flick of a human
/// player and the bot's throw. A grab starts only with a press in the player's own half on the new disc's grab area
/// (never on a screen control, never while paused); the finger that grabbed is followed wherever it goes, and its
/// release throws the disc the way the finger went.
/// </summary>
public sealed class OloPlayerController : Component
{
    public bool isPlayerOne;
    public bool isMyTurn;
    [OptionalReference] public OloSingleBall? spawnedBall;
    [OptionalReference] public Camera? mainCam;
    [OptionalReference] public Collider2D? touchCol;
    public Vector2 touchStartPos;
    public Vector2 touchEndPos;
    public Vector2 calculatedForce;
    public bool isTouchStarted;
    public Routine? botCoroutine;
    public float botDifficulty;
    public Vector2 randomArea;

    /// <summary>The glow on the throwing spot, shown while this player's disc waits to be thrown.</summary>
    [OptionalReference] public GameObject? throwSpot;

    /// <summary>How far inside its screen edge the throwing spot lies.</summary>
    public float edgeInset = 1.25f;

    /// <summary>World units of swipe (or of the bot's aim) times this is the force of the throw.</summary>
    public float forceMultiplier = 200f;

    private readonly PullAim _aim = new() { maxLength = float.MaxValue };

    private OloGameManager? Manager => OloGameManager.Instance;

    private bool IsBot => !isPlayerOne && (Manager?.isPlayingWithBots ?? false);

    protected override void Awake() => _aim.accepts = IsOnMyDisc;

    protected override void Start()
    {
        mainCam = Runtime.MainCamera;
        Transform.Position = Transform.Position with { X = SpotX(GameResources.Instance, isPlayerOne, edgeInset) };
        throwSpot?.Transform.TweenScale(1.12f, 0.6f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>The x of a player's throwing spot.</summary>
    public static float SpotX(GameResources? r, bool isPlayerOne, float inset)
    {
        if (r == null) return 0f;
        return isPlayerOne ? r.screenLeftPoint + inset : r.screenRightPoint - inset;
    }

    /// <summary>The disc of this turn, made from the player's template at the throwing spot.</summary>
    public void SpawnBall()
    {
        var manager = Manager;
        var template = isPlayerOne ? manager?.player1BallPrefab : manager?.player2BallPrefab;
        if (manager == null || template == null) return;
        var go = template.Instantiate(Runtime, Transform);
        go.Transform.LocalRotation = Angles.AboutZ(isPlayerOne ? 0f : 180f);
        go.Transform.LocalPosition = Vector3.Zero;
        var ball = go.GetComponent<OloSingleBall>();
        if (ball == null) return;
        ball.isBelingToFirstPlayer = isPlayerOne;
        spawnedBall = ball;
        manager.createdBalls.Add(ball);
        throwSpot?.SetActive(true);
    }

    protected override void Update()
    {
        var manager = Manager;
        if (manager == null) return;
        if (manager.isGameEnd || !isMyTurn)
        {
            if (_aim.IsAiming || isTouchStarted) Release();
            return;
        }
        if (IsBot)
        {
            botCoroutine ??= StartRoutine(BotAttack());
            return;
        }
        switch (_aim.Update(Runtime, isPlayerOne, GameManager.Instance?.isGamePaused ?? false))
        {
            case PullEvent.Started: Grab(); break;
            case PullEvent.Released: Throw(manager); break;
            case PullEvent.Abandoned: Release(); break;
        }
    }

    /// <summary>A press counts only on this player's own waiting disc's grab area.</summary>
    private bool IsOnMyDisc(Touch touch)
    {
        var disc = spawnedBall;
        if (disc == null || !disc.IsWaitingForThrow) return false;
        var point = PlayerTouches.WorldPoint(Runtime, touch);
        touchCol = Runtime.Physics.OverlapPoint(point, 1 << OloGameManager.GrabLayer);
        return touchCol != null && touchCol.GameObject == disc.detectArea;
    }

    private void Grab()
    {
        touchStartPos = touchEndPos = _aim.StartPoint;
        isTouchStarted = true;
        spawnedBall?.Punch(0.15f);
    }

    private void Throw(OloGameManager manager)
    {
        if (!isTouchStarted) return;
        manager.tutorial?.DeactivateTutorial(isPlayerOne);
        touchEndPos = _aim.CurrentPoint;
        CalculateAndApplyForce(true);
    }

    private void Release()
    {
        _aim.Cancel();
        isTouchStarted = false;
    }

    /// <summary>
    /// The throw: a player's disc goes the way the finger went (the bot's along its own aim), at
    /// <see cref="forceMultiplier"/> times that, with the slide sound; the turn closes and the match waits for every disc to rest.
    /// </summary>
    public void CalculateAndApplyForce(bool isPlayer)
    {
        var manager = Manager;
        var ball = spawnedBall;
        if (manager == null || manager.isGameEnd || !isMyTurn || ball == null || !ball.IsWaitingForThrow) return;
        if (isPlayer) calculatedForce = touchEndPos - touchStartPos;
        SoundManager.Instance?.PlaySound(SoundTypes.OloSlide);
        ball.ApplyForce(calculatedForce * forceMultiplier);
        isTouchStarted = false;
        isMyTurn = false;
        throwSpot?.SetActive(false);
        manager.BallThrown();
    }

    /// <summary>
    /// The bot's turn: a think of one to three seconds, then a throw straight at a random point of its own area's box,
    /// at full strength only when the divisor drawn is 1. It gives up when the turn is no longer its own.
    /// </summary>
    public IEnumerator<object?> BotAttack()
    {
        try
        {
            yield return Wait.Seconds(Runtime.Random.Range(1f, 3f));
            var manager = Manager;
            var ball = spawnedBall;
            var area = manager?.player2AreaCol;
            if (manager == null || manager.isGameEnd || !isMyTurn || ball == null || area == null) yield break;
            botDifficulty = Runtime.Random.Range(1, 8);
            randomArea = RandomPointInBounds(OloGameManager.AreaBounds(area));
            var p = ball.Transform.Position;
            calculatedForce = (randomArea - new Vector2(p.X, p.Y)) / botDifficulty;
            CalculateAndApplyForce(false);
        }
        finally
        {
            botCoroutine = null;
        }
    }

    /// <summary>A point of the box, each coordinate drawn between its minimum and maximum.</summary>
    public Vector2 RandomPointInBounds((Vector2 Min, Vector2 Max) bounds) =>
        new(Runtime.Random.Range(bounds.Min.X, bounds.Max.X), Runtime.Random.Range(bounds.Min.Y, bounds.Max.Y));

    /// <summary>The match ended or the turn was taken away: any grab is dropped and the bot stops thinking.</summary>
    public void StopTurn()
    {
        isMyTurn = false;
        throwSpot?.SetActive(false);
        Release();
        StopRoutine(botCoroutine);
        botCoroutine = null;
    }
}
