/*
 * Checks the layering of RunOverridesStore over a saved store. An override wins on reading and
 * leaves the saved store untouched, while a normal Set call drops the override and passes the
 * value through.
 */
using DuoArcade.Desktop.Platform;
using DuoArcade.Engine.Storage;

namespace DuoArcade.Desktop.Tests.Platform;

public class RunOverridesStoreTests
{
    [Fact]
    public void ACommandLineValueIsReadButNotSaved()
    {
        var saved = new MemoryStore();
        saved.SetString("LANGUAGE", "FR");
        var store = new RunOverridesStore(saved);
        store.OverrideString("LANGUAGE", "JA");
        store.OverrideInt("IsPlayingWithBots", 1);
        Assert.Equal("JA", store.GetString("LANGUAGE"));
        Assert.True(store.HasKey("IsPlayingWithBots"));
        Assert.Equal(1, store.GetInt("IsPlayingWithBots"));
        Assert.Equal("FR", saved.GetString("LANGUAGE"));
        Assert.False(saved.HasKey("IsPlayingWithBots"));
    }

    [Fact]
    public void TheGamesOwnWriteReplacesTheOverrideAndIsSaved()
    {
        var saved = new MemoryStore();
        var store = new RunOverridesStore(saved);
        store.OverrideInt("IsPlayingWithBots", 1);
        store.SetInt("IsPlayingWithBots", 0);
        Assert.Equal(0, store.GetInt("IsPlayingWithBots"));
        // The fallback of -1 tells a saved 0 from a key that was never written.
        Assert.Equal(0, saved.GetInt("IsPlayingWithBots", -1));
    }
}
