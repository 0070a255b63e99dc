using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Tanks;

/// <summary>
/// A shell: loaded hidden and still, fired under gravity and the turn's wind, it knocks out the first tile it strikes
/// or scores on the other tank, bounces off everything else, and is gone 7.5 s after firing at the latest.
/// </summary>
public sealed class TanksBall : Component
{
    public const float LifeSeconds = 7f;
    public const float ShrinkSeconds = 0.5f;
    public const float GrowSeconds = 0.25f;

    public Rigidbody2D? ballRb;
    public CircleCollider2D? ballCol;

    /// <summary>The shell's picture: it grows at firing while the collider on the shell itself keeps its size.</summary>
    public GameObject? picture;

    [OptionalReference] public TrailRenderer? trail;

    public TanksPlayerController? relatedPlayercontroller;
    public bool isBallThrowed;
    public Routine? destroyBallCoroutine;
    public bool isBallReachedTarget;

    /// <summary>Scale the picture grows to when the shell is fired.</summary>
    public float launchScale = 0.5f;

    /// <summary>True once the shell struck a tile or scored: it rests, changes nothing more, and shrinks away.</summary>
    public bool isDeactivated;

    private static TanksGameManager? Manager => TanksGameManager.Instance;

    protected override void Awake()
    {
        if (ballRb != null)
        {
            ballRb.BodyType = BodyType2D.Kinematic;
            ballRb.Velocity = Vector2.Zero;
        }
        if (ballCol != null) ballCol.Enabled = false;
        if (picture != null) picture.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>The wind pushes a flying shell once per frame that game time passes.</summary>
    protected override void Update()
    {
        if (!isBallThrowed || isBallReachedTarget || isDeactivated || ballRb == null || Time.DeltaTime <= 0f) return;
        var manager = Manager;
        if (manager == null) return;
        ballRb.AddForce(new Vector2(manager.windDirection, 0f));
    }

    /// <summary>Fires the shell: it grows into view, collides, falls, and its life timer starts.</summary>
    public void AddForce(Vector2 forceAmount)
    {
        picture?.Transform.TweenScale(launchScale, GrowSeconds);
        trail?.Clear();
        if (ballCol != null) ballCol.Enabled = true;
        isBallThrowed = true;
        destroyBallCoroutine = StartRoutine(DestroyBall(false));
        if (ballRb == null) return;
        ballRb.GravityScale = 1f;
        ballRb.BodyType = BodyType2D.Dynamic;
        ballRb.Velocity = forceAmount;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (isDeactivated) return;
        var sounds = SoundManager.Instance;
        sounds?.PlaySound(SoundTypes.GolfBallBounce);
        var other = collision.GameObject;
        if (other.Tag == "Player") HitTank(other, sounds);
        else if (other.Tag == "TileGround") HitTile(other);
    }

    /// <summary>
    /// Any tank hit shows a crash; only a shell that has not scored yet, in a running turn, striking the other tank
    /// scores for its own tank. Any other tank hit lets the shell fly on.
    /// </summary>
    private void HitTank(GameObject tankObject, SoundManager? sounds)
    {
        Crash(tankObject.Transform.Position);
        sounds?.PlaySound(SoundTypes.PushCharacterCrash);
        if (isBallReachedTarget) return;
        sounds?.PlaySound(SoundTypes.GolfScore);
        var manager = Manager;
        if (manager == null || !manager.isTurnReady) return;
        var tank = tankObject.GetComponent<TanksPlayerController>();
        if (tank == null || tank == relatedPlayercontroller || relatedPlayercontroller == null) return;
        Explode(tankObject.Transform.Position);
        manager.PlayerScored(relatedPlayercontroller);
        isBallReachedTarget = true;
        DeactivateBall();
    }

    private void HitTile(GameObject tile)
    {
        Crash(tile.Transform.Position);
        Manager?.tanksEnvironmentManager?.DestroyTile(tile);
        DeactivateBall();
    }

    private void Crash(Vector3 at)
    {
        var template = GameResources.Instance?.crashEffect;
        template?.Instantiate(Runtime, new Vector3(at.X, at.Y, at.Z - 0.5f), Quaternion.Identity);
    }

    /// <summary>A scoring hit also goes up in flames.</summary>
    private void Explode(Vector3 at)
    {
        var r = GameResources.Instance;
        var template = relatedPlayercontroller?.isPlayerOne ?? true ? r?.fireExplosion : r?.fireExplosionRed;
        template?.Instantiate(Runtime, new Vector3(at.X, at.Y + 0.3f, at.Z - 0.6f), Quaternion.Identity);
    }

    /// <summary>The shell stops where it is and shrinks away now.</summary>
    public void DeactivateBall()
    {
        isDeactivated = true;
        if (ballRb != null)
        {
            ballRb.BodyType = BodyType2D.Kinematic;
            ballRb.Velocity = Vector2.Zero;
        }
        if (destroyBallCoroutine != null) StopRoutine(destroyBallCoroutine);
        destroyBallCoroutine = null;
        StartRoutine(DestroyBall(true));
    }

    /// <summary>After its life (at once when <paramref name="isImediate"/>) the shell shrinks away and is removed.</summary>
    public IEnumerator<object?> DestroyBall(bool isImediate)
    {
        if (!isImediate) yield return Wait.Seconds(LifeSeconds);
        var shrinking = picture?.Transform ?? Transform;
        shrinking.KillTweens();
        shrinking.TweenScale(0f, ShrinkSeconds);
        yield return Wait.Seconds(ShrinkSeconds);
        Manager?.BallDestroyed(GameObject);
        Runtime.Destroy(GameObject);
    }
}
