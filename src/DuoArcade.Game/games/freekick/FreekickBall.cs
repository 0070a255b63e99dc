using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Freekick;

/// <summary>
/// One turn's ball: the swinging arrow, the swinging bend shown by the dots, the kick, the curl until the first
/// contact, the goal test and the wait for the ball to come to rest.
/// </summary>
public sealed class FreekickBall : Component, IPreviewedFlight
{
    public Rigidbody2D? ballRb;
    public Collider2D? col;
    public GameObject? aburjin;
    public GameObject? directionArrow;
    public bool isBelongToPlayerOne;
    public bool isDestroyProcessStarted;
    public bool isFirstColisionHappened;
    public bool isDirectionArrowPhaseBegin;
    public float currentAngle;
    public float selectedAngle;
    public bool isArrowGoingUp = true;
    public Vector2 calculatedForce;
    public bool isCurvePhaseBegin;
    public float currentCurve;
    public float selectedCurve;
    public float projectoryDotMaxtime = 0.6f;
    public float curveMultiplier = 5f;
    public bool isBendStarted;
    public Routine? destroyBallCoroutine;

    /// <summary>Launch speed of every kick.</summary>
    public float kickSpeed = 15f;

    /// <summary>Degrees the arrow turns per physics step, and its limit either side of straight ahead.</summary>
    public float arrowStep = 2f;
    public float arrowLimit = 45f;

    /// <summary>Bend added per physics step while it swings, and its limit either way.</summary>
    public float curveStep = 0.1f;
    public float curveLimit = 5f;

    /// <summary>Speed at or below which a kicked ball counts as at rest.</summary>
    public float restSpeed = 0.2f;

    /// <summary>Seconds after the kick when a ball that never came to rest passes the turn anyway.</summary>
    public float maxFlightSeconds = 12f;

    /// <summary>Distance beyond a screen edge at which a ball that got out counts as lost.</summary>
    public float lostMargin = 1f;

    /// <summary>True from the kick on: only contacts after it count (the first one ends the bend).</summary>
    public bool isKicked;

    /// <summary>Dresses the arrow and the kicker in the owner's colour; set by the scene.</summary>
    public Action<bool>? onOwnerKnown;

    /// <summary>The turn this ball belongs to was decided (a goal, or rest); nothing else happens to it.</summary>
    private bool _decided;

    private FreekickGameManager? Manager => FreekickGameManager.Instance;

    private float ForwardAngle => isBelongToPlayerOne ? 0f : 180f;

    /// <summary>Starts or ends the arrow's swing; ending it fixes the angle and the launch velocity.</summary>
    public void ActivateDirectionPhase(bool isActive)
    {
        isArrowGoingUp = true;
        isDirectionArrowPhaseBegin = isActive;
        if (isActive)
        {
            onOwnerKnown?.Invoke(isBelongToPlayerOne);
            directionArrow?.SetActive(true);
            currentAngle = ForwardAngle;
            if (directionArrow != null) directionArrow.Transform.LocalRotation = Angles.AboutZ(currentAngle);
            TurnKicker();
            return;
        }
        selectedAngle = currentAngle;
        calculatedForce = CalculateForceDirection(currentAngle) * kickSpeed;
    }

    /// <summary>Starts or ends the bend's swing; ending it fixes the bend and hides the dots and the arrow.</summary>
    public void ActivateCurveBar(bool isActive)
    {
        isCurvePhaseBegin = isActive;
        isArrowGoingUp = true;
        if (isActive)
        {
            Manager?.ActivateDots(true);
            currentCurve = 0f;
            PositionTrajectoryDots();
            return;
        }
        Manager?.ActivateDots(false);
        selectedCurve = currentCurve;
        directionArrow?.SetActive(false);
    }

