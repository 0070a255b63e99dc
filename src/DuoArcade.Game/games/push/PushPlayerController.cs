using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Input;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Push;

/// <summary>
/// One character. While idle it spins on the spot (player 1 counter-clockwise, player 2 clockwise); while its player
/// holds a finger in their own half (the bot: while something lies ahead of it) it stops spinning and is driven the way
/// it faces. Four times a second it looks whether it still stands on the arena; once its centre is off, it falls.
/// </summary>
public sealed class PushPlayerController : Component
{
    /// <summary>The physics layer of the arena pieces.</summary>
    public const int ArenaLayer = 11;

    /// <summary>The physics layer the bot looks along for something to charge (the characters stand on it).</summary>
    public const int TargetLayer = 14;

    public bool isPlayerOne;
    public Rigidbody2D? playerRB;
    public bool isMoving;
    public bool isPlayerDead;

    /// <summary>A character that fell has finished its fall; the round waits for every falling character.</summary>
    public bool hasFallen;

    /// <summary>Spin per frame, degrees, at 60 frames per second.</summary>
    public float rotateSpeed = 4f;

    /// <summary>Drive force per frame, at 60 frames per second.</summary>
    public float moveSpeed = 4f;

    [OptionalReference] public Collider2D? colliderUnderPlayer;
    public Vector3 initialPos;
    public RaycastHit2D? botRaycast;

    /// <summary>How far the bot looks ahead, from the point one unit in front of its centre.</summary>
    public float botLookDistance = 10f;

    /// <summary>Sparks thrown where the two characters bump.</summary>
    public ParticleEmitter? bumpSparks;

    private const float FramesPerSecond = 60f;
    private const float ArenaCheckSeconds = 0.25f;

    private Routine? _areaCheck;
    private Routine? _fall;

    private PushGameManager? Manager => PushGameManager.Instance;

    private bool IsBot => !isPlayerOne && (Manager?.isPlayingWithBots ?? false);

    private Collider2D? Body => GetComponent<Collider2D>();

    /// <summary>The way the character faces: its local down.</summary>
    public Vector2 Facing
    {
        get
        {
            var up = Transform.Up;
            return new Vector2(-up.X, -up.Y);
        }
    }

    /// <summary>Whether the character may spin and be driven now: the round is on, it stands, and the match runs.</summary>
    public bool CanAct
    {
        get
        {
            var manager = Manager;
            return manager != null && manager.isTurnReady && !manager.isGameEnd && !isPlayerDead
                   && !(GameManager.Instance?.isGamePaused ?? false);
        }
    }

    protected override void Start()
    {
        if (initialPos == Vector3.Zero) initialPos = Transform.Position;
        StartAreaCheck();
    }

    protected override void Update()
    {
        if (!CanAct) return;
        float frames = Time.DeltaTime * FramesPerSecond;
        if (!isMoving) Transform.Rotation *= Angles.AboutZ((isPlayerOne ? rotateSpeed : -rotateSpeed) * frames);
        if (IsBot) BotMovement(frames);
        else TouchMovement(frames);
    }

    /// <summary>
    /// A finger held in this player's own half (moved or still; one that only began this frame does not drive yet)
    /// drives the character once per frame, however many fingers are down; the other half's fingers never count.
    /// </summary>
    private void TouchMovement(float frames)
    {
        bool held = false;
        foreach (var touch in PlayerTouches.In(Runtime, isPlayerOne))
        {
            if (touch.Phase != TouchPhase.Moved && touch.Phase != TouchPhase.Stationary) continue;
            if (PlayerTouches.IsOverInterface(Runtime, touch)) continue;
            held = true;
            break;
        }
        isMoving = held;
        if (held) Drive(frames);
    }

    /// <summary>
    /// The bot charges while its look ahead meets something on the target layer. The look starts at its own centre (a
    /// ray does not see the body it starts in), so a rival pressed against its front, whose body covers the point one
    /// unit ahead, is still seen; it reaches as far as a look from one unit ahead would.
    /// </summary>
    public void BotMovement(float frames = 1f)
    {
        var facing = Facing;
        var p = Transform.Position;
        botRaycast = Runtime.Physics.Raycast(new Vector2(p.X, p.Y), facing, botLookDistance + 1f, 1 << TargetLayer);
        isMoving = botRaycast.HasValue;
        if (isMoving) Drive(frames);
    }

