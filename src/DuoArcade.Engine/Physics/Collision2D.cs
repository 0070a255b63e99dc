using System.Numerics;
using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.Physics;

/// <summary>
/// A solid contact as delivered after the step, seen from the object receiving the callback: <see cref="Collider"/>
/// is the other object's collider, <see cref="OtherCollider"/> the receiver's own.
/// </summary>
public sealed class Collision2D
{
    /// <summary>The collider that was met (on the other object).</summary>
    public required Collider2D Collider { get; init; }

    /// <summary>The receiving object's own collider in this contact.</summary>
    public required Collider2D OtherCollider { get; init; }

    /// <summary>The other object (the one that was met).</summary>
    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The other object's rigidbody, or null when it is a static collider.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>First point of contact in world space, when the touch began.</summary>
    public Vector2 ContactPoint { get; init; }

    /// <summary>Unit normal of the touching surfaces, pointing from the other collider towards the receiver's.</summary>
    public Vector2 Normal { get; init; }

    /// <summary>The receiver's velocity minus the other's at the contact point, just before they met.</summary>
    public Vector2 RelativeVelocity { get; init; }
}
