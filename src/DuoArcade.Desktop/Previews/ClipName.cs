namespace DuoArcade.Desktop.Previews;

/// <summary>Whether a requested name is a plain file name that cannot leave the clip folder or name a hidden file.</summary>
internal static class ClipName
{
    private const int MaxLength = 255;
    private static readonly char[] InvalidNameChars = Path.GetInvalidFileNameChars();

    public static bool IsPlain(string name) =>
        name.Length is > 0 and <= MaxLength
        // A leading dot covers "." and ".." and hidden files; ':' would name a drive or a stream on Windows.
        && name[0] != '.'
        && !name.Contains("..")
        && !name.Contains(':')
        && !name.Contains('/') && !name.Contains('\\')
        && name.IndexOfAny(InvalidNameChars) < 0
        && !name.Any(char.IsControl);
}
