using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Joystick;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Soccer;

/// <summary>
/// One character. A human steers it with its own joystick; the bot runs at the ball, going round it first when it
/// stands between the ball and the player's goal, so it pushes the ball towards that goal and not into its own, and
/// aims at the half of the mouth the player does not stand in.
/// Running into the ball kicks it; the two characters bump each other apart.
/// </summary>
public sealed class SoccerPlayerController : Component
{
    public bool isPlayerOne;
    public Rigidbody2D? playerRB;
    public SingleJoystick? relatedNewJoystick;
    public float pushForce = 5f;
    public float moveSpeed = 2.5f;
    public Vector3 initialPos;
    public Vector2 joystickInput;

    /// <summary>The speed a run into the ball adds to it, along the line from the character to the ball.</summary>
    public float kickForce = 5f;

    /// <summary>Sparks thrown where the two characters bump.</summary>
    [OptionalReference] public ParticleEmitter? bumpSparks;

    private SoccerGameManager? Manager => SoccerGameManager.Instance;

    private bool IsBot => !isPlayerOne && (Manager?.isPlayingWithBots ?? false);

    protected override void Start()
    {
        if (initialPos == Vector3.Zero) initialPos = Transform.Position;
    }

    protected override void Update()
    {
        var manager = Manager;
        if (manager == null || manager.isGameEnd || !manager.isTurnReady || (GameManager.Instance?.isGamePaused ?? false)) return;
        if (IsBot) RunAtBall(manager);
        else Steer(manager);
    }

    private void Steer(SoccerGameManager manager)
    {
        var input = relatedNewJoystick?.GetInputDirection() ?? Vector3.Zero;
        joystickInput = new Vector2(input.X, input.Y);
        if (!(joystickInput.Length() > 0f)) return;
        MoveToward(joystickInput);
        manager.tutorial?.DeactivateTutorial(isPlayerOne);
    }

    private void RunAtBall(SoccerGameManager manager)
    {
        if (manager.soccerBall == null) return;
        var p = Transform.Position;
        var opponent = isPlayerOne ? manager.player2 : manager.player1;
        var aim = manager.OpenCorner(isPlayerOne, opponent != null ? opponent.Transform.Position.Y : 0f);
        var target = BotTarget(new Vector2(p.X, p.Y), Flat(manager.soccerBall.Transform.Position), aim, ReachableHalfSize());
        var d = AimMath.NormalizeOr(target - new Vector2(p.X, p.Y), Vector2.Zero);
        if (d != Vector2.Zero) MoveToward(d);
    }

    /// <summary>
    /// Where the bot heads: at the ball's back when it stands behind it (the ball between it and <paramref name="goal"/>);
    /// otherwise a point behind the ball, stepping round it on the side it already is, so it does not push the ball back.
    /// A point it cannot reach (the ball lies against a wall, <paramref name="reachable"/> being the half size of the area
    /// the bot's centre can reach) gives way to running straight at the ball, which always moves it.
    /// </summary>
    public static Vector2 BotTarget(Vector2 bot, Vector2 ball, Vector2 goal, Vector2 reachable)
    {
        var target = RoundTheBall(bot, ball, goal);
        return MathF.Abs(target.X) <= reachable.X && MathF.Abs(target.Y) <= reachable.Y ? target : ball;
    }

    private static Vector2 RoundTheBall(Vector2 bot, Vector2 ball, Vector2 goal)
    {
        var toGoal = AimMath.NormalizeOr(goal - ball, Vector2.UnitX);
        var fromBall = bot - ball;
        float reach = SoccerArt.CharacterRadius + SoccerArt.BallRadius;
        // Behind enough (within about 60 degrees of the line from the goal through the ball): run through the ball's
        // back, so the kick goes toward the goal.
        if (Vector2.Dot(AimMath.NormalizeOr(-fromBall, toGoal), toGoal) > 0.5f) return ball - toGoal * (reach * 0.5f);
        var behind = ball - toGoal * (reach + 0.2f);
        var side = new Vector2(-toGoal.Y, toGoal.X);
        float which = Vector2.Dot(fromBall, side) >= 0f ? 1f : -1f;
        return Vector2.Dot(fromBall, toGoal) > -reach ? behind + side * which * (reach + 0.35f) : behind;
    }

