using DuoArcade.Desktop.Platform;

namespace DuoArcade.Desktop.Tests.Platform;

public sealed class ProfilePathsTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "duoarcade-profile-tests-" + Guid.NewGuid().ToString("N"));

    public ProfilePathsTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private MachineFolders Linux(Dictionary<string, string>? env = null) =>
        new(name => env != null && env.TryGetValue(name, out var v) ? v : null, Path.Combine(_root, "home"), Path.Combine(_root, "tmp"), HostOs.Linux);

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
        Assert.True(Directory.Exists(dir));
    }

    [Fact]
    public void AnUnwritableProfileFallsBackToTheTempFolderWithOneWarning()
    {
        string file = Path.Combine(_root, "not-a-folder");
        File.WriteAllText(file, "");
        var warnings = new List<string>();
        var p = ProfilePaths.Resolve(Path.Combine(file, "profile"), Linux(), warnings);
        string fallback = Path.Combine(_root, "tmp", "duoarcade");
        Assert.Equal(Path.Combine(fallback, "settings.json"), p.SettingsFile);
        Assert.Equal(Path.Combine(fallback, "duoarcade.log"), p.LogFile);
        Assert.Single(warnings);
        Assert.Contains("not writable", warnings[0]);
    }

    [Fact]
    public void WindowsKeepsSettingsRoamingAndTheLogLocal()
    {
        var env = new Dictionary<string, string> { ["APPDATA"] = Path.Combine(_root, "roaming"), ["LOCALAPPDATA"] = Path.Combine(_root, "local") };
        var machine = Linux(env) with { Os = HostOs.Windows };
        var p = ProfilePaths.Resolve(null, machine, new List<string>());
        Assert.Equal(Path.Combine(_root, "roaming", "DuoArcade", "settings.json"), p.SettingsFile);
        Assert.Equal(Path.Combine(_root, "local", "DuoArcade", "duoarcade.log"), p.LogFile);
    }
}
