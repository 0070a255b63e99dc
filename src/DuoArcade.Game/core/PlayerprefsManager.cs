using DuoArcade.Engine.Core;
using DuoArcade.Engine.Storage;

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

    public bool IsPlayingWithBots { get => GetFlag("IsPlayingWithBots"); set => SetFlag("IsPlayingWithBots", value); }
    public bool IsSoundMuted { get => GetFlag("IsSoundMuted"); set => SetFlag("IsSoundMuted", value); }
    public bool IsMusicMuted { get => GetFlag("IsMusicMuted"); set => SetFlag("IsMusicMuted", value); }
    public bool IsGameRated { get => GetFlag("IsGameRated"); set => SetFlag("IsGameRated", value); }
    public int GameWithoutRateUsPopup { get => Store.GetInt("GameWithoutRateUsPopup"); set => Store.SetInt("GameWithoutRateUsPopup", value); }
    public bool IsDontShorRateUsClicked { get => GetFlag("IsDontShorRateUsClicked"); set => SetFlag("IsDontShorRateUsClicked", value); }
    public int GamesWithoutAds { get => Store.GetInt("GamesWithoutAds"); set => Store.SetInt("GamesWithoutAds", value); }
    public bool IsGolfTutorialClosed { get => GetFlag("isGolfTutorialClosed"); set => SetFlag("isGolfTutorialClosed", value); }
    public bool IsTanksTutorialClosed { get => GetFlag("IsTanksTutorialClosed"); set => SetFlag("IsTanksTutorialClosed", value); }
    public bool IsDriftTutorialClosed { get => GetFlag("IsDriftTutorialClosed"); set => SetFlag("IsDriftTutorialClosed", value); }
    public bool IsPushEmTutorialClosed { get => GetFlag("IsPushEmTutorialClosed"); set => SetFlag("IsPushEmTutorialClosed", value); }
    public bool IsRobotBattleTutorialClosed { get => GetFlag("IsRobotBattleTutorialClosed"); set => SetFlag("IsRobotBattleTutorialClosed", value); }
    public bool IsFreekickTutorialClosed { get => GetFlag("IsFreekickTutorialClosed"); set => SetFlag("IsFreekickTutorialClosed", value); }
    public bool IsSoccerTutorialClosed { get => GetFlag("IsSoccerTutorialClosed"); set => SetFlag("IsSoccerTutorialClosed", value); }

    /// <summary>Players sit at the short ends of the table, so each player's labels face their end.</summary>
    public bool IsTableMode { get => GetFlag(TableModeKey); set => SetFlag(TableModeKey, value); }

    /// <summary>The orientation switch for scene builders, which run before any instance wakes.</summary>
    public static bool ReadTableMode(Runtime runtime) => runtime.Store.GetInt(TableModeKey) == 1;

    /// <summary>The stored language code, or null when none was ever chosen.</summary>
    public string? Language
    {
        get => Store.HasKey("LANGUAGE") ? Store.GetString("LANGUAGE") : null;
        set { if (value != null) Store.SetString("LANGUAGE", value); }
    }
}
