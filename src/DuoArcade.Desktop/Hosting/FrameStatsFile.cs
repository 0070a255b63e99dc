using System.Diagnostics;
using System.Text.Json;
using DuoArcade.Desktop.Benchmarks;
using DuoArcade.Engine.Diagnostics;

namespace DuoArcade.Desktop.Hosting;

/// <summary>
/// The window's own frame times (<c>--frame-stats FILE</c>): every frame's phases are kept while it runs, and one
/// JSON summary is written when it ends, with the time to the first frame and the peak working set.
/// </summary>
internal sealed class FrameStatsFile(string path)
{
    public string Path { get; } = path;

    public FramePhases Phases { get; } = new();

    /// <summary>Seconds from the start of the process until the first frame was shown.</summary>
    public double FirstFrameSeconds { get; set; }

    /// <summary>Writes the summary; false (after logging why) when the file cannot be written.</summary>
    public bool Save(string scene, string renderer, int width, int height, Log log)
    {
        try
        {
            string? folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
            if (folder != null) Directory.CreateDirectory(folder);
            using (var file = File.Create(Path))
            using (var w = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                w.WriteString("scene", scene);
                w.WriteString("renderer", renderer);
                w.WriteNumber("width", width);
                w.WriteNumber("height", height);
                w.WriteNumber("frames", Phases.Count);
                w.WriteNumber("firstFrameSeconds", Math.Round(FirstFrameSeconds, 3));
                Phases.Write(w, shown: true);
                w.WriteNumber("peakWorkingSetMB", Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0), 1));
                w.WriteEndObject();
            }
            log.Info($"Frame stats saved: {Path} ({Phases.Count} frames)");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Frame stats could not be saved to {Path}: {e.Message}");
            return false;
        }
    }
}
