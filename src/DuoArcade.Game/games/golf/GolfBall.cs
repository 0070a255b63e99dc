using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Golf;

/// <summary>
/// A golf ball: loaded still on the tee, solid from the start (so it can land in the cup), sent off under gravity; it
/// bounces off everything, scores once when it drops into the cup in a running turn and sinks into it, and is gone
/// 7.5 s after the shot if it never got there.
/// </summary>
public sealed class GolfBall : Component
{
    public const float LifeSeconds = 7f;
    public const float ShrinkSeconds = 0.5f;
    public const float SinkSeconds = 0.5f;

    public Rigidbody2D? ballRb;
    public CircleCollider2D? ballCol;

    /// <summary>The ball's picture: it shrinks away while the collider on the ball itself keeps its size.</summary>
    public GameObject? picture;

    [OptionalReference] public TrailRenderer? trail;

    public GolfPlayerController? relatedPlayercontroller;
    public bool isBallThrowed;

    /// <summary>The sinking into the cup; set once the ball has reached the target.</summary>
    public Routine? targetReachedCoroutine;

    private static GolfGameManager? Manager => GolfGameManager.Instance;

    /// <summary>True once the ball has dropped into the cup.</summary>
    public bool HasReachedTarget => targetReachedCoroutine != null;

    protected override void Awake()
    {
        if (ballRb == null) return;
        ballRb.BodyType = BodyType2D.Kinematic;
        ballRb.Velocity = Vector2.Zero;
    }

    /// <summary>The ball sits on <paramref name="shooter"/>'s tee; its trail will be in that player's colour.</summary>
    public void Load(GolfPlayerController shooter)
    {
        relatedPlayercontroller = shooter;
        if (trail == null) return;
        var colour = Palette.PlayerColor(shooter.isPlayerOne);
        trail.StartColor = colour.WithAlpha(0.7f);
        trail.EndColor = colour.WithAlpha(0f);
        trail.Emitting = false;
    }

    /// <summary>Sends the ball: its life timer starts, gravity takes it, <paramref name="forceAmount"/> is its velocity.</summary>
    public void AddForce(Vector2 forceAmount)
    {
        isBallThrowed = true;
        if (trail != null)
        {
            trail.Clear();
            trail.Emitting = true;
        }
        StartRoutine(DestroyBall());
        if (ballRb == null) return;
        ballRb.GravityScale = 1f;
        ballRb.BodyType = BodyType2D.Dynamic;
        ballRb.Velocity = forceAmount;
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => SoundManager.Instance?.PlaySound(SoundTypes.GolfBallBounce);

    /// <summary>
    /// Into the cup: the score sound, a point for the shooter while a turn runs, and in every case the ball sinks. A
    /// ball counts once, and only once it has been shot.
    /// </summary>
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != "Target" || HasReachedTarget || !isBallThrowed) return;
        SoundManager.Instance?.PlaySound(SoundTypes.GolfScore);
        var manager = Manager;
        if (manager != null && manager.isTurnReady && relatedPlayercontroller != null) manager.PlayerScored(relatedPlayercontroller);
        targetReachedCoroutine = StartRoutine(DestroyReachedTarget(other.Transform.Position));
    }

    /// <summary>The ball leaves the simulation, moves into the cup and shrinks away, then is removed.</summary>
    public IEnumerator<object?> DestroyReachedTarget(Vector3 cup)
    {
        if (ballRb != null) ballRb.Enabled = false;
        if (ballCol != null) ballCol.Enabled = false;
        if (trail != null) trail.Emitting = false;
        Transform.KillTweens();
        Transform.TweenMove(new Vector3(cup.X, cup.Y, Transform.Position.Z), SinkSeconds);
        var shrinking = picture?.Transform ?? Transform;
        shrinking.KillTweens();
        shrinking.TweenScale(0f, SinkSeconds);
        yield return Wait.Seconds(SinkSeconds);
        Remove();
    }

    /// <summary>After its life the ball shrinks away and is removed, unless it has dropped into the cup meanwhile.</summary>
    public IEnumerator<object?> DestroyBall()
    {
        yield return Wait.Seconds(LifeSeconds);
        if (HasReachedTarget) yield break;
        (picture?.Transform ?? Transform).TweenScale(0f, ShrinkSeconds);
        yield return Wait.Seconds(ShrinkSeconds);
        if (HasReachedTarget) yield break;
        Remove();
    }

    private void Remove()
    {
        Manager?.BallDestroyed(GameObject);
        Runtime.Destroy(GameObject);
    }
}
