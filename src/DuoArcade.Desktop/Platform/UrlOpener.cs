using System.Diagnostics;

namespace DuoArcade.Desktop.Platform;

/// <summary>
/// Hands an address to the desktop's opener. The address travels as one argument (or to the shell's URL
/// handler on Windows, which never passes it through a command interpreter), so no part of it can become a command.
/// </summary>
internal static class UrlOpener
{
    /// <summary>Only web pages, or files inside the application folder, may be opened.</summary>
    public static bool IsAllowed(string url, string appFolder)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme is "http" or "https") return !string.IsNullOrEmpty(uri.Host);
        if (uri.Scheme != Uri.UriSchemeFile || url.Contains("..")) return false;
        string root = Path.GetFullPath(appFolder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        string path = Path.GetFullPath(uri.LocalPath);
        return path.StartsWith(root, OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>How the address is opened on this operating system.</summary>
    public static ProcessStartInfo StartInfo(string url)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(url) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }
}
