using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Games.PinBall;

/// <summary>
/// The one ball: prepared at the launcher, thrown, pulled every frame towards the end whose half it is in, sparking
/// at every solid contact, and scoring when it drops into a target.
/// </summary>
public sealed class PinBallSingleBall : Component
{
    public Rigidbody2D? ballRB;
    public CircleCollider2D? ballCol;

    /// <summary>Sparks thrown at each contact point (one emitter, moved to the contact: nothing is made per contact).</summary>
    public ParticleEmitter? collisionEffectPrefab;

    public TrailRenderer? tail;
    public float gravityMultiplier = 5f;
    public bool isBallActive;

    /// <summary>The force of the launch, along the launcher's direction.</summary>
    public float throwForce = 100f;

    private PinBallGameManager? Manager => PinBallGameManager.Instance;

    protected override void Awake()
    {
        ballRB ??= GetComponent<Rigidbody2D>();
        ballCol ??= GetComponent<CircleCollider2D>();
    }

    /// <summary>At the launcher, growing to its play size, with the collider still off.</summary>
    public void PrepareBall(Vector3 launcher)
    {
        if (ballRB != null) { ballRB.Velocity = Vector2.Zero; ballRB.AngularVelocity = 0; }
        Transform.Position = new Vector3(launcher.X, launcher.Y, Transform.Position.Z);
        tail?.Clear();
        Transform.KillTweens();
        Transform.TweenScale(PinBallLayout.BallScale * TableScale, 0.5f);
    }

    /// <summary>Into play along <paramref name="direction"/> (a zero direction throws it towards player 2's end).</summary>
    public void ThrowBall(Vector2 direction)
    {
        var manager = Manager;
        if (manager != null && manager.isGameEnd) return;
        isBallActive = true;
        if (ballCol != null) ballCol.Enabled = true;
        var along = Match.Kit.AimMath.NormalizeOr(direction, Vector2.UnitX);
        ballRB?.AddForce(along * throwForce);
    }

    /// <summary>Out of play: stopped, collider off (no second trigger), shrinking away.</summary>
    public void DeactivateBall()
    {
        isBallActive = false;
        if (ballRB != null) { ballRB.AngularVelocity = 0; ballRB.Velocity = Vector2.Zero; }
        if (ballCol != null) ballCol.Enabled = false;
        Transform.KillTweens();
        Transform.TweenScale(0f, 0.5f);
    }

    protected override void Update()
    {
        if (!isBallActive || (GameManager.Instance?.isGamePaused ?? false)) return;
        SimulateGravity();
    }

    /// <summary>The sideways pull, once a frame: towards player 1's end left of the middle, player 2's right of it.</summary>
    public void SimulateGravity()
    {
        if (ballRB == null) return;
        float x = Transform.Position.X;
        if (x < 0) ballRB.AddForce(new Vector2(-gravityMultiplier, 0));
        else if (x > 0) ballRB.AddForce(new Vector2(gravityMultiplier, 0));
    }

    private static float TableScale => PinBallGameManager.Instance?.TableScale ?? 1f;

    /// <summary>
    /// Contacts softer than this (units a second along the contact normal) make no click or sparks: with the tiny
    /// bounce threshold a ball rolling along a flipper or a rail touches it anew many times a second.
    /// </summary>
    public float audibleContactSpeed = 0.6f;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var manager = Manager;
        if (!isBallActive || manager == null || manager.isGameEnd) return;
        if (MathF.Abs(Vector2.Dot(collision.RelativeVelocity, collision.Normal)) < audibleContactSpeed) return;
        SoundManager.Instance?.PlaySound(SoundTypes.TennisBallCollideStick);
        if (collisionEffectPrefab == null) return;
        collisionEffectPrefab.Transform.Position = new Vector3(collision.ContactPoint, Transform.Position.Z - 1f);
        collisionEffectPrefab.Emit(10);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var manager = Manager;
        if (!isBallActive || manager == null || manager.isGameEnd || other.Tag != PinBallScene.TargetTag) return;
        var scorer = other.Name switch
        {
            "Left" => manager.player2,
            "Right" => manager.player1,
            _ => null,
        };
        if (scorer == null) return;
        other.GetComponent<PinBallLight>()?.Flash(Match.Palette.PlayerColor(scorer.isPlayerOne));
        StartRoutine(manager.PlayerScored(scorer));
    }
}
