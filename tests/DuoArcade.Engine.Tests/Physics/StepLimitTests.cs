/*
 * Runs short simulations against the limits that the physics settings put on a step: the slowest
 * contact that still bounces, the farthest a body may move, and the number of library steps one
 * engine step is cut into. A test builds a PhysicsScene, sets the limit on scene.Physics, adds
 * walls and balls, steps, then reads back velocity, position or LastSubsteps. Limits are set
 * before the first step, so the whole run obeys them. Two theories leave the simulation out and
 * check how the setters treat values outside their range.
 */
using System.Numerics;
using DuoArcade.Engine.Physics;

namespace DuoArcade.Engine.Tests.Physics;

public class StepLimitTests
{
    [Theory]
    [InlineData(0.1f, 0.5f, true)]
    [InlineData(1f, 0.5f, false)]
    [InlineData(0.001f, 0.05f, true)]
    [InlineData(0.1f, 0.05f, false)]
    [InlineData(1f, 3f, true)]
    public void SlowContactsBounceOnlyFromTheBounceThresholdUp(float threshold, float speed, bool bounces)
    {
        // The small step lets the ball meet the wall at nearly its start speed and leaves time for
        // the rebound to be read.
        using var scene = new PhysicsScene(fixedStep: 0.005f);
        scene.Physics.BounceThreshold = threshold;
        scene.Wall(new Vector2(0.5f, 0), new Vector2(0.2f, 4), bounciness: 1f);
        var ball = scene.Ball(new Vector2(0.1f, 0), new Vector2(speed, 0), bounciness: 1f);
        // Covers the same distance at any speed: unobstructed, the ball's centre would go 0.3
        // units, from 0.1 to the wall's near face at 0.5 - 0.1 = 0.4. Its edge therefore touches
        // earlier. At 0.05 units/s this takes 6 s, at 3 units/s 0.1 s.
        scene.StepSeconds(0.3f / speed);

        if (bounces) PhysicsScene.Near(-speed, ball.Velocity.X, speed * 0.02f);
        else PhysicsScene.Near(0f, ball.Velocity.X, 1e-3f);
    }

    [Fact]
    public void SlowBounceOffAMovableBodyKeepsMomentum()
    {
        using var scene = new PhysicsScene(fixedStep: 0.005f);
        scene.Physics.BounceThreshold = 0.01f;
        var left = scene.Ball(Vector2.Zero, new Vector2(0.4f, 0), bounciness: 1f, name: "Left");
        var right = scene.Ball(new Vector2(0.6f, 0), bounciness: 1f, name: "Right");
        // With equal masses and full bounciness the two balls swap velocities, so the left one
        // stops and the right one leaves at 0.4.
        scene.StepSeconds(1f);

        PhysicsScene.Near(0f, left.Velocity.X, 0.01f);
        PhysicsScene.Near(0.4f, right.Velocity.X, 0.01f);
    }

    [Theory]
    [InlineData(0f, 0.001f)]
    [InlineData(5f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void BounceThresholdOutsideItsRangeIsClampedWithALogLine(float value, float expected)
    {
        using var scene = new PhysicsScene();
        // Read after the scene is built, so that lines logged during setup do not count.
        int before = scene.Runtime.Log.Count;
        scene.Physics.BounceThreshold = value;

        Assert.Equal(expected, scene.Physics.BounceThreshold);
        Assert.Equal(before + 1, scene.Runtime.Log.Count);
    }

    [Fact]
    public void SmallMaxTranslationCapsEverySpeed()
    {
        using var scene = new PhysicsScene(fixedStep: 0.005f, gravity: true);
        // 0.25 units per 0.005 s step caps speed at 0.25 / 0.005 = 50 units/s. It is also the
        // lowest value the setter accepts.
        scene.Physics.MaxTranslation = 0.25f;
        scene.Physics.Gravity = new Vector2(0, -200);
        var thrown = scene.Ball(Vector2.Zero, new Vector2(300, 0), name: "Thrown");
        var pushed = scene.Ball(new Vector2(0, 50), name: "Pushed");
        // Without gravity this ball gains speed from the added force alone, while the thrown one
        // starts over the cap and is also pulled down.
        pushed.GravityScale = 0;
        float fastest = 0;
        for (int i = 0; i < 100; i++)
        {
            pushed.AddForce(new Vector2(0, 5000));
            scene.Step();
            fastest = MathF.Max(fastest, MathF.Max(thrown.Velocity.Length(), pushed.Velocity.Length()));
        }

        Assert.True(fastest <= 50.001f, $"fastest body went {fastest} units/s");
        // The cap must also be reached; otherwise bodies that hardly moved would pass the check
        // above.
        PhysicsScene.Near(50f, fastest, 0.01f);
    }

    [Theory]
    [InlineData(0.005f, 1000f)]
    [InlineData(0.02f, 1000f)]
    [InlineData(0.02f, 4000f)]
    public void DefaultMaxTranslationLetsFastBodiesKeepTheirSpeed(float step, float speed)
    {
        using var scene = new PhysicsScene(fixedStep: step);
        var ball = scene.Ball(Vector2.Zero, new Vector2(speed, 0));
        scene.Step();

        // The tolerances scale with the values: 4000 units/s over 0.02 s is 80 units, which may be
        // off by 0.008.
        PhysicsScene.Near(speed * step, ball.Position.X, speed * step * 1e-4f);
        PhysicsScene.Near(speed, ball.Velocity.X, speed * 1e-5f);
        Assert.True(scene.Physics.LastSubsteps > 1);
    }

    [Fact]
    public void SlowSceneTakesOneLibraryStepPerStep()
    {
        using var scene = new PhysicsScene();
        scene.Ball(Vector2.Zero, new Vector2(50, 0));
        scene.Step();

        Assert.Equal(1, scene.Physics.LastSubsteps);
    }

    [Fact]
    public void FastBodyStillHitsAWallBetweenTwoSteps()
    {
        using var scene = new PhysicsScene();
        scene.Wall(new Vector2(10, 0), new Vector2(0.2f, 4), bounciness: 1f);
        var ball = scene.Ball(Vector2.Zero, new Vector2(1000, 0), bounciness: 1f);
        // Attached before the step, because the contact begins and ends the ball's approach within
        // that single step.
        var log = ball.GameObject.AddComponent<ContactLog>();
        scene.Step();

        Assert.Contains("enter Wall", log.Events);
        Assert.True(ball.Position.X < 10f);
        Assert.True(ball.Velocity.X < -900f, $"the ball came back at {ball.Velocity.X}");
    }

    [Theory]
    [InlineData(0.1f, 0.25f)]
    [InlineData(500f, 100f)]
    [InlineData(float.PositiveInfinity, 100f)]
    public void MaxTranslationOutsideItsRangeIsClampedWithALogLine(float value, float expected)
    {
        using var scene = new PhysicsScene();
        int before = scene.Runtime.Log.Count;
        scene.Physics.MaxTranslation = value;

        Assert.Equal(expected, scene.Physics.MaxTranslation);
        Assert.Equal(before + 1, scene.Runtime.Log.Count);
    }
}
