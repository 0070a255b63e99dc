/*
 * Splits text at newlines and lays out each paragraph through one Paragraph object, whose arrays
 * are filled in a fixed order: fonts, then bidi levels, then advances. BreakLine and BuildLine
 * then alternate, each line starting where the last ended, until the paragraph is used up. Shape
 * serves both measuring and line building and remembers its results per paragraph, so a stretch no
 * line break cuts is shaped once. Offsets inside a Paragraph count from its start, while TextLine,
 * GlyphRun and glyph clusters use offsets into the whole text. The HarfBuzz buffer and the Bidi
 * object are reused between calls, so only one Build may run at a time; TextEngine calls it under
 * its lock.
 */
using HarfBuzzSharp;
using SkiaSharp;

namespace DuoArcade.Engine.Text;

/// <summary>
/// Turns text into a <see cref="TextLayout"/>: per paragraph a font per character, bidirectional levels, shaping
/// of each same-font same-level stretch, line breaking against a width, then per line the stretches reordered
/// visually and shaped again with their final extent (so joining is right at line ends) into one text blob.
/// </summary>
internal sealed class TextLayouter
{
    private readonly FontCatalog _fonts;
    private readonly HarfBuzzSharp.Buffer _buffer = new();
    private readonly Bidi _bidi = new();

    public TextLayouter(FontCatalog fonts) => _fonts = fonts;

    /// <summary>Lays out <paramref name="text"/> (already free of carriage returns) wrapping at <paramref name="wrapWidth"/> reference units.</summary>
    public TextLayout Build(string text, bool bold, float wrapWidth)
    {
        var primary = _fonts.Primary(bold);
        var lines = new List<TextLine>();
        int ps = 0;
        while (true)
        {
            // A final newline still opens a last, empty paragraph: "a\n" gives two lines, and
            // empty text gives one.
            int pe = text.IndexOf('\n', ps);
            if (pe < 0) pe = text.Length;
            LayParagraph(text, ps, pe, bold, wrapWidth, lines);
            if (pe >= text.Length) break;
            ps = pe + 1;
        }
        // With no primary font the metrics fall back to 90 and 25 at the reference size of 100.
        return new TextLayout(text, lines, primary?.Ascent ?? TextEngine.ReferenceSize * 0.9f, primary?.Descent ?? TextEngine.ReferenceSize * 0.25f);
    }

    private void LayParagraph(string text, int ps, int pe, bool bold, float wrapWidth, List<TextLine> lines)
    {
        int n = pe - ps;
        // Shape needs a font face, so with no fonts the paragraph becomes one unwrapped,
        // zero-width line. It has no blob to draw but still counts towards the block's height.
        if (n == 0 || _fonts.IsEmpty)
        {
            lines.Add(new TextLine(ps, n, 0f, false, Array.Empty<GlyphRun>(), null));
            return;
        }
        var p = new Paragraph(text, ps, n);
        AssignFonts(p, bold);
        ResolveDirections(p);
        MeasureAdvances(p);

        int start = 0;
        while (start < n)
        {
            // BreakLine returns at least start + 1, which is what ends this loop.
            int end = float.IsFinite(wrapWidth) ? BreakLine(p, start, wrapWidth) : n;
            lines.Add(BuildLine(p, start, end));
            start = end;
        }
    }

    /// <summary>
    /// Working data of one paragraph, in parallel arrays indexed by UTF-16 offset from Start.
    /// </summary>
    private sealed class Paragraph
    {
        public Paragraph(string text, int start, int length)
        {
            Text = text;
            Start = start;
            Length = length;
            CodePoints = new int[length];
            Scripts = new TextScript[length];
            Fonts = new FontFace?[length];
            Classes = new BidiClass[length];
            Levels = new byte[length];
            Advances = new float[length];
            for (int i = 0; i < length; i++)
            {
                char c = text[start + i];
                // A pair such as U+1F600 at offset 0 stores 0x1F600 at 0 and -1 at 1. A lone
                // surrogate takes the other branch and keeps its own value.
                if (char.IsHighSurrogate(c) && i + 1 < length && char.IsLowSurrogate(text[start + i + 1]))
                {
                    CodePoints[i] = char.ConvertToUtf32(c, text[start + i + 1]);
                    Classes[i] = BidiData.ClassOf(CodePoints[i]);
                    // The second half repeats the class: every bidi rule resolves two equal neighbours alike.
                    Classes[i + 1] = Classes[i];
                    CodePoints[++i] = -1;
                }
                else
                {
                    CodePoints[i] = c == '\t' ? ' ' : c;
                    Classes[i] = BidiData.ClassOf(c);
                }
            }
        }

