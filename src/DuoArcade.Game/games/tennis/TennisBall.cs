using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Games.Tennis;

/// <summary>The ball: its launch, the edge bounces, the paddle spin and the out-of-bounds guard.</summary>
public sealed class TennisBall : Component
{
    public Rigidbody2D? ballRB;
    public TrailRenderer? tail;
    public bool isSpinnedByPlayer;
    public int collisionAfterSpin;
    public Vector2 spinDirection;
    public float firstSpeed = 12f;
    public float maxSpeed = 15f;
    public float minSpeed = 10f;
    public Vector2 calculatedSpeed;

    /// <summary>Confetti thrown where the ball leaves the court, in the scorer's colour.</summary>
    public ParticleEmitter? pointBurst;

    /// <summary>The scale the ball grows to at each launch.</summary>
    public float launchScale = 0.75f;

    private TennisGameManager? Manager => TennisGameManager.Instance;

    /// <summary>The ball's collider rests between a point and the next serve, while the ball is shrunk away.</summary>
    private Collider2D? Collider => GetComponent<Collider2D>();

    protected override void Start() => StartRoutine(CheckBallPos());

    protected override void FixedUpdate()
    {
        if (isSpinnedByPlayer && ballRB != null) ballRB.AddForce(spinDirection);
    }

    /// <summary>The launch: grow at the centre, wait a second, then fly off in a random direction.</summary>
    public IEnumerator<object?> BallFirstForce()
    {
        Transform.TweenScale(launchScale, 0.5f);
        if (ballRB != null) ballRB.BodyType = BodyType2D.Dynamic;
        tail?.Clear();
        isSpinnedByPlayer = false;
        if (ballRB != null) { ballRB.Velocity = Vector2.Zero; ballRB.AngularVelocity = 0; }
        Transform.Position = Vector3.Zero;
        tail?.Clear();
        yield return Wait.Seconds(1f);
        if (Collider != null) Collider.Enabled = true;
        var direction = new Vector2(Runtime.Random.Range(-1f, 1f), Runtime.Random.Range(-1f, 1f));
        direction = direction == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(direction);
        if (ballRB != null) ballRB.Velocity = direction * firstSpeed;
    }

    /// <summary>Starts a launch on the ball itself.</summary>
    public void Launch() => StartRoutine(BallFirstForce());

    /// <summary>Brings a ball that escaped far beyond the screen back to the centre, twice a second, until the match ends.</summary>
    public IEnumerator<object?> CheckBallPos()
    {
        while (true)
        {
            var manager = Manager;
            if (manager != null && manager.isGameEnd) yield break;
            var r = GameResources.Instance;
            if (r != null)
            {
                var p = Transform.Position;
                if (p.X < r.screenLeftPoint - 10 || p.X > r.screenRightPoint + 10 || p.Y < r.screenBottomPoint - 10 || p.Y > r.screenTopPoint + 10)
                    Transform.Position = new Vector3(0, 0, p.Z);
            }
            yield return Wait.Seconds(0.5f);
        }
    }

    /// <summary>The edge bounce: vertical velocity reversed, each component's size held in [minSpeed, maxSpeed].</summary>
    public void CalculateSpeed()
    {
        if (ballRB == null) return;
        var v = ballRB.Velocity;
        calculatedSpeed = new Vector2(Clamp(v.X), Clamp(-v.Y));
        ballRB.Velocity = calculatedSpeed;
    }

    private float Clamp(float component)
    {
        float sign = component < 0 ? -1f : 1f;
        return sign * Math.Clamp(MathF.Abs(component), minSpeed, maxSpeed);
    }

    public void BallSpinned(Vector2 spin, TennisPlayerController paddle)
    {
        spinDirection = spin;
        isSpinnedByPlayer = true;
        collisionAfterSpin = 0;
    }

    /// <summary>After a point: the ball stops where it is.</summary>
    public void StopForPoint()
    {
        if (ballRB == null) return;
        ballRB.BodyType = BodyType2D.Kinematic;
        ballRB.Velocity = Vector2.Zero;
        ballRB.AngularVelocity = 0;
        if (Collider != null) Collider.Enabled = false;
    }

    private void Celebrate(bool playerOneScored)
    {
        if (pointBurst == null) return;
        var p = Transform.Position;
        pointBurst.Transform.Position = new Vector3(p.X, p.Y, 0);
        pointBurst.EmitDirection = playerOneScored ? 180f : 0f;
        pointBurst.StartColor = Match.Palette.PlayerColor(playerOneScored);
        pointBurst.Emit(36);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var manager = Manager;
        if (manager == null || manager.isGameEnd || other.Tag != "Wall") return;
        var sounds = SoundManager.Instance;
        sounds?.PlaySound(SoundTypes.TennisBallCollideWithWalls);
        switch (other.Name)
        {
            case "Left":
                sounds?.PlaySound(SoundTypes.TennisScore);
                Celebrate(false);
                if (manager.player2 != null) manager.PlayerScored(manager.player2);
                Transform.TweenScale(0f, 0.5f);
                break;
            case "Right":
                sounds?.PlaySound(SoundTypes.TennisScore);
                Celebrate(true);
                if (manager.player1 != null) manager.PlayerScored(manager.player1);
                Transform.TweenScale(0f, 0.5f);
                break;
            case "Top":
            case "Bottom":
                CalculateSpeed();
                collisionAfterSpin++;
                if (collisionAfterSpin == 3) isSpinnedByPlayer = false;
                break;
        }
    }
}
