using System.Numerics;
using DuoArcade.Engine.Core;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace DuoArcade.Engine.Physics;

/// <summary>
/// A revolute hinge: pins a point of this object's <see cref="Rigidbody2D"/> (<see cref="Anchor"/>, in its local space)
/// to <see cref="ConnectedBody"/>, or to the world where that point stood when the hinge was made when there is none.
/// The body may only turn about that point. The hinge's angle is measured from the pose it was made in;
/// <see cref="UseLimits"/> holds it within [<see cref="LowerAngle"/>, <see cref="UpperAngle"/>], and a motor
/// (<see cref="UseMotor"/>) turns it at <see cref="MotorSpeed"/> with at most <see cref="MaxMotorTorque"/>.
/// The hinge is made before the first physics step in which both bodies are in the world, and made again when one of
/// them is; disabling or destroying either side releases it.
/// </summary>
public sealed class HingeJoint2D : Component
{
    private Rigidbody2D? _connected;
    private Vector2 _anchor;
    private bool _useLimits;
    private float _lower;
    private float _upper;
    private bool _useMotor;
    private float _motorSpeed;
    private float _maxMotorTorque = 10000f;

    /// <summary>The joint in the simulation while it exists, and the bodies it was made between.</summary>
    internal RevoluteJoint? Joint;
    internal PhysicsBody? BuiltBody;
    internal PhysicsBody? BuiltConnected;

    /// <summary>The other body; null pins this body to the world.</summary>
    public Rigidbody2D? ConnectedBody
    {
        get => _connected;
        set { if (_connected != value) { _connected = value; Runtime.Physics.Joints.Release(this); } }
    }

    /// <summary>The pinned point in this object's local space (its scale included).</summary>
    public Vector2 Anchor
    {
        get => _anchor;
        set { if (_anchor != value && AetherMath.IsFinite(value)) { _anchor = value; Runtime.Physics.Joints.Release(this); } }
    }

    public bool UseLimits
    {
        get => _useLimits;
        set { _useLimits = value; Apply(); }
    }

    /// <summary>Smallest hinge angle in degrees (counter-clockwise positive) while <see cref="UseLimits"/> holds.</summary>
    public float LowerAngle
    {
        get => _lower;
        set { if (float.IsFinite(value)) { _lower = value; Apply(); } }
    }

    /// <summary>Largest hinge angle in degrees while <see cref="UseLimits"/> holds.</summary>
    public float UpperAngle
    {
        get => _upper;
        set { if (float.IsFinite(value)) { _upper = value; Apply(); } }
    }

    public bool UseMotor
    {
        get => _useMotor;
        set { _useMotor = value; Apply(); }
    }

    /// <summary>The speed the motor turns the hinge at, degrees per second, counter-clockwise positive.</summary>
    public float MotorSpeed
    {
        get => _motorSpeed;
        set { if (float.IsFinite(value)) { _motorSpeed = value; Apply(); } }
    }

    /// <summary>The largest torque the motor may use to keep its speed (default 10000).</summary>
    public float MaxMotorTorque
    {
        get => _maxMotorTorque;
        set { if (float.IsFinite(value)) { _maxMotorTorque = MathF.Max(0f, value); Apply(); } }
    }

    /// <summary>The hinge's angle in degrees from the pose it was made in (0 before it exists).</summary>
    public float JointAngle => Joint != null ? Joint.JointAngle * Angles.Rad2Deg : 0f;

    /// <summary>How fast the hinge turns, degrees per second.</summary>
    public float JointSpeed => Joint != null ? Joint.JointSpeed * Angles.Rad2Deg : 0f;

    protected internal override void OnEnable() => Runtime.Physics.Joints.Add(this);

    protected internal override void OnDisable() => Runtime.Physics.Joints.Remove(this);

    /// <summary>Copies the limits and the motor onto the joint and wakes the bodies.</summary>
    internal void Apply()
    {
        var joint = Joint;
        if (joint == null) return;
        float lower = MathF.Min(_lower, _upper) * Angles.Deg2Rad, upper = MathF.Max(_lower, _upper) * Angles.Deg2Rad;
        if (joint.LowerLimit != lower || joint.UpperLimit != upper) joint.SetLimits(lower, upper);
        if (joint.LimitEnabled != _useLimits) joint.LimitEnabled = _useLimits;
        if (joint.MotorEnabled != _useMotor) joint.MotorEnabled = _useMotor;
        joint.MotorSpeed = _motorSpeed * Angles.Deg2Rad;
        joint.MaxMotorTorque = _maxMotorTorque;
        joint.BodyA.Awake = true;
        joint.BodyB.Awake = true;
    }
}
