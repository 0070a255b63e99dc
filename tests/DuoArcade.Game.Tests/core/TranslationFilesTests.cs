/*
 * Checks the translation files under assets/Languages, one per LANGUAGES name, and the fonts meant
 * to draw them. The format test reads raw bytes, because the later steps rely on clean lines; the
 * other tests go through Load, which hands the file text to TranslationFile.Parse and returns the
 * filled map. English is the reference: its keys and its digits are what the translations are
 * compared with. Language names reach the theories from the enum, so a new enum member is tested
 * at once and fails until its file exists.
 */
using System.Text;
using DuoArcade.Game.Core;
using SkiaSharp;

namespace DuoArcade.Game.Tests.Core;

public class TranslationFilesTests
{
    /// <summary>
    /// Resolved once when the class is first used. If no solution folder is found, the exception
    /// surfaces as a type initialisation failure in every test here.
    /// </summary>
    private static readonly string Assets = Path.Combine(FindRepositoryRoot(), "assets");

    public static TheoryData<string> Languages()
    {
        var data = new TheoryData<string>();
        foreach (var language in Enum.GetNames<LANGUAGES>()) data.Add(language);
        return data;
    }

    public static TheoryData<string> TranslatedLanguages()
    {
        // English is left out because comparing it with itself would prove nothing.
        var data = new TheoryData<string>();
        foreach (var language in Enum.GetNames<LANGUAGES>())
            if (language != nameof(LANGUAGES.ENG)) data.Add(language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryLineIsBlankACommentOrOneKeyWithItsTranslation(string language)
    {
        // Raw bytes are needed here: File.ReadAllText, which Load uses, drops a byte order mark
        // and replaces invalid bytes without complaint.
        byte[] bytes = File.ReadAllBytes(LanguageFile(language));
        Assert.False(bytes.AsSpan().StartsWith(new byte[] { 0xEF, 0xBB, 0xBF }), "the file starts with a byte order mark");
        // A strict decoder throws on malformed UTF-8 instead of putting U+FFFD in its place, so a
        // damaged file fails the test here.
        string content = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        // The split below is on '\n' alone, so a carriage return would otherwise stay at the end
        // of each line.
        Assert.DoesNotContain('\r', content);

        var faults = new List<string>();
        var keys = new HashSet<string>();
        string[] lines = content.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            // A '#' line counts as a comment only when it holds no semicolon; "#1;First" is
            // checked as an entry. The empty string that Split yields after a final newline is
            // skipped too.
            if (line.Length == 0 || (line[0] == '#' && !line.Contains(';'))) continue;
            string[] parts = line.Split(';');
            // One fault at most is noted per line, since the checks are chained. "a;b;c" splits
            // into three parts and is reported with 2 semicolons, a line without any with 0. The
            // key is added to the set only after the other checks pass, so a malformed line never
            // makes a later one look like a repeat.
            if (parts.Length != 2) faults.Add($"line {i + 1} has {parts.Length - 1} semicolons: {line}");
            else if (parts[0].Length == 0 || parts[1].Trim().Length == 0) faults.Add($"line {i + 1} has an empty side: {line}");
            else if (parts[0] != parts[0].Trim() || parts[1] != parts[1].Trim()) faults.Add($"line {i + 1} has padding: {line}");
            else if (!keys.Add(parts[0])) faults.Add($"line {i + 1} repeats the key {parts[0]}");
        }
        // Asserting on the collected list shows the faults of the whole file in one run rather
        // than stopping at the first.
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(TranslatedLanguages))]
    public void EveryLanguageTranslatesExactlyTheEnglishKeys(string language)
    {
        var english = Load(nameof(LANGUAGES.ENG)).Keys.ToHashSet();
        var translated = Load(language).Keys.ToHashSet();
        // Both directions are needed: the first finds English keys the language lacks, the second
        // finds keys that English does not have.
        Assert.Empty(english.Except(translated));
        Assert.Empty(translated.Except(english));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheDrawLineStaysUntranslated(string language)
    {
        Assert.False(Load(language).ContainsKey("Draw Game"));
    }

    [Fact]
    public void EveryCatalogueNameIsAKey()
    {
        var english = Load(nameof(LANGUAGES.ENG));
        // The name is passed as the failure message, so the output tells which game lacks its key.
        Assert.All(GameCatalogue.Create().games, game => Assert.True(english.ContainsKey(game.GameName), game.GameName));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void PoolFoulKeysReadAsTextNotAsTheirNames(string language)
    {
        var map = Load(language);
        // The indexer throws when a key is absent, so this also demands that all six keys exist in
        // each language.
        foreach (var key in new[] { "WhiteBallFaultInfo", "WhiteBallFaultSolution", "8BallFaultInfo", "8BallFaultSolution", "OpponentBallHitFault", "OpponentBallHitSolution" })
            Assert.NotEqual(key, map[key]);
    }

    [Theory]
    [MemberData(nameof(TranslatedLanguages))]
    public void TranslationsKeepTheDigitsOfTheEnglishText(string language)
    {
        var english = Load(nameof(LANGUAGES.ENG));
        // Looking up the English text by the translated key throws on a key English lacks, so
        // stray keys fail this test as well.
        var faults = Load(language)
            .Where(entry => Digits(english[entry.Key]) != Digits(entry.Value))
            .Select(entry => $"{entry.Key} -> {entry.Value}")
            .ToList();
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("JA", "NotoSansCJK-JP-subset.otf")]
    [InlineData("KOR", "NotoSansCJK-KR-subset.otf")]
    public void TheSubsetFontDrawsEveryCharacterOfItsLanguage(string language, string fontFile)
    {
        // FromFile gives null for a file it cannot open or read as a font, which the next
        // assertion turns into a clear failure.
        using var typeface = SKTypeface.FromFile(Path.Combine(Assets, "fonts", fontFile));
        Assert.NotNull(typeface);
        using var font = new SKFont(typeface);
        // Only the translated values are checked, not the keys.
        Assert.Empty(MissingCharacters(Load(language).Values, text => font.ContainsGlyphs(text)));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryCharacterHasAShippedFont(string language)
    {
        // The list must be built once: a lazy query would open every font again for each
        // character, and the finally block would dispose different objects from those used.
        var fonts = Directory.GetFiles(Path.Combine(Assets, "fonts"))
            .Where(path => path.EndsWith(".ttf") || path.EndsWith(".otf"))
            .Select(path => new SKFont(SKTypeface.FromFile(path)))
            .ToList();
        try
        {
            // Coverage is judged per character, so one text may draw on several fonts.
            Assert.Empty(MissingCharacters(Load(language).Values, text => fonts.Any(f => f.ContainsGlyphs(text))));
        }
        finally
        {
            fonts.ForEach(f => f.Dispose());
        }
    }

    /// <summary>
    /// Reduces a text to its set of ASCII digits in ascending order. "10 of 100" gives "01", so
    /// order and repeats do not count: 10 and 100 compare as equal, while 10 and 12 differ.
    /// </summary>
    private static string Digits(string text) => new(text.Where(char.IsAsciiDigit).Distinct().Order().ToArray());

    private static List<string> MissingCharacters(IEnumerable<string> texts, Func<string, bool> covers)
    {
        // The set names a character once however often it occurs, and ordinal order keeps the
        // failure text the same on each run.
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        // Walking runes rather than chars keeps surrogate pairs whole, so a character beyond
        // U+FFFF is looked up as one glyph.
        foreach (var text in texts)
            foreach (var rune in text.EnumerateRunes())
                if (!covers(rune.ToString())) missing.Add($"U+{rune.Value:X4} {rune}");
        return missing.ToList();
    }

    private static Dictionary<string, string> Load(string language)
    {
        var map = new Dictionary<string, string>();
        TranslationFile.Parse(File.ReadAllText(LanguageFile(language)), map);
        return map;
    }

    private static string LanguageFile(string language) => Path.Combine(Assets, "Languages", language + ".txt");

    private static string FindRepositoryRoot()
    {
        // Climbs from the test output folder until a folder holds the solution file; Parent is
        // null above the root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "DuoArcade.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("No folder above " + AppContext.BaseDirectory + " holds DuoArcade.sln");
    }
}
