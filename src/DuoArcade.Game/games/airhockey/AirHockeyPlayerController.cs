using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Input;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.AirHockey;

/// <summary>
/// One mallet. A human mallet eases towards its player's own finger, held 1.5 units towards the centre line; the
/// bot's mallet goes behind the puck in its half and back to a guard line otherwise. The mallet is kinematic and
/// moved with a swept move, so a fast swipe strikes the puck instead of jumping over it.
/// </summary>
public sealed class AirHockeyPlayerController : Component
{
    public bool isPlayerOne;
    public Rigidbody2D? playerRb;
    [OptionalReference] public Camera? mainCam;
    public Vector2 touchPos;
    public float playerfingerDistance = 1.5f;
    public Vector2 lastPos;
    public float posDifference;
    public float botDifficulty;

    /// <summary>How fast a human mallet closes on its target: this many times the frame time of the gap each frame.</summary>
    public float followRate = 50f;

    /// <summary>Distance of the mallet from its screen edge at the start.</summary>
    public float edgeInset = 1.5f;

    /// <summary>Sparks thrown from the mallet when it strikes the puck.</summary>
    public ParticleEmitter? hitSparks;

    /// <summary>The finger the mallet followed last; another finger starts a fresh measurement.</summary>
    private int? _finger;

    private AirHockeyGameManager? Manager => AirHockeyGameManager.Instance;

    public bool IsBot => !isPlayerOne && (Manager?.isPlayingWithBots ?? false);

    /// <summary>Where the mallet stands at the start, one and a half units inside its edge.</summary>
    public Vector3 RestPosition(GameResources r) =>
        new(isPlayerOne ? r.screenLeftPoint + edgeInset : r.screenRightPoint - edgeInset, 0, 0);

    protected override void Start()
    {
        mainCam ??= Runtime.MainCamera;
        var r = GameResources.Instance;
        if (r == null) return;
        Transform.Position = RestPosition(r);
        lastPos = touchPos = new Vector2(Transform.Position.X, Transform.Position.Y);
    }

    protected override void Update()
    {
        var manager = Manager;
        if (manager == null || manager.isGameEnd || (GameManager.Instance?.isGamePaused ?? false)) return;
        CalculateMoveSpeed();
        if (IsBot) FollowBall(manager);
        else FollowTouch(manager);
    }

    /// <summary>The distance moved since the last measurement: the finger's for a human, the mallet's for the bot.</summary>
    public void CalculateMoveSpeed()
    {
        var now = IsBot ? new Vector2(Transform.Position.X, Transform.Position.Y) : touchPos;
        posDifference = Vector2.Distance(lastPos, now);
        lastPos = now;
    }

    /// <summary>
    /// Only this player's own moved finger is read and measured, so the other player's moving finger neither moves
    /// this mallet nor makes its strike fast.
    /// </summary>
    private void FollowTouch(AirHockeyGameManager manager)
    {
        if (!PlayerTouches.TryGetMoved(Runtime, isPlayerOne, out var touch)) return;
        var point = PlayerTouches.WorldPoint(Runtime, touch);
        if (_finger != touch.FingerId)
        {
            _finger = touch.FingerId;
            lastPos = point;
        }
        touchPos = point;
        manager.tutorial?.DeactivateTutorial(isPlayerOne);
        float offset = isPlayerOne ? playerfingerDistance : -playerfingerDistance;
        MoveTowards(new Vector2(touchPos.X + offset, touchPos.Y), Time.DeltaTime * followRate);
    }

    /// <summary>Behind the puck in the bot's own half, so it drives it at player 1's goal; on the guard line otherwise.</summary>
    private void FollowBall(AirHockeyGameManager manager)
    {
        var r = GameResources.Instance;
        if (manager.ball == null || r == null) return;
        var puck = manager.ball.Transform.Position;
        Vector2 target;
        if (puck.X > 0)
        {
            botDifficulty = Runtime.Random.Range(5f, 8f);
            target = new Vector2(puck.X + 1f, puck.Y);
        }
        else
        {
            botDifficulty = Runtime.Random.Range(1f, 3f);
            target = new Vector2(r.screenRightPoint * 0.5f, puck.Y);
        }
        MoveTowards(target, Time.DeltaTime * botDifficulty);
    }

    /// <summary>A swept move of the mallet body part of the way to <paramref name="target"/>, kept on the rink.</summary>
    private void MoveTowards(Vector2 target, float factor)
    {
        var r = GameResources.Instance;
        if (r != null)
        {
            float inset = AirHockeyArt.MalletRadius;
            target = new Vector2(Math.Clamp(target.X, r.screenLeftPoint + inset, r.screenRightPoint - inset),
                                 Math.Clamp(target.Y, r.screenBottomPoint + inset, r.screenTopPoint - inset));
        }
        var from = new Vector2(Transform.Position.X, Transform.Position.Y);
        var to = Vector2.Lerp(from, target, Math.Clamp(factor, 0f, 1f));
        if (playerRb != null) playerRb.MovePosition(to);
        else Transform.Position = new Vector3(to, Transform.Position.Z);
    }

    /// <summary>The strike: the puck leaves straight away from the mallet's centre, whatever its own speed was.</summary>
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var manager = Manager;
        if (manager == null || manager.isGameEnd || collision.GameObject.Tag != "Ball") return;
        var ball = collision.GameObject.GetComponent<AirHockeyBall>() ?? manager.ball;
        if (ball == null) return;
        SoundManager.Instance?.PlaySound(SoundTypes.TennisBallCollideStick);
        var direction = StrikeDirection(new Vector2(Transform.Position.X, Transform.Position.Y),
            new Vector2(ball.Transform.Position.X, ball.Transform.Position.Y), isPlayerOne);
        ball.BallPushed(direction, MathF.Abs(posDifference));
        Spark(collision.ContactPoint, direction);
    }

    /// <summary>
    /// From the mallet's centre through the puck's; a puck right on the centre has no such direction and goes
    /// towards the other player's goal.
    /// </summary>
    public static Vector2 StrikeDirection(Vector2 mallet, Vector2 puck, bool isPlayerOne) =>
        AimMath.NormalizeOr(puck - mallet, isPlayerOne ? Vector2.UnitX : -Vector2.UnitX);

    private void Spark(Vector2 at, Vector2 direction)
    {
        if (hitSparks != null)
        {
            hitSparks.Transform.Position = new Vector3(at, 0);
            hitSparks.EmitDirection = MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI);
            hitSparks.Emit(12);
        }
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
        Transform.TweenPunchScale(new Vector3(0.12f, 0.12f, 0), 0.2f, vibrato: 3, elasticity: 0.5f);
    }
}
