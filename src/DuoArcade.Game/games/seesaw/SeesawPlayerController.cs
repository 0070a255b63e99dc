using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Input;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Seesaw;

/// <summary>
/// One turret. On its turn a person presses in their own half, drags to aim (the barrel points from the finger through
/// the turret, away from the drag) and lets go to fire; a release in the other half fires nothing and the turn stays
/// open. Only this player's own fingers count: the other player's finger neither blocks nor fires this turret.
/// Player 2 against the computer fires by <see cref="BotControl"/> along its barrel's current direction.
/// </summary>
public sealed class SeesawPlayerController : Component
{
    public SpriteRenderer? relatedImage;
    public Transform? projectile;
    public Transform? firePosition;
    public bool isPlayerOne;
    public bool isMyTurn;
    [OptionalReference] public SeesawAmmo? spawnedBall;
    public float force = 25f;
    [OptionalReference] public Camera? mainCam;
    public Vector2 touchPos;
    public Vector2 validTouchPos;
    public float lastPosY;
    public float posDifference;
    public Routine? botCoroutine;

    /// <summary>Distance of the turret from its screen edge.</summary>
    public float edgeInset = 2.5f;

    /// <summary>The turret's pictures that fade out when it blows up (its base, its barrel).</summary>
    public SpriteRenderer[] turretPictures = Array.Empty<SpriteRenderer>();

    private readonly PullAim _aim = new();

    private static SeesawGameManager? Manager => SeesawGameManager.Instance;

    private bool IsBot => !isPlayerOne && (Manager?.isPlayingWithBots ?? false);

    protected override void Start()
    {
        mainCam = Runtime.MainCamera;
        var r = GameResources.Instance;
        if (r == null) return;
        var p = Transform.Position;
        Transform.Position = p with { X = isPlayerOne ? r.screenLeftPoint + edgeInset : r.screenRightPoint - edgeInset };
        AimAtRestPoint();
    }

    /// <summary>Before any aim the barrel points at the middle of its own half of the board (where the computer fires).</summary>
    public void AimAtRestPoint()
    {
        if (projectile == null) return;
        var p = Transform.Position;
        var target = SeesawScene.RestAimPoint with { X = isPlayerOne ? -SeesawScene.RestAimPoint.X : SeesawScene.RestAimPoint.X };
        var d = AimMath.NormalizeOr(target - new Vector2(p.X, p.Y), isPlayerOne ? Vector2.UnitX : -Vector2.UnitX);
        projectile.Rotation = Angles.AboutZ(MathF.Atan2(d.Y, d.X) * 57.29578f);
    }

    protected override void Update()
    {
        var manager = Manager;
        bool paused = GameManager.Instance?.isGamePaused ?? false;
        if (manager == null || manager.isGameEnd || !manager.isTurnReady || !isMyTurn || paused)
        {
            _aim.Cancel();
            return;
        }
        if (IsBot)
        {
            botCoroutine ??= StartRoutine(BotControl());
            return;
        }
        if (OwnFingersDown() > 1)
        {
            _aim.Cancel();
            return;
        }
        switch (_aim.Update(Runtime, isPlayerOne))
        {
            case PullEvent.Started:
                Pressed(_aim.CurrentPoint, manager);
                break;
            case PullEvent.Dragged:
                Held(_aim.CurrentPoint);
                break;
            case PullEvent.Released:
                Released(_aim.CurrentPoint);
                break;
        }
    }

    /// <summary>Whether a world point lies on this player's side of the screen.</summary>
    public bool IsOnMySide(Vector2 point) => isPlayerOne ? point.X < 0f : point.X > 0f;

    private void Pressed(Vector2 point, SeesawGameManager manager)
    {
        touchPos = point;
        if (!IsOnMySide(point)) return;
        validTouchPos = point;
        lastPosY = point.Y;
        manager.tutorial?.DeactivateTutorial(isPlayerOne);
        LookAtDestionation();
    }

    private void Held(Vector2 point)
    {
        touchPos = point;
        if (!IsOnMySide(point)) return;
        validTouchPos = point;
        posDifference = point.Y - lastPosY;
        lastPosY = point.Y;
        LookAtDestionation();
    }

    private void Released(Vector2 point)
    {
        touchPos = point;
        if (!IsOnMySide(point)) return;
        validTouchPos = point;
        LookAtDestionation();
        Fire();
    }

