using System.Diagnostics;

namespace DuoArcade.Desktop.Platform;

/// <summary>
/// Hands an address to the desktop's opener. The address travels as one argument (or to the shell's URL
/// handler on Windows, which never passes it through a command interpreter), so no part of it can become a command.
/// </summary>
internal static class UrlOpener
{
    /// <summary>How the address is opened on this operating system.</summary>
    public static ProcessStartInfo StartInfo(string url)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(url) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }
}
