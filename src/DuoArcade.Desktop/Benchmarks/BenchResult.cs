using System.Globalization;
using System.Text;
using System.Text.Json;

namespace DuoArcade.Desktop.Benchmarks;

/// <summary>What one benchmark run reports (times in milliseconds).</summary>
internal sealed record BenchResult(string Scene, int Frames, Percentiles Update, Percentiles Draw,
    double UpdateAllocatedBytesPerFrame, double DrawAllocatedBytesPerFrame, long PeakWorkingSetBytes, int Exceptions)
{
    public double AllocatedBytesPerFrame => UpdateAllocatedBytesPerFrame + DrawAllocatedBytesPerFrame;

    public string ToJson()
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteString("scene", Scene);
            w.WriteNumber("frames", Frames);
            w.WriteStartObject("updateMs");
            w.WriteNumber("p50", Math.Round(Update.P50, 4));
            w.WriteNumber("p95", Math.Round(Update.P95, 4));
            w.WriteEndObject();
            w.WriteStartObject("drawMs");
            w.WriteNumber("p50", Math.Round(Draw.P50, 4));
            w.WriteNumber("p95", Math.Round(Draw.P95, 4));
            w.WriteEndObject();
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
        s.AppendLine(c, $"update ms  p50 {Update.P50:0.000}  p95 {Update.P95:0.000}");
        s.AppendLine(c, $"draw ms    p50 {Draw.P50:0.000}  p95 {Draw.P95:0.000}");
        s.AppendLine(c, $"allocated  {AllocatedBytesPerFrame:0} bytes per frame (update {UpdateAllocatedBytesPerFrame:0}, draw {DrawAllocatedBytesPerFrame:0})");
        s.Append(c, $"peak working set {PeakWorkingSetBytes / (1024.0 * 1024.0):0.0} MB, exceptions {Exceptions}");
        return s.ToString();
    }
}
