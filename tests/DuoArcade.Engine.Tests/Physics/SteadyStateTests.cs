using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;

namespace DuoArcade.Engine.Tests.Physics;

public class SteadyStateTests
{
    private sealed class TriggerCounter : Component
    {
        public int Enters;
        public int Exits;

        protected internal override void OnTriggerEnter2D(Collider2D other) => Enters++;
        protected internal override void OnTriggerExit2D(Collider2D other) => Exits++;
    }

    /// <summary>
    /// 200 balls shuttling between two bouncy walls through a trigger zone, one lane each so that they never meet:
    /// solid and trigger contacts begin and end all the time.
    /// </summary>
    private static PhysicsScene Shuttle(out TriggerCounter zone)
    {
        var scene = new PhysicsScene();
        scene.Wall(new Vector2(-10.5f, 0), new Vector2(1, 130), 1f, "Left");
        scene.Wall(new Vector2(10.5f, 0), new Vector2(1, 130), 1f, "Right");
        zone = scene.Wall(Vector2.Zero, new Vector2(1, 130), name: "Zone", trigger: true).GameObject.AddComponent<TriggerCounter>();
        for (int i = 0; i < 200; i++)
        {
            var lane = new Vector2(-9 + (i % 10) * 1.8f, -60 + i * 0.6f);
            scene.Ball(lane, new Vector2(i % 2 == 0 ? 3 : -3, 0), 1f, $"Ball{i}");
        }
        return scene;
    }

    /// <summary>
    /// 200 weightless, perfectly bouncy balls in a box of thin walls: they collide with each other and the walls all the
    /// time, and their speeds spread out until some are fast for their size.
    /// </summary>
    private static PhysicsScene DenseGas()
    {
        const float halfH = 5f, halfW = halfH * 16f / 9f;
        var scene = new PhysicsScene();
        var bouncy = new PhysicsMaterial2D(1f, 0f);
        scene.Object("Walls", Vector2.Zero).AddComponent<EdgeCollider2D>(e =>
        {
            e.Points = new[] { new Vector2(-halfW, -halfH), new Vector2(halfW, -halfH), new Vector2(halfW, halfH), new Vector2(-halfW, halfH), new Vector2(-halfW, -halfH) };
            e.SharedMaterial = bouncy;
        });
        var random = new GameRandom(1234);
        for (int i = 0; i < 200; i++)
        {
            var go = scene.Object($"Ball{i}", new Vector2(random.Range(-halfW + 1f, halfW - 1f), random.Range(-halfH + 1f, halfH - 1f)));
            go.AddComponent<CircleCollider2D>(c =>
            {
                c.Radius = 0.15f;
                c.SharedMaterial = bouncy;
            });
            go.AddComponent<Rigidbody2D>(rb =>
            {
                rb.GravityScale = 0f;
                rb.Velocity = new Vector2(random.Range(-4f, 4f), random.Range(-4f, 4f));
            });
        }
        return scene;
    }

    [Fact]
    public void SteppingADenseGasAllocatesOnlyForTheFewBodiesThatMustBeSwept()
    {
        using var scene = DenseGas();
        for (int i = 0; i < 300; i++)
        {
            scene.Physics.Step(0.02f);
            scene.Physics.DeliverContacts();
        }

        const int steps = 200;
        long allocated = SteadyState.AllocatedBytes(() =>
        {
            scene.Physics.Step(0.02f);
            scene.Physics.DeliverContacts();
        }, steps);

        // Our layer allocates nothing here. The library, for every pair it sweeps, builds two distance proxies that each
        // allocate a small vertex array. Most balls that could pass through something are spared the sweep by cutting the
        // step into a few shorter ones; what is left are those a contact could still make too fast even then, or too fast
        // for four parts, about 370 bytes.
        Assert.True(scene.Physics.ContactPairCount > 0, "the balls never touched");
        Assert.True(allocated / steps <= 768, $"{allocated / steps} bytes per step");
    }

    [Fact]
    public void SteppingASceneFullOfStartingAndEndingContactsAllocatesNothing()
    {
        using var scene = Shuttle(out var zone);
        for (int i = 0; i < 300; i++)
        {
            scene.Physics.Step(0.02f);
            scene.Physics.DeliverContacts();
        }
        int entersBefore = zone.Enters;

        long allocated = SteadyState.AllocatedBytes(() =>
        {
            scene.Physics.Step(0.02f);
            scene.Physics.DeliverContacts();
        }, 200);

        Assert.True(zone.Enters - entersBefore > 100, $"only {zone.Enters - entersBefore} balls crossed the zone");
        Assert.Equal(0, allocated);
    }
}
