using System.Text;

namespace DuoArcade.Engine.Diagnostics;

/// <summary>
/// Turns text that comes from outside (file contents, network requests) into something a log line can hold:
/// control characters escaped so that nothing can start a forged line, and lists of names cut to a few.
/// </summary>
public static class LogText
{
    /// <summary>How many names <see cref="FewNames"/> shows before it only counts.</summary>
    public const int NamesShown = 5;

    /// <summary>Longest name <see cref="FewNames"/> shows whole.</summary>
    public const int MaxNameChars = 40;

    /// <summary><paramref name="text"/> with every control character (and the line and paragraph separators) as "\xNN" or "\uNNNN".</summary>
    public static string Escape(string text)
    {
        if (!NeedsEscaping(text)) return text;
        var builder = new StringBuilder(text.Length + 16);
        foreach (char c in text)
        {
            if (!IsUnsafe(c)) builder.Append(c);
            else if (c <= 0xFF) builder.Append($"\\x{(int)c:x2}");
            else builder.Append($"\\u{(int)c:x4}");
        }
        return builder.ToString();
    }

    /// <summary>
    /// "a, b, c, d, e and 12 more": at most <see cref="NamesShown"/> names, each cut to <see cref="MaxNameChars"/>
    /// characters and escaped, so a list of any length gives a line of bounded length.
    /// </summary>
    public static string FewNames(IReadOnlyCollection<string> names)
    {
        var shown = names.Take(NamesShown).Select(n => Escape(n.Length > MaxNameChars ? n[..MaxNameChars] + "…" : n));
        var text = string.Join(", ", shown);
        return names.Count > NamesShown ? $"{text} and {names.Count - NamesShown} more" : text;
    }

    private static bool NeedsEscaping(string text)
    {
        foreach (char c in text)
            if (IsUnsafe(c)) return true;
        return false;
    }

    private static bool IsUnsafe(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';
}
