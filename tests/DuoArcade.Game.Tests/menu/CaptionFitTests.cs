/*
 * Builds the menu once per language and checks that four button captions are drawn no smaller than
 * ReadableCaptionSize and still fit the width of their labels.
 */
using DuoArcade.Engine.Storage;
using DuoArcade.Engine.Text;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Tests.Menu;

public class CaptionFitTests
{
    public static TheoryData<string> Languages => new(Enum.GetNames<LANGUAGES>());

    [Theory]
    [MemberData(nameof(Languages))]
    public void SettingsAndPromptCaptionsFitAtAReadableSizeInEveryLanguage(string language)
    {
        var store = new MemoryStore();
        // Stored before the menu is created, so that the menu starts with this language as a saved
        // choice.
        store.SetString(PlayerprefsManager.LanguageKey, language);
        using var menu = new MenuHost(store);
        menu.Menu.settingsPanel!.SetActive(true);
        menu.Menu.rateUsPanel!.SetActive(true);
        menu.Host.Step();
        foreach (var name in new[] { "PrivacyPolicyButton", "RateNowButton", "LaterButton", "NeverButton" })
        {
            var button = menu.Host.Runtime.Scenes.FindAll<UIButton>().Single(b => b.Name == name);
            var caption = button.GetComponentInChildren<UILabel>()!;
            float size = caption.DrawnFontSize;
            Assert.True(size >= Game.Menu.MenuPanels.ReadableCaptionSize, $"{name} in {language}: {size}");
            // Measures again at the drawn size with shrinking off, because a measurement that
            // could shrink the text would hide an overflow. Half a unit is left for rounding.
            var measured = TextEngine.Shared.Measure(caption.Text, caption.Style with { Size = size, ShrinkToFit = false });
            Assert.True(measured.Width <= caption.RectTransform.Rect.Width + 0.5f, $"{name} in {language}: {measured.Width} > {caption.RectTransform.Rect.Width}");
        }
    }
}
