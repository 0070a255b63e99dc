/*
 * Checks the mapping from a system culture to the language name used by the game. The region plays
 * no part, so de-DE and de-AT both give German, and a language without a name of its own, such as
 * pt-BR, falls back to English.
 */
using System.Globalization;
using DuoArcade.Desktop.Platform;

namespace DuoArcade.Desktop.Tests.Platform;

public class SystemLanguageNamesTests
{
    [Theory]
    [InlineData("de-DE", "German")]
    [InlineData("de-AT", "German")]
    [InlineData("tr-TR", "Turkish")]
    [InlineData("es-MX", "Spanish")]
    [InlineData("fr-CA", "French")]
    [InlineData("ru-RU", "Russian")]
    [InlineData("vi-VN", "Vietnamese")]
    [InlineData("ko-KR", "Korean")]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("ar-EG", "Arabic")]
    [InlineData("en-US", "English")]
    [InlineData("pt-BR", "English")]
    [InlineData("zh-CN", "English")]
    [InlineData("", "English")]
    public void TheSystemCultureMapsToTheLanguageNameTheGameKnows(string culture, string expected)
    {
        Assert.Equal(expected, SystemLanguageNames.For(CultureInfo.GetCultureInfo(culture)));
    }
}
