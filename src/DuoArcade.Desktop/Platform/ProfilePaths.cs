using DuoArcade.Engine.Platform;

namespace DuoArcade.Desktop.Platform;

/// <summary>
/// Chooses the settings and log files: the platform's config and state folders (XDG on Linux), or one folder
/// given with <c>--profile</c>. A folder that cannot be written, or a home folder that is missing or relative, is
/// replaced by the user's own folder in the temp directory ("duoarcade-&lt;user id&gt;", made with mode 0700), with
/// one line in <paramref name="warnings"/> saying so. Other users can create folders in a shared temp directory
/// first and fill them, so that folder is used only when it is a real folder (not a link), owned by this user and
/// writable by nobody else; otherwise there is no profile folder at all (settings in memory, log on standard error).
/// </summary>
internal static class ProfilePaths
{
    public const string AppFolder = "duoarcade";
    public const string SettingsFileName = "settings.json";
    public const string LogFileName = "duoarcade.log";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode WritableByOthers = UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;

    public static ProfileLocation Resolve(string? profileFolder, MachineFolders machine, List<string> warnings)
    {
        var (settingsFolder, logFolder) = profileFolder != null
            ? (Path.GetFullPath(profileFolder), Path.GetFullPath(profileFolder))
            : DefaultFolders(machine);
        var settings = Usable(settingsFolder, machine, warnings);
        var log = logFolder == settingsFolder || profileFolder != null ? settings : Usable(logFolder, machine, warnings);
        return new ProfileLocation(
            settings == null ? null : Path.Combine(settings, SettingsFileName),
            log == null ? null : Path.Combine(log, LogFileName));
    }

    /// <summary>The user's own folder in the temp directory.</summary>
    public static string FallbackFolder(MachineFolders machine) =>
        Path.Combine(machine.TempFolder, $"{AppFolder}-{machine.UserId?.ToString() ?? SafeName(machine.UserName)}");

    /// <summary>The platform's folders; null for one that would hang off a home folder the system does not give.</summary>
    private static (string? Settings, string? Log) DefaultFolders(MachineFolders m)
    {
        string? home = Absolute(m.Home);
        switch (m.Os)
        {
            case HostOs.Windows:
                string? roaming = Absolute(m.Environment("APPDATA")) ?? Under(home, "AppData", "Roaming");
                string? local = Absolute(m.Environment("LOCALAPPDATA")) ?? Under(home, "AppData", "Local");
                return (Under(roaming, "DuoArcade"), Under(local, "DuoArcade"));
            case HostOs.MacOs:
                return (Under(home, "Library", "Application Support", "DuoArcade"), Under(home, "Library", "Logs", "DuoArcade"));
            default:
                string? config = Absolute(m.Environment("XDG_CONFIG_HOME")) ?? Under(home, ".config");
                string? state = Absolute(m.Environment("XDG_STATE_HOME")) ?? Under(home, ".local", "state");
                return (Under(config, AppFolder), Under(state, AppFolder));
        }
    }

    private static string? Under(string? folder, params string[] parts) => folder == null ? null : Path.Combine([folder, .. parts]);

    // XDG asks to ignore relative paths in these variables; a relative home would put the files wherever the game was started.
    private static string? Absolute(string? value) => !string.IsNullOrWhiteSpace(value) && Path.IsPathRooted(value) ? value : null;

    private static string? Usable(string? folder, MachineFolders machine, List<string> warnings)
    {
        string reason;
        if (folder == null) reason = "the system names no home folder for this user";
        else if (CanWrite(folder, out reason)) return folder;
        else reason = $"\"{folder}\" is not writable ({reason})";

        string fallback = FallbackFolder(machine);
        string? fallbackProblem = null;
        if (OwnFallback(fallback, machine, out var unsafeReason) && CanWrite(fallback, out fallbackProblem))
        {
            warnings.Add($"Profile folder: {reason}; using \"{fallback}\" instead");
            return fallback;
        }
        warnings.Add($"Profile folder: {reason}, and \"{fallback}\" {unsafeReason ?? $"is not writable ({fallbackProblem})"}; settings are kept in memory and the log goes to standard error only");
        return null;
    }

    /// <summary>Makes the fallback folder (owner only), or checks that the one already there is safely this user's.</summary>
    private static bool OwnFallback(string folder, MachineFolders machine, out string? unsafeReason)
    {
        unsafeReason = null;
        // Windows gives each user a temp folder of their own.
        if (machine.UserId is not uint user || OperatingSystem.IsWindows()) return true;
        try
        {
            if (LocalFiles.StatusOf(folder).Kind == EntryKind.Missing) Directory.CreateDirectory(folder, OwnerOnly);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unsafeReason = $"could not be made ({e.Message})";
            return false;
        }
        var status = LocalFiles.StatusOf(folder);
        if (status.Kind != EntryKind.Directory) unsafeReason = "is not a folder (it may be a link)";
        else if (status.OwnerId != user) unsafeReason = "belongs to another user";
        else if ((status.Permissions & WritableByOthers) != 0) unsafeReason = "may be written by other users";
        return unsafeReason == null;
    }

    private static string SafeName(string name)
    {
        var safe = new string(name.Where(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.').ToArray());
        return safe.Trim('.').Length > 0 ? safe : "user";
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
