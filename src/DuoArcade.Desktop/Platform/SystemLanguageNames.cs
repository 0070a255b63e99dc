using System.Globalization;

namespace DuoArcade.Desktop.Platform;

/// <summary>The English name of a culture's language, limited to the languages the game ships (else "English").</summary>
internal static class SystemLanguageNames
{
    private static readonly Dictionary<string, string> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["de"] = "German",
        ["tr"] = "Turkish",
        ["es"] = "Spanish",
        ["fr"] = "French",
        ["ru"] = "Russian",
        ["vi"] = "Vietnamese",
        ["ko"] = "Korean",
        ["ja"] = "Japanese",
        ["ar"] = "Arabic",
    };

    public static string For(CultureInfo culture) =>
        Names.TryGetValue(culture.TwoLetterISOLanguageName, out var name) ? name : "English";
}
