using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Games.PinBall;

/// <summary>
/// One flipper: a kinematic body turned by physics rotation moves towards its raised angle while held and back to
/// its resting angle when let go, <see cref="padRotationSpeed"/> degrees a frame at 60 frames a second and double
/// game speed (a full swing in four frames).
/// <para>
/// The turn is spread over the frame's physics steps rather than made in one: a 15° jump inside one 0.005 s step
/// would strike the ball at some 50 units a second whatever the swing, and its tip could pass through the ball.
/// </para>
/// </summary>
public sealed class PinBallPad : Component
{
    public bool isLeftPad;
    public Rigidbody2D? ballRB;
    public float padRotationAmount = 60f;
    public float padRotationSpeed = 15f;
    public float defaultRot;
    public float activatedAngle;
    public bool isPadActivated;

    /// <summary>Angles this close to the goal count as reached.</summary>
    private const float Settled = 1f;

    /// <summary>Game seconds in one frame at 60 frames a second and double game speed.</summary>
    private const float FrameGameSeconds = PinBallGameManager.GameSpeed / 60f;

    protected override void Awake()
    {
        ballRB ??= GetComponent<Rigidbody2D>();
        defaultRot = PinBallLayout.Wrap(ballRB?.Rotation ?? Transform.EulerAngles.Z);
        activatedAngle = PinBallLayout.Wrap(defaultRot + (isLeftPad ? padRotationAmount : -padRotationAmount));
    }

    /// <summary>Raises or lowers the flipper; raising one that is down plays the spring.</summary>
    public void PlayerPressed(bool isActivated)
    {
        if (isActivated && !isPadActivated) SoundManager.Instance?.PlaySound(SoundTypes.PushSpring);
        isPadActivated = isActivated;
    }

    /// <summary>The flipper's angle as the engine reports it, in 0..360.</summary>
    public float Angle => PinBallLayout.Wrap(ballRB?.Rotation ?? Transform.EulerAngles.Z);

    /// <summary>Whether the flipper stands anywhere but at rest.</summary>
    public bool IsRaised => MathF.Abs(DeltaAngle(Angle, defaultRot)) > Settled;

    protected override void FixedUpdate()
    {
        if (ballRB == null || (GameManager.Instance?.isGamePaused ?? false)) return;
        float goal = isPadActivated ? activatedAngle : defaultRot;
        float remaining = DeltaAngle(Angle, goal);
        if (MathF.Abs(remaining) <= Settled) return;
        // The shorter way round and never past the goal: angles that straddle 0/360 still settle.
        float step = padRotationSpeed * Time.FixedDeltaTime / FrameGameSeconds;
        float turn = Math.Clamp(remaining, -step, step);
        ballRB.MoveRotation(ballRB.Rotation + turn);
    }

    /// <summary>The signed turn in (−180, 180] that takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float d = PinBallLayout.Wrap(to - from);
        return d > 180f ? d - 360f : d;
    }
}