        public string Text { get; }
        public int Start { get; }
        public int Length { get; }
        /// <summary>Code point per UTF-16 index; -1 on the second half of a surrogate pair.</summary>
        public int[] CodePoints { get; }
        public TextScript[] Scripts { get; }
        public FontFace?[] Fonts { get; }
        /// <summary>Bidi class per UTF-16 index, of the text as written (a tab is a segment separator).</summary>
        public BidiClass[] Classes { get; }
        public byte[] Levels { get; }
        public float[] Advances { get; }
        public int ParagraphLevel { get; set; }
        public Dictionary<(int, int), ShapedPiece> Shaped { get; } = new();
    }

    /// <summary>
    /// Works in two passes, because a leading space or digit may need the font of a letter further
    /// on, which must be known by then.
    /// </summary>
    private void AssignFonts(Paragraph p, bool bold)
    {
        int n = p.Length;
        for (int i = 0; i < n; i++)
        {
            int cp = p.CodePoints[i];
            // The value -1 is stored only after a first half, so i - 1 exists.
            if (cp < 0) { p.Scripts[i] = p.Scripts[i - 1]; continue; }
            p.Scripts[i] = ScriptOf.Get(cp);
            if (p.Scripts[i] != TextScript.Common) p.Fonts[i] = _fonts.For(cp, p.Scripts[i], bold);
        }
        // Spaces, digits and punctuation keep the font of the text around them, so a sentence stays one shaped run.
        FontFace? previous = null;
        for (int i = 0; i < n; i++)
        {
            int cp = p.CodePoints[i];
            if (cp < 0) { p.Fonts[i] = p.Fonts[i - 1]; continue; }
            if (p.Scripts[i] != TextScript.Common) { previous = p.Fonts[i]; continue; }
            // The font before wins; the one ahead serves only until a first strong character is
            // met, as for the digits in "12 abc". A font lacking the character is passed over for
            // that character alone, and previous stays as it was.
            var candidate = previous ?? NextStrongFont(p, i);
            p.Fonts[i] = candidate != null && candidate.Has(cp) ? candidate : _fonts.For(cp, TextScript.Common, bold);
        }
    }

    private static FontFace? NextStrongFont(Paragraph p, int from)
    {
        for (int i = from; i < p.Length; i++)
            if (p.CodePoints[i] >= 0 && p.Scripts[i] != TextScript.Common) return p.Fonts[i];
        return null;
    }

    private void ResolveDirections(Paragraph p) =>
        p.ParagraphLevel = _bidi.ResolveParagraph(p.Classes, p.CodePoints, -1, p.Levels);

    /// <summary>Advance of every character (a ligature's width goes to its first character), for line breaking.</summary>
    private void MeasureAdvances(Paragraph p)
    {
        int i = 0;
        while (i < p.Length)
        {
            int end = i + 1;
            while (end < p.Length && p.Levels[end] == p.Levels[i] && p.Fonts[end] == p.Fonts[i]) end++;
            var piece = Shape(p, i, end - i, p.Levels[i] % 2 == 1);
            for (int g = 0; g < piece.Glyphs.Length; g++)
            {
                // Clusters index the whole text, so with Start 10 a cluster of 13 adds to
                // Advances[3]. Glyphs sharing a cluster add up there, and characters without a
                // cluster of their own keep 0.
                int c = piece.Clusters[g] - p.Start;
                if (c >= 0 && c < p.Length) p.Advances[c] += piece.XAdvance[g];
            }
            i = end;
        }
    }

