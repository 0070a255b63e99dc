using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.RobotBattle;

/// <summary>
/// One robot. It stands on its pad and keeps turning, <see cref="rotateSpeed"/> degrees each physics step. A tap in
/// its player's half (for the bot, a throw after a random wait) throws a knife the way the robot faces and turns it
/// the other way at a new speed. A knife that strikes it sends it into the water.
/// </summary>
public sealed class RobotBattlePlayerController : Component
{
    public bool isPlayerOne;
    public Transform? playerImage;
    public Template? bulletPrefab;
    public Template? waterSplashPrefab;
    public Transform? leftArm;
    public Transform? rightArm;
    public float rotateSpeed = 1.2f;
    public bool isRotatingLeft;
    public float bulletFiringTreshold = 0.1f;
    public float lastBullettime;
    [OptionalReference] public GameObject? lastBulletSpawned;
    public bool isPlayerDead;

    /// <summary>A robot that was hit has reached the water; its round waits for every falling robot.</summary>
    public bool hasFallen;

    public bool isReseting;
    public Vector3 initialPos;
    public Vector3 initialScale;
    public Routine? botCoroutine;

    /// <summary>Sparks thrown where a knife strikes the robot.</summary>
    public ParticleEmitter? hitSparks;

    /// <summary>How far in front of the robot a knife is made: clear of the robot's own hit circle.</summary>
    public float knifeOffset = 1f;

    private Routine? _reset;

    private RobotBattleGameManager? Manager => RobotBattleGameManager.Instance;

    /// <summary>The robot's hit circle: off while it sinks and shrinks away, on again once it stands on its pad.</summary>
    private Collider2D? HitCircle => GetComponent<Collider2D>();

    private bool IsBot => !isPlayerOne && (Manager?.isPlayingWithBots ?? false);

    /// <summary>Whether the robot may turn and throw now: the round is on, it stands, and the match runs.</summary>
    public bool CanAct
    {
        get
        {
            var manager = Manager;
            return manager != null && !manager.isGameEnd && manager.isTurnReady && !isReseting && !isPlayerDead
                   && !(GameManager.Instance?.isGamePaused ?? false);
        }
    }

    /// <summary>The way the robot faces: along its picture's −up, where its knives leave.</summary>
    public Vector2 Facing
    {
        get
        {
            var up = (playerImage ?? Transform).Up;
            return new Vector2(-up.X, -up.Y);
        }
    }

    protected override void Awake()
    {
        initialPos = Transform.LocalPosition;
        initialScale = Transform.LocalScale;
    }

    protected override void Start()
    {
        isRotatingLeft = isPlayerOne;
        if (!isReseting) Transform.Rotation = Angles.AboutZ(Runtime.Random.Range(-90f, 90f));
        AnimateArms();
    }

    protected override void FixedUpdate()
    {
        if (!CanAct) return;
        Transform.Rotation *= Angles.AboutZ(isRotatingLeft ? rotateSpeed : -rotateSpeed);
        if (IsBot) BotMovement();
    }

    /// <summary>
    /// Taps are read every frame, not only in frames that hold a physics step, so no tap is lost; each player reads
    /// only the touches of their own half that do not land on a screen control.
    /// </summary>
    protected override void Update()
    {
        if (IsBot || !CanAct) return;
        if (PlayerTouches.TryGetBegan(Runtime, isPlayerOne, out _)) PlayerPressed();
    }

    /// <summary>A throw, unless the robot may not act now or threw less than <see cref="bulletFiringTreshold"/> ago.</summary>
    public void PlayerPressed()
    {
        if (!CanAct) return;
        if (Now - lastBullettime < bulletFiringTreshold) return;
        isRotatingLeft = !isRotatingLeft;
        ShuffleRotateSpeed();
        ThrowKnife();
    }

    public void ThrowKnife()
    {
        lastBullettime = Now;
        SoundManager.Instance?.PlaySound(SoundTypes.KnifeThrow);
        if (bulletPrefab == null) return;
        var image = playerImage ?? Transform;
        var facing = Facing;
        var at = image.Position;
        var position = new Vector3(at.X + facing.X * knifeOffset, at.Y + facing.Y * knifeOffset, 0f);
        var knife = bulletPrefab.Instantiate(Runtime, position, image.Rotation * Angles.AboutZ(-90f), Manager?.knivesParent?.Transform);
        lastBulletSpawned = knife;
        knife.GetComponent<RobotBattleKnife>()?.Fly();
        if (playerImage == null) return;
        playerImage.KillTweens(complete: true);
        playerImage.TweenPunchScale(new Vector3(0.12f, -0.08f, 0f), 0.2f, vibrato: 2, elasticity: 0.5f);
    }

