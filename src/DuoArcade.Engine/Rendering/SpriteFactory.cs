using System.Numerics;
using SkiaSharp;

namespace DuoArcade.Engine.Rendering;

/// <summary>
/// Makes sprites once at start-up: procedural art drawn with Skia into a premultiplied, anti-aliased raster
/// image, or a decoded picture file. Drawing a frame never calls these.
/// </summary>
public static class SpriteFactory
{
    /// <summary>Transparent pixels around each rasterised picture; see <see cref="Sprite"/>'s edge padding.</summary>
    private const int Padding = 1;

    /// <summary>
    /// Rasterises <paramref name="draw"/> into a sprite of <paramref name="widthUnits"/> × <paramref name="heightUnits"/>
    /// world units at <paramref name="pixelsPerUnit"/>. The callback draws in world units (origin top-left, y down,
    /// the picture spans 0..width × 0..height) and receives the pixels per unit, e.g. to keep a line one pixel wide.
    /// </summary>
    /// <param name="name">Shown in logs.</param>
    /// <param name="widthUnits">Width in world units.</param>
    /// <param name="heightUnits">Height in world units.</param>
    /// <param name="pixelsPerUnit">Raster resolution; match the pixels per unit the sprite is mostly drawn at.</param>
    /// <param name="draw">Draws the picture once.</param>
    /// <param name="pivot">0..1 from the bottom-left; the centre when null.</param>
    /// <param name="border">Nine-slice border in pixels (left, top, right, bottom) for sliced drawing.</param>
    /// <param name="opaque">
    /// The picture covers every one of its pixels (a backdrop): it is kept without transparency and without the
    /// transparent edge, so that drawing it over what lies beneath is a plain copy.
    /// </param>
    public static Sprite Create(string name, float widthUnits, float heightUnits, float pixelsPerUnit,
        Action<SKCanvas, float> draw, Vector2? pivot = null, SKRect border = default, bool opaque = false)
    {
        if (!(pixelsPerUnit > 0) || !float.IsFinite(pixelsPerUnit)) pixelsPerUnit = 100f;
        int w = Math.Clamp((int)MathF.Ceiling(widthUnits * pixelsPerUnit - 1e-3f), 1, 8192);
        int h = Math.Clamp((int)MathF.Ceiling(heightUnits * pixelsPerUnit - 1e-3f), 1, 8192);
        int pad = opaque ? 0 : Padding;
        // The platform's native pixel order: drawing from it onto a native surface is several times faster than from RGBA.
        var info = new SKImageInfo(w + 2 * pad, h + 2 * pad, SKImageInfo.PlatformColorType, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(opaque ? SKColors.Black : SKColors.Transparent);
        canvas.ClipRect(new SKRect(pad, pad, pad + w, pad + h));
        canvas.Translate(pad, pad);
        canvas.Scale(pixelsPerUnit);
        draw(canvas, pixelsPerUnit);
        canvas.Flush();
        var image = surface.Snapshot();
        return new Sprite(name, image, pixelsPerUnit, new SKRectI(pad, pad, pad + w, pad + h), pivot, border)
        {
            EdgePadding = pad,
        };
    }

    /// <summary>A sprite of a whole image that already exists.</summary>
    public static Sprite FromImage(string name, SKImage image, float pixelsPerUnit, Vector2? pivot = null, SKRect border = default) =>
        new(name, image, pixelsPerUnit, null, pivot, border);

    /// <summary>Decodes a PNG, JPEG or WebP; null when the bytes are not a picture.</summary>
    public static Sprite? FromEncoded(string name, byte[] data, float pixelsPerUnit, Vector2? pivot = null)
    {
        var image = SKImage.FromEncodedData(data);
        return image == null ? null : new Sprite(name, image.ToRasterImage() ?? image, pixelsPerUnit, null, pivot);
    }

    /// <summary>A filled rectangle of one colour, e.g. a tintable white block.</summary>
    public static Sprite Rectangle(string name, float widthUnits, float heightUnits, float pixelsPerUnit, Color color) =>
        Create(name, widthUnits, heightUnits, pixelsPerUnit, (c, _) =>
        {
            using var paint = new SKPaint { Color = color.ToSKColor(), IsAntialias = true };
            c.DrawRect(0, 0, widthUnits, heightUnits, paint);
        });

    /// <summary>A filled circle of one colour, <paramref name="diameterUnits"/> across.</summary>
    public static Sprite Circle(string name, float diameterUnits, float pixelsPerUnit, Color color) =>
        Create(name, diameterUnits, diameterUnits, pixelsPerUnit, (c, _) =>
        {
            using var paint = new SKPaint { Color = color.ToSKColor(), IsAntialias = true };
            c.DrawCircle(diameterUnits * 0.5f, diameterUnits * 0.5f, diameterUnits * 0.5f, paint);
        });
}
