namespace DuoArcade.Desktop.Platform;

/// <summary>
/// Keeps one copy of the game per profile folder: the copy that holds "duoarcade.lock" in that folder open and locked
/// owns the folder's settings until it ends (or is killed: the system drops the lock with the process). The file
/// itself stays; only the lock on it matters.
/// </summary>
internal sealed class ProfileLock : IDisposable
{
    public const string FileName = "duoarcade.lock";

    private readonly FileStream _file;

    private ProfileLock(FileStream file) => _file = file;

    /// <summary>The lock on <paramref name="folder"/>, or null when another process holds it (or it cannot be had).</summary>
    public static ProfileLock? TryTake(string folder, out string? problem)
    {
        problem = null;
        try
        {
            // FileShare.None is an exclusive lock: a sharing lock on Windows, flock() on Unix.
            var file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            file.SetLength(0);
            file.Write(System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n"));
            file.Flush();
            return new ProfileLock(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
