using DuoArcade.Engine.Diagnostics;
using DuoArcade.Engine.Storage;

namespace DuoArcade.Desktop.Platform;

/// <summary>
/// The settings store of one run, and the profile lock that lets it write. The first copy of the game on a profile
/// takes the lock and saves its settings; a second copy started on the same profile says so in one log line, reads
/// the saved settings and keeps its own changes in memory only, so two copies never write the same file.
/// </summary>
internal sealed class ProfileSettings : IDisposable
{
    private readonly ProfileLock? _lock;

    private ProfileSettings(IKeyValueStore store, ProfileLock? profileLock)
    {
        Store = store;
        _lock = profileLock;
    }

    public IKeyValueStore Store { get; }

    /// <summary>True when this run saves its settings (it holds the profile's lock).</summary>
    public bool Saves => _lock != null;

    public static ProfileSettings Open(ProfileLocation profile, Log log)
    {
        if (profile.SettingsFile == null) return new ProfileSettings(new MemoryStore(), null);
        var folder = Path.GetDirectoryName(profile.SettingsFile)!;
        var profileLock = ProfileLock.TryTake(folder, out var problem);
        if (profileLock == null)
        {
            log.Warn($"Another copy of the game is using the profile folder '{folder}' ({problem}); this copy keeps its settings in memory only");
            return new ProfileSettings(new JsonFileStore(profile.SettingsFile, log, writable: false), null);
        }
        return new ProfileSettings(new JsonFileStore(profile.SettingsFile, log), profileLock);
    }

    public void Dispose() => _lock?.Dispose();
}
