using DuoArcade.Desktop.Previews;
using DuoArcade.Engine.Diagnostics;
using DuoArcade.Game;
using DuoArcade.Game.Core;

namespace DuoArcade.Desktop.Hosting;

/// <summary>Serves the shipped preview clips on the loopback address when the deployment names no outside address.</summary>
internal static class PreviewClips
{
    /// <summary>The extension of the shipped clips.</summary>
    public const string Extension = ".webp";

    public static string Folder => FolderIn(AppContext.BaseDirectory);

    /// <summary>Where the clips lie in the program folder <paramref name="appFolder"/>.</summary>
    public static string FolderIn(string appFolder) => Path.Combine(appFolder, "assets", "previews");

    /// <summary>
    /// The server, already starting on a worker thread, or null when clips come from elsewhere or none are shipped.
    /// <paramref name="listening"/> gets the base address from that thread once the server listens; the caller goes on
    /// at once, so the server's start never delays the first frames.
    /// </summary>
    public static PreviewServer? StartInBackground(DeploymentSettings settings, Log log, Action<string> listening, string? folder = null)
    {
        if (!settings.UsesOwnPreviewServer) return null;
        folder ??= Folder;
        if (!Directory.Exists(folder))
        {
            log.Info($"No preview clips in {folder}; game previews stay empty");
            return null;
        }
        var server = new PreviewServer(folder, GameApp.PreviewClipPath, log);
        server.StartAsync().ContinueWith(started =>
        {
            if (!started.Result) return;
            log.Info($"Preview clips are served at {server.BaseAddress} (the server started in {server.StartTime.TotalMilliseconds:0} ms)");
            listening(server.BaseAddress!);
        }, TaskContinuationOptions.OnlyOnRanToCompletion);
        return server;
    }
}
