/*
 * Checks a hinge joint by stepping a scene for a set time and comparing the plank's position and
 * angle with hand-computed values. The Plank helper builds a box with a body and a hinge, and the
 * tests then turn on limits or a motor, or connect the hinge to another body. Angles are in
 * degrees, positive counter-clockwise, so a load on the right end gives a negative rotation.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;

namespace DuoArcade.Engine.Tests.Physics;

public class HingeJointTests
{
    /// <summary>A 6 × 0.3 plank at <paramref name="at"/>, hinged to the world at its centre.</summary>
    private static (Rigidbody2D Plank, HingeJoint2D Hinge) Plank(PhysicsScene scene, Vector2 at)
    {
        var go = scene.Object("Plank", at);
        go.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(6f, 0.3f));
        var rb = go.AddComponent<Rigidbody2D>(r => r.Mass = 2f);
        var hinge = go.AddComponent<HingeJoint2D>();
        return (rb, hinge);
    }

    [Fact]
    public void APinnedPlankKeepsItsPivotUnderGravityAndALoadOnOneEndTurnsItDown()
    {
        using var scene = new PhysicsScene(gravity: true);
        var (plank, hinge) = Plank(scene, new Vector2(1f, 2f));
        // The ball sits 2.5 to the right of the pivot, inside the plank's half length of 3. Its
        // lowest point is at 2.25 and the plank's top at 2.15, so it drops 0.1 before it loads the
        // plank.
        scene.Ball(new Vector2(3.5f, 2.5f));
        scene.StepSeconds(0.6f);

        PhysicsScene.Near(new Vector2(1f, 2f), plank.Position, 0.02f);
        Assert.True(plank.Rotation < -5f, $"the loaded right end went down: {plank.Rotation}");
        PhysicsScene.Near(plank.Rotation, hinge.JointAngle, 0.01f);
    }

    /// <summary>
    /// The two rows mirror each other: a load at +2.5 turns the plank clockwise onto the lower
    /// limit, and one at -2.5 turns it onto the upper limit.
    /// </summary>
    [Theory]
    [InlineData(2.5f, -12f)]
    [InlineData(-2.5f, 12f)]
    public void LimitsHoldTheAngleWhereALoadedEndComesToRest(float loadX, float restAngle)
    {
        using var scene = new PhysicsScene(gravity: true);
        var (plank, hinge) = Plank(scene, Vector2.Zero);
        hinge.UseLimits = true;
        hinge.LowerAngle = -12f;
        hinge.UpperAngle = 12f;
        scene.Ball(new Vector2(loadX, 0.5f));
        scene.StepSeconds(3f);

        PhysicsScene.Near(restAngle, plank.Rotation, 1f);
        PhysicsScene.Near(Vector2.Zero, plank.Position, 0.02f);
    }

    [Fact]
    public void TheMotorTurnsTheHingeAtItsSpeedAndAChangedSpeedTakesEffect()
    {
        using var scene = new PhysicsScene();
        var (plank, hinge) = Plank(scene, Vector2.Zero);
        hinge.UseMotor = true;
        hinge.MotorSpeed = 90f;
        scene.StepSeconds(0.5f);
        // 90 degrees per second for half a second, or 25 steps, gives 45 degrees.
        PhysicsScene.Near(45f, plank.Rotation, 1f);
        PhysicsScene.Near(90f, hinge.JointSpeed, 0.5f);

        hinge.MotorSpeed = -90f;
        scene.StepSeconds(0.5f);
        // The reversed motor runs for the same time, so it undoes the first 45 degrees and ends
        // near zero.
        PhysicsScene.Near(0f, plank.Rotation, 2f);
    }

    [Fact]
    public void AConnectedBodyCarriesThePinAndDisablingTheHingeLetsThePlankFall()
    {
        using var scene = new PhysicsScene(gravity: true);
        var cart = scene.Object("Cart", new Vector2(0f, 0f));
        cart.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(1f, 1f));
        var cartBody = cart.AddComponent<Rigidbody2D>(r => { r.BodyType = BodyType2D.Kinematic; r.Velocity = new Vector2(2f, 0f); });
        var (plank, hinge) = Plank(scene, new Vector2(0f, 0f));
        hinge.ConnectedBody = cartBody;
        // Cart and plank both sit on layer 0 and start at the same place. Without this, their
        // overlapping shapes would collide and disturb the position measured below.
        scene.Physics.IgnoreLayerCollision(0, 0);
        scene.StepSeconds(1f);
        // The cart moves at 2 units per second for one second, and the plank has to follow it to x
        // = 2 while gravity pulls on it.
        PhysicsScene.Near(new Vector2(2f, 0f), plank.Position, 0.05f);

        hinge.Enabled = false;
        scene.StepSeconds(0.5f);
        // Free fall for half a second covers about 1.2 units, so -0.8 leaves a margin yet cannot
        // be reached while the pin holds.
        Assert.True(plank.Position.Y < -0.8f, $"the free plank fell: {plank.Position}");
    }

    [Fact]
    public void DestroyingTheBodyReleasesTheJointWithoutError()
    {
        using var scene = new PhysicsScene(gravity: true);
        var (plank, _) = Plank(scene, Vector2.Zero);
        scene.Step(3);
        scene.Runtime.Destroy(plank.GameObject);
        // Stepping on after the destroy exercises the world once the hinged body is gone.
        scene.Step(3);
        Assert.True(plank.GameObject.IsDestroyed);
    }
}
