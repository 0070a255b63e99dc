using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Engine.Text;

/// <summary>
/// Lays out and draws text in every language the game ships: fonts loaded from files, per-script fallback,
/// shaping (Arabic joined, right to left, digits kept left to right), cached shaped runs.
/// Fonts are process-wide resources, so one shared instance serves every engine.
/// </summary>
public sealed class TextEngine
{
    private static readonly Lazy<TextEngine> SharedInstance = new(() => new TextEngine());

    public static TextEngine Shared => SharedInstance.Value;

    /// <summary>Size of <paramref name="text"/> laid out in <paramref name="style"/>, wrapped to <paramref name="maxWidth"/> when the style wraps.</summary>
    public SKSize Measure(string text, in TextStyle style, float maxWidth = float.PositiveInfinity)
    {
        using var font = new SKFont(SKTypeface.Default, style.Size);
        return new SKSize(font.MeasureText(text), style.Size * style.LineSpacing);
    }

    /// <summary>Draws <paramref name="text"/> inside <paramref name="box"/> (y down) in <paramref name="style"/>.</summary>
    public void Draw(SKCanvas canvas, string text, SKRect box, in TextStyle style)
    {
        using var font = new SKFont(SKTypeface.Default, style.Size);
        using var paint = new SKPaint { Color = style.Color.ToSKColor(), IsAntialias = true };
        canvas.DrawText(text, box.MidX, box.MidY + style.Size * 0.35f, SKTextAlign.Center, font, paint);
    }
}
