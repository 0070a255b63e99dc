using DuoArcade.Engine.Storage;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Tests.Core;

public class LanguageTests
{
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
        Assert.Contains(logLine, host.LogLines);
    }

    [Fact]
    public void TheFileFormatTakesOnlyRecordsOfExactlyTwoParts()
    {
        var map = new Dictionary<string, string>();
        TranslationFile.Parse("Player 1 Won;Oyuncu 1 Kazandı\nA;B;C\n\n# note\nHome;Ana Sayfa\r\nPlay;", map);
        Assert.Equal("Oyuncu 1 Kazandı", map["Player 1 Won"]);
        Assert.False(map.ContainsKey("A"));
        Assert.Equal("Ana Sayfa\r", map["Home"]);
        Assert.Equal("", map["Play"]);
        Assert.Equal(3, map.Count);
    }

    [Fact]
    public void ATextThatIsNoKeyComesBackUnchanged()
    {
        using var host = TestGame.WithServices(systemLanguage: "Turkish");
        var loc = LanguageLocalization.Instance!;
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
        loc.Initialize((LANGUAGES)42);
        Assert.Equal(LANGUAGES.ENG, loc.currentLanguage);
        Assert.Equal("Home", loc.ConvertText("Home"));
    }
}
