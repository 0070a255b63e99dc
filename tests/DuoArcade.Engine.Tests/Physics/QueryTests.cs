/*
 * Checks raycasts and overlap queries against a row of three unit boxes along the x axis, with
 * expected values worked out from their faces. Row builds a fresh scene for each test: a solid
 * box, a trigger and another solid box, on two layers, so masks and the trigger flag change which
 * one is found. Most queries run without a single step, so they also show that newly placed
 * colliders can be found at once.
 */
using System.Numerics;
using DuoArcade.Engine.Physics;

namespace DuoArcade.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Along x, Near covers 1.5 to 2.5, Sensor 3.5 to 4.5 and Far 5.5 to 6.5, and each reaches 0.5
    /// above and below the axis. The gaps between them are one unit wide. Many numbers in the tests
    /// below rest on these faces.
    /// </summary>
    private static PhysicsScene Row()
    {
        var scene = new PhysicsScene();
        scene.Wall(new Vector2(2, 0), new Vector2(1, 1), name: "Near", layer: 1);
        scene.Wall(new Vector2(4, 0), new Vector2(1, 1), name: "Sensor", layer: 1, trigger: true);
        scene.Wall(new Vector2(6, 0), new Vector2(1, 1), name: "Far", layer: 2);
        return scene;
    }

    [Fact]
    public void RaycastReportsTheFirstSolidHit()
    {
        using var scene = Row();
        // The direction has length 3 on purpose. A distance of 1.5 rather than 0.5 shows that it
        // is normalised, and the fraction is then 1.5 / 10 = 0.15.
        var hit = scene.Physics.Raycast(Vector2.Zero, new Vector2(3, 0), 10f);

        Assert.NotNull(hit);
        Assert.Equal("Near", hit.Value.GameObject.Name);
        PhysicsScene.Near(new Vector2(1.5f, 0), hit.Value.Point, 1e-4f);
        PhysicsScene.Near(new Vector2(-1, 0), hit.Value.Normal, 1e-4f);
        PhysicsScene.Near(1.5f, hit.Value.Distance, 1e-4f);
        PhysicsScene.Near(0.15f, hit.Value.Fraction, 1e-5f);
    }

    /// <summary>
    /// In the third row both Near and Sensor pass the mask and Near wins by being closer. In the
    /// last row no box is on layer 3, so the result is null.
    /// </summary>
    [Theory]
    [InlineData(PhysicsWorld.AllLayers, false, "Near")]
    [InlineData(1 << 2, false, "Far")]
    [InlineData(1 << 1, true, "Near")]
    [InlineData(1 << 2 | 1 << 1, false, "Near")]
    [InlineData(1 << 3, false, null)]
    public void RaycastKeepsToItsLayerMask(int mask, bool includeTriggers, string? expected)
    {
        using var scene = Row();
        var hit = scene.Physics.Raycast(Vector2.Zero, Vector2.UnitX, layerMask: mask, includeTriggers: includeTriggers);

        Assert.Equal(expected, hit?.GameObject.Name);
    }

    [Fact]
    public void RaycastSkipsTriggersUnlessAsked()
    {
        using var scene = Row();
        // This point lies in the gap between Near and Sensor, so the first hit to the right
        // depends only on whether triggers count.
        var from = new Vector2(3, 0);

        Assert.Equal("Far", scene.Physics.Raycast(from, Vector2.UnitX)?.GameObject.Name);
        Assert.Equal("Sensor", scene.Physics.Raycast(from, Vector2.UnitX, includeTriggers: true)?.GameObject.Name);
    }

    /// <summary>
    /// The rows are a zero length, a zero direction, a ray that ends 0.1 short of the face at 1.5,
    /// a negative length, and a NaN in the direction or the length.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, 10f)]
    [InlineData(1f, 0f, 1.4f)]
    [InlineData(1f, 0f, -5f)]
    [InlineData(float.NaN, 0f, 10f)]
    [InlineData(1f, 0f, float.NaN)]
    public void RayOfNoLengthOrShortOfEverythingHitsNothing(float dx, float dy, float distance)
    {
        using var scene = Row();

        Assert.Null(scene.Physics.Raycast(Vector2.Zero, new Vector2(dx, dy), distance));
        Assert.Equal(0, scene.Runtime.ExceptionCount);
    }

    [Fact]
    public void RaycastAllListsEveryHitNearestFirst()
    {
        using var scene = Row();
        // The list starts with a stale entry, so the comparison below passes only if the query
        // clears it first.
        var hits = new List<RaycastHit2D> { default };
        int count = scene.Physics.RaycastAll(Vector2.Zero, Vector2.UnitX, hits, includeTriggers: true);

        Assert.Equal(3, count);
        Assert.Equal(new[] { "Near", "Sensor", "Far" }, hits.Select(h => h.GameObject.Name));
    }

    [Fact]
    public void RaycastSeesAColliderMovedSinceTheLastStep()
    {
        using var scene = Row();
        var mover = scene.Wall(new Vector2(0, 5), new Vector2(0.2f, 0.2f), name: "Mover");
        // The box moves from above the row onto the ray with no step in between. Its near face is
        // then at 0.9, in front of Near at 1.5.
        mover.Transform.Position = new Vector3(1, 0, 0);

        Assert.Equal("Mover", scene.Physics.Raycast(Vector2.Zero, Vector2.UnitX)?.GameObject.Name);
    }

    /// <summary>
    /// The second row is close to Near's corner at (2.5, 0.5), and the third is in the gap between
    /// two boxes.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, true, "Near")]
    [InlineData(2.4f, 0.4f, true, "Near")]
    [InlineData(3f, 0f, true, null)]
    [InlineData(4f, 0f, true, "Sensor")]
    [InlineData(4f, 0f, false, null)]
    public void OverlapPointFindsTheColliderContainingThePoint(float x, float y, bool includeTriggers, string? expected)
    {
        using var scene = Row();

        Assert.Equal(expected, scene.Physics.OverlapPoint(new Vector2(x, y), includeTriggers: includeTriggers)?.GameObject.Name);
    }

    /// <summary>
    /// Points 3 and 5 are each 0.5 away from the closest solid face, so a radius of 0.4 misses and
    /// 0.6 hits. The last circle covers the whole row.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.4f, null)]
    [InlineData(3f, 0.6f, "Near")]
    [InlineData(5f, 0.6f, "Far")]
    [InlineData(0f, 10f, "Near")]
    public void OverlapCircleFindsACollider(float x, float radius, string? expected)
    {
        using var scene = Row();
        var found = scene.Physics.OverlapCircle(new Vector2(x, 0), radius, includeTriggers: false);

        if (expected == null) Assert.Null(found);
        else Assert.NotNull(found);
        // The large circle touches both Near and Far, and the test does not fix which of them is
        // returned, so the name is compared only for small radii.
        if (radius < 1f) Assert.Equal(expected, found?.GameObject.Name);
    }

    [Fact]
    public void OverlapAllVariantsFillTheirListOncePerCollider()
    {
        using var scene = Row();
        var found = new List<Collider2D>();

        // The circle spans 2.4 to 5.6 and so reaches just past the faces at 2.5 and 5.5. Sensor
        // lies inside it but is filtered out.
        Assert.Equal(2, scene.Physics.OverlapCircleAll(new Vector2(4, 0), 1.6f, found, includeTriggers: false));
        // Names are sorted first, so the test does not depend on the order of the results.
        Assert.Equal(new[] { "Far", "Near" }, found.Select(c => c.GameObject.Name).Order());
        // The same list is passed again while it still holds results, and each count must cover
        // only the new query. This box spans 1.5 to 6.5 and takes in the trigger as well.
        Assert.Equal(3, scene.Physics.OverlapBoxAll(new Vector2(4, 0), new Vector2(5, 1), found));
        Assert.Equal(1, scene.Physics.OverlapPointAll(new Vector2(6, 0), found));
        Assert.Equal(0, scene.Physics.OverlapBoxAll(new Vector2(4, 0), new Vector2(5, 1), found, layerMask: 1 << 5));
    }

    /// <summary>
    /// Unturned, the box lies between y = 0.9 and 1.1, above the row. At 45 degrees its half length
    /// of 1.1 puts the left end near (2.22, 0.22), inside Near. A turn the other way would dip
    /// towards Sensor instead, so the name also checks the sign of the angle.
    /// </summary>
    [Theory]
    [InlineData(0f, null)]
    [InlineData(45f, "Near")]
    public void OverlapBoxTurnsByItsAngle(float angle, string? expected)
    {
        using var scene = Row();
        var found = scene.Physics.OverlapBox(new Vector2(3, 1f), new Vector2(2.2f, 0.2f), angle);

        Assert.Equal(expected, found?.GameObject.Name);
    }

    [Fact]
    public void QueriesFindEdgesAndCircles()
    {
        using var scene = new PhysicsScene();
        var edgeObject = scene.Object("Edge", Vector2.Zero);
        // The points form an open tent with its peak at (0, 1) and no line along the bottom.
        edgeObject.AddComponent<EdgeCollider2D>(c => c.Points = new[] { new Vector2(-1, 0), new Vector2(0, 1), new Vector2(1, 0) });
        scene.Ball(new Vector2(5, 0), name: "Round");

        Assert.Equal("Edge", scene.Physics.OverlapCircle(new Vector2(0.5f, 0.5f), 0.1f)?.GameObject.Name);
        // This point is under the tent but on no segment, and an edge has no inside to contain it.
        Assert.Null(scene.Physics.OverlapPoint(new Vector2(0, 0.5f)));
        Assert.Equal("Round", scene.Physics.OverlapPoint(new Vector2(5.2f, 0))?.GameObject.Name);
        // The ray rises through the open bottom and meets the edge at the peak.
        Assert.Equal("Edge", scene.Physics.Raycast(new Vector2(0, -1), Vector2.UnitY)?.GameObject.Name);
    }

    [Fact]
    public void ColliderOfADestroyedObjectIsNoLongerFound()
    {
        using var scene = Row();
        var near = scene.Physics.OverlapPoint(new Vector2(2, 0))!;
        // No step follows the destroy, so the queries below must already leave the collider out.
        scene.Runtime.Destroy(near.GameObject);

        Assert.Null(scene.Physics.OverlapPoint(new Vector2(2, 0)));
        Assert.Equal("Far", scene.Physics.Raycast(Vector2.Zero, Vector2.UnitX)?.GameObject.Name);
    }
}
