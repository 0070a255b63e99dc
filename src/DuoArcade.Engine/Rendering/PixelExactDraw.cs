using SkiaSharp;

namespace DuoArcade.Engine.Rendering;

/// <summary>
/// Draws a picture that lands exactly on its own pixels (same size on the target, whole-pixel position, not turned
/// or mirrored) as a plain copy instead of a filtered resample: a full-screen backdrop then costs a fraction of a
/// millisecond on the CPU instead of several.
/// </summary>
internal static class PixelExactDraw
{
    /// <summary>How far from a whole pixel a corner may be and still count as on it.</summary>
    private const float Tolerance = 0.01f;

    private static readonly SKSamplingOptions Nearest = new(SKFilterMode.Nearest, SKMipmapMode.None);

    /// <summary>
    /// Draws <paramref name="src"/> (pixels of <paramref name="image"/>) into <paramref name="dst"/> (canvas units) as
    /// a copy when the canvas maps one onto the other pixel for pixel; false, drawing nothing, otherwise.
    /// </summary>
    public static bool TryDraw(SKCanvas canvas, SKImage image, SKRect src, SKRect dst, SKPaint? paint)
    {
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0f || m.SkewY != 0f || m.ScaleX <= 0f || m.ScaleY <= 0f || m.Persp0 != 0f || m.Persp1 != 0f) return false;
        var device = m.MapRect(dst);
        if (!Near(device.Width, src.Width) || !Near(device.Height, src.Height)) return false;
        float left = MathF.Round(device.Left), top = MathF.Round(device.Top);
        if (!Near(device.Left, left) || !Near(device.Top, top)) return false;
        int restore = canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(image, src, SKRect.Create(left, top, src.Width, src.Height), Nearest, paint);
        canvas.RestoreToCount(restore);
        return true;
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= Tolerance;
}