    /// <summary>One frame's run toward position + <paramref name="direction"/> (about <see cref="moveSpeed"/> units a second at full length), facing it.</summary>
    private void MoveToward(Vector2 direction)
    {
        var p = Transform.Position;
        var next = Vector3.Lerp(p, p + new Vector3(direction, 0f), Math.Clamp(Time.DeltaTime * moveSpeed, 0f, 1f));
        next = InsideField(next);
        Transform.Position = next;
        LookAt(next + new Vector3(direction, 0f));
    }

    /// <summary>Turns the character's forward side (its local up) toward <paramref name="lookatPosition"/>; no turn when it stands there.</summary>
    public void LookAt(Vector3 lookatPosition)
    {
        var d = Flat(lookatPosition) - Flat(Transform.Position);
        if (!(d.LengthSquared() > 1e-10f)) return;
        d = Vector2.Normalize(d);
        Transform.Rotation = Angles.AboutZ(MathF.Atan2(d.Y, d.X) * Angles.Rad2Deg - 90f);
    }

    /// <summary>Kick-off: still, back on the kick-off spot, facing the other end.</summary>
    public void ResetPlayer()
    {
        if (initialPos == Vector3.Zero) initialPos = Transform.Position;
        if (playerRB != null)
        {
            playerRB.Velocity = Vector2.Zero;
            playerRB.AngularVelocity = 0f;
            playerRB.Position = Flat(initialPos);
        }
        Transform.Position = initialPos;
        Transform.Rotation = Angles.AboutZ(isPlayerOne ? -90f : 90f);
    }

    /// <summary>Stops the character where it is (the match is over).</summary>
    public void Freeze()
    {
        if (playerRB == null) return;
        playerRB.Velocity = Vector2.Zero;
        playerRB.AngularVelocity = 0f;
    }

    public void PlayerPushedByPlayer(Vector2 pushForceVector)
    {
        if (playerRB != null) playerRB.Velocity += pushForceVector;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var manager = Manager;
        if (manager == null || manager.isGameEnd) return;
        var other = collision.GameObject;
        if (other.Tag == "Ball")
        {
            var ball = other.GetComponent<SoccerBall>();
            var d = AimMath.NormalizeOr(Flat(other.Transform.Position) - Flat(Transform.Position), Facing());
            ball?.BallKicked(kickForce * d);
        }
        else if (other.Tag == "Player" && isPlayerOne)
        {
            var opponent = other.GetComponent<SoccerPlayerController>();
            if (opponent == null) return;
            SoundManager.Instance?.PlaySound(SoundTypes.SoccerCharacterBounce);
            var d = AimMath.NormalizeOr(Flat(other.Transform.Position) - Flat(Transform.Position), Vector2.UnitX);
            opponent.PlayerPushedByPlayer(pushForce * d);
            PlayerPushedByPlayer(-pushForce * d);
            Bump(collision.ContactPoint);
        }
    }

    private void Bump(Vector2 at)
    {
        if (bumpSparks == null) return;
        bumpSparks.Transform.Position = new Vector3(at, 0f);
        bumpSparks.Emit(16);
    }

    /// <summary>The way the character faces (its local up), for a kick from exactly the ball's centre.</summary>
    private Vector2 Facing()
    {
        var up = Vector3.Transform(Vector3.UnitY, Transform.Rotation);
        return AimMath.NormalizeOr(new Vector2(up.X, up.Y), Vector2.UnitX);
    }

    /// <summary>Half the size of the area a character's centre can reach: the screen less its radius.</summary>
    private static Vector2 ReachableHalfSize()
    {
        var r = GameResources.Instance;
        float m = SoccerArt.CharacterRadius;
        return r == null ? new Vector2(float.MaxValue) : new Vector2(r.screenWidth / 2 - m, r.screenHeight / 2 - m);
    }

    /// <summary>Keeps the whole character on the screen, so no steer carries it through a wall.</summary>
    private static Vector3 InsideField(Vector3 p)
    {
        var r = GameResources.Instance;
        if (r == null) return p;
        float m = SoccerArt.CharacterRadius;
        return new Vector3(Math.Clamp(p.X, r.screenLeftPoint + m, r.screenRightPoint - m), Math.Clamp(p.Y, r.screenBottomPoint + m, r.screenTopPoint - m), p.Z);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
