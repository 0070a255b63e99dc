namespace DuoArcade.Engine.Platform;

/// <summary>
/// Decides which addresses the app may hand to the desktop's opener: web pages (http, https) and local files
/// inside the app's own folder. Anything else (other schemes, other folders, "..", remote file shares,
/// addresses with spaces or control characters around them) is refused.
/// </summary>
public static class UrlPolicy
{
    /// <summary>True when <paramref name="url"/> may be opened; <paramref name="appFolder"/> bounds file addresses.</summary>
    public static bool IsAllowed(string? url, string? appFolder)
    {
        if (string.IsNullOrEmpty(url) || url.Length > 2048 || url.Any(c => char.IsControl(c) || char.IsWhiteSpace(c))) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        // A bare local path also parses as an absolute file address; the opener must be given an explicit one.
        if (!url.StartsWith(uri.Scheme + ":", StringComparison.OrdinalIgnoreCase)) return false;
        if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) return uri.Host.Length > 0;
        if (uri.Scheme == Uri.UriSchemeFile) return IsInsideFolder(url, uri, appFolder);
        return false;
    }

    private static bool IsInsideFolder(string url, Uri uri, string? appFolder)
    {
        if (string.IsNullOrWhiteSpace(appFolder)) return false;
        if (uri.Host.Length > 0 && !uri.Host.Equals("localhost", StringComparison.OrdinalIgnoreCase)) return false;
        if (Uri.UnescapeDataString(url).Replace('\\', '/').Split('/').Contains("..")) return false;
        string folder;
        string target;
        try
        {
            folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(appFolder));
            target = Path.GetFullPath(new UriBuilder(uri) { Host = "" }.Uri.LocalPath);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        return target.StartsWith(folder + Path.DirectorySeparatorChar, comparison);
    }
}
