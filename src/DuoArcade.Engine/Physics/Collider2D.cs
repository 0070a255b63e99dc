using System.Numerics;
using DuoArcade.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;

namespace DuoArcade.Engine.Physics;

/// <summary>
/// Base of every 2D collider shape. While enabled and active, the collider belongs to the nearest
/// <see cref="Rigidbody2D"/> on its object or an ancestor, or, with none, to a static body of its own that follows its
/// transform. Its size follows its object's world scale. A trigger reports overlaps
/// (<see cref="Component.OnTriggerEnter2D"/>) instead of colliding. Which colliders meet is decided by their
/// objects' layers and <see cref="PhysicsWorld.IgnoreLayerCollision"/>.
/// </summary>
public abstract class Collider2D : Component
{
    private bool _isTrigger;
    private Vector2 _offset;
    private PhysicsMaterial2D? _material;
    private float _density = 1f;

    /// <summary>Overlaps are reported as trigger contacts and nothing bounces off this collider.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; ShapeChanged(); } }
    }

    /// <summary>Centre of the shape in its object's local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { if (_offset != value) { _offset = AetherMath.IsFinite(value) ? value : Vector2.Zero; ShapeChanged(); } }
    }

    /// <summary>Bounciness and friction; null falls back to the rigidbody's material, then to no bounce and friction 0.4.</summary>
    public PhysicsMaterial2D? SharedMaterial
    {
        get => _material;
        set { _material = value; ShapeChanged(); }
    }

    /// <summary>Mass per unit of area, used when the rigidbody takes its mass from its colliders.</summary>
    public float Density
    {
        get => _density;
        set { _density = float.IsFinite(value) && value >= 0 ? value : 1f; ShapeChanged(); }
    }

    /// <summary>The rigidbody this collider moves with, or null when it is static on its own.</summary>
    public Rigidbody2D? AttachedRigidbody => Host?.Rigidbody;

    /// <summary>True when the collider is part of the simulation now (enabled, active, not destroyed).</summary>
    public bool IsInWorld => Host != null && !GameObject.IsDestroyed;

    /// <summary>Whether <paramref name="point"/> (world) lies inside this collider.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (!IsInWorld) return false;
        var p = point.ToAether();
        foreach (var f in Fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    internal readonly List<Fixture> Fixtures = new();

    /// <summary>The body the fixtures are on, while the collider is in the world.</summary>
    internal PhysicsBody? Host;

    /// <summary>Unique within its world; orders the two colliders of a contact.</summary>
    internal int Id;

    internal int BuiltLayer;
    internal bool BuiltAsTrigger;
    internal int BuiltMaterialVersion;
    internal PhysicsMaterial2D? BuiltMaterial;
    internal Matrix3x2 BuiltMapping;
    internal int BuiltTransformVersion;
    internal bool SizeWarned;
    internal bool LayerWarned;

    /// <summary>Adds the shape, in this object's local space, to the builder.</summary>
    internal abstract void AddShapes(ShapeBuilder builder);

    /// <summary>A size, offset or flag changed: the fixtures are rebuilt at once when the collider is in the world.</summary>
    protected void ShapeChanged()
    {
        if (Host != null) Runtime.Physics.Bodies.Rebuild(this);
    }

    protected internal override void OnEnable() => Runtime.Physics.Bodies.AddCollider(this);

    protected internal override void OnDisable() => Runtime.Physics.Bodies.RemoveCollider(this);
}
