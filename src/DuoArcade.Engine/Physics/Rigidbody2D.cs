using System.Numerics;
using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.Physics;

/// <summary>
/// Puts its object under the control of the 2D simulation. The body follows the transform both ways: moving the
/// transform between steps teleports the body before the next step, and after each step the transform takes the body's
/// position and its rotation about z (depth and any tilt out of the plane are kept). Colliders on this object and its
/// children (down to the next rigidbody) move with it. Settings made before the component is enabled are kept and
/// applied when its body is created.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private const float MinMass = 0.0001f;

    private BodyType2D _bodyType = BodyType2D.Dynamic;
    private Vector2 _velocity;
    private float _angularVelocity;
    private float _linearDrag;
    private float _angularDrag = 0.05f;
    private float _gravityScale = 1f;
    private float _mass = 1f;
    private bool _useAutoMass;
    private bool _continuous;
    private RigidbodyConstraints2D _constraints;
    private PhysicsMaterial2D? _material;
    private bool _warned;

    /// <summary>The simulation body while enabled.</summary>
    internal PhysicsBody? Link;

    /// <summary>Force and torque added since the last step; applied over the next step, then cleared.</summary>
    internal Vector2 PendingForce;
    internal float PendingTorque;

    internal bool HasMoveTarget;
    internal Vector2 MoveTarget;
    internal bool HasRotationTarget;
    internal float RotationTarget;

    public BodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            if (Link == null) return;
            Link.Body.BodyType = ToAether(value);
            if (value != BodyType2D.Static) Link.Body.Awake = true;
            ApplyMass();
        }
    }

    /// <summary>Shorthand: true is <see cref="BodyType2D.Kinematic"/>, false is <see cref="BodyType2D.Dynamic"/>.</summary>
    public bool IsKinematic
    {
        get => _bodyType == BodyType2D.Kinematic;
        set => BodyType = value ? BodyType2D.Kinematic : BodyType2D.Dynamic;
    }

    /// <summary>Linear velocity in units per second (always zero for a static body).</summary>
    public Vector2 Velocity
    {
        get => Link != null ? Link.Body.LinearVelocity.ToNumerics() : _velocity;
        set
        {
            if (!Valid(value, nameof(Velocity))) return;
            if (_bodyType == BodyType2D.Static) value = Vector2.Zero;
            _velocity = value;
            if (Link != null) Link.Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => Link != null ? Link.Body.AngularVelocity * Angles.Rad2Deg : _angularVelocity;
        set
        {
            if (!Valid(value, nameof(AngularVelocity))) return;
            if (_bodyType == BodyType2D.Static || (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0) value = 0;
            _angularVelocity = value;
            if (Link != null) Link.Body.AngularVelocity = value * Angles.Deg2Rad;
        }
    }

    /// <summary>Slows a dynamic body: after each step its velocity is multiplied by 1 ÷ (1 + step × drag).</summary>
    public float LinearDrag
    {
        get => _linearDrag;
        set { if (Valid(value, nameof(LinearDrag))) _linearDrag = MathF.Max(0, value); }
    }

    /// <summary>Slows the spin the same way (default 0.05).</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set { if (Valid(value, nameof(AngularDrag))) _angularDrag = MathF.Max(0, value); }
    }

    /// <summary>Multiplies the world's gravity for this body (0 = floats, 2 = falls twice as fast).</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set { if (Valid(value, nameof(GravityScale))) _gravityScale = value; }
    }

    /// <summary>
    /// Mass (default 1). With <see cref="UseAutoMass"/> it is the colliders' area times their density instead, and
    /// reading it gives that value; the resistance to turning follows the colliders' shape either way.
    /// </summary>
    public float Mass
    {
        get => _useAutoMass && Link != null && _bodyType == BodyType2D.Dynamic ? Link.Body.Mass : _mass;
        set
        {
            if (!Valid(value, nameof(Mass))) return;
            if (value < MinMass) Warn($"Mass {value} of '{Name}' is below {MinMass}; using {MinMass}");
            _mass = MathF.Max(MinMass, value);
            ApplyMass();
        }
    }

    /// <summary>Take the mass from the colliders' area and density instead of <see cref="Mass"/>.</summary>
    public bool UseAutoMass
    {
        get => _useAutoMass;
        set { _useAutoMass = value; ApplyMass(); }
    }

    /// <summary>
    /// Sweeps this body's every move against everything it could hit. Without it a body is swept only while it is fast
    /// for its size, which is enough to keep it from passing through walls.
    /// </summary>
    public bool ContinuousCollision
    {
        get => _continuous;
        set => _continuous = value;
    }

    /// <summary>Axes along or about which the simulation does not move this body.</summary>
    public RigidbodyConstraints2D Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Link == null) return;
            Link.Body.FixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
            if (Link.Body.FixedRotation) Link.Body.AngularVelocity = 0;
            ApplyMass();
        }
    }

    /// <summary>Surface used by the colliders of this body that have no material of their own.</summary>
    public PhysicsMaterial2D? SharedMaterial
    {
        get => _material;
        set
        {
            _material = value;
            if (Link == null) return;
            foreach (var c in Link.Colliders) Runtime.Physics.Bodies.ApplySurface(c);
        }
    }

    /// <summary>World position of the body; setting it teleports the body and its object.</summary>
    public Vector2 Position
    {
        get => Link != null ? Link.Position : new Vector2(Transform.Position.X, Transform.Position.Y);
        set
        {
            if (!Valid(value, nameof(Position))) return;
            if (Link != null) Runtime.Physics.Bodies.Teleport(Link, value, Link.Angle);
            else Transform.Position = new Vector3(value, Transform.Position.Z);
        }
    }

    /// <summary>Rotation about z in degrees, counter-clockwise, not wrapped; setting it turns the body at once.</summary>
    public float Rotation
    {
        get => Link != null ? Link.Angle * Angles.Rad2Deg : AetherMath.AngleAboutZ(Transform.Rotation) * Angles.Rad2Deg;
        set
        {
            if (!Valid(value, nameof(Rotation))) return;
            if (Link != null) Runtime.Physics.Bodies.Teleport(Link, Link.Position, value * Angles.Deg2Rad);
            else Transform.Rotation = AetherMath.WithAngleAboutZ(Transform.Rotation, value * Angles.Deg2Rad);
        }
    }

    /// <summary>True while the simulation has put this body to rest; any push, contact or move wakes it.</summary>
    public bool IsSleeping => Link != null && !Link.Body.Awake;

    public bool IsAwake => !IsSleeping;

    /// <summary>Adds a force (continuous, over the next step) or an impulse (immediate) through the centre of mass.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!Valid(force, nameof(AddForce)) || _bodyType != BodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Force)
        {
            PendingForce += force;
            if (Link != null) Link.Body.Awake = true;
        }
        else if (Link != null) Link.Body.ApplyLinearImpulse(force.ToAether());
        else _velocity += force / _mass;
    }

    /// <summary>Adds a force given in this body's own axes (turned with it).</summary>
    public void AddRelativeForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        float a = Rotation * Angles.Deg2Rad;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        AddForce(new Vector2(force.X * c - force.Y * s, force.X * s + force.Y * c), mode);
    }

    /// <summary>Adds a force at a world point: it pushes the body and turns it about its centre of mass.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!Valid(force, nameof(AddForceAtPosition)) || !Valid(position, nameof(AddForceAtPosition))) return;
        var centre = Link != null ? Link.Body.WorldCenter.ToNumerics() : Position;
        AddForce(force, mode);
        AddTorqueRadians(AetherMath.Cross(position - centre, force), mode);
    }

    /// <summary>Adds a torque (mass × length² per second², counter-clockwise positive): continuous or an instant angular impulse.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!Valid(torque, nameof(AddTorque))) return;
        AddTorqueRadians(torque, mode);
    }

    /// <summary>Moves the body to <paramref name="position"/> during the next step, sweeping through what lies between (contacts happen).</summary>
    public void MovePosition(Vector2 position)
    {
        if (!Valid(position, nameof(MovePosition))) return;
        MoveTarget = position;
        HasMoveTarget = true;
        if (Link != null) Link.Body.Awake = true;
    }

    /// <summary>Turns the body to <paramref name="degrees"/> during the next step, pushing what it sweeps.</summary>
    public void MoveRotation(float degrees)
    {
        if (!Valid(degrees, nameof(MoveRotation))) return;
        RotationTarget = degrees * Angles.Deg2Rad;
        HasRotationTarget = true;
        if (Link != null) Link.Body.Awake = true;
    }

    /// <summary>Puts the body to rest until something wakes it.</summary>
    public void Sleep()
    {
        if (Link != null && _bodyType != BodyType2D.Static) Link.Body.Awake = false;
    }

    public void WakeUp()
    {
        if (Link != null && _bodyType != BodyType2D.Static) Link.Body.Awake = true;
    }

    protected internal override void OnEnable() => Runtime.Physics.Bodies.AddRigidbody(this);

    protected internal override void OnDisable() => Runtime.Physics.Bodies.RemoveRigidbody(this);

    internal static nkast.Aether.Physics2D.Dynamics.BodyType ToAether(BodyType2D type) => type switch
    {
        BodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        BodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    /// <summary>Copies every setting onto a newly created body.</summary>
    internal void Configure(PhysicsBody link)
    {
        Link = link;
        var body = link.Body;
        // Drag is applied by the step runner once per step, whatever the number of sub-steps.
        body.LinearDamping = 0;
        body.AngularDamping = 0;
        body.FixedRotation = (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        body.LinearVelocity = _velocity.ToAether();
        body.AngularVelocity = body.FixedRotation ? 0 : _angularVelocity * Angles.Deg2Rad;
        ApplyMass();
    }

    /// <summary>Keeps the body's motion so that enabling the component again resumes it.</summary>
    internal void Unlink()
    {
        if (Link == null) return;
        _velocity = Link.Body.LinearVelocity.ToNumerics();
        _angularVelocity = Link.Body.AngularVelocity * Angles.Rad2Deg;
        Link = null;
    }

    /// <summary>Sets mass and rotational inertia after the colliders, the type or the mass changed.</summary>
    internal void ApplyMass()
    {
        if (Link == null || _bodyType != BodyType2D.Dynamic) return;
        var body = Link.Body;
        body.ResetMassData();
        if (_useAutoMass) return;
        float m0 = body.Mass;
        float i0 = body.Inertia;
        body.Mass = _mass;
        if (!body.FixedRotation && m0 > 0 && i0 > 0) body.Inertia = i0 * _mass / m0;
    }

    private void AddTorqueRadians(float torque, ForceMode2D mode)
    {
        if (_bodyType != BodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Force)
        {
            PendingTorque += torque;
            if (Link != null) Link.Body.Awake = true;
        }
        else Link?.Body.ApplyAngularImpulse(torque);
    }

    private bool Valid(float value, string what)
    {
        if (float.IsFinite(value)) return true;
        Warn($"Ignored a non-finite {what} on '{Name}'");
        return false;
    }

    private bool Valid(Vector2 value, string what)
    {
        if (AetherMath.IsFinite(value)) return true;
        Warn($"Ignored a non-finite {what} on '{Name}'");
        return false;
    }

    private void Warn(string line)
    {
        if (_warned) return;
        _warned = true;
        Runtime.Log.Warn(line);
    }
}
