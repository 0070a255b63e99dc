/*
 * Checks the folder, starts a PreviewServer on it, prints the address and blocks the calling
 * thread until Ctrl+C. The result serves as the exit code: 2 for a missing folder, 1 when the
 * server does not start, 0 after an interrupt.
 */
using DuoArcade.Engine.Diagnostics;
using DuoArcade.Game;

namespace DuoArcade.Desktop.Previews;

/// <summary><c>serve-previews</c>: serves a folder of preview clips on the loopback address until interrupted.</summary>
internal static class PreviewServing
{
    public static int Run(ServeOptions options, TextWriter output, TextWriter errors)
    {
        if (!Directory.Exists(options.Dir))
        {
            errors.WriteLine($"No folder {options.Dir}");
            return 2;
        }
        var log = new Log();
        log.AddSink(Log.StdErr);
        using var server = new PreviewServer(Path.GetFullPath(options.Dir), GameApp.PreviewClipPath, log, options.Port);
        if (!server.Start()) return 1;
        output.WriteLine($"Serving {Path.GetFullPath(options.Dir)} at {server.BaseAddress} (Ctrl+C stops)");
        using var stop = new ManualResetEventSlim();
        Console.CancelKeyPress += (_, e) =>
        {
            // Cancelling the default action keeps the process alive, so Run can return and its
            // using declarations dispose the server.
            e.Cancel = true;
            stop.Set();
        };
        stop.Wait();
        return 0;
    }
}
