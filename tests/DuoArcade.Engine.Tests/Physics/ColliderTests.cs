/*
 * Checks how the collider components behave in a running physics world: their shape and scale,
 * materials, attachment to rigidbodies, and how they enter and leave the world. Each test builds
 * its own PhysicsScene, steps it, then looks at where bodies ended up or asks OverlapPoint what
 * occupies a spot. Many drop a ball on a surface, since its resting height shows where the
 * collider's top really is. Fifty steps make one simulated second, and gravity acts only where a
 * test asks for it.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;

namespace DuoArcade.Engine.Tests.Physics;

public class ColliderTests
{
    /// <summary>
    /// The names select a branch in Floor and in ShapeOfNoSizeCollidesAsATinyShapeAndLogsOnce.
    /// "edge" is the fallback there, so a new name without a case of its own would silently test an
    /// edge.
    /// </summary>
    public static TheoryData<string> Kinds() => new() { "circle", "box", "polygon", "edge" };

    /// <summary>A floor whose top surface lies at y = 0, 4 units wide (the circle's top is at 0 too).</summary>
    private static Collider2D Floor(PhysicsScene scene, string kind, Vector2 scale = default)
    {
        // The centre lies at -0.5 and the shapes reach 0.5 above it, which puts the top at y = 0.
        var go = scene.Object("Floor", new Vector2(0, -0.5f));
        // A default scale means "not given", so a true zero scale can't be passed through this
        // parameter.
        if (scale != default) go.Transform.LocalScale = new Vector3(scale, 1);
        return kind switch
        {
            "circle" => go.AddComponent<CircleCollider2D>(c => c.Radius = 0.5f),
            "box" => go.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(4, 1)),
            "polygon" => go.AddComponent<PolygonCollider2D>(c => c.Points = new[] { new Vector2(-2, -0.5f), new Vector2(2, -0.5f), new Vector2(2, 0.5f), new Vector2(-2, 0.5f) }),
            _ => go.AddComponent<EdgeCollider2D>(c => c.Points = new[] { new Vector2(-2, 0.5f), new Vector2(2, 0.5f) }),
        };
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryShapeHoldsUpAFallingBall(string kind)
    {
        using var scene = new PhysicsScene(gravity: true);
        Floor(scene, kind);
        var ball = scene.Ball(new Vector2(0, 1));
        scene.StepSeconds(2f);

        // The ball's centre rests one ball radius, 0.25, above the surface at 0.
        PhysicsScene.Near(0.25f, ball.Position.Y, 0.03f);
    }

    [Theory]
    [InlineData("circle", 2f, 1f)]
    [InlineData("box", 1f, 3f)]
    [InlineData("polygon", 1f, 3f)]
    public void ShapesGrowWithTheirObjectsWorldScale(string kind, float scale, float parentScale)
    {
        using var scene = new PhysicsScene(gravity: true);
        var parent = scene.Object("Parent", Vector2.Zero);
        parent.Transform.LocalScale = new Vector3(1, parentScale, 1);
        var floor = Floor(scene, kind, new Vector2(scale, scale));
        // Keeping the local values lets the parent's scale multiply the floor's. Preserving the
        // world pose would cancel the very effect under test.
        floor.Transform.SetParent(parent.Transform, worldPositionStays: false);
        floor.Transform.LocalPosition = Vector3.Zero;
        var ball = scene.Ball(new Vector2(0, 3));
        scene.StepSeconds(2f);

        // Half the unscaled height of 1 times both scales: the circle gives 0.5 * 2 * 1 = 1, the
        // box 0.5 * 1 * 3 = 1.5. The ball then rests at 1.25 and 1.75.
        float top = 0.5f * scale * parentScale;
        PhysicsScene.Near(top + 0.25f, ball.Position.Y, 0.03f);
    }

    [Fact]
    public void ColliderFollowsAScaleChangeMadeWhileInTheWorld()
    {
        using var scene = new PhysicsScene();
        var floor = Floor(scene, "box");
        // The box reaches x = 2 at first, so 1.8 is inside. At half scale it ends at 1, leaving
        // 1.8 outside and 0.9 inside.
        Assert.NotNull(scene.Physics.OverlapPoint(new Vector2(1.8f, -0.5f)));

        floor.Transform.LocalScale = new Vector3(0.5f, 1, 1);
        scene.Step();
        Assert.Null(scene.Physics.OverlapPoint(new Vector2(1.8f, -0.5f)));
        Assert.NotNull(scene.Physics.OverlapPoint(new Vector2(0.9f, -0.5f)));
    }

    [Fact]
    public void ConcavePolygonCollidesInsideItsNotch()
    {
        using var scene = new PhysicsScene(gravity: true);
        var go = scene.Object("Cup", Vector2.Zero);
        // A cup with its inner floor at y = 0 between x = -1 and 1, and walls up to y = 2. Were
        // the outline filled to its convex hull, the ball would stop at about 2.25 instead of
        // 0.25.
        go.AddComponent<PolygonCollider2D>(c => c.Points = new[]
        {
            new Vector2(-2, -1), new Vector2(2, -1), new Vector2(2, 2), new Vector2(1, 2),
            new Vector2(1, 0), new Vector2(-1, 0), new Vector2(-1, 2), new Vector2(-2, 2),
        });
        var ball = scene.Ball(new Vector2(0, 3));
        scene.StepSeconds(2f);

        PhysicsScene.Near(0.25f, ball.Position.Y, 0.03f);
        Assert.Null(scene.Physics.OverlapPoint(new Vector2(0, 1)));
        Assert.NotNull(scene.Physics.OverlapPoint(new Vector2(1.5f, 1)));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ShapeOfNoSizeCollidesAsATinyShapeAndLogsOnce(string kind)
    {
        using var scene = new PhysicsScene(gravity: true);
        var go = scene.Object("Flat", Vector2.Zero);
        // The scale is zero before the collider exists, so its first shape already has no size.
        go.Transform.LocalScale = Vector3.Zero;
        Collider2D c = kind switch
        {
            "circle" => go.AddComponent<CircleCollider2D>(),
            "box" => go.AddComponent<BoxCollider2D>(),
            "polygon" => go.AddComponent<PolygonCollider2D>(),
            _ => go.AddComponent<EdgeCollider2D>(),
        };
        go.AddComponent<Rigidbody2D>();
        scene.Step(5);
        // Changes the scale again while the area stays zero; the collider must stay in the world
        // without logging a second time.
        go.Transform.LocalScale = new Vector3(0, 0, 1);
        scene.Step(5);

        Assert.True(c.IsInWorld);
        Assert.Equal(1, scene.Runtime.Log.Lines.Count(l => l.Contains("no usable size")));
        Assert.Equal(0, scene.Runtime.ExceptionCount);
    }

    [Fact]
    public void DisablingAColliderRemovesItFromTheWorldAndEnablingPutsItBack()
    {
        using var scene = new PhysicsScene(gravity: true);
        var floor = Floor(scene, "box");
        floor.Enabled = false;
        var ball = scene.Ball(new Vector2(0, 1));
        scene.StepSeconds(1f);
        Assert.True(ball.Position.Y < -1f, "the ball fell through the disabled floor");
        Assert.Null(scene.Physics.OverlapPoint(new Vector2(0, -0.5f)));

        floor.Enabled = true;
        // No step comes between enabling and the query, so the collider must be back in the world
        // at once.
        Assert.NotNull(scene.Physics.OverlapPoint(new Vector2(0, -0.5f)));
    }

    [Fact]
    public void DeactivatingTheObjectRemovesItsBody()
    {
        using var scene = new PhysicsScene();
        var ball = scene.Ball(Vector2.Zero, new Vector2(1, 0));
        int bodies = scene.Physics.BodyCount;
        // Reactivation must bring back the velocity too: 50 steps at speed 1 carry the ball to x =
        // 1.
        ball.GameObject.SetActive(false);
        Assert.Equal(bodies - 1, scene.Physics.BodyCount);

        ball.GameObject.SetActive(true);
        scene.Step(50);
        PhysicsScene.Near(new Vector2(1, 0), ball.Position, 1e-3f);
    }

    [Fact]
    public void TriggerLetsBodiesPassThrough()
    {
        using var scene = new PhysicsScene();
        scene.Wall(new Vector2(1, 0), new Vector2(0.2f, 4), trigger: true);
        var ball = scene.Ball(Vector2.Zero, new Vector2(5, 0));
        scene.StepSeconds(1f);

        // An unchanged velocity shows that the trigger at x = 1 neither stopped nor slowed the
        // ball.
        PhysicsScene.Near(new Vector2(5, 0), ball.Velocity, 1e-4f);
    }

    [Theory]
    [InlineData(1f, 5f)]
    [InlineData(0.5f, 2.5f)]
    [InlineData(0f, 0f)]
    public void BouncinessSetsTheReboundSpeed(float bounciness, float expectedRebound)
    {
        using var scene = new PhysicsScene();
        scene.Wall(new Vector2(2, 0), new Vector2(0.2f, 4), bounciness);
        var ball = scene.Ball(Vector2.Zero, new Vector2(5, 0));
        scene.StepSeconds(1f);

        // The rebound is the impact speed times the bounciness, 5 * 0.5 = 2.5, and negative
        // because the ball heads back to the left.
        PhysicsScene.Near(-expectedRebound, ball.Velocity.X, 0.01f);
    }

    [Fact]
    public void ChangingASharedMaterialReachesEveryColliderUsingIt()
    {
        using var scene = new PhysicsScene();
        var rubber = new PhysicsMaterial2D(0f, 0f);
        var wall = scene.Wall(new Vector2(2, 0), new Vector2(0.2f, 4));
        wall.SharedMaterial = rubber;
        var ball = scene.Ball(Vector2.Zero, new Vector2(5, 0));
        ball.GetComponent<Collider2D>()!.SharedMaterial = rubber;
        // Changed only after both colliders hold the material. A rebound at full speed shows that
        // they follow the shared object and not the values it had when assigned.
        rubber.Bounciness = 1f;
        scene.StepSeconds(1f);

        PhysicsScene.Near(-5f, ball.Velocity.X, 0.01f);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void FrictionDecidesWhetherABoxSlides(float friction, bool slides)
    {
        using var scene = new PhysicsScene(gravity: true);
        var floor = Floor(scene, "box");
        // Widens the floor from 4 to 40 units, so the sliding crate, which covers 3 units in the
        // second, can't run off its end.
        floor.Transform.LocalScale = new Vector3(10, 1, 1);
        floor.SharedMaterial = new PhysicsMaterial2D(0f, friction);
        // The crate is 0.5 high, so at 0.25 it starts resting on the floor and no drop disturbs
        // its speed.
        var go = scene.Object("Crate", new Vector2(0, 0.25f));
        go.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(0.5f, 0.5f); c.SharedMaterial = new PhysicsMaterial2D(0f, friction); });
        var rb = go.AddComponent<Rigidbody2D>(r => r.Velocity = new Vector2(3, 0));
        scene.StepSeconds(1f);

        Assert.Equal(slides, rb.Velocity.X > 2.9f);
        if (!slides) PhysicsScene.Near(0f, rb.Velocity.X, 0.01f);
    }

    [Fact]
    public void ColliderWithoutRigidbodyIsStaticAndFollowsItsTransform()
    {
        using var scene = new PhysicsScene(gravity: true);
        var wall = scene.Wall(new Vector2(0, -0.5f), new Vector2(4, 1));
        var ball = scene.Ball(new Vector2(10, 1));
        Assert.Null(wall.AttachedRigidbody);
        scene.Step();
        // The ball at x = 10 has nothing beneath it until the wall moves there, so it can only
        // come to rest if the static body follows the transform.
        wall.Transform.Position = new Vector3(10, -0.5f, 0);
        scene.StepSeconds(2f);

        PhysicsScene.Near(0.25f, ball.Position.Y, 0.03f);
        // The simulation must leave the position the game has set untouched.
        Assert.Equal(new Vector3(10, -0.5f, 0), wall.Transform.Position);
    }

    [Fact]
    public void ChildColliderMovesWithItsParentsRigidbody()
    {
        using var scene = new PhysicsScene();
        var rb = scene.Ball(Vector2.Zero, new Vector2(1, 0));
        var arm = rb.GameObject.CreateChild("Arm");
        arm.Transform.LocalPosition = new Vector3(2, 0, 0);
        var box = arm.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(0.5f, 0.5f));
        // The arm has no rigidbody of its own, so its collider attaches to the one on the parent.
        Assert.Same(rb, box.AttachedRigidbody);
        scene.StepSeconds(1f);

        // The body travels 1 unit in the second and the arm sits 2 ahead of it, hence x = 3.
        Assert.Same(box, scene.Physics.OverlapPoint(new Vector2(3, 0)));
        PhysicsScene.Near(3f, arm.Transform.Position.X, 1e-3f);
    }

    [Fact]
    public void RemovingTheRigidbodyLeavesItsCollidersStatic()
    {
        using var scene = new PhysicsScene();
        var rb = scene.Ball(Vector2.Zero, new Vector2(1, 0));
        var circle = rb.GetComponent<CircleCollider2D>()!;
        scene.Step(10);
        scene.Runtime.Destroy(rb);
        scene.Step(10);

        Assert.Null(circle.AttachedRigidbody);
        Assert.True(circle.IsInWorld);
        // Taken after the rigidbody is gone. Ten more steps must not change it at all, so the
        // comparison is exact.
        var x = circle.Transform.Position.X;
        scene.Step(10);
        Assert.Equal(x, circle.Transform.Position.X);
        Assert.Same(circle, scene.Physics.OverlapPoint(new Vector2(x, 0)));
    }

    [Theory]
    [InlineData("bow tie")]
    [InlineData("repeated points")]
    [InlineData("collinear")]
    public void BrokenOutlinesDoNotCrash(string outline)
    {
        using var scene = new PhysicsScene(gravity: true);
        // The first outline crosses itself, the second has edges of zero length, and the third
        // encloses no area.
        Vector2[] points = outline switch
        {
            "bow tie" => new[] { new Vector2(-1, -1), new Vector2(1, 1), new Vector2(1, -1), new Vector2(-1, 1) },
            "repeated points" => new[] { new Vector2(0, 0), new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 0) },
            _ => new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(2, 0), new Vector2(3, 0) },
        };
        var go = scene.Object("Odd", Vector2.Zero);
        var polygon = go.AddComponent<PolygonCollider2D>(c => c.Points = points);
        var edge = scene.Object("OddEdge", new Vector2(5, 0)).AddComponent<EdgeCollider2D>(c => c.Points = points);
        // The falling ball gives the solver a moving body beside these shapes. The test promises
        // only that they stay in the world and nothing throws, not what form they take.
        scene.Ball(new Vector2(0, 3));
        scene.Step(50);

        Assert.True(polygon.IsInWorld);
        Assert.True(edge.IsInWorld);
        Assert.Equal(0, scene.Runtime.ExceptionCount);
    }
}
