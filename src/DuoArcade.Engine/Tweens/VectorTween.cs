/*
 * Moves a vector linearly from the value read when the tween starts towards its end, with the base
 * class deciding when to capture, measure and apply.
 */
using System.Numerics;

namespace DuoArcade.Engine.Tweens;

/// <summary>Drives any vector value through a getter and a setter.</summary>
internal sealed class VectorTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _endValue;
    private Vector3 _start;
    private Vector3 _change;

    /// <summary>
    /// With a null target the tween counts as alive until SetTarget names an object.
    /// </summary>
    public VectorTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) : base(null, duration)
    {
        _getter = getter;
        _setter = setter;
        _endValue = end;
    }

    protected override void Capture()
    {
        _start = _getter();
        // From (1,0,0) with end (3,0,0), the change is 2 on x, or 3 when relative.
        _change = IsRelative ? _endValue : _endValue - _start;
    }

    protected override float Distance() => _change.Length();

    protected override void Apply(float progress) => _setter(_start + _change * progress);
}
