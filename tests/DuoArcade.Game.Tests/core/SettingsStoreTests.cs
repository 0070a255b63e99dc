/*
 * Checks how PlayerprefsManager turns stored values into typed settings and back. Tests fill a
 * MemoryStore before the services are built, or write through the manager, and then compare the
 * raw keys with its properties. Missing or unusable values must give defaults.
 */
using DuoArcade.Engine.Storage;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Tests.Core;

public class SettingsStoreTests
{
    [Fact]
    public void AFirstRunReadsEveryDefault()
    {
        using var host = TestGame.WithServices();
        var prefs = PlayerprefsManager.Instance!;
        Assert.False(prefs.IsSoundMuted);
        Assert.False(prefs.IsMusicMuted);
        Assert.False(prefs.IsPlayingWithBots);
        Assert.False(prefs.IsGolfTutorialClosed || prefs.IsTanksTutorialClosed || prefs.IsPushEmTutorialClosed
                     || prefs.IsRobotBattleTutorialClosed || prefs.IsFreekickTutorialClosed);
        Assert.Equal(GameType.Tennis, prefs.GameType);
        Assert.Equal(0, prefs.GamesWithoutAds);
    }

    /// <summary>
    /// Names must match exactly. "15" is refused too, although .NET's own enum parsing accepts
    /// numbers, so a stored number never selects a game.
    /// </summary>
    [Theory]
    [InlineData("Drift", GameType.Drift)]
    [InlineData("SoccerStars", GameType.SoccerStars)]
    [InlineData("drift", GameType.Tennis)]
    [InlineData("15", GameType.Tennis)]
    [InlineData("", GameType.Tennis)]
    [InlineData("Chess", GameType.Tennis)]
    public void StoredGameTypeReadsBackOrFallsBackToTennis(string stored, GameType expected)
    {
        var store = new MemoryStore();
        store.SetString("GameType", stored);
        using var host = TestGame.WithServices(store);
        Assert.Equal(expected, PlayerprefsManager.Instance!.GameType);
    }

    [Fact]
    public void GameTypeIsStoredByItsName()
    {
        var store = new MemoryStore();
        using var host = TestGame.WithServices(store);
        PlayerprefsManager.Instance!.GameType = GameType.Drift;
        // Storing the name keeps saved choices valid if the enum's numbers change.
        Assert.Equal("Drift", store.GetString("GameType"));
    }

    [Fact]
    public void PlayCountsGrowByOneOrTakeTheGivenValue()
    {
        var store = new MemoryStore();
        using var host = TestGame.WithServices(store);
        var prefs = PlayerprefsManager.Instance!;
        // A second argument of 0 means add one to the stored count; a value such as 7 replaces the
        // count, so the result below is 7 and not 10.
        for (int i = 0; i < 3; i++) prefs.IncreaseGamePlayCount(GameType.Golf, 0);
        Assert.Equal(3, store.GetInt("GamePlayCountGolf"));
        prefs.IncreaseGamePlayCount(GameType.Golf, 7);
        Assert.Equal(7, prefs.GetGamePlayCount(GameType.Golf));
    }

    /// <summary>
    /// Only exactly 1 means set; other non-zero numbers read as false.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void AFlagIsSetOnlyWhenItsStoredValueIsOne(int stored, bool expected)
    {
        var store = new MemoryStore();
        store.SetInt("IsSoundMuted", stored);
        using var host = TestGame.WithServices(store);
        Assert.Equal(expected, PlayerprefsManager.Instance!.IsSoundMuted);
    }
}
