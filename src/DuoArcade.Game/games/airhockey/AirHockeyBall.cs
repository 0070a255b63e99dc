using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.AirHockey;

/// <summary>The puck: its launch from the centre, the edge and goal contacts, the strike speed and the out-of-bounds guard.</summary>
public sealed class AirHockeyBall : Component
{
    public Rigidbody2D? ballRB;
    public TrailRenderer? tail;
    public CircleCollider2D? ballCol;
    public float firstSpeed = 10f;
    public float defaultForceMultiplier = 10f;

    /// <summary>A strike whose mallet moved at least this far in the last frame is fast.</summary>
    public float fastStrikeDistance = 0.5f;

    /// <summary>Confetti thrown where the puck enters a goal, in the scorer's colour.</summary>
    public ParticleEmitter? pointBurst;

    /// <summary>How far beyond a screen edge the puck may be before the guard brings it back.</summary>
    public float escapeMargin = 10f;

    private AirHockeyGameManager? Manager => AirHockeyGameManager.Instance;

    protected override void Awake() => ballCol ??= GetComponent<CircleCollider2D>();

    protected override void Start()
    {
        if (ballRB != null) { ballRB.BodyType = BodyType2D.Kinematic; ballRB.Velocity = Vector2.Zero; }
        DeactivateBall();
        StartRoutine(CheckBallPos());
    }

    /// <summary>Starts a launch on the puck itself.</summary>
    public void Launch() => StartRoutine(BallFirstForce());

    /// <summary>The launch: grow at the centre for a second with the collider off, then a shot in a random direction.</summary>
    public IEnumerator<object?> BallFirstForce()
    {
        var manager = Manager;
        if (manager != null) manager.isTurnReady = true;
        defaultForceMultiplier = firstSpeed * 1.5f;
        Transform.KillTweens();
        Transform.TweenScale(1f, 1f);
        if (ballRB != null)
        {
            ballRB.BodyType = BodyType2D.Dynamic;
            ballRB.Velocity = Vector2.Zero;
            ballRB.AngularVelocity = 0;
        }
        tail?.Clear();
        Transform.Position = Vector3.Zero;
        tail?.Clear();
        yield return Wait.Seconds(1f);
        if (manager != null && manager.isGameEnd) yield break;
        if (ballCol != null) ballCol.Enabled = true;
        var drawn = new Vector2(Runtime.Random.Range(-1f, 1f), Runtime.Random.Range(-1f, 1f));
        if (ballRB != null) ballRB.Velocity = LaunchDirection(drawn) * firstSpeed;
    }

    /// <summary>The launch direction from a random draw; a draw of (0, 0) has none, and the puck goes right.</summary>
    public static Vector2 LaunchDirection(Vector2 drawn) => AimMath.NormalizeOr(drawn, Vector2.UnitX);

    /// <summary>
    /// Brings a puck that escaped back to the centre, twice a second, until the match ends: one far beyond the screen,
    /// and, while it is in play, one pushed past an edge (into a board, where no mallet can reach it).
    /// </summary>
    public IEnumerator<object?> CheckBallPos()
    {
        while (true)
        {
            var manager = Manager;
            if (manager != null && manager.isGameEnd) yield break;
            var r = GameResources.Instance;
            if (r != null && (IsBeyond(r, escapeMargin) || (IsInPlay && IsBeyond(r, AirHockeyArt.PuckRadius))))
                Transform.Position = new Vector3(0, 0, Transform.Position.Z);
            yield return Wait.Seconds(0.5f);
        }
    }

    private bool IsInPlay => (Manager?.isTurnReady ?? false) && ballCol != null && ballCol.Enabled;

    private bool IsBeyond(GameResources r, float margin)
    {
        var p = Transform.Position;
        return p.X < r.screenLeftPoint - margin || p.X > r.screenRightPoint + margin
            || p.Y < r.screenBottomPoint - margin || p.Y > r.screenTopPoint + margin;
    }

    /// <summary>Between rounds: the puck stops, turns kinematic and its collider goes off.</summary>
    public void DeactivateBall()
    {
        if (ballRB != null)
        {
            ballRB.BodyType = BodyType2D.Kinematic;
            ballRB.Velocity = Vector2.Zero;
            ballRB.AngularVelocity = 0;
        }
        if (ballCol != null) ballCol.Enabled = false;
    }

    /// <summary>A strike: the puck leaves along <paramref name="force"/> at the strike speed, half as fast again after a quick move.</summary>
    public void BallPushed(Vector2 force, float playerSpeed)
    {
        if (ballRB == null || ballRB.BodyType != BodyType2D.Dynamic) return;
        ballRB.Velocity = Vector2.Zero;
        var velocity = force * defaultForceMultiplier;
        if (playerSpeed >= fastStrikeDistance) velocity *= 1.5f;
        ballRB.Velocity = velocity;
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => EdgeContact(collision.GameObject, isTrigger: false);

    protected override void OnTriggerEnter2D(Collider2D other) => EdgeContact(other.GameObject, isTrigger: true);

    /// <summary>Solid and trigger edges alike: a wall plays its sound (a trigger wall also bounces), a goal gives the point.</summary>
    private void EdgeContact(GameObject other, bool isTrigger)
    {
        var manager = Manager;
        if (manager == null || manager.isGameEnd || other.Tag != "Wall") return;
        var sounds = SoundManager.Instance;
        switch (other.Name)
        {
            case "Left":
                Goal(manager, scorer: manager.player2);
                break;
            case "Right":
                Goal(manager, scorer: manager.player1);
                break;
            case "Top":
            case "Bottom":
                sounds?.PlaySound(SoundTypes.TennisBallCollideWithWalls);
                if (isTrigger && ballRB != null) ballRB.Velocity = new Vector2(ballRB.Velocity.X, -ballRB.Velocity.Y);
                break;
            case AirHockeyScene.CornerName:
                sounds?.PlaySound(SoundTypes.TennisBallCollideWithWalls);
                break;
        }
    }

    /// <summary>The puck in a goal: one point per launch, however many contacts the goal reports.</summary>
    private void Goal(AirHockeyGameManager manager, AirHockeyPlayerController? scorer)
    {
        if (!manager.isTurnReady || scorer == null) return;
        SoundManager.Instance?.PlaySound(SoundTypes.TennisScore);
        Celebrate(scorer.isPlayerOne);
        manager.PlayerScored(scorer);
        Transform.KillTweens();
        Transform.TweenScale(0f, 0.5f);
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
}
