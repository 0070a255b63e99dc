using System.Globalization;

namespace DuoArcade.Engine.Text;

/// <summary>
/// A compact bidirectional resolver for one paragraph without explicit embeddings: character types, weak and
/// neutral resolution, implicit levels, and visual reordering of level runs. Enough for Arabic sentences with
/// numbers and Latin words inside, and for Latin text with Arabic inside.
/// </summary>
internal static class Bidi
{
    public enum Type : byte { L, R, AL, EN, AN, ES, ET, CS, NSM, WS, ON }

    public static Type TypeOf(int cp)
    {
        if (cp is >= '0' and <= '9' or >= 0x06F0 and <= 0x06F9 or >= 0xFF10 and <= 0xFF19) return Type.EN;
        if (cp is >= 0x0660 and <= 0x0669 or 0x066B or 0x066C) return Type.AN;
        if (cp is '+' or '-' or 0x2212) return Type.ES;
        if (cp is '#' or '$' or '%' or 0xB0 or 0xA2 or 0xA3 or 0xA5 or 0x20AC or 0x066A or 0x2030) return Type.ET;
        if (cp is ',' or '.' or ':' or '/' or 0xA0 or 0x060C) return Type.CS;
        if (ScriptOf.IsSpace(cp) || cp is '\r' or '\n') return Type.WS;
        if (cp is >= 0x0590 and <= 0x05FF or >= 0xFB1D and <= 0xFB4F) return IsMark(cp) ? Type.NSM : Type.R;
        if (cp is >= 0x0600 and <= 0x08FF or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF) return IsMark(cp) ? Type.NSM : Type.AL;
        if (IsMark(cp)) return Type.NSM;
        var cat = CharUnicodeInfo.GetUnicodeCategory(cp);
        return cat is UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.LetterNumber
            ? Type.L
            : Type.ON;
    }

    private static bool IsMark(int cp)
    {
        var cat = CharUnicodeInfo.GetUnicodeCategory(cp);
        return cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format;
    }

    /// <summary>True when the first strong character is right-to-left (Arabic or Hebrew).</summary>
    public static bool IsRightToLeftParagraph(ReadOnlySpan<Type> types)
    {
        foreach (var t in types)
        {
            if (t == Type.L) return false;
            if (t is Type.R or Type.AL) return true;
        }
        return false;
    }

    /// <summary>Resolves an embedding level per character (even = left to right, odd = right to left).</summary>
    public static void ResolveLevels(Span<Type> types, int paragraphLevel, Span<byte> levels)
    {
        int n = types.Length;
        var sos = paragraphLevel % 2 == 0 ? Type.L : Type.R;

        // W1: marks take the type of what they sit on.
        for (int i = 0; i < n; i++)
            if (types[i] == Type.NSM) types[i] = i == 0 ? sos : types[i - 1];

        // W2: numbers after Arabic letters are Arabic numbers; W3: Arabic letters are right-to-left.
        var lastStrong = sos;
        for (int i = 0; i < n; i++)
        {
            var t = types[i];
            if (t is Type.L or Type.R or Type.AL) lastStrong = t;
            else if (t == Type.EN && lastStrong == Type.AL) types[i] = Type.AN;
        }
        for (int i = 0; i < n; i++)
            if (types[i] == Type.AL) types[i] = Type.R;

        // W4: one separator between two numbers of the same kind joins them.
        for (int i = 1; i + 1 < n; i++)
        {
            var t = types[i];
            if (t == Type.ES && types[i - 1] == Type.EN && types[i + 1] == Type.EN) types[i] = Type.EN;
            else if (t == Type.CS && types[i - 1] == types[i + 1] && types[i - 1] is Type.EN or Type.AN) types[i] = types[i - 1];
        }

        // W5: terminators (%, $, #) next to European numbers belong to them.
        for (int i = 0; i < n; i++)
        {
            if (types[i] != Type.ET) continue;
            int end = i;
            while (end < n && types[end] == Type.ET) end++;
            bool touches = (i > 0 && types[i - 1] == Type.EN) || (end < n && types[end] == Type.EN);
            if (touches) for (int k = i; k < end; k++) types[k] = Type.EN;
            i = end - 1;
        }

        // W6: separators left over are neutral; W7: European numbers after left-to-right text are left-to-right.
        lastStrong = sos;
        for (int i = 0; i < n; i++)
        {
            var t = types[i];
            if (t is Type.ES or Type.ET or Type.CS) types[i] = t = Type.ON;
            if (t is Type.L or Type.R) lastStrong = t;
            else if (t == Type.EN && lastStrong == Type.L) types[i] = Type.L;
        }

        // N1/N2: neutrals between two sides of one direction take it (numbers count as right-to-left), others the paragraph's.
        var embedding = sos;
        for (int i = 0; i < n; i++)
        {
            if (types[i] is not (Type.WS or Type.ON)) continue;
            int end = i;
            while (end < n && types[end] is Type.WS or Type.ON) end++;
            var before = i == 0 ? sos : Strength(types[i - 1]);
            var after = end == n ? sos : Strength(types[end]);
            var resolved = before == after ? before : embedding;
            for (int k = i; k < end; k++) types[k] = resolved;
            i = end - 1;
        }

        // I1/I2: implicit levels.
        for (int i = 0; i < n; i++)
        {
            var t = types[i];
            int level = paragraphLevel;
            if (paragraphLevel % 2 == 0)
            {
                if (t == Type.R) level += 1;
                else if (t is Type.EN or Type.AN) level += 2;
            }
            else if (t is Type.L or Type.EN or Type.AN) level += 1;
            levels[i] = (byte)level;
        }
    }

    private static Type Strength(Type t) => t is Type.EN or Type.AN ? Type.R : t;

    /// <summary>
    /// Visual order of runs with the given levels: from the highest level down to the lowest odd level, every
    /// stretch of runs at that level or above is reversed. <paramref name="order"/> receives run indices.
    /// </summary>
    public static void Reorder(ReadOnlySpan<byte> runLevels, Span<int> order)
    {
        int n = runLevels.Length;
        for (int i = 0; i < n; i++) order[i] = i;
        if (n < 2) return;
        int max = 0, minOdd = int.MaxValue;
        foreach (var l in runLevels)
        {
            max = Math.Max(max, l);
            if (l % 2 == 1) minOdd = Math.Min(minOdd, l);
        }
        for (int level = max; level >= minOdd && level > 0; level--)
        {
            for (int i = 0; i < n; i++)
            {
                if (runLevels[order[i]] < level) continue;
                int end = i;
                while (end < n && runLevels[order[end]] >= level) end++;
                order.Slice(i, end - i).Reverse();
                i = end;
            }
        }
    }
}