    /// <summary>
    /// The stretch must have a single font and level, since the face is taken from its first
    /// character.
    /// </summary>
    private ShapedPiece Shape(Paragraph p, int start, int length, bool rightToLeft)
    {
        // The key leaves out direction, so it is checked here; a stretch now wanted the other way
        // is shaped again and replaces the entry.
        if (p.Shaped.TryGetValue((start, length), out var known) && known.RightToLeft == rightToLeft) return known;
        var face = p.Fonts[start]!;
        _buffer.ClearContents();
        _buffer.AddUtf16(p.Text, p.Start + start, length);
        _buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        // Guesses script from the text just added and leaves the direction set above alone, so it
        // has to come after both.
        _buffer.GuessSegmentProperties();
        face.Shaper.Shape(_buffer);
        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        var piece = new ShapedPiece(face, start, length, rightToLeft, infos.Length);
        // The spans view the buffer's own memory, which the next Shape call reuses, so the values
        // are copied out. After shaping, Codepoint holds a glyph index, and dividing by 64 gives
        // reference units: 3200 becomes 50.
        for (int g = 0; g < infos.Length; g++)
        {
            piece.Glyphs[g] = (ushort)infos[g].Codepoint;
            piece.Clusters[g] = (int)infos[g].Cluster;
            piece.XAdvance[g] = positions[g].XAdvance / 64f;
            piece.XOffset[g] = positions[g].XOffset / 64f;
            piece.YOffset[g] = positions[g].YOffset / 64f;
        }
        p.Shaped[(start, length)] = piece;
        return piece;
    }

    /// <summary>End (exclusive) of the line that starts at <paramref name="start"/>: after the last break opportunity that fits.</summary>
    private static int BreakLine(Paragraph p, int start, float width)
    {
        float w = 0;
        int lastBreak = -1;
        for (int i = start; i < p.Length; i++)
        {
            w += p.Advances[i];
            int cp = p.CodePoints[i];
            // Spaces may hang past the edge, since BuildLine trims them, and i > start keeps at
            // least one character per line. With advances of 10 and width 35, "ab cd" overflows at
            // 'c' (40) and breaks after the space, returning 3.
            if (w > width && i > start && cp >= 0 && !ScriptOf.IsSpace(cp))
            {
                if (lastBreak >= start) return lastBreak + 1;
                // A word wider than the line is cut before the character that overflowed: "abcd"
                // at width 25 returns 2.
                return i;
            }
            if (CanBreakAfter(p, i)) lastBreak = i;
        }
        return p.Length;
    }

    private static bool CanBreakAfter(Paragraph p, int i)
    {
        if (i + 1 >= p.Length) return false;
        int next = p.CodePoints[i + 1];
        // A break here would split a surrogate pair.
        if (next < 0) return false;
        int cp = p.CodePoints[i];
        if (cp < 0) cp = p.CodePoints[i - 1];
        bool space = ScriptOf.IsSpace(cp), nextSpace = ScriptOf.IsSpace(next);
        // In a row of spaces only the last allows a break, so the next line does not start with a
        // space.
        if (nextSpace) return false;
        if (space) return true;
        // "well-known" may break after the hyphen, "-5" and "3-4" may not. Code points above
        // 0xFFFF are clamped to a value that is not a letter.
        if (cp == '-' && i > 0 && char.IsLetter((char)Math.Min(p.CodePoints[i - 1], 0xFFFF))) return true;
        // One CJK neighbour is enough, so a break may fall between a Latin letter and a Han
        // character unless either side forbids it.
        bool cjk = ScriptOf.IsCjk(p.Scripts[i]) || ScriptOf.IsCjk(p.Scripts[i + 1]);
        return cjk && !ScriptOf.NoBreakBefore(next) && !ScriptOf.NoBreakAfter(cp);
    }

