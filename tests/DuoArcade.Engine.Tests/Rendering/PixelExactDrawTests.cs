/*
 * Checks when PixelExactDraw.TryDraw agrees to copy a picture pixel for pixel and when it returns
 * false. The canvas transform and the destination rectangle together decide this, so the cases
 * vary both. After a copy, pixels are compared for exact equality, since a tolerance could hide
 * slight blending.
 */
using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Engine.Tests.Rendering;

public class PixelExactDrawTests
{
    /// <summary>A 4 × 4 picture of four hard-edged colour squares: any resampling would blend them.</summary>
    private static SKImage Checker()
    {
        using var surface = SKSurface.Create(new SKImageInfo(4, 4, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
        var c = surface.Canvas;
        using var paint = new SKPaint();
        (SKColor colour, int x, int y)[] squares = { (SKColors.Red, 0, 0), (SKColors.Lime, 2, 0), (SKColors.Blue, 0, 2), (SKColors.White, 2, 2) };
        foreach (var (colour, x, y) in squares)
        {
            paint.Color = colour;
            c.DrawRect(x, y, 2, 2, paint);
        }
        // The snapshot stays usable after the surface is disposed; the caller owns it and must
        // dispose it.
        return surface.Snapshot();
    }

    [Theory]
    [InlineData(1f, 3f, 2f, 4f, true)]      // whole pixels at the canvas's own scale
    [InlineData(0.5f, 6f, 4f, 8f, true)]    // a canvas scale that maps the rectangle back onto 4 × 4 pixels
    [InlineData(1f, 3.5f, 2f, 4f, false)]   // half a pixel off
    [InlineData(1f, 3f, 2f, 4.1f, false)]   // drawn a little larger
    public void OnlyAPictureLandingOnItsOwnPixelsIsCopied(float canvasScale, float x, float y, float size, bool copied)
    {
        using var image = Checker();
        using var target = new SKBitmap(new SKImageInfo(12, 12, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var canvas = new SKCanvas(target);
        canvas.Clear(SKColors.Black);
        // Applied before the scale, so the offset stays at 2 and 1 whole pixels at either canvas
        // scale.
        canvas.Translate(2, 1);
        canvas.Scale(canvasScale);

        Assert.Equal(copied, PixelExactDraw.TryDraw(canvas, image, SKRect.Create(4, 4), SKRect.Create(x, y, size, size), null));
        if (!copied) return;
        canvas.Flush();
        // Both copied rows land at (5, 3): 2 + 3 × 1 and 2 + 6 × 0.5 give 5, 1 + 2 × 1 and 1 + 4 ×
        // 0.5 give 3.
        int left = 2 + (int)(x * canvasScale), top = 1 + (int)(y * canvasScale);
        // These samples lie against the inner borders between squares, where filtering would mix
        // the colours first. The black ones lie just outside the 4 × 4 area.
        Assert.Equal(SKColors.Red, target.GetPixel(left + 1, top + 1));
        Assert.Equal(SKColors.Lime, target.GetPixel(left + 2, top + 1));
        Assert.Equal(SKColors.Blue, target.GetPixel(left + 1, top + 2));
        Assert.Equal(SKColors.White, target.GetPixel(left + 3, top + 3));
        Assert.Equal(SKColors.Black, target.GetPixel(left - 1, top));
        Assert.Equal(SKColors.Black, target.GetPixel(left + 4, top + 4));
    }

    [Fact]
    public void AMirroredPictureIsLeftToTheFilteredDraw()
    {
        using var image = Checker();
        using var target = new SKBitmap(8, 8);
        using var canvas = new SKCanvas(target);
        // Mirroring maps x from 0 to 4 onto 8 to 4: whole pixels, unchanged size and inside the
        // target, so the flip is the sole reason for the refusal.
        canvas.Translate(8, 0);
        canvas.Scale(-1, 1);
        Assert.False(PixelExactDraw.TryDraw(canvas, image, SKRect.Create(4, 4), SKRect.Create(0, 0, 4, 4), null));
    }
}
