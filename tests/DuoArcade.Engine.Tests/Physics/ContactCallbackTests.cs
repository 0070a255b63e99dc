/*
 * Checks which contact callbacks reach which objects, in what order and with what data. A test
 * places walls, triggers and balls in its own PhysicsScene, adds ContactLog components that record
 * events as text such as "enter Wall", steps the scene and compares the records. The hooks OnEnter
 * and OnTrigger let a test act from inside a callback, for example to destroy an object or throw.
 * At 50 steps a second, a ball at speed 5 moves 0.1 units a step, which decides how many steps a
 * test needs.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;

namespace DuoArcade.Engine.Tests.Physics;

public class ContactCallbackTests
{
    [Fact]
    public void SolidContactEntersAndExitsOnBothObjectsWithPointNormalAndRelativeVelocity()
    {
        using var scene = new PhysicsScene();
        var wall = scene.Wall(new Vector2(2, 0), new Vector2(0.2f, 4), bounciness: 1f);
        var wallLog = wall.GameObject.AddComponent<ContactLog>();
        var ball = scene.Ball(Vector2.Zero, new Vector2(5, 0), bounciness: 1f);
        var ballLog = ball.GameObject.AddComponent<ContactLog>();
        scene.StepSeconds(1f);

        Assert.Equal(new[] { "enter Wall", "exit Wall" }, ballLog.Events);
        Assert.Equal(new[] { "enter Ball", "exit Ball" }, wallLog.Events);
        var hit = ballLog.Collisions[0];
        // Collider is the other side's collider and OtherCollider the receiver's own. Rigidbody
        // also describes the other side, and is null because the wall has none.
        Assert.Same(wall, hit.Collider);
        Assert.Same(ball.GetComponent<Collider2D>(), hit.OtherCollider);
        Assert.Null(hit.Rigidbody);
        // The wall is 0.2 thick and centred on 2, so its near face lies at 1.9.
        PhysicsScene.Near(1.9f, hit.ContactPoint.X, 0.05f);
        // The normal points from the other object towards the receiver, so the two sides see
        // opposite signs.
        PhysicsScene.Near(new Vector2(-1, 0), hit.Normal, 1e-4f);
        // Relative velocity is the receiver's minus the other's, taken before the bounce: 5 - 0
        // for the ball, 0 - 5 for the wall.
        PhysicsScene.Near(new Vector2(5, 0), hit.RelativeVelocity, 1e-3f);
        PhysicsScene.Near(new Vector2(1, 0), wallLog.Collisions[0].Normal, 1e-4f);
        PhysicsScene.Near(new Vector2(-5, 0), wallLog.Collisions[0].RelativeVelocity, 1e-3f);
    }

    [Fact]
    public void TriggerEntersAndExitsOnBothObjectsWithTheOtherCollider()
    {
        using var scene = new PhysicsScene();
        var goal = scene.Wall(new Vector2(1, 0), new Vector2(0.2f, 4), name: "Right", trigger: true);
        var goalLog = goal.GameObject.AddComponent<ContactLog>();
        var ball = scene.Ball(Vector2.Zero, new Vector2(5, 0));
        var ballLog = ball.GameObject.AddComponent<ContactLog>();
        Collider2D? seen = null;
        ballLog.OnTrigger = (_, other) => seen = other;
        scene.StepSeconds(1f);

        Assert.Equal(new[] { "trigger enter Right", "trigger exit Right" }, ballLog.Events);
        Assert.Equal(new[] { "trigger enter Ball", "trigger exit Ball" }, goalLog.Events);
        Assert.Same(goal, seen);
    }

    [Fact]
    public void TriggersAlsoMeetEachOther()
    {
        using var scene = new PhysicsScene();
        scene.Wall(new Vector2(1, 0), new Vector2(1, 1), name: "Zone", trigger: true);
        var ball = scene.Ball(Vector2.Zero, new Vector2(5, 0));
        // Both colliders are triggers now; the pair must still be reported.
        ball.GetComponent<Collider2D>()!.IsTrigger = true;
        var log = ball.GameObject.AddComponent<ContactLog>();
        scene.Step(10);

        Assert.Contains("trigger enter Zone", log.Events);
    }

    [Fact]
    public void EveryEnabledComponentOfTheObjectIsCalledAndDisabledOnesAreNot()
    {
        using var scene = new PhysicsScene();
        scene.Wall(new Vector2(1, 0), new Vector2(0.2f, 4));
        var ball = scene.Ball(Vector2.Zero, new Vector2(5, 0));
        var first = ball.GameObject.AddComponent<ContactLog>();
        var second = ball.GameObject.AddComponent<ContactLog>();
        // Switched off before any contact, so an empty record shows that delivery skips disabled
        // components, while the two enabled ones of the same type are both called.
        var off = ball.GameObject.AddComponent<ContactLog>();
        off.Enabled = false;
        scene.Step(20);

        Assert.Contains("enter Wall", first.Events);
        Assert.Contains("enter Wall", second.Events);
        Assert.Empty(off.Events);
    }

    [Fact]
    public void ChildColliderContactsReachTheRigidbodysObjectToo()
    {
        using var scene = new PhysicsScene();
        scene.Wall(new Vector2(3, 0), new Vector2(0.2f, 4));
        var rb = scene.Ball(Vector2.Zero, new Vector2(5, 0));
        var bodyLog = rb.GameObject.AddComponent<ContactLog>();
        var nose = rb.GameObject.CreateChild("Nose");
        // The nose's front is at x = 1.1 and the ball's own at 0.25. The nose meets the wall face
        // at 2.9 after about 18 steps, well before the ball's circle could, so the first event on
        // the body must come from the child.
        nose.Transform.LocalPosition = new Vector3(1, 0, 0);
        nose.AddComponent<CircleCollider2D>(c => c.Radius = 0.1f);
        var noseLog = nose.AddComponent<ContactLog>();
        scene.Step(30);

        Assert.Equal("enter Wall", noseLog.Events[0]);
        Assert.Equal("enter Wall", bodyLog.Events[0]);
    }

    [Fact]
    public void VelocitySetInTheEnterCallbackOverridesTheSolver()
    {
        using var scene = new PhysicsScene();
        scene.Wall(new Vector2(2, 0), new Vector2(0.2f, 4), bounciness: 1f);
        var ball = scene.Ball(Vector2.Zero, new Vector2(5, 0), bounciness: 1f);
        var log = ball.GameObject.AddComponent<ContactLog>();
        // Without this the ball would leave at (-5, 0). The value set here must survive the rest
        // of the simulation.
        log.OnEnter = (_, _) => ball.Velocity = new Vector2(0, 7);
        scene.StepSeconds(1f);

        Assert.Single(log.Collisions);
        PhysicsScene.Near(new Vector2(0, 7), ball.Velocity, 1e-4f);
    }

    [Fact]
    public void ContactsAreDeliveredAfterTheStepNotDuringIt()
    {
        using var scene = new PhysicsScene();
        scene.Wall(new Vector2(2, 0), new Vector2(0.2f, 4), bounciness: 1f);
        var ball = scene.Ball(Vector2.Zero, new Vector2(5, 0), bounciness: 1f);
        var log = ball.GameObject.AddComponent<ContactLog>();
        Vector2 velocityInCallback = default;
        log.OnEnter = (_, _) => velocityInCallback = ball.Velocity;
        scene.StepSeconds(1f);

        // The callback already sees the rebound velocity, so the solver had finished when it ran.
        // During the step it could still have read +5.
        PhysicsScene.Near(new Vector2(-5, 0), velocityInCallback, 1e-3f);
    }

    [Fact]
    public void ObjectDestroyedInItsOwnCallbackLeavesCleanlyAndTheOtherSideGetsTheExit()
    {
        using var scene = new PhysicsScene();
        var wall = scene.Wall(new Vector2(1, 0), new Vector2(0.2f, 4), name: "Knife", trigger: true);
        var wallLog = wall.GameObject.AddComponent<ContactLog>();
        var ball = scene.Ball(Vector2.Zero, new Vector2(5, 0));
        var ballLog = ball.GameObject.AddComponent<ContactLog>();
        ballLog.OnTrigger = (self, _) => scene.Runtime.Destroy(self.GameObject);
        // A tick of 0.1 seconds holds five fixed steps of 0.02; a cap of 10 lets them all run.
        scene.Runtime.Time.MaxFixedStepsPerFrame = 10;
        for (int i = 0; i < 20; i++) scene.Runtime.Tick(0.1f);

        // The destroyed ball gets no exit event, while the wall's enter is still paired with one,
        // so code counting entries and exits on the wall stays balanced.
        Assert.Equal(new[] { "trigger enter Knife" }, ballLog.Events);
        Assert.Equal(new[] { "trigger enter Ball", "trigger exit Ball" }, wallLog.Events);
        Assert.False(ball.GameObject.IsAlive);
        Assert.Equal(0, scene.Runtime.ExceptionCount);
        Assert.Equal(0, scene.Physics.ContactPairCount);
    }

    [Fact]
    public void ColliderSwitchedOffInACallbackGetsNoSecondEnterAndExitsOnce()
    {
        using var scene = new PhysicsScene();
        // The two triggers share an edge at y = 0, the ball's height, so it reaches both in the
        // same step.
        var left = scene.Wall(new Vector2(1, 0.5f), new Vector2(0.2f, 1), name: "Upper", trigger: true);
        var right = scene.Wall(new Vector2(1, -0.5f), new Vector2(0.2f, 1), name: "Lower", trigger: true);
        var ball = scene.Ball(Vector2.Zero, new Vector2(5, 0));
        var ballLog = ball.GameObject.AddComponent<ContactLog>();
        var ballCollider = ball.GetComponent<Collider2D>()!;
        // Runs on the first enter; the second pair, found in that same step, must then be dropped
        // for both sides.
        ballLog.OnTrigger = (_, _) => ballCollider.Enabled = false;
        var upperLog = left.GameObject.AddComponent<ContactLog>();
        var lowerLog = right.GameObject.AddComponent<ContactLog>();
        scene.Step(20);

        Assert.Single(ballLog.Events, e => e.StartsWith("trigger enter"));
        // The two records together hold two events, the enter and exit of the one trigger that was
        // reported. The other trigger's record stays empty.
        Assert.Equal(1, upperLog.Events.Count + lowerLog.Events.Count - 1);
        Assert.Equal(0, scene.Physics.ContactPairCount);
    }

    [Fact]
    public void RebuildingAShapeInPlaceCausesNoCallbacks()
    {
        using var scene = new PhysicsScene(gravity: true);
        scene.Wall(new Vector2(0, -0.5f), new Vector2(10, 1));
        var ball = scene.Ball(new Vector2(0, 0.3f));
        var log = ball.GameObject.AddComponent<ContactLog>();
        // The ball starts 0.05 above its resting height of 0.25, so these steps let it land and
        // make its one enter.
        scene.Step(20);
        Assert.Equal(new[] { "enter Wall" }, log.Events);

        for (int i = 0; i < 20; i++)
        {
            // Each change of scale, up to 1.19, replaces the ball's shape while it touches the
            // wall. The contact must carry over rather than end and begin again.
            ball.Transform.LocalScale = new Vector3(1 + 0.01f * i, 1 + 0.01f * i, 1);
            scene.Step();
        }
        Assert.Equal(new[] { "enter Wall" }, log.Events);
    }

    [Fact]
    public void ExceptionInOneCallbackIsReportedAndTheOthersStillRun()
    {
        using var scene = new PhysicsScene();
        scene.Wall(new Vector2(1, 0), new Vector2(0.2f, 4));
        var ball = scene.Ball(Vector2.Zero, new Vector2(5, 0));
        var faulty = ball.GameObject.AddComponent<ContactLog>();
        // The throwing component was added first, so the healthy one only gets its call if
        // delivery goes on after the exception.
        faulty.OnEnter = (_, _) => throw new InvalidOperationException("boom");
        var healthy = ball.GameObject.AddComponent<ContactLog>();
        scene.Step(20);

        Assert.Equal(1, scene.Runtime.ExceptionCount);
        Assert.Contains("enter Wall", healthy.Events);
    }

    [Fact]
    public void StaticAndKinematicBodiesDoNotCollideWithEachOther()
    {
        using var scene = new PhysicsScene();
        scene.Wall(new Vector2(1, 0), new Vector2(0.2f, 4));
        var mover = scene.Ball(Vector2.Zero, new Vector2(5, 0));
        mover.IsKinematic = true;
        var log = mover.GameObject.AddComponent<ContactLog>();
        scene.Step(20);

        Assert.Empty(log.Events);
        // Twenty steps take the mover to about x = 2, beyond the wall's far face at 1.1, so the
        // empty record isn't for want of meeting it.
        Assert.True(mover.Position.X > 1.5f);
    }

    [Theory]
    [InlineData(BodyType2D.Dynamic, false, true)]
    [InlineData(BodyType2D.Kinematic, false, true)]
    [InlineData(BodyType2D.Kinematic, true, true)]
    [InlineData(BodyType2D.Static, false, false)]
    public void TriggerReportsAnyBodyTypeExceptStaticAgainstStatic(BodyType2D moverType, bool kinematicTrigger, bool reported)
    {
        using var scene = new PhysicsScene();
        var zone = scene.Wall(new Vector2(1, 0), new Vector2(0.2f, 4), name: "Zone", trigger: true);
        // Gives the zone a body of its own, which makes the case kinematic against kinematic
        // instead of kinematic against static.
        if (kinematicTrigger) zone.GameObject.AddComponent<Rigidbody2D>(rb => rb.BodyType = BodyType2D.Kinematic);
        var mover = scene.Ball(Vector2.Zero, new Vector2(5, 0));
        mover.BodyType = moverType;
        var log = mover.GameObject.AddComponent<ContactLog>();
        for (int i = 0; i < 25; i++)
        {
            // A static body ignores its velocity, so it is moved by hand, 0.1 a step, the distance
            // the other types cover at speed 5. All of them pass the zone within 25 steps.
            if (moverType == BodyType2D.Static) mover.Transform.Position += new Vector3(0.1f, 0, 0);
            scene.Step();
        }

        Assert.Equal(reported ? new[] { "trigger enter Zone", "trigger exit Zone" } : Array.Empty<string>(), log.Events);
    }

    [Fact]
    public void TriggerSwitchedOnWhileOverlappingReportsTheOverlap()
    {
        using var scene = new PhysicsScene();
        var zone = scene.Wall(Vector2.Zero, new Vector2(2, 2), name: "Zone");
        var ball = scene.Ball(new Vector2(0, 3), name: "Ball");
        var log = ball.GameObject.AddComponent<ContactLog>();
        // The ball is put inside the zone and the zone made a trigger with no step between, so no
        // solid contact is recorded first.
        ball.Position = Vector2.Zero;
        zone.IsTrigger = true;
        scene.Step(2);
        zone.IsTrigger = false;
        scene.Step(2);

        // Only the first two events are checked, because the zone is solid again after the exit
        // and may add contacts of its own.
        Assert.Equal("trigger enter Zone", log.Events[0]);
        Assert.Equal("trigger exit Zone", log.Events[1]);
    }

    [Fact]
    public void TriggerMovedByTheGameOntoABodyAtRestIsReported()
    {
        using var scene = new PhysicsScene();
        var zone = scene.Wall(new Vector2(5, 0), new Vector2(1, 1), name: "Car", trigger: true);
        var runner = scene.Ball(Vector2.Zero, name: "Runner");
        var log = runner.GameObject.AddComponent<ContactLog>();
        scene.StepSeconds(2f);
        // The runner must be asleep for the test to mean anything: the moving trigger has to be
        // noticed by a body that is no longer simulated.
        Assert.True(runner.IsSleeping);

        for (int i = 0; i < 10; i++)
        {
            // One unit a step takes the car from x = 5 to -5. It is 1 wide and the runner's radius
            // 0.25, so they overlap only in the step where the car stands at 0.
            zone.Transform.Position -= new Vector3(1, 0, 0);
            scene.Step();
        }

        Assert.Equal(new[] { "trigger enter Car", "trigger exit Car" }, log.Events);
    }
}