    private TextLine BuildLine(Paragraph p, int start, int end)
    {
        // Trailing spaces are left out of the glyphs and width, but the line's Length still counts
        // them.
        int visibleEnd = end;
        while (visibleEnd > start && IsSpaceAt(p, visibleEnd - 1)) visibleEnd--;
        bool rtl = p.ParagraphLevel == 1;
        // Works on this line's slice of the paragraph's levels, so it must run before the pieces
        // are grouped by level.
        Bidi.ResolveLine(p.Classes.AsSpan(start, end - start), p.Levels.AsSpan(start, end - start), p.ParagraphLevel);
        if (visibleEnd == start) return new TextLine(p.Start + start, end - start, 0f, rtl, Array.Empty<GlyphRun>(), null);

        var pieces = new List<(int Start, int Length, byte Level)>();
        int i = start;
        while (i < visibleEnd)
        {
            // Grouped afresh because a line end can cut a measured stretch; an uncut one has the
            // same start and length and comes from the cache.
            int e = i + 1;
            while (e < visibleEnd && p.Levels[e] == p.Levels[i] && p.Fonts[e] == p.Fonts[i]) e++;
            pieces.Add((i, e - i, p.Levels[i]));
            i = e;
        }
        var levels = new byte[pieces.Count];
        for (int k = 0; k < pieces.Count; k++) levels[k] = pieces[k].Level;
        var order = new int[pieces.Count];
        Bidi.Reorder(levels, order);

        var runs = new List<GlyphRun>(pieces.Count);
        using var builder = new SKTextBlobBuilder();
        float pen = 0f;
        // Pieces are visited from left to right, so the pen only has to move forward by each
        // advance.
        foreach (int k in order)
        {
            var (ps, len, level) = pieces[k];
            var shaped = Shape(p, ps, len, level % 2 == 1);
            int count = shaped.Glyphs.Length;
            var xs = new float[count];
            var ys = new float[count];
            var points = new SKPoint[count];
            float left = pen;
            for (int g = 0; g < count; g++)
            {
                // Offsets shift a glyph without moving the pen: at pen 40, offset 2 and advance 30
                // draw at 42 and leave the pen at 70. Y is negated because HarfBuzz counts up and
                // Skia down.
                xs[g] = pen + shaped.XOffset[g];
                ys[g] = -shaped.YOffset[g];
                points[g] = new SKPoint(xs[g], ys[g]);
                pen += shaped.XAdvance[g];
            }
            if (count > 0) builder.AddPositionedRun(shaped.Glyphs, shaped.Face.DrawFont, points);
            runs.Add(new GlyphRun(shaped.Face.Name, p.Start + ps, len, level % 2 == 1, shaped.Glyphs, xs, ys, left, pen - left));
        }
        return new TextLine(p.Start + start, end - start, pen, rtl, runs, builder.Build());
    }

    private static bool IsSpaceAt(Paragraph p, int i)
    {
        int cp = p.CodePoints[i];
        return cp >= 0 && ScriptOf.IsSpace(cp);
    }

    /// <summary>
    /// Shaping result with one array entry per glyph, whose count may differ from Length. It is
    /// kept in Paragraph.Shaped and handed out again, so its arrays must not change once Shape has
    /// filled them.
    /// </summary>
    private sealed class ShapedPiece
    {
        public ShapedPiece(FontFace face, int start, int length, bool rightToLeft, int count)
        {
            Face = face;
            Start = start;
            Length = length;
            RightToLeft = rightToLeft;
            Glyphs = new ushort[count];
            Clusters = new int[count];
            XAdvance = new float[count];
            XOffset = new float[count];
            YOffset = new float[count];
        }

        public FontFace Face { get; }
        public int Start { get; }
        public int Length { get; }
        public bool RightToLeft { get; }
        public ushort[] Glyphs { get; }
        public int[] Clusters { get; }
        public float[] XAdvance { get; }
        public float[] XOffset { get; }
        public float[] YOffset { get; }
    }
}
