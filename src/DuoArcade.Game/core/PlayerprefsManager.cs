using DuoArcade.Engine.Core;
using DuoArcade.Engine.Storage;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Core;

/// <summary>
/// The only code that touches the settings store. Every property reads or writes the store on each access.
/// Flags are stored as 1 or 0 and read as set only when the stored value is exactly 1.
/// </summary>
public sealed class PlayerprefsManager : Component
{
    public static PlayerprefsManager? Instance;

    /// <summary>Key of the "players sit at the ends" orientation switch.</summary>
    public const string TableModeKey = "TableMode";

    /// <summary>Key of the one-player choice, which hosts also set from their command lines.</summary>
    public const string PlayingWithBotsKey = "IsPlayingWithBots";

    /// <summary>Key that hides every tutorial overlay: set by the preview recorder, so no text is baked into a clip.</summary>
    public const string TutorialsOffKey = "TutorialsOff";

    /// <summary>Key of the chosen language code.</summary>
    public const string LanguageKey = "LANGUAGE";

    private IKeyValueStore Store => Runtime.Store;

    protected override void Awake() => SingleInstance.Claim(ref Instance, this);

    private bool GetFlag(string key) => Store.GetInt(key) == 1;

    private void SetFlag(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    public GameType GameType
    {
        get => Enum.TryParse<GameType>(Store.GetString("GameType"), ignoreCase: false, out var t)
               && Enum.IsDefined(t) && Enum.GetName(t) == Store.GetString("GameType") ? t : GameType.Tennis;
        set => Store.SetString("GameType", value.ToString());
    }

    public int GetGamePlayCount(GameType type) => Store.GetInt("GamePlayCount" + type);

    public void IncreaseGamePlayCount(GameType type, int defaultVal)
    {
        int count = defaultVal == 0 ? GetGamePlayCount(type) + 1 : defaultVal;
        Store.SetInt("GamePlayCount" + type, count);
    }

    public bool IsPlayingWithBots { get => GetFlag(PlayingWithBotsKey); set => SetFlag(PlayingWithBotsKey, value); }
    public bool IsSoundMuted { get => GetFlag("IsSoundMuted"); set => SetFlag("IsSoundMuted", value); }
    public bool IsMusicMuted { get => GetFlag("IsMusicMuted"); set => SetFlag("IsMusicMuted", value); }
    public bool IsGameRated { get => GetFlag("IsGameRated"); set => SetFlag("IsGameRated", value); }
    public int GameWithoutRateUsPopup { get => Store.GetInt("GameWithoutRateUsPopup"); set => Store.SetInt("GameWithoutRateUsPopup", value); }
    public bool IsDontShorRateUsClicked { get => GetFlag("IsDontShorRateUsClicked"); set => SetFlag("IsDontShorRateUsClicked", value); }
    public int GamesWithoutAds { get => Store.GetInt("GamesWithoutAds"); set => Store.SetInt("GamesWithoutAds", value); }
    public bool IsGolfTutorialClosed { get => GetFlag(TutorialFlag.Golf.Key); set => SetFlag(TutorialFlag.Golf.Key, value); }
    public bool IsTanksTutorialClosed { get => GetFlag(TutorialFlag.Tanks.Key); set => SetFlag(TutorialFlag.Tanks.Key, value); }
    public bool IsDriftTutorialClosed { get => GetFlag(TutorialFlag.Drift.Key); set => SetFlag(TutorialFlag.Drift.Key, value); }
    public bool IsPushEmTutorialClosed { get => GetFlag(TutorialFlag.PushEm.Key); set => SetFlag(TutorialFlag.PushEm.Key, value); }
    public bool IsRobotBattleTutorialClosed { get => GetFlag(TutorialFlag.RobotBattle.Key); set => SetFlag(TutorialFlag.RobotBattle.Key, value); }
    public bool IsFreekickTutorialClosed { get => GetFlag(TutorialFlag.Freekick.Key); set => SetFlag(TutorialFlag.Freekick.Key, value); }
    public bool IsSoccerTutorialClosed { get => GetFlag(TutorialFlag.Soccer.Key); set => SetFlag(TutorialFlag.Soccer.Key, value); }

    /// <summary>Whether no tutorial overlay is to be shown at all (a recorded preview).</summary>
    public bool AreTutorialsOff => GetFlag(TutorialsOffKey);

    /// <summary>Whether a game's tutorial was closed for good.</summary>
    public bool IsTutorialClosed(TutorialFlag flag) => GetFlag(flag.Key);

    public void SetTutorialClosed(TutorialFlag flag, bool value) => SetFlag(flag.Key, value);

    /// <summary>Players sit at the short ends of the table, so each player's labels face their end.</summary>
    public bool IsTableMode { get => GetFlag(TableModeKey); set => SetFlag(TableModeKey, value); }

    /// <summary>The orientation switch for scene builders, which run before any instance wakes.</summary>
    public static bool ReadTableMode(Runtime runtime) => runtime.Store.GetInt(TableModeKey) == 1;

    /// <summary>The stored language code, or null when none was ever chosen.</summary>
    public string? Language
    {
        get => Store.HasKey(LanguageKey) ? Store.GetString(LanguageKey) : null;
        set { if (value != null) Store.SetString(LanguageKey, value); }
    }
}
