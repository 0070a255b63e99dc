using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Input;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Drift;

/// <summary>
/// One armed buggy. While the match runs it is pushed forward every frame (up to <see cref="maxSpeed"/>) and fires
/// ahead every <see cref="bulletSpawnTreshold"/> seconds; its player only steers it, by holding a finger in the upper
/// or lower quarter of their own half. Each frame the car decides once, from its own half's fingers, whether it
/// steers (drift loop, wheels turned) or runs straight (engine loop, wheels straight), so the other player's fingers
/// never touch its sounds or wheels. Player 2 against the computer is driven by <see cref="BotMovement"/>.
/// </summary>
public sealed partial class DriftPlayerController : Component
{
    public bool isPlayerOne;
    public Rigidbody2D? playerRB;
    public float moveSpeed = 4f;
    public float rotateSpeed = 2f;
    public float wheelRotateAmount = 20f;
    public float maxSpeed = 5f;
    public TurnState currentTurnState = TurnState.Idle;
    public Transform? firePoint;
    [OptionalReference] public GameObject? spawnedBullet;
    public float bulletSpawnTreshold = 1f;
    public Routine? bulletSpeedBoosterCoroutine;
    public Transform? gun;
    public Transform? leftFront;
    public Transform? rightFront;
    public Transform? leftBack;
    public Transform? rightBack;
    public float offsetY;

    /// <summary>The four tyres' own renderers (left-front, right-front, left-back, right-back), whose treads scroll.</summary>
    public SpriteRenderer[] wheelMats = Array.Empty<SpriteRenderer>();

    /// <summary>Seconds between shots normally and during a speed boost, and how long a boost lasts.</summary>
    public float normalBulletSpawnTreshold = 1f;
    public float boostedBulletSpawnTreshold = 0.4f;
    public float speedBoostSeconds = 5f;

    /// <summary>How far the wheels and the gun fly when the car falls apart (local units).</summary>
    public float explodeDistance = 5f;

    /// <summary>Sideways speed above which the rear tyres leave skid marks.</summary>
    public float skidSlip = 1.2f;

    /// <summary>The car's look: its body, the flash at the muzzle, its bullets, the skid marks and the wreck.</summary>
    public SpriteRenderer? body;
    public SpriteRenderer? muzzleFlash;
    [OptionalReference] public GameObject? boostAura;
    public Sprite? bulletSprite;
    public Sprite? tracerSprite;
    [OptionalReference] public TrailRenderer? leftSkid;
    [OptionalReference] public TrailRenderer? rightSkid;
    [OptionalReference] public ParticleEmitter? wreckSmoke;
    [OptionalReference] public ParticleEmitter? wreckSparks;

    private const float MuzzleFlashSeconds = 0.07f;
    private const float ResetScaleSeconds = 0.2f;
    private const float WheelTurnSeconds = 0.25f;
    private const float ExplodeSeconds = 0.2f;
    private const float EscapeMargin = 1.5f;

    private Vector3 _startPosition;
    private Vector3 _restScale = Vector3.One;
    private double _flashUntil;
    private bool _exploded;

    private static DriftGameManager? Manager => DriftGameManager.Instance;

    private static bool IsPaused => GameManager.Instance?.isGamePaused ?? false;

    private bool IsBot => !isPlayerOne && (Manager?.isPlayingWithBots ?? false);

    /// <summary>The car's scale at rest: its authored scale divided by the screen's resolution multiplier.</summary>
    public Vector3 RestScale => _restScale;

    /// <summary>The car's forward direction: its local up axis.</summary>
    public Vector2 Forward => DirectionOf(playerRB?.Rotation ?? 0f);

    private SoundTypes DriftSound => isPlayerOne ? SoundTypes.BuggyPlayer1Drift : SoundTypes.BuggyPlayer2Drift;

    private SoundTypes ThrottleSound => isPlayerOne ? SoundTypes.BuggyPlayer1Throttle : SoundTypes.BuggyPlayer2Throttle;

    protected override void Start()
    {
        InitWheelMats();
        var r = GameResources.Instance;
        if (r != null)
        {
            _startPosition = new Vector3(isPlayerOne ? r.screenLeftPoint + 1f : r.screenRightPoint - 1f, 0f, -1f);
            Transform.Position = _startPosition;
            float multiplier = r.screenResolutionMulitplier > 0f ? r.screenResolutionMulitplier : 1f;
            _restScale = Transform.LocalScale / multiplier;
            Transform.LocalScale = _restScale;
        }
        if (muzzleFlash != null) muzzleFlash.Enabled = false;
        boostAura?.SetActive(false);
        StartRoutine(SpawnBullet());
        // Read from the settings, not the match: the match may not have started yet.
        if (!isPlayerOne && (PlayerprefsManager.Instance?.IsPlayingWithBots ?? false)) StartRoutine(AdjustBotDifficulty());
        SoundManager.Instance?.PlaySound(ThrottleSound);
    }

