/*
 * Compares a rendered pixel with an expected colour channel by channel, alpha included, so a
 * single channel beyond the tolerance fails; engine colours are converted to SKColor first.
 */
using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Engine.Tests.Rendering;

internal static class ColorAssert
{
    /// <summary>Equal within a small tolerance per channel (anti-aliasing and filtering round a little).</summary>
    public static void Near(SKColor expected, SKColor actual, int tolerance = 6)
    {
        // Byte channels are subtracted as int, so a negative difference does not wrap.
        bool near = Math.Abs(expected.Red - actual.Red) <= tolerance && Math.Abs(expected.Green - actual.Green) <= tolerance
            && Math.Abs(expected.Blue - actual.Blue) <= tolerance && Math.Abs(expected.Alpha - actual.Alpha) <= tolerance;
        Assert.True(near, $"expected {expected} but was {actual}");
    }

    public static void Near(Color expected, SKColor actual, int tolerance = 6) => Near(expected.ToSKColor(), actual, tolerance);
}
