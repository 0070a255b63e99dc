/*
 * Compares a picture drawn through BandedRaster with the same picture drawn straight onto one
 * surface. DrawScene is run once for the reference and three times through the raster, each time
 * between Begin and Finish, which must be paired. Both results are then read back pixel by pixel
 * and held to a worst and a mean difference. The scene has to be identical on every call, or the
 * comparison would mean nothing.
 */
using DuoArcade.Desktop.Hosting;
using SkiaSharp;

namespace DuoArcade.Desktop.Tests.Hosting;

public class BandedRasterTests
{
    /// <summary>
    /// The height is odd, so an even number of bands can't all be equally tall.
    /// </summary>
    private const int Width = 320, Height = 203;

    /// <summary>Shapes, a blurred one, an image drawn in device space and text-free strokes, all across the band edges.</summary>
    private static void DrawScene(SKCanvas canvas, SKImage picture)
    {
        canvas.Clear(new SKColor(20, 30, 40));
        // A fixed seed created inside the method replays the same shapes on every call. Adding or
        // reordering a Next call changes all the shapes after it, but equally for both pictures.
        var random = new Random(3);
        using var paint = new SKPaint { IsAntialias = true };
        for (int i = 0; i < 60; i++)
        {
            paint.Color = new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(80, 256));
            canvas.Save();
            canvas.RotateDegrees(random.Next(360), random.Next(Width), random.Next(Height));
            canvas.DrawRoundRect(SKRect.Create(random.Next(Width), random.Next(Height), random.Next(10, 90), random.Next(10, 90)), 9, 9, paint);
            canvas.Restore();
        }
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6))
        {
            paint.MaskFilter = blur;
            paint.Color = SKColors.Black.WithAlpha(120);
            canvas.DrawRoundRect(SKRect.Create(40, 40, 200, 120), 30, 30, paint);
            // The filter is disposed at the end of this block, so the paint must let go of it
            // first; the images below would otherwise be blurred too.
            paint.MaskFilter = null;
        }
        canvas.Save();
        canvas.Scale(1.7f);
        canvas.DrawImage(picture, SKRect.Create(10, 30, 60, 60), new SKSamplingOptions(SKFilterMode.Linear), paint);
        // This drops the whole matrix, not only the scale, so any band offset kept there would be
        // lost as well. The next image must still land at device pixel (150, 95).
        canvas.ResetMatrix();
        canvas.DrawImage(picture, 150, 95, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        canvas.Restore();
    }

    private static SKImage Picture()
    {
        using var surface = SKSurface.Create(new SKImageInfo(40, 40, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Orange);
        using var paint = new SKPaint { Color = SKColors.Navy, IsAntialias = true };
        surface.Canvas.DrawCircle(20, 20, 14, paint);
        // The snapshot is an image of its own and stays usable after the surface is disposed.
        return surface.Snapshot();
    }

    [Fact]
    public void AFrameDrawnInBandsLooksAsOneDrawnWhole()
    {
        var info = new SKImageInfo(Width, Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var picture = Picture();
        using var whole = SKSurface.Create(info);
        DrawScene(whole.Canvas, picture);
        whole.Flush();

        using var banded = SKSurface.Create(info);
        // These are the surface's own pixels, not a copy: what the raster writes appears here
        // directly. The using order disposes the raster first and the surface last.
        using var pixels = banded.PeekPixels();
        using var raster = new BandedRaster();
        // Repeating the frame checks that one raster can be reused; since every scene begins with
        // a Clear, leftovers of an earlier frame must not show.
        for (int frame = 0; frame < 3; frame++)
        {
            DrawScene(raster.Begin(pixels), picture);
            raster.Finish();
        }

        using var expected = whole.PeekPixels();
        long total = 0;
        int worst = 0;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                var (a, b) = (expected.GetPixelColor(x, y), pixels.GetPixelColor(x, y));
                // The difference of a pixel is that of its worst colour channel, with alpha
                // ignored: (10, 20, 30) against (12, 20, 25) counts as 5.
                int d = Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
                worst = Math.Max(worst, d);
                total += d;
            }
        // A band's own clip can shade an anti-aliased edge a few levels differently; a band out of place would not.
        Assert.True(worst <= 64, $"worst difference {worst}");
        // The mean catches what the lenient worst case lets through: over 320 x 203 = 64960 pixels
        // the differences must sum to less than 32480.
        Assert.True(total / (double)(Width * Height) < 0.5, $"mean difference {total / (double)(Width * Height)}");
    }
}
