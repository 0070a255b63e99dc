/*
 * Carries one ray hit by value; object, transform and rigidbody are read through the collider at
 * each access, not stored with the hit.
 */
using System.Numerics;
using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
}
