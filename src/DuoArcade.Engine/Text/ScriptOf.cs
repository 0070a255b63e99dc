/*
 * Sorts single code points by fixed ranges and, past those, by Unicode category, keeping no state.
 * Get yields the TextScript that FontCatalog.Preferred takes to pick a font, and IsCjk groups its
 * East Asian results. The space and no-break tests read the code point directly, whatever its
 * script.
 */
using System.Globalization;

namespace DuoArcade.Engine.Text;

/// <summary>Classifies code points by writing system and line-break behaviour.</summary>
internal static class ScriptOf
{
    public static TextScript Get(int cp)
    {
        if (cp < 0x80) return IsAsciiLetter(cp) ? TextScript.Latin : TextScript.Common;
        // Arabic digits are split off as Common, so U+0663 prefers the primary font while the
        // letter U+0628 prefers an Arabic one.
        if (cp is >= 0x0600 and <= 0x06FF or >= 0x0750 and <= 0x077F or >= 0x08A0 and <= 0x08FF or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF)
            return cp is >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9 ? TextScript.Common : TextScript.Arabic;
        if (cp is >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F or >= 0xAC00 and <= 0xD7AF or >= 0xA960 and <= 0xA97F or >= 0xD7B0 and <= 0xD7FF)
            return TextScript.Hangul;
        if (cp is >= 0x3040 and <= 0x30FF or >= 0x31F0 and <= 0x31FF or >= 0xFF65 and <= 0xFF9F) return TextScript.Kana;
        if (cp is >= 0x4E00 and <= 0x9FFF or >= 0x3400 and <= 0x4DBF or >= 0xF900 and <= 0xFAFF or >= 0x20000 and <= 0x2FFFF) return TextScript.Han;
        // Fullwidth letters stop here: U+FF21 is a CjkSymbol and never reaches the letter test
        // below, which would call it Latin.
        if (cp is >= 0x3000 and <= 0x303F or >= 0xFF00 and <= 0xFF64 or >= 0xFFE0 and <= 0xFFEF) return TextScript.CjkSymbol;
        // Latin doubles as the class for letters no range claimed, Cyrillic U+0416 included;
        // combining marks such as U+0301 are not letters and become Common.
        var cat = CharUnicodeInfo.GetUnicodeCategory(cp);
        return cat is UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter
            ? TextScript.Latin
            : TextScript.Common;
    }

    public static bool IsCjk(TextScript s) => s is TextScript.Han or TextScript.Kana or TextScript.Hangul or TextScript.CjkSymbol;

    /// <summary>
    /// The ideographic space U+3000 counts here although Get calls it CjkSymbol; the no-break space
    /// U+00A0 does not.
    /// </summary>
    public static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000 or 0x2002 or 0x2003 or 0x2009;

    /// <summary>Characters a line must not start with (closing marks, small kana, the prolonged sound mark).</summary>
    public static bool NoBreakBefore(int cp) =>
        cp is '、' or '。' or '，' or '．' or '」' or '』' or '）' or '】' or '〉' or '》' or '！' or '？' or '：' or '；'
            or 'ー' or 'ぁ' or 'ぃ' or 'ぅ' or 'ぇ' or 'ぉ' or 'っ' or 'ゃ' or 'ゅ' or 'ょ' or 'ッ' or 'ャ' or 'ュ' or 'ョ' or '・'
            or ')' or ']' or '}' or '.' or ',' or '!' or '?' or ':' or ';' or '%';

    /// <summary>Characters a line must not end with (opening brackets).</summary>
    public static bool NoBreakAfter(int cp) => cp is '「' or '『' or '（' or '【' or '〈' or '《' or '(' or '[' or '{';

    private static bool IsAsciiLetter(int cp) => cp is >= 'A' and <= 'Z' or >= 'a' and <= 'z';
}
