namespace DuoArcade.Engine.Text;

/// <summary>
/// Shaped glyphs of one stretch of a line that shares a font and a direction, in visual order (left to right on
/// screen), at <see cref="TextEngine.ReferenceSize"/>.
/// </summary>
public sealed class GlyphRun
{
    internal GlyphRun(string fontName, int start, int length, bool rightToLeft, ushort[] glyphs, float[] x, float[] y, float left, float width)
    {
        FontName = fontName;
        Start = start;
        Length = length;
        RightToLeft = rightToLeft;
        Glyphs = glyphs;
        X = x;
        Y = y;
        Left = left;
        Width = width;
    }

    /// <summary>File name of the font, e.g. "NotoSansArabic-Bold.ttf".</summary>
    public string FontName { get; }

    /// <summary>First character of the run in the laid-out text (logical order).</summary>
    public int Start { get; }

    public int Length { get; }

    public bool RightToLeft { get; }

    public ushort[] Glyphs { get; }

    /// <summary>Glyph origins from the line's left edge, reference units.</summary>
    public float[] X { get; }

    /// <summary>Glyph origins below the baseline (y down), reference units.</summary>
    public float[] Y { get; }

    /// <summary>Left edge of the run from the line's left edge, reference units.</summary>
    public float Left { get; }

    public float Width { get; }
}
