/*
 * Builds antialiased Skia paints from the engine's colours and mixes lighter or darker shades.
 * Every paint method returns a new SKPaint that the caller owns, which is why the art classes wrap
 * each one in a using.
 */
using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Game.Match.Art;

/// <summary>Paint helpers for code-drawn art: fills, strokes and soft shadows in the house style.</summary>
public static class Ink
{
    public static SKPaint Fill(Color color) => new() { Color = color.ToSKColor(), IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(Color color, float width, SKStrokeCap cap = SKStrokeCap.Round) => new()
    {
        Color = color.ToSKColor(),
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = cap,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A soft shadow fill: blurred by <paramref name="blur"/> units.</summary>
    public static SKPaint Shadow(float blur, Color? color = null) => new()
    {
        Color = (color ?? new Color(0.06f, 0.08f, 0.16f, 0.3f)).ToSKColor(),
        IsAntialias = true,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(blur, 0.001f)),
    };

    /// <summary>
    /// Clamp carries the end colours on past both points, so a shape larger than the gradient span
    /// is still painted.
    /// </summary>
    public static SKPaint Linear(SKPoint from, SKPoint to, Color a, Color b) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(from, to, new[] { a.ToSKColor(), b.ToSKColor() }, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// Beyond the radius the outer colour continues, so a glow needs an outer alpha of 0 to fade
    /// away without an edge.
    /// </summary>
    public static SKPaint Radial(SKPoint centre, float radius, Color inner, Color outer) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, radius, new[] { inner.ToSKColor(), outer.ToSKColor() }, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// White takes the alpha of the input first, so the mix changes the shade but not the opacity;
    /// Darker does the same with black.
    /// </summary>
    public static Color Lighter(Color c, float amount) => Color.Lerp(c, Color.White.WithAlpha(c.A), amount);

    public static Color Darker(Color c, float amount) => Color.Lerp(c, Color.Black.WithAlpha(c.A), amount);
}
