namespace DuoArcade.Engine.Net;

/// <summary>Turns a request target into the plain file name of a clip, refusing anything that could leave the folder.</summary>
internal static class ClipPath
{
    private const int MaxNameLength = 255;
    private static readonly char[] InvalidNameChars = Path.GetInvalidFileNameChars();

    /// <summary>The file name that <paramref name="target"/> asks for under <paramref name="prefix"/>, or null.</summary>
    public static string? FileNameOf(string target, string prefix)
    {
        int end = target.IndexOfAny(['?', '#']);
        var path = end < 0 ? target : target[..end];
        if (!path.StartsWith(prefix, StringComparison.Ordinal)) return null;
        var raw = path[prefix.Length..];
        if (raw.Length == 0 || raw.Contains('/') || raw.Contains('\\')) return null;
        var name = Uri.UnescapeDataString(raw);
        return IsPlainName(name) ? name : null;
    }

    private static bool IsPlainName(string name) =>
        name.Length is > 0 and <= MaxNameLength
        // A leading dot covers "." and ".." and hidden files; ':' would name a drive or a stream on Windows.
        && name[0] != '.'
        && !name.Contains("..")
        && !name.Contains(':')
        && name.IndexOfAny(InvalidNameChars) < 0
        && !name.Contains('/') && !name.Contains('\\')
        && !name.Any(char.IsControl);
}
