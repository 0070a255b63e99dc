using HarfBuzzSharp;
using SkiaSharp;

namespace DuoArcade.Engine.Text;

/// <summary>One font file loaded twice over: for shaping (HarfBuzz) and for drawing (Skia), at the engine's reference size.</summary>
internal sealed class FontFace : IDisposable
{
    private readonly Blob _blob;
    private readonly Face _face;

    private FontFace(string name, Blob blob, Face face, HarfBuzzSharp.Font shaper, SKTypeface typeface)
    {
        Name = name;
        _blob = blob;
        _face = face;
        Shaper = shaper;
        Typeface = typeface;
        DrawFont = new SKFont(typeface, TextEngine.ReferenceSize)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };
        DrawFont.GetFontMetrics(out var metrics);
        Ascent = -metrics.Ascent;
        Descent = metrics.Descent;
    }

    /// <summary>File name without folder, e.g. "NotoSansArabic-Bold.ttf".</summary>
    public string Name { get; }

    public HarfBuzzSharp.Font Shaper { get; }

    public SKTypeface Typeface { get; }

    /// <summary>Skia font at <see cref="TextEngine.ReferenceSize"/>; drawing scales the canvas to the wanted size.</summary>
    public SKFont DrawFont { get; }

    /// <summary>Distance from the baseline up to the top of the tallest glyphs, at the reference size.</summary>
    public float Ascent { get; }

    public float Descent { get; }

    public bool Has(int codePoint) => Shaper.TryGetNominalGlyph(codePoint, out uint glyph) && glyph != 0;

    /// <summary>Loads a font file; null (with the reason) when it is missing or unreadable.</summary>
    public static FontFace? Load(string path, out string? problem)
    {
        problem = null;
        if (!File.Exists(path))
        {
            problem = "missing";
            return null;
        }
        try
        {
            var typeface = SKTypeface.FromFile(path);
            if (typeface == null || typeface.GlyphCount == 0)
            {
                typeface?.Dispose();
                problem = "not a readable font";
                return null;
            }
            var blob = Blob.FromFile(path);
            var face = new Face(blob, 0);
            var font = new HarfBuzzSharp.Font(face);
            font.SetFunctionsOpenType();
            int scale = (int)(TextEngine.ReferenceSize * 64);
            font.SetScale(scale, scale);
            return new FontFace(Path.GetFileName(path), blob, face, font, typeface);
        }
        catch (Exception e)
        {
            problem = $"{e.GetType().Name}: {e.Message}";
            return null;
        }
    }

    public void Dispose()
    {
        DrawFont.Dispose();
        Typeface.Dispose();
        Shaper.Dispose();
        _face.Dispose();
        _blob.Dispose();
    }
}
