namespace DuoArcade.Engine.Platform;

/// <summary>
/// Decides which addresses the app may hand to the desktop's opener: web pages (http, https), and local files only
/// where a <see cref="FileAddressRule"/> names them (the shipped privacy statement, the clip folder): regular files
/// with the expected extension that really lie there once links are followed. The opener would otherwise start
/// programs, since an executable is a file too. Anything else (other schemes, other files, "..", remote file shares,
/// addresses with spaces or control characters around them) is refused, with the reason for the log; the address
/// itself is never part of the reason.
/// </summary>
public static class UrlPolicy
{
    private const int MaxLength = 2048;

    /// <summary>True when <paramref name="url"/> may be opened; otherwise <paramref name="refusal"/> says why.</summary>
    public static bool IsAllowed(string? url, IReadOnlyList<FileAddressRule> files, out string refusal)
    {
        refusal = Refusal(url, files) ?? "";
        return refusal.Length == 0;
    }

    private static string? Refusal(string? url, IReadOnlyList<FileAddressRule> files)
    {
        if (string.IsNullOrEmpty(url)) return "the address is empty";
        if (url.Length > MaxLength) return $"the address is longer than {MaxLength} characters";
        if (url.Any(c => char.IsControl(c) || char.IsWhiteSpace(c))) return "the address holds spaces or control characters";
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return "the address is not an absolute address";
        // A bare local path also parses as an absolute file address; the opener must be given an explicit one.
        if (!url.StartsWith(uri.Scheme + ":", StringComparison.OrdinalIgnoreCase)) return "the address is not an absolute address";
        if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) return uri.Host.Length > 0 ? null : "the web address names no host";
        if (uri.Scheme == Uri.UriSchemeFile) return FileRefusal(url, uri, files);
        return "only http, https and the game's own files may be opened";
    }

    private static string? FileRefusal(string url, Uri uri, IReadOnlyList<FileAddressRule> files)
    {
        if (uri.Host.Length > 0 && !uri.Host.Equals("localhost", StringComparison.OrdinalIgnoreCase)) return "files on other machines are not opened";
        if (Uri.UnescapeDataString(url).Replace('\\', '/').Split('/').Contains("..")) return "the file address climbs out of its folder";
        string target;
        try
        {
            target = Path.GetFullPath(new UriBuilder(uri) { Host = "" }.Uri.LocalPath);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException or UriFormatException)
        {
            return "the file address is not a usable path";
        }
        foreach (var rule in files)
            if (Matches(rule, target)) return null;
        return "only the privacy statement and the preview clips may be opened as files";
    }

    private static bool Matches(FileAddressRule rule, string target)
    {
        if (!string.Equals(Path.GetExtension(target), rule.Extension, StringComparison.OrdinalIgnoreCase)) return false;
        if (rule.IsFolder)
        {
            var folder = LocalFiles.RealPath(rule.Path);
            return folder != null && LocalFiles.SamePath(Path.GetDirectoryName(target), rule.Path)
                && LocalFiles.RegularFileInside(folder, Path.GetFileName(target)) != null;
        }
        if (!LocalFiles.SamePath(target, rule.Path)) return false;
        var real = LocalFiles.RealPath(target);
        return real != null
            && string.Equals(Path.GetExtension(real), rule.Extension, StringComparison.OrdinalIgnoreCase)
            && LocalFiles.StatusOf(real).Kind == EntryKind.RegularFile;
    }
}
