/*
 * Selects one language and turns English texts into it through a dictionary filled from that
 * language's text resource. Both Initialize methods empty the dictionary and end in Load, which
 * fills it, sets the current language and raises LanguageChanged. Labels such as
 * LocalizedTextSetter listen to that event and ask ConvertText again. A missing or unreadable
 * resource leaves the dictionary empty, so texts show in English.
 */
using DuoArcade.Engine.Core;

namespace DuoArcade.Game.Core;

/// <summary>Chooses the language once and translates English keys through that language's file.</summary>
public sealed class LanguageLocalization : Component
{
    public static LanguageLocalization? Instance;

    public string PlayerPrefsLanguageTag = PlayerprefsManager.LanguageKey;
    public Dictionary<string, string> langDictionary = new();
    public LANGUAGES currentLanguage;

    /// <summary>Raised after a language was loaded, so visible labels can translate again.</summary>
    public event Action? LanguageChanged;

    /// <summary>
    /// ENG has no entry because English is the starting value that remains when no code matches.
    /// </summary>
    private static readonly (string Code, LANGUAGES Language)[] StoredCodes =
    {
        ("TR", LANGUAGES.TR), ("DE", LANGUAGES.DE), ("JA", LANGUAGES.JA), ("RU", LANGUAGES.RU), ("FR", LANGUAGES.FR),
        ("ARAB", LANGUAGES.ARAB), ("KOR", LANGUAGES.KOR), ("VIE", LANGUAGES.VIE), ("ESP", LANGUAGES.ESP),
    };

    private static readonly (string Name, LANGUAGES Language)[] SystemNames =
    {
        ("German", LANGUAGES.DE), ("Vietnamese", LANGUAGES.VIE), ("Russian", LANGUAGES.RU), ("French", LANGUAGES.FR),
        ("Japanese", LANGUAGES.JA), ("Korean", LANGUAGES.KOR), ("Spanish", LANGUAGES.ESP), ("Turkish", LANGUAGES.TR),
        ("Arabic", LANGUAGES.ARAB),
    };

    /// <summary>
    /// Indexed by the number of the LANGUAGES value, so the order here must follow that
    /// enumeration.
    /// </summary>
    private static readonly string[] LogNames =
    {
        "English", "Turkish", "Spanish", "French", "German", "Russian", "Vietnameese", "Korean", "Japanese", "Arabic",
    };

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref Instance, this)) return;
        Initialize();
    }

    /// <summary>Picks the language from the store, else from the system language, and loads it.</summary>
    public void Initialize()
    {
        langDictionary.Clear();
        var store = Runtime.Store;
        LANGUAGES chosen = LANGUAGES.ENG;
        if (store.HasKey(PlayerPrefsLanguageTag))
        {
            // A stored code takes precedence over the system language even when it matches no
            // entry; such a code, like "ENG", ends in English.
            string code = store.GetString(PlayerPrefsLanguageTag);
            foreach (var (c, l) in StoredCodes)
                if (c == code) { chosen = l; break; }
        }
        else
        {
            string system = Runtime.Platform.SystemLanguage;
            foreach (var (n, l) in SystemNames)
                if (n == system) { chosen = l; break; }
        }
        Load(chosen);
    }

    /// <summary>Loads <paramref name="language"/>; a value outside the known languages loads English.</summary>
    public void Initialize(LANGUAGES language)
    {
        // Load only adds to the dictionary, so without this step the previous language's entries
        // could show through where the new one lacks a key.
        langDictionary.Clear();
        Load((int)language is >= 1 and <= 9 ? language : LANGUAGES.ENG);
    }

    /// <summary>Stores a player's choice and switches to it at once.</summary>
    public void ChooseLanguage(LANGUAGES language)
    {
        // The enumeration name is what StoredCodes compares against at the next start, so renaming
        // a LANGUAGES value would orphan choices already stored.
        Runtime.Store.SetString(PlayerPrefsLanguageTag, language.ToString());
        Initialize(language);
    }

    /// <summary>
    /// An unknown text comes back unchanged, which is how English works without translations.
    /// </summary>
    public string ConvertText(string text) => langDictionary.TryGetValue(text, out var t) ? t : text;

    private void Load(LANGUAGES language)
    {
        Runtime.Log.Info("System Language " + LogNames[(int)language]);
        currentLanguage = language;
        string? content = null;
        // The enumeration name is also the resource name, so DE loads "Languages/DE".
        try { content = Runtime.Platform.LoadTextResource("Languages/" + language); }
        catch (Exception e) { Runtime.Log.Warn($"Language file Languages/{language} could not be read: {e.Message}"); }
        if (content == null) Runtime.Log.Warn($"Language file Languages/{language} is missing; texts stay in English");
        else
        {
            var report = TranslationFile.Parse(content, langDictionary);
            if (report.HasFaults) Runtime.Log.Warn($"Language file Languages/{language} holds {report.Faults()}; its {report.Entries} good entries are used");
        }
        // Raised even when nothing was loaded, so that labels drop the previous language's text.
        LanguageChanged?.Invoke();
    }
}
