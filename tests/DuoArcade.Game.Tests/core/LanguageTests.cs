/*
 * Covers choosing a language, parsing translation files and looking up texts. The language comes
 * from the stored LANGUAGE code or, without one, from the platform's system language; its file
 * fills langDictionary, which ConvertText reads. Most tests build the services through TestGame
 * and then use LanguageLocalization.Instance, while the parser tests call TranslationFile.Parse
 * directly with a dictionary of their own.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Platform;
using DuoArcade.Engine.Storage;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Tests.Core;

public class LanguageTests
{
    /// <summary>
    /// Stored codes are case-sensitive, and one that is not recognised leads to English, not to the
    /// system language: "fr" on a German system gives ENG.
    /// </summary>
    [Theory]
    [InlineData(null, "German", LANGUAGES.DE, "System Language German")]
    [InlineData(null, "Vietnamese", LANGUAGES.VIE, "System Language Vietnameese")]
    [InlineData(null, "Klingon", LANGUAGES.ENG, "System Language English")]
    [InlineData("FR", "German", LANGUAGES.FR, "System Language French")]
    [InlineData("fr", "German", LANGUAGES.ENG, "System Language English")]
    [InlineData("ENG", "Japanese", LANGUAGES.ENG, "System Language English")]
    [InlineData("ARAB", "English", LANGUAGES.ARAB, "System Language Arabic")]
    public void TheStoredCodeWinsOverTheSystemLanguage(string? stored, string system, LANGUAGES expected, string logLine)
    {
        var store = new MemoryStore();
        if (stored != null) store.SetString("LANGUAGE", stored);
        using var host = TestGame.WithServices(store, system);
        Assert.Equal(expected, LanguageLocalization.Instance!.currentLanguage);
        // This compares whole log entries, so the expected text must match exactly, including the
        // spelling "Vietnameese".
        Assert.Contains(logLine, host.LogLines);
    }

    [Fact]
    public void TheFileFormatTakesOnlyRecordsOfExactlyTwoParts()
    {
        var map = new Dictionary<string, string>();
        // Three records survive: Player 1 Won, Home and Play, whose second part is empty but
        // present. "A;B;C" has three parts, and the blank line and the note have no separator.
        // Both line endings occur in the one text.
        TranslationFile.Parse("Player 1 Won;Oyuncu 1 Kazandı\nA;B;C\n\n# note\nHome;Ana Sayfa\r\nPlay;", map);
        Assert.Equal("Oyuncu 1 Kazandı", map["Player 1 Won"]);
        Assert.False(map.ContainsKey("A"));
        Assert.Equal("Ana Sayfa", map["Home"]);
        Assert.Equal("", map["Play"]);
        Assert.Equal(3, map.Count);
    }

    /// <summary>
    /// In the fifth row the zero character in "Home" counts as 1, while the three in the last line
    /// add nothing because that record is skipped along with "A;B;C".
    /// </summary>
    [Theory]
    [InlineData("Home;Ana\u0007 Sayfa", "Ana Sayfa", 0, 1)]
    [InlineData("Home;Ana\u001b[2J Sayfa", "Ana[2J Sayfa", 0, 1)]
    [InlineData("Home;Ana\tSayfa", "Ana\tSayfa", 0, 0)]
    [InlineData("Home;Ana Sayfa\u0085", "Ana Sayfa", 0, 1)]
    [InlineData("Home\u0000;Ana Sayfa\nA;B;C\n\u0001\u0002\u0003", "Ana Sayfa", 2, 1)]
    [InlineData("Home;Ana Sayfa\r\nPlay;Oyna\r\n", "Ana Sayfa", 0, 0)]
    public void ControlCharactersOtherThanTabAreRemovedAndCounted(string content, string home, int skipped, int controlCharacters)
    {
        var map = new Dictionary<string, string>();

        var report = TranslationFile.Parse(content, map);

        Assert.Equal(home, map["Home"]);
        Assert.Equal(skipped, report.SkippedRecords);
        Assert.Equal(controlCharacters, report.ControlCharacters);
    }

    [Fact]
    public void AGarbageFileKeepsItsGoodRecordsAndSaysSoInOneLogLine()
    {
        var root = Directory.CreateTempSubdirectory("duoarcade-languages-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Languages"));
            // 7919 is odd, so the sequence runs through all 256 byte values before repeating: line
            // breaks, separators and invalid UTF-8 all occur, and the bytes are the same on each
            // run.
            var garbage = Enumerable.Range(0, 4000).Select(i => (byte)(i * 7919 % 256)).ToArray();
            // The good record has its own line breaks on both sides, so the garbage cannot merge
            // with it.
            File.WriteAllBytes(Path.Combine(root, "Languages", "TR.txt"),
                garbage.Concat("\nHome;Ana\u0007Sayfa\n"u8.ToArray()).Concat(garbage).ToArray());
            var store = new MemoryStore();
            store.SetString("LANGUAGE", "TR");
            using var host = new HeadlessHost(new RuntimeOptions { Store = store, Platform = new HeadlessPlatform(root) });
            host.Runtime.Build(() => AppServices.Build(host.Runtime));
            host.Step();

            var loc = LanguageLocalization.Instance!;
            Assert.Equal("AnaSayfa", loc.ConvertText("Home"));
            Assert.All(loc.langDictionary, entry => Assert.DoesNotContain(entry.Key + entry.Value, c => char.IsControl(c) && c != '\t'));
            Assert.Single(host.LogLines, line => line.Contains("Languages/TR"));
        }
        finally
        {
            // The host is declared inside the try block, so it is already disposed when its folder
            // is deleted.
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void TheShippedFilesLoadWithoutAComplaint()
    {
        foreach (var code in new[] { "TR", "JA", "ARAB" })
        {
            var store = new MemoryStore();
            store.SetString("LANGUAGE", code);
            using var host = TestGame.WithServices(store);
            Assert.DoesNotContain(host.LogLines, line => line.Contains("Languages/"));
        }
    }

    [Fact]
    public void ATextThatIsNoKeyComesBackUnchanged()
    {
        using var host = TestGame.WithServices(systemLanguage: "Turkish");
        var loc = LanguageLocalization.Instance!;
        // Setting the entry by hand keeps the test independent of the wording in the shipped file.
        loc.langDictionary["Player 1 Won"] = "Oyuncu 1 Kazandı";
        Assert.Equal("Oyuncu 1 Kazandı", loc.ConvertText("Player 1 Won"));
        Assert.Equal("Draw Game", loc.ConvertText("Draw Game"));
    }

    [Fact]
    public void AMissingLanguageFileLeavesTextsUntranslated()
    {
        using var host = TestGame.Create();
        host.Runtime.Build(() => host.Runtime.CreateObject("loc").AddComponent<LanguageLocalization>());
        var loc = LanguageLocalization.Instance!;
        // 42 is no defined language, so there is no file for it; the language becomes English and
        // a key comes back as its own text.
        loc.Initialize((LANGUAGES)42);
        Assert.Equal(LANGUAGES.ENG, loc.currentLanguage);
        Assert.Equal("Home", loc.ConvertText("Home"));
    }
}
