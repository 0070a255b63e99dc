/*
 * Rotates a transform by one of two routes chosen by ByEuler: interpolating the three angles, or
 * turning about one fixed axis. Capture prepares the fields of the chosen route only, and Distance
 * and Apply read them back, so it must run before either.
 */
using System.Numerics;
using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.Tweens;

/// <summary>Turns a transform to absolute Euler angles (degrees), in world or local terms.</summary>
internal sealed class RotateTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3 _endEuler;
    private readonly RotateMode _mode;
    private readonly bool _local;
    private Quaternion _startRotation;
    private Vector3 _axis = Vector3.UnitZ;
    private float _angle;
    private Vector3 _startEuler;
    private Vector3 _changeEuler;

    public RotateTween(Transform transform, Vector3 endEuler, float duration, RotateMode mode, bool local) : base(transform, duration)
    {
        _transform = transform;
        _endEuler = endEuler;
        _mode = mode;
        _local = local;
    }

    /// <summary>
    /// A relative tween goes by Euler angles even in Fast mode, since its end value is an amount to
    /// add.
    /// </summary>
    private bool ByEuler => _mode == RotateMode.FastBeyond360 || IsRelative;

    protected override void Capture()
    {
        _startRotation = _local ? _transform.LocalRotation : _transform.Rotation;
        if (ByEuler)
        {
            _startEuler = Angles.ToEuler(_startRotation);
            _changeEuler = IsRelative ? _endEuler : _endEuler - _startEuler;
            return;
        }
        var delta = Quaternion.Normalize(Angles.FromEuler(_endEuler) * Quaternion.Inverse(_startRotation));
        // A quaternion and its negation are the same rotation; keeping W at 0 or above limits the
        // angle to 180 degrees. A 270 degree turn has W of about -0.71 and becomes 90 degrees the
        // other way.
        if (delta.W < 0) delta = Quaternion.Negate(delta);
        float sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        _angle = 2f * MathF.Atan2(sinHalf, delta.W);
        // With almost no turn the division would be unstable, so the earlier axis stays; the angle
        // is then near 0.
        if (sinHalf > 1e-6f) _axis = new Vector3(delta.X, delta.Y, delta.Z) / sinHalf;
    }

    protected override float Distance() => ByEuler ? _changeEuler.Length() : _angle * Angles.Rad2Deg;

    protected override void Apply(float progress)
    {
        var rotation = ByEuler
            ? Angles.FromEuler(_startEuler + _changeEuler * progress)
            : Quaternion.CreateFromAxisAngle(_axis, _angle * progress) * _startRotation;
        if (_local) _transform.LocalRotation = rotation;
        else _transform.Rotation = rotation;
    }
}
