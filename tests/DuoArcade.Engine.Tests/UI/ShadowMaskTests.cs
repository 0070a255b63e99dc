using DuoArcade.Engine.UI;
using SkiaSharp;

namespace DuoArcade.Engine.Tests.UI;

public class ShadowMaskTests
{
    private const int Size = 220;

    /// <summary>The shadow on white: once as a blur drawn now, once from the kept mask, under the same canvas matrix.</summary>
    private static (SKBitmap blurred, SKBitmap masked) Both(SKRect rect, float radius, float sigma, float ppu, float elementScale)
    {
        SKBitmap Draw(Action<SKCanvas, SKPaint> shadow)
        {
            var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.White);
            canvas.Translate(3.3f, 5.6f);
            canvas.Scale(ppu * elementScale);
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 160) };
            shadow(canvas, paint);
            canvas.Flush();
            return bitmap;
        }

        var blurred = Draw((c, p) =>
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
            p.MaskFilter = blur;
            c.DrawRoundRect(rect, radius, radius, p);
        });
        var masked = Draw((c, p) => ShadowMasks.Draw(c, rect, radius, sigma, ppu, p));
        return (blurred, masked);
    }

    [Theory]
    [InlineData(20f, 20f, 300f, 200f, 30f, 6f, 0.6f, 1f)]     // a panel: both sides stretch
    [InlineData(20f, 60f, 300f, 80f, 40f, 6f, 0.6f, 1f)]      // a pill: only its length stretches
    [InlineData(40f, 40f, 40f, 40f, 10f, 5f, 0.6f, 1f)]       // too small to stretch at all
    [InlineData(20f, 20f, 200f, 150f, 24f, 7f, 0.6f, 1.15f)]  // a pressed, scaled-up button
    public void AKeptMaskMatchesTheBlurDrawnOnTheSpot(float x, float y, float w, float h, float radius, float sigma, float ppu, float elementScale)
    {
        var (blurred, masked) = Both(SKRect.Create(x, y, w, h), radius, sigma, ppu, elementScale);
        using (blurred)
        using (masked)
        {
            int worst = 0;
            long total = 0;
            for (int py = 0; py < Size; py++)
                for (int px = 0; px < Size; px++)
                {
                    int d = Math.Abs(blurred.GetPixel(px, py).Red - masked.GetPixel(px, py).Red);
                    worst = Math.Max(worst, d);
                    total += d;
                }
            // Skia blurs a small and a large round rectangle a little differently in the corners; a piece out of place
            // or a wrong stretch would be off by far more.
            Assert.True(worst <= 24, $"worst difference {worst}");
            Assert.True(total / (double)(Size * Size) < 1.5, $"mean difference {total / (double)(Size * Size)}");
            // The shadow is really there: darker in the middle, untouched far away.
            int cx = (int)(3.3f + (x + w / 2) * ppu * elementScale), cy = (int)(5.6f + (y + h / 2) * ppu * elementScale);
            Assert.True(masked.GetPixel(cx, cy).Red < 120);
            Assert.Equal(255, masked.GetPixel(Size - 1, Size - 1).Red);
        }
    }
}