    private void Drive(float frames) => playerRB?.AddForce(Facing * (moveSpeed * frames));

    /// <summary>Back at the start for a new round: standing, full size, still, and watched for a fall again.</summary>
    public void ResetPlayer()
    {
        isMoving = false;
        isPlayerDead = false;
        hasFallen = false;
        StopRoutine(_fall);
        _fall = null;
        if (initialPos == Vector3.Zero) initialPos = Transform.Position;
        Transform.KillTweens();
        StopBody();
        Transform.Position = initialPos;
        Transform.TweenScale(1f, 0.2f).OnComplete(Stand);
        StartAreaCheck();
    }

    /// <summary>Grown back to full size, the character is solid again (a body of no size cannot collide).</summary>
    private void Stand()
    {
        if (Body != null && !isPlayerDead) Body.Enabled = true;
    }

    /// <summary>The body stops where it is.</summary>
    public void StopBody()
    {
        if (playerRB == null) return;
        playerRB.Velocity = Vector2.Zero;
        playerRB.AngularVelocity = 0f;
    }

    /// <summary>The match is over: the body stops and holds still, whatever force was still on its way.</summary>
    public void Freeze()
    {
        StopBody();
        if (playerRB != null) playerRB.BodyType = BodyType2D.Kinematic;
    }

    /// <summary>One arena watch per character at a time: a new round's watch replaces the last round's.</summary>
    private void StartAreaCheck()
    {
        StopRoutine(_areaCheck);
        _areaCheck = StartRoutine(CheckIsOnArea());
    }

    /// <summary>Every quarter second: a character whose centre is off the arena falls; the watch ends there.</summary>
    public IEnumerator<object?> CheckIsOnArea()
    {
        while (true)
        {
            yield return Wait.Seconds(ArenaCheckSeconds);
            var manager = Manager;
            if (manager == null || manager.isGameEnd) yield break;
            if (isPlayerDead) continue;
            var p = Transform.Position;
            colliderUnderPlayer = Runtime.Physics.OverlapPoint(new Vector2(p.X, p.Y), 1 << ArenaLayer);
            if (colliderUnderPlayer != null) continue;
            _areaCheck = null;
            _fall = StartRoutine(PlayerDead());
            yield break;
        }
    }

    /// <summary>
    /// The fall: the round stops, the other character is held still, this one drops out of play (it no longer bumps
    /// or pops rocks) and shrinks away; then the round is scored. Nothing falls once the match is over.
    /// </summary>
    public IEnumerator<object?> PlayerDead()
    {
        var manager = Manager;
        if (isPlayerDead || manager == null || manager.isGameEnd) yield break;
        SoundManager.Instance?.PlaySound(SoundTypes.PushFalling);
        manager.isTurnReady = false;
        var other = manager.Opponent(this);
        if (other is { isPlayerDead: false }) other.StopBody();
        isPlayerDead = true;
        isMoving = false;
        if (Body != null) Body.Enabled = false;
        Transform.KillTweens();
        Transform.TweenScale(0f, 0.5f).SetEase(Ease.InBack);
        yield return Wait.Seconds(0.5f);
        _fall = null;
        manager.PlayerDead(this);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var manager = Manager;
        if (manager == null || manager.isGameEnd || isPlayerDead) return;
        var other = collision.GameObject;
        if (other.Tag == "Rock") other.GetComponent<PushGameSprings>()?.PlayerTouchedSpring(this);
        else if (other.Tag == "Player" && isPlayerOne) Bumped(collision.ContactPoint);
    }

    /// <summary>The two characters bump: player 1's controller alone sounds it, once per bump.</summary>
    private void Bumped(Vector2 at)
    {
        SoundManager.Instance?.PlaySound(SoundTypes.PushCharacterCrash);
        if (bumpSparks == null) return;
        bumpSparks.Transform.Position = new Vector3(at, 0f);
        bumpSparks.Emit(14);
    }
}