    /// <summary>Each wheel keeps its own renderer, so that its tread scrolls on its own.</summary>
    public void InitWheelMats()
    {
        var wheels = new[] { leftFront, rightFront, leftBack, rightBack };
        var renderers = new List<SpriteRenderer>(4);
        foreach (var wheel in wheels)
        {
            var renderer = wheel?.GameObject.GetComponent<SpriteRenderer>();
            if (renderer != null) renderers.Add(renderer);
        }
        wheelMats = renderers.ToArray();
    }

    protected override void Update()
    {
        var manager = Manager;
        if (manager == null || IsPaused) return;
        UpdateEffects();
        if (manager.isGameEnd || !manager.isTurnReady || _exploded) return;
        Drive();
        AnimateWheelMats();
        if (IsBot) BotMovement();
        else Steer(manager);
        KeepInsideArena();
    }

    /// <summary>A push along the car's nose while it is below its top speed.</summary>
    private void Drive()
    {
        if (playerRB == null) return;
        if (playerRB.Velocity.Length() < maxSpeed) playerRB.AddForce(Forward * moveSpeed);
    }

    /// <summary>
    /// Reads only this player's half. Every held finger in it turns the car by <see cref="rotateSpeed"/> this frame
    /// (a finger in the upper quarter turns player 1 left and player 2 right; exactly half height counts as upper),
    /// unless it lies on a screen control. Any held finger means drifting; none means running straight. When the last
    /// finger lifts, the steering panel is offered again.
    /// </summary>
    private void Steer(DriftGameManager manager)
    {
        int turns = 0;
        bool held = false, lifted = false;
        float half = Runtime.Screen.Height * 0.5f;
        foreach (var touch in PlayerTouches.In(Runtime, isPlayerOne))
        {
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                lifted = true;
                continue;
            }
            held = true;
            if (PlayerTouches.IsOverInterface(Runtime, touch)) continue;
            bool upper = touch.Position.Y >= half;
            turns += upper == isPlayerOne ? 1 : -1;
        }

