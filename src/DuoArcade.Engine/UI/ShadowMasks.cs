using SkiaSharp;

namespace DuoArcade.Engine.UI;

/// <summary>
/// Soft drop shadows of rounded rectangles, blurred once and kept as small alpha masks instead of blurred on every
/// frame (on the GPU, a blur per shape per frame was most of a menu frame). A side long enough to have a
/// straight stretch between its corners is stored with a two-pixel middle that is stretched to any length, so one
/// mask serves every shape of the same corner radius, blur and other side; a shorter side is stored at its size.
/// Masks are made at the interface's resolution and drawn through the canvas's matrix, so a shape that is scaled
/// scales its shadow with it, as a blur measured in canvas units would.
/// </summary>
internal static class ShadowMasks
{
    /// <summary>Past this many masks the cache starts again, so shapes whose size animates cannot fill memory.</summary>
    private const int MaxMasks = 256;

    private const int Middle = 2;

    private static readonly Dictionary<Key, ShadowMask> Masks = new();

    private readonly record struct Key(int RadiusQuarters, int SigmaQuarters, int Width, int Height);

    /// <summary>A blurred mask and, when a side stretches, the cuts that keep its corners whole.</summary>
    private sealed record ShadowMask(SKImage Image, SKLattice? Lattice);

    /// <summary>
    /// Draws the shadow of a rectangle <paramref name="rect"/> (canvas units) with corner <paramref name="radius"/>,
    /// softened by <paramref name="sigma"/> (the blur's standard deviation, canvas units), in the paint's colour.
    /// </summary>
    public static void Draw(SKCanvas canvas, SKRect rect, float radius, float sigma, float pixelsPerUnit, SKPaint paint)
    {
        float k = pixelsPerUnit > 0f && float.IsFinite(pixelsPerUnit) ? pixelsPerUnit : 1f;
        float radiusPx = radius * k, sigmaPx = sigma * k;
        int reach = (int)MathF.Ceiling(3f * sigmaPx) + 1;
        int corner = (int)MathF.Ceiling(radiusPx) + reach;
        float widthPx = rect.Width * k, heightPx = rect.Height * k;
        bool stretchX = widthPx >= 2 * corner + Middle, stretchY = heightPx >= 2 * corner + Middle;
        int maskWidth = stretchX ? 2 * corner + Middle : Math.Max(1, (int)MathF.Round(widthPx));
        int maskHeight = stretchY ? 2 * corner + Middle : Math.Max(1, (int)MathF.Round(heightPx));
        var mask = Mask(new Key((int)MathF.Round(radiusPx * 4f), (int)MathF.Round(sigmaPx * 4f), maskWidth, maskHeight), reach, reach + corner, stretchX, stretchY);

        float outset = reach / k;
        var outer = SKRect.Inflate(rect, outset, outset);
        // Neighbouring pieces must meet edge to edge: anti-aliased edges would leave a faint seam between them.
        bool antialias = paint.IsAntialias;
        paint.IsAntialias = false;
        if (mask.Lattice is not SKLattice lattice)
        {
            canvas.DrawImage(mask.Image, outer, Rendering.SpriteSampling.Default, paint);
        }
        else
        {
            // A lattice keeps its fixed parts at one pixel per unit, so it is drawn in the mask's own pixels.
            int restore = canvas.Save();
            canvas.Translate(outer.Left, outer.Top);
            canvas.Scale(1f / k);
            canvas.DrawImageLattice(mask.Image, lattice, SKRect.Create(outer.Width * k, outer.Height * k), SKFilterMode.Linear, paint);
            canvas.RestoreToCount(restore);
        }
        paint.IsAntialias = antialias;
    }

    private static ShadowMask Mask(Key key, int reach, int fixedPx, bool stretchX, bool stretchY)
    {
        lock (Masks)
        {
            if (Masks.TryGetValue(key, out var cached)) return cached;
            if (Masks.Count >= MaxMasks) Masks.Clear();
            var image = Blur(key, reach);
            // The stretched middle of a side lies between its two corners; a side too short to stretch has no cut.
            int[] Cuts(bool stretch, int length) => stretch ? [fixedPx, length - fixedPx] : [];
            var mask = new ShadowMask(image, stretchX || stretchY
                ? new SKLattice { XDivs = Cuts(stretchX, image.Width), YDivs = Cuts(stretchY, image.Height) }
                : null);
            Masks[key] = mask;
            return mask;
        }
    }

    private static SKImage Blur(Key key, int reach)
    {
        var info = new SKImageInfo(key.Width + 2 * reach, key.Height + 2 * reach, SKColorType.Alpha8, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        float radius = MathF.Min(key.RadiusQuarters / 4f, MathF.Min(key.Width, key.Height) * 0.5f);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, key.SigmaQuarters / 4f);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Black, MaskFilter = blur };
        canvas.DrawRoundRect(SKRect.Create(reach, reach, key.Width, key.Height), radius, radius, paint);
        canvas.Flush();
        return surface.Snapshot();
    }
}
