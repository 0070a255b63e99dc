using DuoArcade.Engine.Platform;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Primitives;

namespace DuoArcade.Desktop.Previews;

/// <summary>
/// The files the static-file middleware may send: regular files directly inside the clip folder, found by a plain
/// name, with every link followed and required to stay in the folder. A link out of the folder, a sub-folder, a
/// pipe or a device reads as missing, and nothing is opened before it has been checked, since opening a pipe waits
/// for a writer. Folder listings are never given.
/// </summary>
internal sealed class ClipFileProvider : IFileProvider
{
    private readonly string _realFolder;

    /// <param name="realFolder">The clip folder with its own links followed (<see cref="LocalFiles.RealPath(string)"/>).</param>
    public ClipFileProvider(string realFolder) => _realFolder = realFolder;

    public IFileInfo GetFileInfo(string subpath)
    {
        var name = subpath.StartsWith('/') ? subpath[1..] : subpath;
        if (!ClipName.IsPlain(name)) return new NotFoundFileInfo(name);
        var real = LocalFiles.RegularFileInside(_realFolder, name);
        return real == null ? new NotFoundFileInfo(name) : new ClipFileInfo(new FileInfo(real), name);
    }

    public IDirectoryContents GetDirectoryContents(string subpath) => NotFoundDirectoryContents.Singleton;

    public IChangeToken Watch(string filter) => NullChangeToken.Singleton;

    /// <summary>A checked clip. It names no physical path, so the server reads it through the stream opened here.</summary>
    private sealed class ClipFileInfo(FileInfo file, string name) : IFileInfo
    {
        public bool Exists => true;
        public long Length => file.Length;
        public string? PhysicalPath => null;
        public string Name => name;
        public DateTimeOffset LastModified => file.LastWriteTimeUtc;
        public bool IsDirectory => false;

        public Stream CreateReadStream() =>
            new FileStream(file.FullName, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, 64 * 1024, FileOptions.Asynchronous | FileOptions.SequentialScan);
    }
}
