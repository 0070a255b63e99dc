/*
 * Checks that one profile has one saving owner at a time. Each test opens ProfileSettings on a
 * settings file and log path inside its own temporary folder, then looks at Saves, the store, the
 * log and the file on disk. The first open writes to the file, while a second open during its
 * lifetime reads the same settings but keeps its changes in memory. Disposing an open gives the
 * profile up for the next one.
 */
using DuoArcade.Desktop.Platform;
using DuoArcade.Engine.Diagnostics;

namespace DuoArcade.Desktop.Tests.Platform;

public sealed class ProfileSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each gets an empty folder and no
    /// lock or file carries over.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("duoarcade-profile-lock-").FullName;

    /// <summary>
    /// The `using` variables in a test end before this runs, so the profile is already released
    /// when the folder is deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private ProfileLocation Profile => new(Path.Combine(_folder, "settings.json"), Path.Combine(_folder, "duoarcade.log"));

    private string SavedFile => File.ReadAllText(Path.Combine(_folder, "settings.json"));

    [Fact]
    public void ASecondCopyOnTheSameProfileSaysSoAndKeepsItsSettingsInMemory()
    {
        var firstLog = new Log();
        var secondLog = new Log();
        using var first = ProfileSettings.Open(Profile, firstLog);
        first.Store.SetString("LANGUAGE", "DE");

        using var second = ProfileSettings.Open(Profile, secondLog);
        second.Store.SetString("LANGUAGE", "JA");
        // Written after the second copy's change: the file must then hold this key and still "DE",
        // which shows that "JA" never reached it.
        first.Store.SetInt("IsSoundMuted", 1);

        Assert.True(first.Saves);
        Assert.False(second.Saves);
        Assert.Empty(firstLog.Lines);
        Assert.Contains("Another copy", Assert.Single(secondLog.Lines));
        Assert.Equal("JA", second.Store.GetString("LANGUAGE"));
        Assert.Contains("\"DE\"", SavedFile);
        Assert.Contains("IsSoundMuted", SavedFile);
    }

    [Fact]
    public void TheSecondCopyStartsFromTheSavedSettings()
    {
        // The braces of this `using` end the earlier open before the next line, so `first` is the
        // owner and `second` the late one.
        using (var earlier = ProfileSettings.Open(Profile, new Log())) earlier.Store.SetString("LANGUAGE", "TR");
        using var first = ProfileSettings.Open(Profile, new Log());

        using var second = ProfileSettings.Open(Profile, new Log());

        Assert.Equal("TR", second.Store.GetString("LANGUAGE"));
    }

    [Fact]
    public void TheProfileIsFreeAgainOnceTheFirstCopyHasEnded()
    {
        ProfileSettings.Open(Profile, new Log()).Dispose();

        using var next = ProfileSettings.Open(Profile, new Log());

        Assert.True(next.Saves);
    }

    [Fact]
    public void WithoutAProfileFolderSettingsLiveInMemory()
    {
        using var settings = ProfileSettings.Open(new ProfileLocation(null, null), new Log());
        settings.Store.SetInt("IsSoundMuted", 1);

        Assert.Equal(1, settings.Store.GetInt("IsSoundMuted"));
        Assert.Empty(Directory.GetFileSystemEntries(_folder));
    }
}
