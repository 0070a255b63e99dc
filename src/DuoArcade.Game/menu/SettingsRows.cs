/*
 * Lays out two rows on the settings card, one method for each, placing the pieces relative to the
 * point the caller passes in. TableMode makes a single pill button whose clicks go to a
 * TableModeSwitch. Languages makes a grid of pill buttons that all report to one LanguageChoice.
 * Both methods return that component to the caller.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Text;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Screen;
using DuoArcade.Game.Menu.Art;

namespace DuoArcade.Game.Menu;

/// <summary>The settings rows beyond sound and music: the table seating switch and the language choice.</summary>
public static class SettingsRows
{
    /// <summary>Each language in its own words, in the order of <see cref="LANGUAGES"/>.</summary>
    public static readonly string[] LanguageNames =
    {
        "English", "Türkçe", "Español", "Français", "Deutsch", "Русский", "Tiếng Việt", "한국어", "日本語", "العربية",
    };

    private static readonly Vector2 TopLeft = new(0f, 0f);

    public static TableModeSwitch TableMode(UiKit kit, MenuArt art, Transform card, Vector2 at)
    {
        kit.Image(card, "TableIcon", art.Table, TopLeft, at + new Vector2(6, 6), new Vector2(100));
        kit.Label(card, "TableModeLabel", "Players sit at the ends", TopLeft, at + new Vector2(132, 0), new Vector2(660, 70), 42, Palette.Ink,
            TextAlignment.MiddleLeft, wrap: false);
        kit.Label(card, "TableModeHint", "Each player's scores and texts turn to face their end of the table", TopLeft, at + new Vector2(132, 68),
            new Vector2(660, 90), 28, Palette.InkSoft, TextAlignment.UpperLeft);
        var pill = kit.Face(card, "TableModeSwitch", Palette.InkSoft, TopLeft, at + new Vector2(820, 12), new Vector2(240, 88), 44);
        pill.RaycastTarget = true;
        var button = pill.GameObject.AddComponent<UIButton>();
        var caption = kit.Label(pill.Transform, "Caption", "Off", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 76), 38, Color.White, wrap: false);
        var toggle = pill.GameObject.AddComponent<TableModeSwitch>(s =>
        {
            s.face = pill;
            s.caption = caption;
        });
        button.OnClick.AddListener(toggle.Toggle);
        return toggle;
    }

    public static LanguageChoice Languages(UiKit kit, MenuArt art, Transform card, Vector2 at)
    {
        kit.Image(card, "LanguageIcon", art.Globe, TopLeft, at + new Vector2(6, 0), new Vector2(100));
        kit.Label(card, "LanguageLabel", "Language", TopLeft, at + new Vector2(132, 4), new Vector2(640, 92), 42, Palette.Ink, TextAlignment.MiddleLeft, wrap: false);
        var holder = kit.Rect(card, "Languages", TopLeft, at + new Vector2(0, 112), new Vector2(1060, 188));
        var choice = holder.GameObject.AddComponent<LanguageChoice>();
        // The index is cast straight to LANGUAGES, so a name's place in the array decides which
        // language its pill selects. A name inserted in the middle would shift the ones after it.
        for (int i = 0; i < LanguageNames.Length; i++)
        {
            // Declared inside the loop so that each click handler captures its own language.
            var language = (LANGUAGES)i;
            // Five pills to a row: index 7 gives column 2 and row 1, at (428, 98) inside the
            // holder. An eleventh name would start a third row at 196, below the holder's height
            // of 188.
            int column = i % 5, row = i / 5;
            var pill = kit.Face(holder.Transform, "Language" + language, Palette.Cream, TopLeft, new Vector2(column * 214, row * 98), new Vector2(200, 84), 42, shadow: false);
            pill.RaycastTarget = true;
            // Not translated, because a language's own name must read the same whichever language
            // is active.
            var label = kit.Label(pill.Transform, "Caption", LanguageNames[i], new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(180, 70), 34, Palette.Ink,
                translate: false, wrap: false);
            var button = pill.GameObject.AddComponent<UIButton>();
            button.OnClick.AddListener(() => choice.Choose(language));
            choice.Add(language, pill, label);
        }
        return choice;
    }
}
