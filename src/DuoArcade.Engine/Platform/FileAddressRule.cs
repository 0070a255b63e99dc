namespace DuoArcade.Engine.Platform;

/// <summary>
/// Local files that <see cref="UrlPolicy"/> lets the opener have: one named file, or the files with one extension
/// directly inside one folder. Either way only regular files whose links (if any) stay in that place qualify.
/// </summary>
public sealed record FileAddressRule
{
    private FileAddressRule(string path, string extension, bool isFolder)
    {
        Path = System.IO.Path.GetFullPath(path);
        Extension = extension;
        IsFolder = isFolder;
    }

    /// <summary>The file, or the folder, as a full path.</summary>
    public string Path { get; }

    /// <summary>The extension a file must have, with its dot (".html").</summary>
    public string Extension { get; }

    public bool IsFolder { get; }

    /// <summary>Exactly this file; its extension must be kept.</summary>
    public static FileAddressRule Exactly(string file) => new(file, System.IO.Path.GetExtension(file), isFolder: false);

    /// <summary>Any file with <paramref name="extension"/> directly inside <paramref name="folder"/>.</summary>
    public static FileAddressRule InFolder(string folder, string extension) => new(folder, extension, isFolder: true);
}
