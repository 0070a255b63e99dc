/*
 * Checks that a LocalizedTextSetter translates the label beside it when enabled and again when the
 * language changes. Both tests give the label its key as text before adding the setter, then step
 * the host so that the translation shows.
 */
using DuoArcade.Engine.Storage;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Tests.Core;

public class LocalizedTextSetterTests
{
    [Fact]
    public void ALabelEnabledTwiceShowsTheTranslationNotALookupOfIt()
    {
        var store = new MemoryStore();
        store.SetString("LANGUAGE", "TR");
        using var host = TestGame.WithServices(store);
        var loc = LanguageLocalization.Instance!;
        loc.langDictionary["Home"] = "Ana Sayfa";
        // A trap: if enabling again looked up the text on display instead of the original key, the
        // label would read "wrong".
        loc.langDictionary["Ana Sayfa"] = "wrong";
        var go = host.Runtime.CreateObject("label");
        host.Runtime.Build(() =>
        {
            go.AddComponent<UILabel>().Text = "Home";
            go.AddComponent<LocalizedTextSetter>();
        });
        host.Step();
        var label = go.GetComponent<UILabel>()!;
        Assert.Equal("Ana Sayfa", label.Text);
        go.SetActive(false);
        go.SetActive(true);
        host.Step();
        Assert.Equal("Ana Sayfa", label.Text);
    }

    [Fact]
    public void ChoosingALanguageStoresItAndRetranslatesVisibleLabels()
    {
        var store = new MemoryStore();
        using var host = TestGame.WithServices(store);
        var go = host.Runtime.CreateObject("label");
        host.Runtime.Build(() =>
        {
            go.AddComponent<UILabel>().Text = "Home";
            go.AddComponent<LocalizedTextSetter>();
        });
        host.Step();
        LanguageLocalization.Instance!.ChooseLanguage(LANGUAGES.DE);
        host.Step();
        Assert.Equal("DE", store.GetString("LANGUAGE"));
        Assert.Equal(LanguageLocalization.Instance.ConvertText("Home"), go.GetComponent<UILabel>()!.Text);
        // ConvertText returns an unknown key unchanged, so without this check a missing German
        // entry would pass as a translation.
        Assert.NotEqual("Home", go.GetComponent<UILabel>()!.Text);
    }
}
