using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Games.PinBall;

/// <summary>
/// One flipper: a kinematic body turned by physics rotation moves, <see cref="padRotationSpeed"/> degrees a frame
/// towards its raised angle while held and back to its resting angle when let go.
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

    protected override void Update()
    {
        if (ballRB == null || (GameManager.Instance?.isGamePaused ?? false)) return;
        float goal = isPadActivated ? activatedAngle : defaultRot;
        float remaining = DeltaAngle(Angle, goal);
        if (MathF.Abs(remaining) <= Settled) return;
        // The shorter way round and never past the goal: angles that straddle 0/360 still settle.
        float turn = Math.Clamp(remaining, -padRotationSpeed, padRotationSpeed);
        ballRB.MoveRotation(ballRB.Rotation + turn);
    }

    /// <summary>The signed turn in (−180, 180] that takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float d = PinBallLayout.Wrap(to - from);
        return d > 180f ? d - 360f : d;
    }
}
