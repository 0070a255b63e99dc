/*
 * Blends a colour by recording the target's current one in Capture and writing a mix of it and the
 * end colour in Apply, so Capture has to run first.
 */
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Engine.Tweens;

/// <summary>Blends a target's colour (alpha included) towards another colour.</summary>
internal sealed class ColorTween : Tween
{
    private readonly IColorTarget _target;
    private readonly Color _endValue;
    private Color _start;

    public ColorTween(IColorTarget target, Color end, float duration) : base(target, duration)
    {
        _target = target;
        _endValue = end;
    }

    protected override bool CanIncrement => false;

    protected override void Capture() => _start = _target.Color;

    protected override float Distance()
    {
        // Euclidean length over the four channels: changes of 0.3 in R and 0.4 in G give 0.5.
        float r = _endValue.R - _start.R, g = _endValue.G - _start.G, b = _endValue.B - _start.B, a = _endValue.A - _start.A;
        return MathF.Sqrt(r * r + g * g + b * b + a * a);
    }

    protected override void Apply(float progress) => _target.Color = Color.Lerp(_start, _endValue, progress);
}
