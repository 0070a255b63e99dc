using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Game.Match.Effects.Art;

/// <summary>
/// The fire and smoke tones only the effect pictures use (everything else comes from <see cref="Palette"/>), and
/// the paints of their look: flat fills, ink strokes, blurred fills and glows, multi-stop radial gradients.
/// </summary>
internal static class EffectPaint
{
    public static readonly Color Flash = Color.FromHex("#FFF8D6");
    public static readonly Color Flame = Color.FromHex("#FFE066");
    public static readonly Color Ember = Color.FromHex("#F2543D");
    public static readonly Color Smoke = Color.FromHex("#6B7390");
    public static readonly Color SmokeLight = Color.FromHex("#A9B0C6");
    public static readonly Color Wine = Color.FromHex("#B3263E");

    public static SKPaint Fill(Color color) => Match.Art.Ink.Fill(color);

    /// <summary>A fill whose edge is softened by <paramref name="blur"/> units.</summary>
    public static SKPaint SoftFill(Color color, float blur) => new()
    {
        Color = color.ToSKColor(),
        IsAntialias = true,
        Style = SKPaintStyle.Fill,
        MaskFilter = blur > 0f ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
    };

    public static SKPaint Stroke(Color color, float width) => Match.Art.Ink.Stroke(color, width);

    /// <summary>A stroke whose edge is softened by <paramref name="blur"/> units (glows).</summary>
    public static SKPaint SoftStroke(Color color, float width, float blur)
    {
        var p = Stroke(color, width);
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        return p;
    }

    public static SKPaint Radial(SKPoint centre, float radius, params (Color Color, float At)[] stops) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, MathF.Max(radius, 0.001f),
            stops.Select(s => s.Color.ToSKColor()).ToArray(), stops.Select(s => s.At).ToArray(), SKShaderTileMode.Clamp),
    };

    public static Color Lerp(Color a, Color b, float t) => Color.Lerp(a, b, Math.Clamp(t, 0f, 1f));
}
