/*
 * Animates a single number from the value read in Capture, adding a share of a fixed change in
 * each Apply. Each constructor fills in one route, an alpha target, a fill target or a getter and
 * setter pair, and both methods test for them in the same order.
 */
namespace DuoArcade.Engine.Tweens;

/// <summary>Drives one number: an opacity, a fill amount, or any value through a getter and a setter.</summary>
internal sealed class FloatTween : Tween
{
    private readonly IAlphaTarget? _alpha;
    private readonly IFillTarget? _fill;
    private readonly Func<float>? _getter;
    private readonly Action<float>? _setter;
    private readonly float _endValue;
    private float _start;
    private float _change;

    public FloatTween(IAlphaTarget target, float end, float duration) : base(target, duration)
    {
        _alpha = target;
        _endValue = end;
    }

    public FloatTween(IFillTarget target, float end, float duration) : base(target, duration)
    {
        _fill = target;
        _endValue = end;
    }

    public FloatTween(Func<float> getter, Action<float> setter, float end, float duration) : base(null, duration)
    {
        _getter = getter;
        _setter = setter;
        _endValue = end;
    }

    protected override void Capture()
    {
        _start = _alpha != null ? _alpha.Alpha : _fill != null ? _fill.FillAmount : _getter!();
        // From 2 with an end value of 5, a relative tween changes by 5 and ends at 7; otherwise it
        // changes by 3 and ends at 5.
        _change = IsRelative ? _endValue : _endValue - _start;
    }

    protected override float Distance() => MathF.Abs(_change);

    protected override void Apply(float progress)
    {
        float value = _start + _change * progress;
        if (_alpha != null) _alpha.Alpha = value;
        else if (_fill != null) _fill.FillAmount = value;
        else _setter!(value);
    }
}
