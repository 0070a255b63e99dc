namespace DuoArcade.Game.Core;

/// <summary>
/// The translation file format: records separated by line feeds, each split on ";"; a record of exactly two
/// parts maps its first part to its second. Nothing is trimmed; every other record is skipped.
/// </summary>
public static class TranslationFile
{
    /// <summary>Adds the file's entries to <paramref name="map"/>; a repeated key keeps its first translation.</summary>
    public static void Parse(string content, Dictionary<string, string> map)
    {
        foreach (var record in content.Split('\n'))
        {
            var parts = record.Split(';');
            if (parts.Length != 2) continue;
            map.TryAdd(parts[0], parts[1]);
        }
    }
}
