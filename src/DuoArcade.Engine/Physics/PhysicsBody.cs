using System.Numerics;
using DuoArcade.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;

namespace DuoArcade.Engine.Physics;

/// <summary>
/// One body of the simulation and the transform it follows: the body of a <see cref="Rigidbody2D"/>, or the
/// static body that a collider without a rigidbody gets for itself.
/// </summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(Body body, Transform transform, Rigidbody2D? rigidbody)
    {
        Body = body;
        Transform = transform;
        Rigidbody = rigidbody;
        body.Tag = this;
    }

    public Body Body { get; }

    public Transform Transform { get; }

    /// <summary>The component that owns the body; null for a collider's own static body.</summary>
    public Rigidbody2D? Rigidbody { get; }

    public List<Collider2D> Colliders { get; } = new();

    /// <summary>Slot in the world's body list (for constant-time removal).</summary>
    public int Index { get; set; } = -1;

    /// <summary>The transform's pose when the body last matched it; any other pose means the game moved it.</summary>
    public Vector3 SeenPosition { get; set; }

    public Quaternion SeenRotation { get; set; }

    /// <summary>Body pose when it last matched the transform (written to it, or taken from it).</summary>
    public Vector2 WrittenPosition { get; set; }

    public float WrittenAngle { get; set; }

    public bool IsDestroyed => Transform.GameObject.IsDestroyed;

    /// <summary>Number of the step before which the game last moved the body's transform (a teleport wakes nothing).</summary>
    public int TeleportedForStep = -1;

    /// <summary>
    /// Smallest half-thickness of the body's shapes: a body that moves less than half of it per step cannot pass through
    /// anything, so it needs no swept collision.
    /// </summary>
    public float MinExtent = float.PositiveInfinity;

    /// <summary>Farthest point of the body's shapes from its origin (how far a turn carries its edge).</summary>
    public float MaxReach;

    /// <summary>How far any point of the body can move during the step now running.</summary>
    public float StepReach;

    /// <summary>Speed that forces and gravity can add during the step now running.</summary>
    public float SpeedGain;

    /// <summary>Speed at which a turn carries the body's farthest point during the step now running.</summary>
    public float TurnReach;

    /// <summary>
    /// How many times its safe travel the body's riskiest move of the step being chosen covers: its own move with what the
    /// contacts closing on it can add, or its approach to something thin. Above 1 it must be swept.
    /// </summary>
    public float Risk;

    /// <summary>Coordinates a frozen axis keeps during the step now running.</summary>
    public Vector2 FrozenPosition;

    /// <summary>A move towards a target is being swept during this step, with this velocity standing in for the body's own.</summary>
    public bool Moving;
    public Vector2 MoveTarget;
    public Vector2 SavedVelocity;
    public Vector2 MoveVelocity;

    public bool Turning;
    public float TurnTarget;
    public float SavedAngularVelocity;
    public float TurnVelocity;

    /// <summary>Position and angle (radians) of the body origin in the plane.</summary>
    public Vector2 Position => Body.Position.ToNumerics();

    public float Angle => Body.Rotation;
}
