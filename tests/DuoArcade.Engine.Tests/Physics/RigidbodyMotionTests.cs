/*
 * Checks how a rigidbody moves: gravity, forces, drag, constraints, sleep, and the link between
 * body and transform. Each test sets up a ball or box, steps the scene a known number of times and
 * compares the result with a value worked out by hand. With the default step of 0.02 seconds, 50
 * steps make one second. Velocity changes before position within a step, so distances fallen come
 * out slightly larger than the continuous formula gives. Writes to the transform between steps
 * must reach the body, and steps write the body's motion back to the transform.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;

namespace DuoArcade.Engine.Tests.Physics;

public class RigidbodyMotionTests
{
    [Fact]
    public void DynamicBodyFallsUnderWorldGravityAndCarriesItsTransform()
    {
        using var scene = new PhysicsScene(gravity: true);
        var rb = scene.Ball(new Vector2(0, 10));
        // The depth of 4 has no meaning for the 2D body, so it must survive the write-back after
        // each step.
        rb.Transform.Position = new Vector3(0, 10, 4);
        scene.StepSeconds(1f);

        // The continuous fall is 4.905. Fifty steps that update velocity first give 9.81 × 0.0004
        // × 1275, about 5.0, and the range admits both.
        Assert.InRange(rb.Transform.Position.Y, 10 - 5.2f, 10 - 4.6f);
        Assert.Equal(4f, rb.Transform.Position.Z);
        PhysicsScene.Near(-9.81f, rb.Velocity.Y, 0.05f);
        PhysicsScene.Near(rb.Position.Y, rb.Transform.Position.Y, 1e-5f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(-1f)]
    public void GravityScaleMultipliesTheWorldsGravity(float scale)
    {
        using var scene = new PhysicsScene(gravity: true);
        scene.Physics.Gravity = new Vector2(0, -4);
        var rb = scene.Ball(Vector2.Zero);
        rb.GravityScale = scale;
        scene.Step(50);

        // After 50 steps, or one second, the speed equals gravity times scale. A scale of -1 makes
        // the ball rise at 4.
        PhysicsScene.Near(-4 * scale, rb.Velocity.Y, 1e-3f);
    }

    [Fact]
    public void MovingTheTransformTeleportsTheBodyBeforeTheNextStep()
    {
        using var scene = new PhysicsScene();
        var rb = scene.Ball(Vector2.Zero, new Vector2(1, 0));
        scene.Step(5);
        rb.Transform.Position = new Vector3(-3, 2, 0);
        scene.Step();

        // The body starts the step from the new place and moves on by 1 × 0.02, so the teleport
        // neither loses the velocity nor adds the jump to it.
        PhysicsScene.Near(new Vector2(-3 + 0.02f, 2), rb.Position, 1e-4f);
        PhysicsScene.Near(new Vector2(1, 0), rb.Velocity, 1e-5f);
    }

    [Fact]
    public void AngularVelocityIsInDegreesPerSecondAndTurnsTheTransformAboutZ()
    {
        using var scene = new PhysicsScene();
        var rb = scene.Ball(Vector2.Zero);
        rb.AngularVelocity = 90f;
        scene.StepSeconds(1f);

        PhysicsScene.Near(90f, rb.Rotation, 0.01f);
        PhysicsScene.Near(90f, rb.Transform.EulerAngles.Z, 0.01f);
        PhysicsScene.Near(90f, rb.AngularVelocity, 1e-3f);
    }

    [Fact]
    public void WrittenRotationKeepsTheObjectsTiltOutOfThePlane()
    {
        using var scene = new PhysicsScene();
        var rb = scene.Ball(Vector2.Zero);
        // Half a turn about Y points the object's right side along -X, an orientation that a
        // rotation about Z alone cannot express.
        rb.Transform.Rotation = Angles.FromEuler(0, 180, 0);
        rb.AngularVelocity = 45f;
        scene.StepSeconds(1f);

        var right = rb.Transform.Right;
        var up = rb.Transform.Up;
        // Right starts at 180 degrees and turns by 45, which gives 225 degrees, or 1.25 π.
        PhysicsScene.Near(new Vector2(MathF.Cos(MathF.PI * 1.25f), MathF.Sin(MathF.PI * 1.25f)), new Vector2(right.X, right.Y), 1e-3f);
        // Right cross up has Z = +1 for an object facing the usual way and -1 for one turned over.
        // Writing back a plain Z rotation would lose the tilt and give +1.
        Assert.True(MathF.Abs(Vector3.Cross(right, up).Z + 1f) < 1e-3f, "the mirrored object stays mirrored");
    }

    [Theory]
    [InlineData(BodyType2D.Dynamic, -1f)]
    [InlineData(BodyType2D.Kinematic, 0f)]
    [InlineData(BodyType2D.Static, 0f)]
    public void OnlyDynamicBodiesFall(BodyType2D type, float expectedVelocityY)
    {
        using var scene = new PhysicsScene(gravity: true);
        scene.Physics.Gravity = new Vector2(0, -1);
        var rb = scene.Ball(Vector2.Zero);
        rb.BodyType = type;
        scene.StepSeconds(1f);

        PhysicsScene.Near(expectedVelocityY, rb.Velocity.Y, 1e-3f);
        // With gravity 1 the stepped fall is 0.0004 × (1 + 2 + ... + 50) = 0.0004 × 1275 = 0.51,
        // not the continuous 0.5.
        PhysicsScene.Near(type == BodyType2D.Dynamic ? -0.51f : 0f, rb.Position.Y, 0.02f);
    }

    [Fact]
    public void KinematicBodyMovesByItsVelocityAndIsNotPushed()
    {
        using var scene = new PhysicsScene();
        var mover = scene.Ball(new Vector2(-2, 0), new Vector2(2, 0), name: "Mover");
        mover.IsKinematic = true;
        var target = scene.Ball(Vector2.Zero, name: "Target");
        scene.StepSeconds(1f);

        PhysicsScene.Near(new Vector2(0, 0), mover.Position, 1e-3f);
        PhysicsScene.Near(new Vector2(2, 0), mover.Velocity, 1e-4f);
        // The mover ends at x = 0 and the two radii add up to 0.5, so a target that was pushed
        // ahead must be at about 0.5 or further.
        Assert.True(target.Position.X > 0.4f, $"the kinematic body pushed the dynamic one, x = {target.Position.X}");
    }

    /// <summary>
    /// A force gives amount / mass × step, so 10 / 2 × 0.02 = 0.1 and 10 / 0.5 × 0.02 = 0.4. An
    /// impulse gives amount / mass, so 10 / 2 = 5, whatever the step.
    /// </summary>
    [Theory]
    [InlineData(ForceMode2D.Force, 10f, 2f, 0.1f)]
    [InlineData(ForceMode2D.Impulse, 10f, 2f, 5f)]
    [InlineData(ForceMode2D.Force, 10f, 0.5f, 0.4f)]
    public void ForceActsOverOneStepWhileImpulseActsAtOnce(ForceMode2D mode, float amount, float mass, float expectedSpeed)
    {
        using var scene = new PhysicsScene();
        var rb = scene.Ball(Vector2.Zero);
        rb.Mass = mass;
        rb.AddForce(new Vector2(amount, 0), mode);
        // An impulse already shows in the velocity before the first step.
        if (mode == ForceMode2D.Impulse) PhysicsScene.Near(expectedSpeed, rb.Velocity.X, 1e-4f);
        scene.Step();
        // The second step would double the speed gained from a force that was not cleared after
        // the first.
        scene.Step();

        PhysicsScene.Near(expectedSpeed, rb.Velocity.X, 1e-4f);
    }

    [Fact]
    public void ForceAddedBetweenStepsIsAppliedOnceAndCleared()
    {
        using var scene = new PhysicsScene();
        var rb = scene.Ball(Vector2.Zero);
        rb.AddForce(new Vector2(1, 0));
        rb.AddForce(new Vector2(1, 0));
        scene.Step(10);

        // The two forces add up to 2 and act for one step, which gives 0.04. Acting in all ten
        // steps they would give 0.4.
        PhysicsScene.Near(2 * scene.FixedStep, rb.Velocity.X, 1e-5f);
    }

    [Fact]
    public void TorqueTurnsTheBodyAndFreezeRotationStopsIt()
    {
        using var scene = new PhysicsScene();
        var free = scene.Ball(new Vector2(-2, 0), name: "Free");
        var frozen = scene.Ball(new Vector2(2, 0), name: "Frozen");
        frozen.Constraints = RigidbodyConstraints2D.FreezeRotation;
        free.AddTorque(1f, ForceMode2D.Impulse);
        frozen.AddTorque(1f, ForceMode2D.Impulse);
        // The frozen body is given spin in two ways, by impulse and by a direct write, and neither
        // may turn it.
        frozen.AngularVelocity = 30f;
        scene.Step(10);

        Assert.True(free.AngularVelocity > 100f, $"free body spins at {free.AngularVelocity}");
        Assert.Equal(0f, frozen.AngularVelocity);
        Assert.Equal(0f, frozen.Rotation);
    }

    [Theory]
    [InlineData(RigidbodyConstraints2D.FreezePositionX, 0f, -1f)]
    [InlineData(RigidbodyConstraints2D.FreezePositionY, 1f, 0f)]
    [InlineData(RigidbodyConstraints2D.FreezePosition, 0f, 0f)]
    [InlineData(RigidbodyConstraints2D.None, 1f, -1f)]
    public void FrozenAxesDoNotMove(RigidbodyConstraints2D constraints, float expectedX, float expectedY)
    {
        using var scene = new PhysicsScene(gravity: true);
        scene.Physics.Gravity = new Vector2(0, -2);
        var rb = scene.Ball(Vector2.Zero, new Vector2(1, 0));
        rb.Constraints = constraints;
        scene.StepSeconds(1f);

        // The stepped fall is 2 × 0.51 = 1.02 where the row says 1, so the tolerance of 0.03 has
        // to cover that difference.
        PhysicsScene.Near(expectedX, rb.Position.X, 0.03f);
        PhysicsScene.Near(expectedY, rb.Position.Y, 0.03f);
        // The ball gets its velocity before the constraint is set, so freezing X must also remove
        // speed that is already there. The zero is exact, not approximate.
        if (expectedX == 0) Assert.Equal(0f, rb.Velocity.X);
        if (expectedY == 0) Assert.Equal(0f, rb.Velocity.Y);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(4f)]
    [InlineData(1000f)]
    public void LinearDragSlowsByOneOverOnePlusStepTimesDrag(float drag)
    {
        using var scene = new PhysicsScene();
        var rb = scene.Ball(Vector2.Zero, new Vector2(2, 0));
        rb.LinearDrag = drag;
        scene.Step(50);

        // Each step multiplies the speed by 1 / (1 + 0.02 × drag). Drag 1 leaves 2 / 1.02^50,
        // about 0.74. For drag 1000 the factor is 1/21, which stays positive, whereas a factor of
        // 1 - 0.02 × drag would be -19 and blow up.
        PhysicsScene.Near(2f * MathF.Pow(1f / (1f + 0.02f * drag), 50), rb.Velocity.X, 1e-4f);
    }

    [Fact]
    public void AngularDragSlowsTheSpin()
    {
        using var scene = new PhysicsScene();
        var rb = scene.Ball(Vector2.Zero);
        rb.AngularVelocity = 100f;
        rb.AngularDrag = 1f;
        scene.Step(50);

        // Spin follows the same rule as linear drag: 100 / 1.02^50 is about 37.2 degrees per
        // second.
        PhysicsScene.Near(100f * MathF.Pow(1f / 1.02f, 50), rb.AngularVelocity, 0.05f);
    }

    [Fact]
    public void AutoMassComesFromTheCollidersAreaAndDensity()
    {
        using var scene = new PhysicsScene();
        var go = scene.Object("Box", Vector2.Zero);
        go.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(2, 3); c.Density = 0.5f; });
        var rb = go.AddComponent<Rigidbody2D>();
        // Until auto mass is turned on, the mass stays at 1 whatever the collider's size and
        // density.
        Assert.Equal(1f, rb.Mass);

        rb.UseAutoMass = true;
        // The area 2 × 3 times the density 0.5 gives 3, and it is available at once, without a
        // step.
        PhysicsScene.Near(3f, rb.Mass, 1e-4f);
    }

    [Fact]
    public void SettingsMadeBeforeTheBodyExistsAreKept()
    {
        using var scene = new PhysicsScene();
        // Assigned inside the callback, so the code after Build relies on the callback having run
        // by the time Build returns.
        Rigidbody2D rb = null!;
        scene.Runtime.Build(() =>
        {
            var go = scene.Object("Ball", Vector2.Zero);
            rb = go.AddComponent<Rigidbody2D>();
            rb.AngularDrag = 0;
            rb.Velocity = new Vector2(3, 0);
            rb.AngularVelocity = 45f;
            rb.Constraints = RigidbodyConstraints2D.FreezePositionY;
        });
        scene.Step(50);

        PhysicsScene.Near(new Vector2(3, 0), rb.Position, 1e-3f);
        PhysicsScene.Near(45f, rb.Rotation, 0.05f);
    }

    [Fact]
    public void PositionAndRotationSettersMoveBodyAndTransformAtOnce()
    {
        using var scene = new PhysicsScene();
        var rb = scene.Ball(Vector2.Zero);
        rb.Position = new Vector2(4, -1);
        rb.Rotation = 30f;

        // Compared exactly and before any step, because the setters write through to the transform
        // immediately. The step that follows must not move the body away again.
        Assert.Equal(new Vector3(4, -1, 0), rb.Transform.Position);
        PhysicsScene.Near(30f, rb.Transform.EulerAngles.Z, 1e-3f);
        scene.Step();
        PhysicsScene.Near(new Vector2(4, -1), rb.Position, 1e-5f);
    }

    [Fact]
    public void MovePositionSweepsAKinematicBodyToItsTargetAndPushesWhatIsInTheWay()
    {
        using var scene = new PhysicsScene();
        var paddle = scene.Ball(new Vector2(-1, 0), name: "Paddle");
        paddle.IsKinematic = true;
        var ball = scene.Ball(new Vector2(0, 0), name: "Struck");
        // The target is 0.3 from the ball's centre, less than the 0.5 at which the two circles
        // touch, so the paddle must strike the ball on its way. Covering 0.7 in one step means a
        // speed of 35.
        paddle.MovePosition(new Vector2(-0.3f, 0));
        scene.Step();

        PhysicsScene.Near(new Vector2(-0.3f, 0), paddle.Position, 1e-5f);
        // The speed needed for the sweep lasts only for that step, so the paddle does not drift on
        // afterwards.
        Assert.Equal(Vector2.Zero, paddle.Velocity);
        Assert.True(ball.Velocity.X > 1f, $"the swept paddle hit the ball, vx = {ball.Velocity.X}");
    }

    /// <summary>
    /// The difference is wrapped to the shorter turn: from 350 to 10 is +20, giving 370, and from
    /// 10 to 350 is -20, giving -10. The resulting rotation is not folded back into 0 to 360.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, 30f)]
    [InlineData(350f, 10f, 370f)]
    [InlineData(10f, 350f, -10f)]
    public void MoveRotationTurnsTheShortWayToTheTarget(float start, float target, float expected)
    {
        using var scene = new PhysicsScene();
        var rb = scene.Ball(Vector2.Zero);
        rb.IsKinematic = true;
        rb.Rotation = start;
        rb.MoveRotation(target);
        scene.Step();

        PhysicsScene.Near(expected, rb.Rotation, 1e-3f);
        Assert.Equal(0f, rb.AngularVelocity);
    }

    [Fact]
    public void SleepingBodyStaysUntilWokenOrPushed()
    {
        using var scene = new PhysicsScene(gravity: true);
        var rb = scene.Ball(Vector2.Zero);
        rb.Sleep();
        scene.Step(10);
        Assert.True(rb.IsSleeping);
        // Gravity is on, so a height of exactly zero after ten steps shows that the sleeping body
        // was not moved at all.
        Assert.Equal(0f, rb.Position.Y);

        rb.WakeUp();
        scene.Step(10);
        Assert.True(rb.IsAwake);
        Assert.True(rb.Position.Y < 0);

        rb.Sleep();
        // Writing a velocity wakes the body by itself, with no call to WakeUp.
        rb.Velocity = new Vector2(2, 0);
        scene.Step();
        Assert.True(rb.IsAwake);
        Assert.True(rb.Position.X > 0);
    }

    [Fact]
    public void NonFiniteInputIsIgnoredWithOneLogLine()
    {
        using var scene = new PhysicsScene();
        var rb = scene.Ball(Vector2.Zero, new Vector2(1, 0));
        // Counted after the scene is set up, so only lines caused by the bad input are measured.
        int before = scene.Runtime.Log.Count;
        rb.Velocity = new Vector2(float.NaN, 0);
        rb.AddForce(new Vector2(float.PositiveInfinity, 0));
        scene.Step();

        PhysicsScene.Near(new Vector2(1, 0), rb.Velocity, 1e-6f);
        // Two bad values, a NaN velocity and an infinite force, together add one line, and the
        // earlier velocity stays in force.
        Assert.Equal(before + 1, scene.Runtime.Log.Count);
    }
}
