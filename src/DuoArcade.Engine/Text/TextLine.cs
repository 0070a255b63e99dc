using SkiaSharp;

namespace DuoArcade.Engine.Text;

/// <summary>One laid-out line: its characters (logical range), width and glyph runs in visual order.</summary>
public sealed class TextLine
{
    internal TextLine(int start, int length, float width, bool rightToLeft, IReadOnlyList<GlyphRun> runs, SKTextBlob? blob)
    {
        Start = start;
        Length = length;
        Width = width;
        RightToLeft = rightToLeft;
        Runs = runs;
        Blob = blob;
    }

    public int Start { get; }

    public int Length { get; }

    /// <summary>Width without trailing spaces, reference units.</summary>
    public float Width { get; }

    /// <summary>The paragraph reads right to left: its first strong character outside isolates is Arabic, Hebrew or a right-to-left mark.</summary>
    public bool RightToLeft { get; }

    public IReadOnlyList<GlyphRun> Runs { get; }

    public int GlyphCount
    {
        get
        {
            int n = 0;
            foreach (var r in Runs) n += r.Glyphs.Length;
            return n;
        }
    }

    internal SKTextBlob? Blob { get; }
}
