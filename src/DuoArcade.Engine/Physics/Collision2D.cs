using System.Numerics;
using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.Physics;

/// <summary>A solid contact as delivered after the step: the other object and the first contact point.</summary>
public sealed class Collision2D
{
    public required Collider2D Collider { get; init; }
    public required Collider2D OtherCollider { get; init; }
    public GameObject GameObject => Collider.GameObject;
    public Vector2 ContactPoint { get; init; }
    public Vector2 Normal { get; init; }
    public Vector2 RelativeVelocity { get; init; }
}
