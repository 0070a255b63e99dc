/*
 * Carries the figures of one benchmark run and formats them as JSON or as aligned text. Both forms
 * take their timings from Phases, which sorts its recorded samples anew each time a percentile
 * property is read, so formatting belongs after the measured loop. Byte averages are rounded to
 * one decimal in JSON and to whole bytes in text.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace DuoArcade.Desktop.Benchmarks;

/// <summary>What one benchmark run reports (times in milliseconds).</summary>
internal sealed record BenchResult(string Scene, int Frames, FramePhases Phases,
    double UpdateAllocatedBytesPerFrame, double DrawAllocatedBytesPerFrame, long PeakWorkingSetBytes, int Exceptions)
{
    public double AllocatedBytesPerFrame => UpdateAllocatedBytesPerFrame + DrawAllocatedBytesPerFrame;

    public string ToJson()
    {
        using var stream = new MemoryStream();
        // The inner block disposes the writer before the stream is read: Utf8JsonWriter buffers,
        // and reading earlier would lose the end of the JSON.
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteString("scene", Scene);
            w.WriteNumber("frames", Frames);
            // A benchmark puts no frame on screen, so presentMs and frameMs would only be zeros.
            Phases.Write(w, shown: false);
            w.WriteNumber("allocatedBytesPerFrame", Math.Round(AllocatedBytesPerFrame, 1));
            w.WriteNumber("updateAllocatedBytesPerFrame", Math.Round(UpdateAllocatedBytesPerFrame, 1));
            w.WriteNumber("drawAllocatedBytesPerFrame", Math.Round(DrawAllocatedBytesPerFrame, 1));
            w.WriteNumber("peakWorkingSetMB", Math.Round(PeakWorkingSetBytes / (1024.0 * 1024.0), 1));
            w.WriteNumber("exceptions", Exceptions);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    public string ToText()
    {
        var c = CultureInfo.InvariantCulture;
        var s = new StringBuilder();
        s.AppendLine(c, $"scene {Scene}, {Frames} frames at {BenchRunner.Width}x{BenchRunner.Height}");
        Line(s, "update", Phases.Update);
        Line(s, "draw", Phases.Draw);
        Line(s, "flush", Phases.Flush);
        Line(s, "render", Phases.Render);
        s.AppendLine(c, $"allocated  {AllocatedBytesPerFrame:0} bytes per frame (update {UpdateAllocatedBytesPerFrame:0}, draw {DrawAllocatedBytesPerFrame:0})");
        s.Append(c, $"peak working set {PeakWorkingSetBytes / (1024.0 * 1024.0):0.0} MB, exceptions {Exceptions}");
        return s.ToString();
    }

    /// <summary>
    /// Padding the label to ten characters lines up the p50 column: "draw ms" gets three spaces,
    /// "update ms" one.
    /// </summary>
    private static void Line(StringBuilder s, string phase, Percentiles p) =>
        s.AppendLine(CultureInfo.InvariantCulture, $"{phase + " ms",-10} p50 {p.P50:0.000}  p95 {p.P95:0.000}  max {p.Max:0.000}");
}
