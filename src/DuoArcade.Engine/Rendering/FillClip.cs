using SkiaSharp;

namespace DuoArcade.Engine.Rendering;

/// <summary>
/// Clips a canvas to the filled part of a rectangle (y down): a left part, a bottom part, or a wedge from the
/// top. Owned by one renderer; the wedge path is rebuilt only when the fill changes, so a steady fill costs nothing.
/// </summary>
public sealed class FillClip : IDisposable
{
    private SKPath? _wedge;
    private SKRect _wedgeRect;
    private float _wedgeAmount = -1f;
    private bool _wedgeClockwise;

    /// <summary>Clips <paramref name="canvas"/> to the part of <paramref name="rect"/> that <paramref name="amount"/> (0..1) keeps; 1 or more clips nothing.</summary>
    /// <param name="canvas">The canvas, already in the picture's space.</param>
    /// <param name="rect">The picture's rectangle, y down.</param>
    /// <param name="method">Which part stays visible.</param>
    /// <param name="amount">Fraction shown.</param>
    /// <param name="clockwise">Direction of a radial wedge as seen on screen.</param>
    public void Apply(SKCanvas canvas, SKRect rect, FillMethod method, float amount, bool clockwise)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount >= 1f) return;
        switch (method)
        {
            case FillMethod.Horizontal:
                canvas.ClipRect(new SKRect(rect.Left, rect.Top, rect.Left + rect.Width * amount, rect.Bottom), SKClipOperation.Intersect, true);
                break;
            case FillMethod.Vertical:
                canvas.ClipRect(new SKRect(rect.Left, rect.Bottom - rect.Height * amount, rect.Right, rect.Bottom), SKClipOperation.Intersect, true);
                break;
            default:
                canvas.ClipPath(Wedge(rect, amount, clockwise), SKClipOperation.Intersect, true);
                break;
        }
    }

    private SKPath Wedge(SKRect rect, float amount, bool clockwise)
    {
        if (_wedge != null && _wedgeRect == rect && _wedgeAmount == amount && _wedgeClockwise == clockwise) return _wedge;
        float radius = MathF.Sqrt(rect.Width * rect.Width + rect.Height * rect.Height) * 0.5f + 1f;
        var oval = new SKRect(rect.MidX - radius, rect.MidY - radius, rect.MidX + radius, rect.MidY + radius);
        using var builder = new SKPathBuilder();
        builder.MoveTo(rect.MidX, rect.MidY);
        builder.ArcTo(oval, -90f, (clockwise ? 360f : -360f) * amount, false);
        builder.Close();
        _wedge?.Dispose();
        _wedge = builder.Detach();
        _wedgeRect = rect;
        _wedgeAmount = amount;
        _wedgeClockwise = clockwise;
        return _wedge;
    }

    public void Dispose()
    {
        _wedge?.Dispose();
        _wedge = null;
    }
}
