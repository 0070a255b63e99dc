using SkiaSharp;

namespace DuoArcade.Engine.Text;

/// <summary>
/// Text shaped and broken into lines at <see cref="TextEngine.ReferenceSize"/>; sizes scale linearly, so one
/// layout serves every size that wraps at the same relative width. Made and cached by <see cref="TextEngine"/>.
/// </summary>
public sealed class TextLayout
{
    internal TextLayout(string text, IReadOnlyList<TextLine> lines, float ascent, float descent)
    {
        Text = text;
        Lines = lines;
        Ascent = ascent;
        Descent = descent;
        foreach (var l in lines) Width = Math.Max(Width, l.Width);
    }

    public string Text { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>Widest line, reference units.</summary>
    public float Width { get; }

    /// <summary>Primary font's ascent and descent, reference units.</summary>
    public float Ascent { get; }

    public float Descent { get; }

    public int GlyphCount
    {
        get
        {
            int n = 0;
            foreach (var l in Lines) n += l.GlyphCount;
            return n;
        }
    }

    /// <summary>Size of the block at font size <paramref name="size"/>: widest line × lines × line spacing.</summary>
    public SKSize SizeAt(float size, float lineSpacing)
    {
        float k = size / TextEngine.ReferenceSize;
        return new SKSize(Width * k, Math.Max(1, Lines.Count) * size * lineSpacing);
    }
}
