using System.Numerics;
using DuoArcade.Engine.Audio;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Games.Pool;

/// <summary>
/// One ball on the table, the cue ball included: its face and number, its body, its pulse ring, its click sounds
/// and its drop into a pocket. The body never turns (its rotation is frozen); only the face turns, at a spin the
/// contacts give it, slowing with the ball.
/// </summary>
public sealed class PoolBall : Component
{
    public bool isPlayerBall = true;
    public bool isEightBall;
    public bool isLinedBall;
    public bool inTheHole;
    public SpriteRenderer? ballImage;
    public Rigidbody2D? ballRb;
    public CircleCollider2D? ballCol;
    public AudioSource? audioSource;
    public int ballNum = 1;
    public SpriteRenderer? glowImage;
    public Routine? glowCoroutine;

    /// <summary>The face of each kind of ball, picked once the number is known.</summary>
    public PoolArt? art;

    /// <summary>The table, for the rolling friction and for a ball that leaves it.</summary>
    public PoolTable? table;

    /// <summary>Speed lost per second to the cloth, on top of the body's linear drag (world units per second², table scale 1).</summary>
    public float rollingFriction = 0.6f;

    /// <summary>Degrees the face turns per unit travelled, set by the last contact.</summary>
    public float faceSpin;

    /// <summary>Seconds a potted ball takes to reach the pocket's centre and shrink away.</summary>
    public const float DropSeconds = 1f;

    /// <summary>The ball's full size, which a cue ball in hand gets back when it is placed.</summary>
    public float baseScale = 1f;

    private PoolGameManager? Manager => PoolGameManager.Instance;

    public bool IsActive => ballRb != null && ballRb.BodyType == BodyType2D.Dynamic && (ballCol?.Enabled ?? false);

    /// <summary>The ball's speed (0 for a ball at rest, potted or held).</summary>
    public float Speed => ballRb?.Velocity.Length() ?? 0f;

    public Vector2 Position2 => new(Transform.Position.X, Transform.Position.Y);

    protected override void Start() => SetBall();

    /// <summary>Picks the face for the ball's kind and number; the ring starts shrunk to nothing.</summary>
    public void SetBall()
    {
        var manager = Manager;
        if (glowImage != null) glowImage.Transform.LocalScale = Vector3.Zero;
        if (isPlayerBall)
        {
            ballNum = 0;
            if (ballImage != null && art != null) ballImage.Sprite = art.CueBallFace;
            return;
        }
        if (isEightBall)
        {
            ballNum = 8;
            if (ballImage != null && art != null) ballImage.Sprite = art.EightBallFace;
            glowImage?.GameObject.SetActive(false);
            return;
        }
        var balls = manager?.poolBallsManager;
        ballNum = balls?.SelectNumber(isLinedBall) ?? ballNum;
        var colour = isLinedBall ? manager?.linedBallColor ?? PoolColors.LinedBall : manager?.cleanBallColor ?? PoolColors.CleanBall;
        if (ballImage != null && art != null) ballImage.Sprite = art.BallFace(ballNum, isLinedBall, colour);
        if (glowImage != null) glowImage.Color = colour;
    }

    protected override void FixedUpdate()
    {
        if (ballRb == null || !IsActive) return;
        var v = ballRb.Velocity;
        float speed = v.Length();
        if (speed <= 0f) return;
        float loss = rollingFriction * (table?.Scale ?? 1f) * Time.FixedDeltaTime;
        ballRb.Velocity = speed <= loss ? Vector2.Zero : v * ((speed - loss) / speed);
    }

    protected override void Update()
    {
        if (ballImage == null || ballRb == null) return;
        float speed = Speed;
        if (speed > 0f && faceSpin != 0f)
            ballImage.Transform.LocalRotation *= Angles.AboutZ(faceSpin * speed * Time.DeltaTime);
        var t = table;
        if (t != null && !inTheHole && IsActive && t.IsOffTable(Position2)) LeftTheTable(t);
    }

