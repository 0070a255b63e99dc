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
