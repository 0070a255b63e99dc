namespace DuoArcade.Desktop.Platform;

/// <summary>
/// Chooses the settings and log files: the platform's config and state folders (XDG on Linux), or one folder
/// given with <c>--profile</c>. A folder that cannot be written is replaced by a folder in the temp directory,
/// with one line in <paramref name="warnings"/> saying so.
/// </summary>
internal static class ProfilePaths
{
    public const string AppFolder = "duoarcade";
    public const string SettingsFileName = "settings.json";
    public const string LogFileName = "duoarcade.log";

    public static ProfileLocation Resolve(string? profileFolder, MachineFolders machine, List<string> warnings)
    {
        var (settingsFolder, logFolder) = profileFolder != null
            ? (Path.GetFullPath(profileFolder), Path.GetFullPath(profileFolder))
            : DefaultFolders(machine);
        settingsFolder = Writable(settingsFolder, machine, warnings);
        logFolder = logFolder == settingsFolder || profileFolder != null ? settingsFolder : Writable(logFolder, machine, warnings);
        return new ProfileLocation(Path.Combine(settingsFolder, SettingsFileName), Path.Combine(logFolder, LogFileName));
    }

    private static (string Settings, string Log) DefaultFolders(MachineFolders m)
    {
        switch (m.Os)
        {
            case HostOs.Windows:
                string roaming = NonEmpty(m.Environment("APPDATA")) ?? Path.Combine(m.Home, "AppData", "Roaming");
                string local = NonEmpty(m.Environment("LOCALAPPDATA")) ?? Path.Combine(m.Home, "AppData", "Local");
                return (Path.Combine(roaming, "DuoArcade"), Path.Combine(local, "DuoArcade"));
            case HostOs.MacOs:
                return (Path.Combine(m.Home, "Library", "Application Support", "DuoArcade"),
                        Path.Combine(m.Home, "Library", "Logs", "DuoArcade"));
            default:
                string config = Absolute(m.Environment("XDG_CONFIG_HOME")) ?? Path.Combine(m.Home, ".config");
                string state = Absolute(m.Environment("XDG_STATE_HOME")) ?? Path.Combine(m.Home, ".local", "state");
                return (Path.Combine(config, AppFolder), Path.Combine(state, AppFolder));
        }
    }

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;

    // XDG asks to ignore relative paths in these variables.
    private static string? Absolute(string? value) => NonEmpty(value) is { } v && Path.IsPathRooted(v) ? v : null;

    private static string Writable(string folder, MachineFolders machine, List<string> warnings)
    {
        if (CanWrite(folder, out var reason)) return folder;
        string fallback = Path.Combine(machine.TempFolder, AppFolder);
        warnings.Add($"Profile folder \"{folder}\" is not writable ({reason}); using \"{fallback}\" instead");
        CanWrite(fallback, out _);
        return fallback;
    }

    private static bool CanWrite(string folder, out string reason)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            reason = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            reason = e.Message;
            return false;
        }
    }
}
