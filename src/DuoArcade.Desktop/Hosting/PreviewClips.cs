using DuoArcade.Engine.Diagnostics;
using DuoArcade.Engine.Net;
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

    /// <summary>The running server, or null when clips come from elsewhere or none are shipped.</summary>
    public static PreviewServer? Start(DeploymentSettings settings, Log log)
    {
        if (!settings.UsesOwnPreviewServer) return null;
        if (!Directory.Exists(Folder))
        {
            log.Info($"No preview clips in {Folder}; game previews stay empty");
            return null;
        }
        var server = new PreviewServer(Folder, log);
        if (server.Start()) return server;
        server.Dispose();
        return null;
    }
}
