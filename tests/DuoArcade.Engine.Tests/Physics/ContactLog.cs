/*
 * Records the contact callbacks its object receives as strings such as "trigger enter Zone", in
 * the order they arrive, so a test can step a scene and then compare the sequence.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;

namespace DuoArcade.Engine.Tests.Physics;

/// <summary>Notes every contact callback its object receives, and can react to them.</summary>
internal sealed class ContactLog : Component
{
    public readonly List<string> Events = new();
    public readonly List<Collision2D> Collisions = new();
    public Action<ContactLog, Collision2D>? OnEnter;
    public Action<ContactLog, Collider2D>? OnTrigger;

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        Events.Add($"enter {collision.GameObject.Name}");
        Collisions.Add(collision);
        // The entry is added before the hook runs, so a hook that reads the log finds the current
        // contact already in it.
        OnEnter?.Invoke(this, collision);
    }

    protected internal override void OnCollisionExit2D(Collision2D collision) => Events.Add($"exit {collision.GameObject.Name}");

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        Events.Add($"trigger enter {other.GameObject.Name}");
        OnTrigger?.Invoke(this, other);
    }

    protected internal override void OnTriggerExit2D(Collider2D other) => Events.Add($"trigger exit {other.GameObject.Name}");
}
