using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.Physics;

/// <summary>The 2D physics world of one engine (built on Aether.Physics2D).</summary>
public sealed class PhysicsWorld
{
    private readonly Runtime _runtime;

    internal PhysicsWorld(Runtime runtime) => _runtime = runtime;

    /// <summary>Relative speed below which a contact does not bounce (default 1).</summary>
    public float BounceThreshold { get; set; } = 1f;

    /// <summary>Longest distance a body may travel in one step (default 100).</summary>
    public float MaxTranslation { get; set; } = 100f;

    /// <summary>One step of <paramref name="dt"/> game seconds; contacts are collected, not delivered.</summary>
    internal void Step(float dt) { }

    /// <summary>Delivers the contacts collected during the last step to the objects' components.</summary>
    internal void DeliverContacts() { }
}