    /// <summary>The fingers of this player's half that are down now (lifted ones do not count).</summary>
    private int OwnFingersDown()
    {
        int count = 0;
        foreach (var touch in PlayerTouches.In(Runtime, isPlayerOne))
            if (touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) count++;
        return count;
    }

    /// <summary>
    /// Turns the barrel along the line from the finger through the turret. A finger exactly on the turret has no
    /// direction: the barrel keeps its aim.
    /// </summary>
    public void LookAtDestionation()
    {
        if (projectile == null) return;
        var p = Transform.Position;
        var away = new Vector2(p.X, p.Y) - validTouchPos;
        if (away.LengthSquared() < AimMath.Epsilon * AimMath.Epsilon) return;
        var d = Vector2.Normalize(away);
        projectile.Rotation = Angles.AboutZ(MathF.Atan2(d.Y, d.X) * 57.29578f);
    }

    /// <summary>The way a shell leaves: the opposite of the turn marker's up axis, which turns with the barrel.</summary>
    public Vector2 FireDirection()
    {
        var reference = relatedImage?.Transform ?? projectile;
        if (reference == null) return isPlayerOne ? Vector2.UnitX : -Vector2.UnitX;
        var up = reference.Up;
        return AimMath.NormalizeOr(new Vector2(-up.X, -up.Y), isPlayerOne ? Vector2.UnitX : -Vector2.UnitX);
    }

    /// <summary>The loaded shell leaves at <see cref="force"/> units per second; the turn is taken.</summary>
    public void Fire()
    {
        var manager = Manager;
        if (manager == null || manager.isGameEnd || !manager.isTurnReady || !isMyTurn) return;
        if (spawnedBall == null || !spawnedBall.IsAlive || spawnedBall.isAmmoFired) return;
        manager.isTurnReady = false;
        spawnedBall.FireAmmo(FireDirection(), force);
        SoundManager.Instance?.PlaySound(SoundTypes.BasketBallShoot);
    }

    /// <summary>A new shell from the match's template, held at the barrel's mouth until it is fired.</summary>
    public void SpawnBall()
    {
        var template = Manager?.seesawAmmo;
        if (template == null || firePosition == null) return;
        var go = template.Instantiate(Runtime, firePosition);
        go.Transform.LocalPosition = Vector3.Zero;
        spawnedBall = go.GetComponent<SeesawAmmo>();
    }

    /// <summary>This turret's turn begins or ends: its marker fades to half opacity, or away.</summary>
    public void SetTurn(bool isTurn)
    {
        StopBot();
        _aim.Cancel();
        isMyTurn = isTurn;
        if (relatedImage == null) return;
        relatedImage.KillTweens();
        relatedImage.TweenFade(isTurn ? 0.5f : 0f, 0.5f);
    }

    /// <summary>The computer's shot: a pause to think, a moment more, then a shell along the barrel. It never aims.</summary>
    public IEnumerator<object?> BotControl()
    {
        yield return Wait.Seconds(Runtime.Random.Range(1f, 3f));
        yield return Wait.Seconds(0.5f);
        botCoroutine = null;
        Fire();
    }

    public void StopBot()
    {
        StopRoutine(botCoroutine);
        botCoroutine = null;
    }

    public void StartExplodePlayer() => StartRoutine(ExplodePlayer());

    /// <summary>The loser's turret fades away while ten red fireballs burst at random across its half.</summary>
    public IEnumerator<object?> ExplodePlayer()
    {
        relatedImage?.KillTweens();
        relatedImage?.TweenFade(0f, 1f);
        foreach (var picture in turretPictures)
        {
            picture.KillTweens();
            picture.TweenFade(0f, 1f);
        }
        if (spawnedBall is { isAmmoFired: false } loaded && loaded.IsAlive) loaded.ammoRenderer?.TweenFade(0f, 1f);
        yield return Wait.Seconds(1f);
        var r = GameResources.Instance;
        if (r == null) yield break;
        for (int i = 0; i < 10; i++)
        {
            float x = isPlayerOne ? Runtime.Random.Range(r.screenLeftPoint, 0f) : Runtime.Random.Range(0f, r.screenRightPoint);
            float y = Runtime.Random.Range(r.screenBottomPoint, r.screenTopPoint);
            r.fireExplosionRed?.Instantiate(Runtime, new Vector3(x, y, -2f), Quaternion.Identity);
            SoundManager.Instance?.PlaySound(SoundTypes.BuggyShoot);
            yield return Wait.Seconds(Runtime.Random.Range(0.2f, 0.75f));
        }
    }
}
