using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Engine.UI;

/// <summary>Draws a sprite in nine parts so that its border keeps its size however large the rectangle is.</summary>
internal static class NineSlice
{
    public static void Draw(SKCanvas canvas, Sprite sprite, SKRect dst, float borderScale, SKPaint paint)
    {
        var src = UIImage.ToRect(sprite.Rect);
        var b = sprite.Border;
        float l = b.Left * borderScale, t = b.Top * borderScale, r = b.Right * borderScale, bo = b.Bottom * borderScale;
        // A rectangle smaller than its two borders shrinks them in proportion instead of overlapping them.
        float kx = l + r > dst.Width && l + r > 0 ? dst.Width / (l + r) : 1f;
        float ky = t + bo > dst.Height && t + bo > 0 ? dst.Height / (t + bo) : 1f;
        l *= kx; r *= kx; t *= ky; bo *= ky;

        Span<float> sx = [src.Left, src.Left + b.Left, src.Right - b.Right, src.Right];
        Span<float> sy = [src.Top, src.Top + b.Top, src.Bottom - b.Bottom, src.Bottom];
        Span<float> dx = [dst.Left, dst.Left + l, dst.Right - r, dst.Right];
        Span<float> dy = [dst.Top, dst.Top + t, dst.Bottom - bo, dst.Bottom];
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            var d = new SKRect(dx[col], dy[row], dx[col + 1], dy[row + 1]);
            var s = new SKRect(sx[col], sy[row], sx[col + 1], sy[row + 1]);
            if (d.Width <= 0 || d.Height <= 0 || s.Width <= 0 || s.Height <= 0) continue;
            canvas.DrawImage(sprite.Image, s, d, UIImage.Sampling, paint);
        }
    }
}
