/*
 * Narrows a canvas's clip to the filled share of a rectangle, so that later drawing shows only
 * there. Strips are computed on each call, while a radial fill goes through a path kept together
 * with the inputs that built it. The instance owns that native path and frees it on rebuild or
 * disposal.
 */
using SkiaSharp;

namespace DuoArcade.Engine.UI;

/// <summary>Clips a canvas to the filled part of a rectangle (y down); the radial wedge is rebuilt only when the fill changes.</summary>
internal sealed class FillShape : IDisposable
{
    private SKPath? _wedge;
    private SKRect _wedgeRect;
    private float _wedgeAmount = -1f;
    private float _wedgeStart;
    private bool _wedgeClockwise;

    /// <summary>The part of <paramref name="rect"/> that a horizontal or vertical fill keeps.</summary>
    public static SKRect Strip(SKRect rect, ImageFillMethod method, FillOrigin origin, float amount)
    {
        if (method == ImageFillMethod.Vertical)
        {
            float h = rect.Height * amount;
            return origin == FillOrigin.Top
                ? new SKRect(rect.Left, rect.Top, rect.Right, rect.Top + h)
                : new SKRect(rect.Left, rect.Bottom - h, rect.Right, rect.Bottom);
        }
        // Every method but Vertical lands here. With left 10, width 200, amount 0.25 and origin
        // Right, the strip runs from 160 to 210.
        float w = rect.Width * amount;
        return origin == FillOrigin.Right
            ? new SKRect(rect.Right - w, rect.Top, rect.Right, rect.Bottom)
            : new SKRect(rect.Left, rect.Top, rect.Left + w, rect.Bottom);
    }

    /// <summary>Starting angle of a radial fill in canvas degrees (0 = right, 90 = down).</summary>
    public static float StartAngle(FillOrigin origin) => origin switch
    {
        FillOrigin.Right => 0f,
        FillOrigin.Top => -90f,
        FillOrigin.Left => 180f,
        _ => 90f,
    };

    /// <summary>
    /// The clip intersects the current one and stays until the canvas is restored, so the caller
    /// has to save and restore around it.
    /// </summary>
    public void Clip(SKCanvas canvas, SKRect rect, ImageFillMethod method, FillOrigin origin, bool clockwise, float amount)
    {
        if (amount >= 1f) return;
        if (method != ImageFillMethod.Radial360)
        {
            canvas.ClipRect(Strip(rect, method, origin, amount), SKClipOperation.Intersect, true);
            return;
        }
        canvas.ClipPath(Wedge(rect, StartAngle(origin), clockwise, amount), SKClipOperation.Intersect, true);
    }

    private SKPath Wedge(SKRect rect, float start, bool clockwise, float amount)
    {
        if (_wedge != null && _wedgeRect == rect && _wedgeAmount == amount && _wedgeStart == start && _wedgeClockwise == clockwise) return _wedge;
        // Half the diagonal plus one unit puts the arc beyond the corners, which a smaller circle
        // would cut off; a 30 by 40 rectangle gives 26.
        float radius = MathF.Sqrt(rect.Width * rect.Width + rect.Height * rect.Height) * 0.5f + 1f;
        var oval = new SKRect(rect.MidX - radius, rect.MidY - radius, rect.MidX + radius, rect.MidY + radius);
        using var builder = new SKPathBuilder();
        builder.MoveTo(rect.MidX, rect.MidY);
        // Positive sweeps run clockwise because y points down: from Top (-90), amount 0.25 ends at
        // 0, covering the upper right quarter.
        builder.ArcTo(oval, start, (clockwise ? 360f : -360f) * amount, false);
        builder.Close();
        _wedge?.Dispose();
        _wedge = builder.Detach();
        _wedgeRect = rect;
        _wedgeAmount = amount;
        _wedgeStart = start;
        _wedgeClockwise = clockwise;
        return _wedge;
    }

    public void Dispose()
    {
        _wedge?.Dispose();
        // Clearing the field makes a second Dispose harmless and lets a later radial clip build a
        // new path.
        _wedge = null;
    }
}
