using System.Runtime.InteropServices;

namespace DuoArcade.Engine.Platform;

/// <summary>
/// Questions about local files that must be answered before anything is opened: what kind of entry a path is,
/// who owns it, where its links really lead, and whether a name inside a folder is a regular file that lies in that
/// folder once every link is followed. .NET answers none of the first two on Unix (a pipe reads as a normal file),
/// so they come from the runtime's own portable <c>stat</c> in System.Native.
/// </summary>
public static partial class LocalFiles
{
    private const int MaxLinkDepth = 40;

    /// <summary>The effective user id of this process; null on Windows.</summary>
    public static uint? CurrentUserId => OperatingSystem.IsWindows() ? null : GetEUid();

    /// <summary>What <paramref name="path"/> itself is (a link is reported as a link, not followed).</summary>
    public static EntryStatus StatusOf(string path)
    {
        if (OperatingSystem.IsWindows()) return WindowsStatusOf(path);
        var status = default(NativeFileStatus);
        if (LStat(path, ref status) != 0) return new EntryStatus(EntryKind.Missing, 0, 0);
        var kind = (status.Mode & TypeMask) switch
        {
            RegularType => EntryKind.RegularFile,
            DirectoryType => EntryKind.Directory,
            LinkType => EntryKind.SymbolicLink,
            _ => EntryKind.Other,
        };
        return new EntryStatus(kind, status.Uid, (UnixFileMode)(status.Mode & 0xFFF));
    }

    /// <summary>
    /// <paramref name="path"/> made absolute with every symbolic link along it followed, or null when a link loops
    /// or cannot be read. Parts that do not exist are kept as written.
    /// </summary>
    public static string? RealPath(string path) => RealPath(Path.GetFullPath(path), 0);

    /// <summary>
    /// The real path of the regular file <paramref name="name"/> directly inside <paramref name="realFolder"/> (a path
    /// <see cref="RealPath(string)"/> gave), following links; null when the name is missing, is anything but a regular
    /// file, or leads anywhere outside the folder.
    /// </summary>
    public static string? RegularFileInside(string realFolder, string name)
    {
        var folder = Path.TrimEndingDirectorySeparator(realFolder);
        var real = RealPath(Path.Combine(folder, name));
        if (real == null || !SamePath(Path.GetDirectoryName(real), folder)) return null;
        return StatusOf(real).Kind == EntryKind.RegularFile ? real : null;
    }

    /// <summary>Whether two full paths name the same place, in the file system's case rules.</summary>
    public static bool SamePath(string? a, string? b) =>
        a != null && b != null && string.Equals(Path.TrimEndingDirectorySeparator(a), Path.TrimEndingDirectorySeparator(b), PathComparison);

    /// <summary>Ordinal on Linux; case-insensitive on Windows and macOS, whose usual file systems ignore case.</summary>
    public static StringComparison PathComparison =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    private static string? RealPath(string fullPath, int depth)
    {
        if (depth > MaxLinkDepth) return null;
        var root = Path.GetPathRoot(fullPath) ?? "";
        var current = root;
        foreach (var part in fullPath[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            var next = Path.Combine(current, part);
            if (StatusOf(next).Kind == EntryKind.SymbolicLink)
            {
                string? target;
                try { target = new FileInfo(next).LinkTarget; }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
                if (target == null) return null;
                var resolved = RealPath(Path.GetFullPath(target, current), depth + 1);
                if (resolved == null) return null;
                next = resolved;
            }
            current = next;
        }
        return current;
    }

    private static EntryStatus WindowsStatusOf(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists && !Directory.Exists(path)) return new EntryStatus(EntryKind.Missing, 0, 0);
        var attributes = info.Attributes;
        var kind = attributes.HasFlag(FileAttributes.ReparsePoint) ? EntryKind.SymbolicLink
            : attributes.HasFlag(FileAttributes.Directory) ? EntryKind.Directory
            : attributes.HasFlag(FileAttributes.Device) ? EntryKind.Other
            : EntryKind.RegularFile;
        return new EntryStatus(kind, 0, 0);
    }

    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int LinkType = 0xA000;

    /// <summary>
    /// The runtime's own file status record (the same on every Unix it supports); only its leading fields are read,
    /// and the padding leaves room for the fields that follow them.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct NativeFileStatus
    {
        public int Flags;
        public int Mode;
        public uint Uid;
        public uint Gid;
        private unsafe fixed byte _rest[256];
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_LStat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int LStat(string path, ref NativeFileStatus status);

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_GetEUid")]
    private static partial uint GetEUid();
}
