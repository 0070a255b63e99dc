/*
 * Checks where ProfilePaths puts the settings and log files, and what it does when a folder can't
 * be used. Each test describes a machine with Linux, whose environment, home and temp folder are
 * made up, passes it to Resolve and looks at the two paths and the warnings collected. The order
 * under test is a given profile folder, then the system's usual folders, then a private folder in
 * the temp folder, and at last no files at all.
 */
using DuoArcade.Desktop.Platform;
using DuoArcade.Engine.Platform;

namespace DuoArcade.Desktop.Tests.Platform;

/// <summary>
/// The tests use Unix file modes, which .NET doesn't support on Windows. The attribute only informs
/// the platform analyzer; it doesn't skip the tests there.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ProfilePathsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each gets a folder of its own and
    /// Dispose can delete it whole.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "duoarcade-profile-tests-" + Guid.NewGuid().ToString("N"));

    public ProfilePathsTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static readonly uint Me = LocalFiles.CurrentUserId ?? 0;

    /// <summary>
    /// A variable missing from the dictionary reads as null, like one that isn't set. Home and temp
    /// lie under the test's root, so the real user's folders play no part.
    /// </summary>
    private MachineFolders Linux(Dictionary<string, string>? env = null) =>
        new(name => env != null && env.TryGetValue(name, out var v) ? v : null, Path.Combine(_root, "home"), Path.Combine(_root, "tmp"), HostOs.Linux, Me, "player");

    /// <summary>
    /// Repeats the name Resolve builds from the user id; the two must change together.
    /// </summary>
    private string Fallback => Path.Combine(_root, "tmp", $"duoarcade-{Me}");

    /// <summary>
    /// Puts a plain file where a parent folder should be. Creating a folder below it fails for
    /// every user, even root, whom permission bits wouldn't stop.
    /// </summary>
    private string UnwritableProfile()
    {
        string file = Path.Combine(_root, "not-a-folder");
        File.WriteAllText(file, "");
        return Path.Combine(file, "profile");
    }

    [Fact]
    public void LinuxUsesTheXdgFolders()
    {
        var env = new Dictionary<string, string> { ["XDG_CONFIG_HOME"] = Path.Combine(_root, "cfg"), ["XDG_STATE_HOME"] = Path.Combine(_root, "state") };
        var warnings = new List<string>();
        var p = ProfilePaths.Resolve(null, Linux(env), warnings);
        Assert.Equal(Path.Combine(_root, "cfg", "duoarcade", "settings.json"), p.SettingsFile);
        Assert.Equal(Path.Combine(_root, "state", "duoarcade", "duoarcade.log"), p.LogFile);
        Assert.Empty(warnings);
    }

    [Fact]
    public void WithoutXdgVariablesOrWithRelativeOnesLinuxFallsBackToTheHomeFolders()
    {
        // Covers both cases at once: the config variable is relative and must be ignored, and the
        // state variable is missing.
        var env = new Dictionary<string, string> { ["XDG_CONFIG_HOME"] = "relative/cfg" };
        var p = ProfilePaths.Resolve(null, Linux(env), new List<string>());
        Assert.Equal(Path.Combine(_root, "home", ".config", "duoarcade", "settings.json"), p.SettingsFile);
        Assert.Equal(Path.Combine(_root, "home", ".local", "state", "duoarcade", "duoarcade.log"), p.LogFile);
    }

    [Fact]
    public void AProfileFolderHoldsBothFiles()
    {
        string dir = Path.Combine(_root, "profile");
        var p = ProfilePaths.Resolve(dir, Linux(), new List<string>());
        Assert.Equal(Path.Combine(dir, "settings.json"), p.SettingsFile);
        Assert.Equal(Path.Combine(dir, "duoarcade.log"), p.LogFile);
        // The folder didn't exist before, so Resolve must have created it.
        Assert.True(Directory.Exists(dir));
    }

    [Fact]
    public void AnUnwritableProfileFallsBackToAFolderOfTheUsersOwnInTheTempFolderWithOneWarning()
    {
        var warnings = new List<string>();
        var p = ProfilePaths.Resolve(UnwritableProfile(), Linux(), warnings);
        Assert.Equal(Path.Combine(Fallback, "settings.json"), p.SettingsFile);
        Assert.Equal(Path.Combine(Fallback, "duoarcade.log"), p.LogFile);
        // Two files are moved, but the player is told once.
        Assert.Single(warnings);
        Assert.Contains("not writable", warnings[0]);
        // Only the owner may read, write or enter the new folder, since the temp folder is shared
        // with other users.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Fallback));
    }

    [Fact]
    public void AnExistingFallbackFolderOfTheUserIsUsedAgain()
    {
        // Read access for the group is asked for on purpose: it doesn't rule the folder out,
        // unlike write access for others in the test below.
        Directory.CreateDirectory(Fallback, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.GroupRead);
        File.WriteAllText(Path.Combine(Fallback, "settings.json"), "{}");

        var p = ProfilePaths.Resolve(UnwritableProfile(), Linux(), new List<string>());

        Assert.Equal(Path.Combine(Fallback, "settings.json"), p.SettingsFile);
    }

    public static TheoryData<string> UnsafeFallbacks() => new() { "owned by another user", "writable by others", "a link" };

    [Theory]
    [MemberData(nameof(UnsafeFallbacks))]
    public void AFallbackFolderThatIsNotSafelyTheUsersOwnKeepsSettingsInMemoryWithOneWarning(string planted)
    {
        var machine = Linux();
        switch (planted)
        {
            case "owned by another user":
                // The folder belongs to the user running the tests, so to a player with the next id it is someone else's.
                machine = machine with { UserId = Me + 1 };
                // The folder name follows the id in the machine description, so it has to carry Me
                // + 1 for Resolve to come across it.
                Directory.CreateDirectory(Path.Combine(_root, "tmp", $"duoarcade-{Me + 1}"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                break;
            case "writable by others":
                Directory.CreateDirectory(Fallback);
                // 0x1FF is octal 777, every permission for everyone. It is set separately because
                // the process's umask would remove some of those bits if they were passed while
                // creating the folder.
                File.SetUnixFileMode(Fallback, (UnixFileMode)0x1FF);
                break;
            case "a link":
                Directory.CreateDirectory(Path.Combine(_root, "elsewhere"));
                // Creating a link doesn't create its parent folder, so tmp must exist first. The
                // target is an ordinary folder of the same user, which leaves the link itself as
                // the only reason to refuse.
                Directory.CreateDirectory(Path.Combine(_root, "tmp"));
                Directory.CreateSymbolicLink(Fallback, Path.Combine(_root, "elsewhere"));
                break;
        }
        var warnings = new List<string>();

        var p = ProfilePaths.Resolve(UnwritableProfile(), machine, warnings);

        // Null paths mean that nothing is written to disk, and the single warning has to say that
        // settings stay in memory.
        Assert.Null(p.SettingsFile);
        Assert.Null(p.LogFile);
        Assert.Contains("memory", Assert.Single(warnings));
    }

    [Theory]
    [InlineData("")]
    [InlineData("relative/home")]
    public void WithNoUsableHomeFolderTheFilesGoToTheUsersFallbackFolder(string home)
    {
        var warnings = new List<string>();

        // With no XDG variables set, both default folders depend on the home folder. An empty or
        // relative one can't be used, so both files move to the fallback with one warning.
        var p = ProfilePaths.Resolve(null, Linux() with { Home = home }, warnings);

        Assert.Equal(Path.Combine(Fallback, "settings.json"), p.SettingsFile);
        Assert.Equal(Path.Combine(Fallback, "duoarcade.log"), p.LogFile);
        Assert.Single(warnings);
    }

    [Fact]
    public void WithNoUsableHomeFolderAbsoluteXdgFoldersAreStillUsed()
    {
        var env = new Dictionary<string, string> { ["XDG_CONFIG_HOME"] = Path.Combine(_root, "cfg"), ["XDG_STATE_HOME"] = Path.Combine(_root, "state") };

        // The home folder is only needed for a missing variable; with both set to absolute paths,
        // an empty one does no harm.
        var p = ProfilePaths.Resolve(null, Linux(env) with { Home = "" }, new List<string>());

        Assert.Equal(Path.Combine(_root, "cfg", "duoarcade", "settings.json"), p.SettingsFile);
        Assert.Equal(Path.Combine(_root, "state", "duoarcade", "duoarcade.log"), p.LogFile);
    }

    [Fact]
    public void WindowsKeepsSettingsRoamingAndTheLogLocal()
    {
        var env = new Dictionary<string, string> { ["APPDATA"] = Path.Combine(_root, "roaming"), ["LOCALAPPDATA"] = Path.Combine(_root, "local") };
        // Only the system kind is changed, so the Windows rules can be checked on any Unix
        // machine. APPDATA decides the settings path and LOCALAPPDATA the log path.
        var machine = Linux(env) with { Os = HostOs.Windows };
        var p = ProfilePaths.Resolve(null, machine, new List<string>());
        Assert.Equal(Path.Combine(_root, "roaming", "DuoArcade", "settings.json"), p.SettingsFile);
        Assert.Equal(Path.Combine(_root, "local", "DuoArcade", "duoarcade.log"), p.LogFile);
    }
}
