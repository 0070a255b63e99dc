/*
 * Keeps the language pills of the settings in step with the current language. Add registers a pill
 * and its caption, Choose hands a tapped language to LanguageLocalization, and Show recolours the
 * registered pills from the language reported there.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Menu;

/// <summary>The ten language pills of the settings: a tap stores the language and switches every visible label to it.</summary>
public sealed class LanguageChoice : Component
{
    private readonly List<(LANGUAGES Language, UIShape Pill, UILabel Caption)> _pills = new();

    public void Add(LANGUAGES language, UIShape pill, UILabel caption) => _pills.Add((language, pill, caption));

    protected override void OnEnable() => Show();

    public void Choose(LANGUAGES language)
    {
        SoundManager.Instance?.PlaySound(SoundTypes.ButtonClick);
        LanguageLocalization.Instance?.ChooseLanguage(language);
        // Show reads the language back from LanguageLocalization, so it has to run after the
        // choice was passed on.
        Show();
    }

    private void Show()
    {
        // Without a localization instance the ENG pill is marked.
        var current = LanguageLocalization.Instance?.currentLanguage ?? LANGUAGES.ENG;
        foreach (var (language, pill, caption) in _pills)
        {
            bool selected = language == current;
            pill.Color = selected ? Palette.Player1 : Palette.Cream;
            caption.Color = selected ? Color.White : Palette.Ink;
        }
    }
}