    /// <summary>The unit vector at <paramref name="angle"/> degrees from the x axis.</summary>
    public static Vector2 CalculateForceDirection(float angle)
    {
        float radians = angle * Angles.Deg2Rad;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    protected override void FixedUpdate()
    {
        MoveDirectionArrow();
        MoveCurveBar();
        if (isBendStarted) ballRb?.AddForce(new Vector2(0f, selectedCurve * curveMultiplier));
    }

    /// <summary>The arrow swings between the limits either side of straight at the other goal; a turning step redraws nothing.</summary>
    public void MoveDirectionArrow()
    {
        if (!isDirectionArrowPhaseBegin) return;
        float forward = ForwardAngle;
        // Player 2's arrow swings the same way in the mirror: "up" turns it towards smaller angles.
        float sign = isBelongToPlayerOne ? 1f : -1f;
        if (isArrowGoingUp)
        {
            currentAngle += sign * arrowStep;
            if (sign * (currentAngle - forward) >= arrowLimit) { isArrowGoingUp = false; return; }
        }
        else
        {
            currentAngle -= sign * arrowStep;
            if (sign * (currentAngle - forward) <= -arrowLimit) { isArrowGoingUp = true; return; }
        }
        if (directionArrow != null) directionArrow.Transform.LocalRotation = Angles.AboutZ(currentAngle);
        TurnKicker();
    }

    /// <summary>The bend swings between its limits, the dots following it.</summary>
    public void MoveCurveBar()
    {
        if (!isCurvePhaseBegin) return;
        if (isArrowGoingUp)
        {
            currentCurve += curveStep;
            PositionTrajectoryDots();
            if (currentCurve > curveLimit) isArrowGoingUp = false;
        }
        else
        {
            currentCurve -= curveStep;
            PositionTrajectoryDots();
            if (currentCurve < -curveLimit) isArrowGoingUp = true;
        }
    }

    private void TurnKicker()
    {
        if (aburjin != null && aburjin.Transform.Parent == Transform) aburjin.Transform.LocalRotation = Angles.AboutZ(currentAngle - 45f);
    }

    /// <summary>Dot i shows where the ball will be after i tenths of the preview's time with the bend shown now.</summary>
    public void PositionTrajectoryDots() => TrajectoryDots.Place(Manager?.dots, this, calculatedForce, projectoryDotMaxtime);

    public Vector2 CalculateTrajectoryPosition(Vector2 launchVelo, float elapsedTime)
    {
        var p = Transform.Position;
        var bend = new Vector2(0f, currentCurve * curveMultiplier);
        return new Vector2(p.X, p.Y) + launchVelo * elapsedTime + 0.5f * bend * elapsedTime * elapsedTime;
    }

    /// <summary>
    /// The kick: the kicker stays where he stands, the ball flies at the fixed velocity with a spin and curls until
    /// its first contact; from now on its contacts count, and the wait for rest begins.
    /// </summary>
    public void BallKicked()
    {
        if (aburjin != null) aburjin.Transform.SetParent(null, worldPositionStays: true);
        isKicked = true;
        isBendStarted = true;
        if (ballRb != null)
        {
            ballRb.BodyType = BodyType2D.Dynamic;
            ballRb.Velocity = calculatedForce;
            ballRb.AddTorque(calculatedForce.Y * 25f);
        }
        StopRoutine(destroyBallCoroutine);
        destroyBallCoroutine = StartRoutine(WaitBallToDestroy());
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!isKicked || isDestroyProcessStarted) return;
        SoundManager.Instance?.PlaySound(SoundTypes.SoccerBallBounce);
        if (!isFirstColisionHappened)
        {
            isFirstColisionHappened = true;
            isBendStarted = false;
            if (ballRb != null) ballRb.LinearDrag = 1f;
        }
        if (collision.GameObject.Tag != "Target") return;
        SoundManager.Instance?.PlaySound(SoundTypes.BasketScore);
        if (collision.GameObject.Name != (isBelongToPlayerOne ? "Player2Base" : "Player1Base")) return;
        Decide(scored: true);
    }

    /// <summary>Wait a quarter second, then until the ball is at rest (or lost, or too long in flight): the turn passes.</summary>
    public IEnumerator<object?> WaitBallToDestroy()
    {
        yield return Wait.Seconds(0.25f);
        double kickedAt = Time.TimeSinceStart - 0.25;
        while (true)
        {
            yield return Wait.EndOfFrame;
            float speed = ballRb?.Velocity.Length() ?? 0f;
            if (speed <= restSpeed || IsLost() || Time.TimeSinceStart - kickedAt > maxFlightSeconds) break;
        }
        destroyBallCoroutine = null;
        Decide(scored: false);
    }

    private bool IsLost()
    {
        var r = GameResources.Instance;
        if (r == null) return false;
        var p = Transform.Position;
        return p.X < r.screenLeftPoint - lostMargin || p.X > r.screenRightPoint + lostMargin
            || p.Y < r.screenBottomPoint - lostMargin || p.Y > r.screenTopPoint + lostMargin;
    }

    /// <summary>The turn's outcome, once: the ball shrinks away and the match moves on.</summary>
    private void Decide(bool scored)
    {
        if (_decided) return;
        _decided = true;
        if (scored)
        {
            StopRoutine(destroyBallCoroutine);
            destroyBallCoroutine = null;
        }
        StartRoutine(DestroyBall());
        var manager = Manager;
        if (manager == null) return;
        if (scored) manager.PlayerSuccessMoveToNextTurn();
        else manager.PlayerFailedMoveToNextTurn();
    }

    /// <summary>The ball stops, loses its collider and shrinks away with the kicker; both are then removed. Runs once.</summary>
    public IEnumerator<object?> DestroyBall()
    {
        if (isDestroyProcessStarted) yield break;
        isDestroyProcessStarted = true;
        isBendStarted = false;
        if (ballRb != null)
        {
            ballRb.BodyType = BodyType2D.Kinematic;
            ballRb.Velocity = Vector2.Zero;
            ballRb.AngularVelocity = 0f;
        }
        if (col != null) col.Enabled = false;
        var kicker = aburjin;
        kicker?.Transform.TweenScale(0f, 0.5f);
        yield return Transform.TweenScale(0f, 0.5f);
        if (kicker != null) Runtime.Destroy(kicker);
        Runtime.Destroy(GameObject);
    }

    /// <summary>A ball removed with its scene or its turn takes its kicker along.</summary>
    protected override void OnDestroy()
    {
        if (aburjin is { IsAlive: true } kicker && kicker.Transform.Parent != Transform) Runtime.Destroy(kicker);
    }
}
