using System.Text;

namespace DuoArcade.Game.Core;

/// <summary>
/// The translation file format: records separated by line feeds (a carriage return before the line feed is part of
/// the line end), each split on ";"; a record of exactly two parts maps its first part to its second. Blank records
/// and comments ("#" with no ";") are skipped quietly, every other record is skipped and counted. Control characters
/// other than tab are removed from what is kept, and counted, so that none can reach a label.
/// </summary>
public static class TranslationFile
{
    /// <summary>Adds the file's entries to <paramref name="map"/>; a repeated key keeps its first translation.</summary>
    public static TranslationReport Parse(string content, Dictionary<string, string> map)
    {
        int entries = 0, skipped = 0, controls = 0, invalid = 0;
        foreach (var line in content.Split('\n'))
        {
            var record = line.EndsWith('\r') ? line[..^1] : line;
            invalid += record.Count(c => c == '\uFFFD');
            var parts = record.Split(';');
            if (parts.Length != 2)
            {
                if (!IsBlankOrComment(record)) skipped++;
                continue;
            }
            var key = WithoutControls(parts[0], ref controls);
            var translation = WithoutControls(parts[1], ref controls);
            if (map.TryAdd(key, translation)) entries++;
        }
        return new TranslationReport(entries, skipped, controls, invalid);
    }

    private static bool IsBlankOrComment(string record) =>
        string.IsNullOrWhiteSpace(record) || record[0] == '#';

    private static string WithoutControls(string text, ref int removed)
    {
        if (!text.Any(IsRemoved)) return text;
        var kept = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (IsRemoved(c)) removed++;
            else kept.Append(c);
        }
        return kept.ToString();
    }

    private static bool IsRemoved(char c) => char.IsControl(c) && c != '\t';
}
