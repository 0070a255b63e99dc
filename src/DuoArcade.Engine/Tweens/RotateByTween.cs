using System.Numerics;
using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.Tweens;

/// <summary>
/// Turns a transform by Euler degrees about its own axes, adding to whatever rotation it has meanwhile, so other
/// code may turn it too; it always turns the full amount (no shortest-way shortcut).
/// </summary>
internal sealed class RotateByTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3 _euler;
    private readonly Vector3 _axis;
    private readonly float _degrees;
    private float _applied;

    public RotateByTween(Transform transform, Vector3 euler, float duration) : base(transform, duration)
    {
        _transform = transform;
        _euler = euler;
    }

    public RotateByTween(Transform transform, Vector3 axis, float degrees, float duration) : base(transform, duration)
    {
        _transform = transform;
        _axis = axis.LengthSquared() > 0 ? Vector3.Normalize(axis) : Vector3.UnitZ;
        _degrees = degrees;
    }

    private bool AboutAxis => _degrees != 0;

    protected override void Capture() => _applied = 0f;

    protected override float Distance() => AboutAxis ? MathF.Abs(_degrees) : _euler.Length();

    protected override void Apply(float progress)
    {
        float step = progress - _applied;
        _applied = progress;
        if (step == 0f) return;
        var turn = AboutAxis
            ? Quaternion.CreateFromAxisAngle(_axis, _degrees * step * Angles.Deg2Rad)
            : Angles.FromEuler(_euler * step);
        _transform.LocalRotation = _transform.LocalRotation * turn;
    }
}