    /// <summary>Adds a random spin to the face, then the shot's force (over the next physics step).</summary>
    public void ApplyForce(Vector2 force)
    {
        faceSpin = Runtime.Random.Range(-360f, 360f) * 0.1f;
        if (ballRb == null || !float.IsFinite(force.X) || !float.IsFinite(force.Y)) return;
        ballRb.AddForce(force);
    }

    /// <summary>Held still: kinematic, at rest, its collider off, its face turning back upright.</summary>
    public void DeactivateBall()
    {
        if (ballRb != null)
        {
            ballRb.BodyType = BodyType2D.Kinematic;
            ballRb.Velocity = Vector2.Zero;
            ballRb.AngularVelocity = 0f;
        }
        FaceUpright();
        if (ballCol != null) ballCol.Enabled = false;
    }

    /// <summary>Back in play: dynamic, at rest, its collider on.</summary>
    public void ActivateBall()
    {
        inTheHole = false;
        if (ballRb != null)
        {
            ballRb.BodyType = BodyType2D.Dynamic;
            ballRb.Velocity = Vector2.Zero;
            ballRb.AngularVelocity = 0f;
        }
        FaceUpright();
        if (ballCol != null) ballCol.Enabled = true;
    }

    private void FaceUpright()
    {
        faceSpin = 0f;
        if (ballImage == null) return;
        ballImage.Transform.KillTweens();
        ballImage.Transform.TweenLocalRotate(Vector3.Zero, 0.5f);
    }

    /// <summary>Starts the ring's pulse (stopping one that runs).</summary>
    public void Glow()
    {
        StopRoutine(glowCoroutine);
        if (glowImage != null) glowCoroutine = StartRoutine(PoolGlow.Pulse(glowImage));
    }

    public void DeactivateGlow()
    {
        StopRoutine(glowCoroutine);
        glowCoroutine = null;
        PoolGlow.Stop(glowImage);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var manager = Manager;
        if (manager == null || manager.isGameEnd) return;
        string tag = collision.GameObject.Tag;
        if (tag == "Ball") faceSpin = Runtime.Random.Range(-50f, 50f);
        if (tag is "Ball" or "Wall") Click();
    }

    private void Click()
    {
        if (audioSource == null || (PlayerprefsManager.Instance?.IsSoundMuted ?? false)) return;
        var clip = SoundManager.Instance?.RandomCrashSound();
        if (clip == null) return;
        audioSource.Clip = clip;
        audioSource.Play();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != "PoolHole" || inTheHole || !IsActive) return;
        var p = other.Transform.Position;
        Drop(new Vector2(p.X, p.Y));
    }

    /// <summary>A ball beyond the rails counts as potted in the nearest pocket, so no ball is ever lost to the rules.</summary>
    private void LeftTheTable(PoolTable t)
    {
        Runtime.Log.Warn($"Pool: ball {ballNum} left the table at {Position2}; it counts as potted");
        Drop(t.NearestPocket(Position2));
    }

    /// <summary>The ball drops: held still, it slides to the pocket's centre and shrinks away, then the rules hear of it.</summary>
    public void Drop(Vector2 pocket)
    {
        var manager = Manager;
        if (manager == null || manager.isGameEnd) return;
        DeactivateBall();
        DeactivateGlow();
        if (!isPlayerBall) SoundManager.Instance?.PlaySound(SoundTypes.GolfScore);
        Transform.KillTweens();
        Transform.TweenMove(new Vector3(pocket, Transform.Position.Z), DropSeconds);
        Transform.TweenScale(0f, DropSeconds);
        // The cue ball never stays potted: it comes back in hand.
        if (!isPlayerBall) inTheHole = true;
        manager.poolBallsManager?.BallInTheHole(this);
    }

    /// <summary>Back to full size at once (a cue ball in hand appears where it is put).</summary>
    public void RestoreSize()
    {
        Transform.KillTweens();
        Transform.LocalScale = new Vector3(baseScale, baseScale, 1f);
    }
}
