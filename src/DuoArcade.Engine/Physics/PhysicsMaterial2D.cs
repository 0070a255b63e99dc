namespace DuoArcade.Engine.Physics;

/// <summary>
/// Surface of a collider: bounciness (0 = no bounce, 1 = keeps its speed) and friction. One material may be
/// shared by many colliders; a change reaches all of them at the next physics step. Two touching surfaces
/// bounce with the larger of their bounciness values and rub with the square root of the product of frictions.
/// </summary>
public sealed class PhysicsMaterial2D
{
    private float _bounciness;
    private float _friction = DefaultFriction;

    /// <summary>Friction of a collider that has no material.</summary>
    public const float DefaultFriction = 0.4f;

    public PhysicsMaterial2D() { }

    public PhysicsMaterial2D(float bounciness, float friction)
    {
        Bounciness = bounciness;
        Friction = friction;
    }

    public float Bounciness
    {
        get => _bounciness;
        set { _bounciness = float.IsFinite(value) ? Math.Max(0f, value) : 0f; Version++; }
    }

    public float Friction
    {
        get => _friction;
        set { _friction = float.IsFinite(value) ? Math.Max(0f, value) : DefaultFriction; Version++; }
    }

    /// <summary>Bumped on every change so that colliders notice it.</summary>
    internal int Version { get; private set; }
}