        if (held)
        {
            SoundManager.Instance?.PlaySound(DriftSound);
            manager.tutorial?.ActivateTutorial(isPlayerOne, false);
            if (turns != 0) Turn(turns * rotateSpeed);
            SetTurnState(turns > 0 ? TurnState.Left : turns < 0 ? TurnState.Right : TurnState.Idle);
        }
        else
        {
            SoundManager.Instance?.PlaySound(ThrottleSound);
            SetTurnState(TurnState.Idle);
            if (lifted) manager.tutorial?.ActivateTutorial(isPlayerOne, true);
        }
    }

    /// <summary>Turns the body by <paramref name="degrees"/> (counter-clockwise) at once.</summary>
    private void Turn(float degrees)
    {
        if (playerRB != null) playerRB.Rotation += degrees;
    }

    /// <summary>The front wheels follow a change of steering.</summary>
    private void SetTurnState(TurnState state)
    {
        if (state == currentTurnState) return;
        currentTurnState = state;
        if (state == TurnState.Idle) ResetWheels();
        else TurnWheels(state == TurnState.Left);
    }

    public void TurnWheels(bool isLeft) => TurnFrontWheels(isLeft ? wheelRotateAmount : -wheelRotateAmount);

    public void ResetWheels() => TurnFrontWheels(0f);

    private void TurnFrontWheels(float degrees)
    {
        TurnWheel(leftFront, degrees);
        TurnWheel(rightFront, degrees);
    }

    /// <summary>A turn still running is finished at once, then the wheel turns to its new angle.</summary>
    private static void TurnWheel(Transform? wheel, float degrees)
    {
        if (wheel == null) return;
        wheel.KillTweens(complete: true);
        wheel.TweenLocalRotate(new Vector3(0f, 0f, degrees), WheelTurnSeconds);
    }

    /// <summary>The treads scroll as the car drives.</summary>
    public void AnimateWheelMats()
    {
        offsetY -= 5f * Time.DeltaTime;
        if (offsetY < -100f) offsetY = 0f;
        var offset = new Vector2(0f, offsetY);
        foreach (var wheel in wheelMats) wheel.TextureOffset = offset;
    }

    /// <summary>Puts the car back on its start point, still, at its rest scale; its heading stays.</summary>
    public void ResetPlayer()
    {
        Transform.KillTweens();
        Transform.TweenScale(_restScale, ResetScaleSeconds);
        if (playerRB == null) return;
        playerRB.Velocity = Vector2.Zero;
        playerRB.AngularVelocity = 0f;
        playerRB.Position = new Vector2(_startPosition.X, _startPosition.Y);
    }

    /// <summary>A car pushed out through a wall comes back to its start point.</summary>
    private void KeepInsideArena()
    {
        var r = GameResources.Instance;
        if (r == null || playerRB == null) return;
        var p = playerRB.Position;
        if (p.X > r.screenLeftPoint - EscapeMargin && p.X < r.screenRightPoint + EscapeMargin
            && p.Y > r.screenBottomPoint - EscapeMargin && p.Y < r.screenTopPoint + EscapeMargin) return;
        playerRB.Velocity = Vector2.Zero;
        playerRB.Position = new Vector2(_startPosition.X, _startPosition.Y);
    }

    /// <summary>Fires ahead on every pass while the match runs; the wait is read afresh each time.</summary>
    public IEnumerator<object?> SpawnBullet()
    {
        while (true)
        {
            var manager = Manager;
            if (manager != null && !manager.isGameEnd && manager.isTurnReady && !IsPaused && !_exploded) Fire(manager);
            yield return Wait.Seconds(bulletSpawnTreshold);
        }
    }

    private void Fire(DriftGameManager manager)
    {
        if (manager.driftCarBullet == null || firePoint == null) return;
        var p = firePoint.Position;
        spawnedBullet = manager.driftCarBullet.Instantiate(Runtime, new Vector3(p.X, p.Y, Transform.Position.Z), Quaternion.Identity);
        spawnedBullet.GetComponent<DriftCarBullet>()?.Init(this, Forward);
        if (muzzleFlash != null)
        {
            muzzleFlash.Enabled = true;
            _flashUntil = Time.TimeSinceStart + MuzzleFlashSeconds;
        }
    }

    public void BulletSpeedBoosterCollected()
    {
        StopRoutine(bulletSpeedBoosterCoroutine);
        bulletSpeedBoosterCoroutine = StartRoutine(BulletSpeedBoosterProcess());
    }

    /// <summary>Faster fire for a while; the next wait that begins uses the new pace.</summary>
    public IEnumerator<object?> BulletSpeedBoosterProcess()
    {
        bulletSpawnTreshold = boostedBulletSpawnTreshold;
        boostAura?.SetActive(true);
        yield return Wait.Seconds(speedBoostSeconds);
        bulletSpawnTreshold = normalBulletSpawnTreshold;
        boostAura?.SetActive(false);
    }

    /// <summary>The loser's car stops dead and falls apart: wheels out to the sides, the gun off the front.</summary>
    public void ExplodeCar()
    {
        if (_exploded) return;
        _exploded = true;
        if (playerRB != null)
        {
            playerRB.BodyType = BodyType2D.Kinematic;
            playerRB.Velocity = Vector2.Zero;
            playerRB.AngularVelocity = 0f;
        }
        Fly(leftFront, x: -explodeDistance);
        Fly(leftBack, x: -explodeDistance);
        Fly(rightFront, x: explodeDistance);
        Fly(rightBack, x: explodeDistance);
        Fly(gun, y: explodeDistance);
        if (body != null) body.TweenColor(DriftColors.Wreck, ExplodeSeconds * 2f);
        wreckSparks?.Emit(36);
        wreckSmoke?.Play();
        var fire = GameResources.Instance?.fireExplosion;
        if (fire != null)
        {
            var p = Transform.Position;
            fire.Instantiate(Runtime, new Vector3(p.X, p.Y, p.Z - 3f), Quaternion.Identity);
        }
    }

    private void Fly(Transform? part, float x = 0f, float y = 0f)
    {
        if (part == null) return;
        part.KillTweens();
        if (x != 0f) part.TweenLocalMoveX(x, ExplodeSeconds);
        if (y != 0f) part.TweenLocalMoveY(y, ExplodeSeconds);
        part.TweenRotate(new Vector3(0f, 0f, Runtime.Random.Range(-10f, 10f)), ExplodeSeconds);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != "Booster") return;
        var manager = Manager;
        if (manager == null || manager.isGameEnd || _exploded) return;
        var booster = other.GetComponent<DriftBooster>();
        // Taken first, applied second: a second contact in the same step finds it taken.
        if (booster == null || !booster.BoosterCollected()) return;
        if (booster.boosterType == DriftBoosterTypes.Health) manager.HealthBoosterCollected(isPlayerOne);
        else BulletSpeedBoosterCollected();
    }

    /// <summary>The muzzle flash goes out, and the rear tyres mark the floor while the car slides sideways.</summary>
    private void UpdateEffects()
    {
        if (muzzleFlash != null && muzzleFlash.Enabled && Time.TimeSinceStart >= _flashUntil) muzzleFlash.Enabled = false;
        bool skidding = false;
        if (playerRB != null && !_exploded)
        {
            var f = Forward;
            var side = new Vector2(f.Y, -f.X);
            skidding = MathF.Abs(Vector2.Dot(playerRB.Velocity, side)) > skidSlip;
        }
        if (leftSkid != null) leftSkid.Emitting = skidding;
        if (rightSkid != null) rightSkid.Emitting = skidding;
    }

    /// <summary>The unit vector a body turned by <paramref name="degrees"/> points its local up axis along.</summary>
    public static Vector2 DirectionOf(float degrees)
    {
        float a = degrees * Angles.Deg2Rad;
        return new Vector2(-MathF.Sin(a), MathF.Cos(a));
    }
}