    public void ShuffleRotateSpeed() => rotateSpeed = Runtime.Random.Range(0.5f, 2f);

    /// <summary>Puts the robot back for a new round (once at a time).</summary>
    public void StartReset()
    {
        StopRoutine(_reset);
        _reset = StartRoutine(ResetPlayer());
    }

    /// <summary>Back on the pad at full size, turned to a random angle, in 0.2 seconds; then it may act.</summary>
    public IEnumerator<object?> ResetPlayer()
    {
        isPlayerDead = false;
        hasFallen = false;
        isReseting = true;
        if (initialPos == Vector3.Zero) initialPos = Transform.LocalPosition;
        if (initialScale == Vector3.Zero) initialScale = Transform.LocalScale;
        initialPos.Z = -0.5f;
        Transform.KillTweens();
        Transform.TweenScale(initialScale.X, 0.2f);
        Transform.TweenLocalMove(initialPos, 0.2f);
        Transform.TweenRotate(new Vector3(0f, 0f, Runtime.Random.Range(-90f, 90f)), 0.2f);
        ShuffleRotateSpeed();
        yield return Wait.Seconds(0.2f);
        if (HitCircle != null) HitCircle.Enabled = true;
        isReseting = false;
    }

    /// <summary>The bot: a throw after a random wait of 0.25 to 2 seconds, one wait at a time.</summary>
    public void BotMovement()
    {
        if (botCoroutine == null) botCoroutine = StartRoutine(WaitForBotToAttack());
    }

    public IEnumerator<object?> WaitForBotToAttack()
    {
        yield return Wait.Seconds(Runtime.Random.Range(0.25f, 2f));
        botCoroutine = null;
        PlayerPressed();
    }

    /// <summary>The bot's pending throw is dropped (the match is over).</summary>
    public void StopBot()
    {
        StopRoutine(botCoroutine);
        botCoroutine = null;
    }

    /// <summary>Both arms swing 30 degrees and back, each at its own random pace, for show.</summary>
    public void AnimateArms()
    {
        var random = Runtime.Random;
        foreach (var arm in new[] { leftArm, rightArm })
            arm?.TweenRotateBy(30f, random.Range(1f, 2f)).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>A knife struck the robot: the knife is gone and the robot falls, unless the match is already over.</summary>
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != "Knife") return;
        var manager = Manager;
        if (manager == null || manager.isGameEnd) return;
        if (!isPlayerDead) Sparks(other.Transform.Position);
        Runtime.Destroy(other.GameObject);
        StartRoutine(PlayerDead());
    }

    /// <summary>The fall: a splash, the round stops, the robot slides into the water and shrinks away, then the round is scored.</summary>
    public IEnumerator<object?> PlayerDead()
    {
        if (isPlayerDead) yield break;
        var manager = Manager;
        var image = playerImage ?? Transform;
        var facing = Facing;
        var at = image.Position;
        waterSplashPrefab?.Instantiate(Runtime, new Vector3(at.X + facing.X, at.Y + facing.Y, at.Z - 1f), Quaternion.Identity);
        SoundManager.Instance?.PlaySound(SoundTypes.PushFalling);
        if (manager != null) manager.isTurnReady = false;
        isPlayerDead = true;
        hasFallen = false;
        if (HitCircle != null) HitCircle.Enabled = false;
        StopRoutine(_reset);
        isReseting = false;
        Transform.KillTweens();
        Transform.TweenMove(new Vector3(at.X + 2f * facing.X, at.Y + 2f * facing.Y, at.Z), 0.5f);
        Transform.TweenScale(0f, 0.5f);
        yield return Wait.Seconds(0.5f);
        manager?.PlayerDead(this);
    }

    private void Sparks(Vector3 at)
    {
        if (hitSparks == null) return;
        var p = Transform.Position;
        hitSparks.Transform.Position = new Vector3(at.X, at.Y, 0f);
        hitSparks.EmitDirection = MathF.Atan2(at.Y - p.Y, at.X - p.X) * (180f / MathF.PI);
        hitSparks.Emit(16);
    }

    private float Now => (float)Time.TimeSinceStart;
}
