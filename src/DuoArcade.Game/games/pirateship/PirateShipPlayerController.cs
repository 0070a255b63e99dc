using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.PirateShip;

/// <summary>
/// One cannon. A person presses in their own half and drags: the cannon points from the finger through itself (the
/// finger is where it is pulled back to), the barrel squashes as it charges, and letting go fires along that line.
/// One shot per <see cref="fireTreshold"/> seconds. Player 2 against the computer aims and fires by itself
/// (<see cref="BotProcess"/>).
/// </summary>
public sealed partial class PirateShipPlayerController : Component
{
    public bool isPlayerOne;
    public Template? ball;
    [OptionalReference] public Camera? mainCam;
    [OptionalReference] public GameObject? lastSpawnedBall;
    public GameObject? cannon;
    public Vector2 touchPos;
    public float fireTreshold = 1f;
    public bool isFireReady = true;
    public Tween? prepareFireAnimTween;
    public float animationScaleTreshold = 0.25f;
    public float lastPoxY;
    public float posDifference;

    /// <summary>Distance of the cannon from its screen edge.</summary>
    public float edgeInset = 2.5f;

    private readonly PullAim _aim = new() { maxLength = float.MaxValue };

    private PirateShipGameManager? Manager => PirateShipGameManager.Instance;

    private bool IsBot => !isPlayerOne && (Manager?.isPlayingWithBots ?? false);

    private static bool IsPaused => GameManager.Instance?.isGamePaused ?? false;

    /// <summary>Where the cannon stands: <see cref="edgeInset"/> inside its screen edge, at mid height.</summary>
    public float RestX
    {
        get
        {
            var r = GameResources.Instance;
            if (r == null) return Transform.Position.X;
            return isPlayerOne ? r.screenLeftPoint + edgeInset : r.screenRightPoint - edgeInset;
        }
    }

    /// <summary>The way a ball leaves the barrel: the cannon's right axis for player 1, its opposite for player 2.</summary>
    public Vector2 FireDirection
    {
        get
        {
            var right = Transform.Right;
            var d = new Vector2(right.X, right.Y);
            return isPlayerOne ? d : -d;
        }
    }

    /// <summary>The cannon's angle about the viewing axis, in [0, 360).</summary>
    public float Angle => Angles.Wrap360(Transform.EulerAngles.Z);

    protected override void Awake() => Transform.Position = new Vector3(RestX, 0f, 0f);

    protected override void Start() => mainCam = Runtime.MainCamera;

    protected override void Update()
    {
        var manager = Manager;
        if (manager == null || manager.isGameEnd)
        {
            DropAim();
            return;
        }
        if (IsBot)
        {
            if (manager.isTurnReady && !IsPaused && botCoroutine == null) botCoroutine = StartRoutine(BotProcess());
            return;
        }
        switch (_aim.Update(Runtime, isPlayerOne, IsPaused))
        {
            case PullEvent.Started:
                touchPos = _aim.StartPoint;
                lastPoxY = touchPos.Y;
                manager.tutorial?.DeactivateTutorial(isPlayerOne);
                break;
            case PullEvent.Dragged:
                touchPos = _aim.CurrentPoint;
                if (isFireReady && prepareFireAnimTween is not { IsDone: false }) StartCharge();
                posDifference = touchPos.Y - lastPoxY;
                lastPoxY = touchPos.Y;
                LookAtDestionation();
                break;
            case PullEvent.Released:
                Fire();
                break;
            case PullEvent.Abandoned:
                ResetBarrel();
                break;
        }
    }

    /// <summary>The barrel squashes over <see cref="fireTreshold"/>: taller by a quarter, shorter by a quarter.</summary>
    private void StartCharge()
    {
        if (cannon == null) return;
        prepareFireAnimTween = cannon.Transform.TweenScale(new Vector3(1f - animationScaleTreshold, 1f + animationScaleTreshold, 1f), fireTreshold);
    }

    /// <summary>
    /// Points the cannon away from the finger: along the line from <see cref="touchPos"/> through the cannon. A finger
    /// exactly on the cannon gives no line, and the aim stays as it was.
    /// </summary>
    public void LookAtDestionation()
    {
        var p = Transform.Position;
        var d = AimMath.NormalizeOr(new Vector2(p.X, p.Y) - touchPos, Vector2.Zero);
        if (d == Vector2.Zero) return;
        float angle = MathF.Atan2(d.Y, d.X) * Angles.Rad2Deg;
        Transform.Rotation = Angles.AboutZ(isPlayerOne ? angle : angle + 180f);
    }

    /// <summary>
    /// A ball along the barrel, once per cooldown and only while play is on: the shot sound, the cooldown, the barrel
    /// springing back. Returns whether a ball was fired.
    /// </summary>
    public bool Fire()
    {
        var manager = Manager;
        if (!isFireReady || manager == null || manager.isGameEnd || !manager.isTurnReady) return false;
        SoundManager.Instance?.PlaySound(SoundTypes.BuggyShoot);
        StartRoutine(PrepareFire());
        ResetBarrel();
        if (ball == null) return true;
        lastSpawnedBall = ball.Instantiate(Runtime, Transform.Position with { Z = 0f }, Quaternion.Identity);
        lastSpawnedBall.GetComponent<PirateShipBall>()?.Init(isPlayerOne, FireDirection);
        return true;
    }

    public IEnumerator<object?> PrepareFire()
    {
        isFireReady = false;
        yield return Wait.Seconds(fireTreshold);
        isFireReady = true;
    }

    private void ResetBarrel()
    {
        prepareFireAnimTween = null;
        if (cannon == null) return;
        cannon.Transform.KillTweens();
        cannon.Transform.TweenScale(Vector3.One, 0.2f);
    }

    /// <summary>The match ended or play stopped: a drag under way and the bot's shot are dropped.</summary>
    public void DropAim()
    {
        if (_aim.IsAiming)
        {
            _aim.Cancel();
            ResetBarrel();
        }
        StopBot();
    }
}
