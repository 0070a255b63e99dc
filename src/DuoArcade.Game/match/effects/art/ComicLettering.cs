using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Text;
using SkiaSharp;

namespace DuoArcade.Game.Match.Effects.Art;

/// <summary>Chunky slanted comic words ("BAM!", "POW!") turned into outlines that the effect pictures fill and ink.</summary>
internal static class ComicLettering
{
    private static readonly Lazy<SKTypeface?> Face = new(Load);

    /// <summary>Whether the lettering font loaded; without it the pictures are drawn without words.</summary>
    public static bool IsAvailable => Face.Value != null;

    /// <summary>The outline of <paramref name="word"/> fitted into a <paramref name="width"/> × <paramref name="height"/> box centred on the origin.</summary>
    public static SKPath? WordPath(string word, float width, float height, float slant = -0.2f)
    {
        var face = Face.Value;
        if (face == null || word.Length == 0) return null;
        using var font = new SKFont(face, 100f) { SkewX = slant, ScaleX = 1.04f, Edging = SKFontEdging.Antialias, Embolden = true };
        var path = font.GetTextPath(word, SKPoint.Empty);
        var b = path.TightBounds;
        if (b.Width <= 0 || b.Height <= 0) return path;
        float k = MathF.Min(width / b.Width, height / b.Height);
        var m = SKMatrix.CreateTranslation(-b.MidX, -b.MidY).PostConcat(SKMatrix.CreateScale(k, k));
        path.Transform(m);
        return path;
    }

    /// <summary>Draws a word with a drop shadow, a thick ink outline and a two-tone fill, centred at (<paramref name="cx"/>, <paramref name="cy"/>).</summary>
    public static void DrawWord(SKCanvas c, string word, float cx, float cy, float width, float height, float degrees, Color fill, Color shade, float outline)
    {
        using var path = WordPath(word, width, height);
        if (path == null) return;
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(degrees);
        using (var shadow = EffectPaint.Stroke(Palette.Ink.WithAlpha(0.35f), outline * 1.6f))
        {
            shadow.Style = SKPaintStyle.StrokeAndFill;
            c.Save();
            c.Translate(outline * 0.5f, outline * 0.8f);
            c.DrawPath(path, shadow);
            c.Restore();
        }
        using (var ink = EffectPaint.Stroke(Palette.Ink, outline * 1.6f)) { ink.Style = SKPaintStyle.StrokeAndFill; c.DrawPath(path, ink); }
        var b = path.TightBounds;
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                new[] { fill.ToSKColor(), fill.ToSKColor(), shade.ToSKColor() }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(path, paint);
        }
        using (var shine = EffectPaint.Stroke(Color.White.WithAlpha(0.55f), outline * 0.28f))
        {
            c.Save();
            c.ClipPath(path, antialias: true);
            c.Translate(-outline * 0.3f, -outline * 0.35f);
            c.DrawPath(path, shine);
            c.Restore();
        }
        c.Restore();
    }

    private static SKTypeface? Load()
    {
        foreach (var file in new[] { "NotoSans-Bold.ttf", "Comfortaa-Bold.ttf" })
        {
            var path = Path.Combine(TextEngine.DefaultFontDirectory, file);
            if (!File.Exists(path)) continue;
            var face = SKTypeface.FromFile(path);
            if (face != null) return face;
        }
        return null;
    }
}
