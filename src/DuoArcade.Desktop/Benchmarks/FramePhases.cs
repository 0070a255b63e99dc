using System.Text.Json;

namespace DuoArcade.Desktop.Benchmarks;

/// <summary>
/// Times of the phases of many frames, in milliseconds: the engine's update, drawing the frame's commands, the
/// flush that finishes them (GPU work, or nothing on a CPU surface), showing the frame, and the whole frame from
/// start to start (pacing included). The window and the benchmark report them the same way.
/// </summary>
internal sealed class FramePhases
{
    private readonly List<double> _update = new(), _draw = new(), _flush = new(), _present = new(), _frame = new();

    public int Count => _update.Count;

    public Percentiles Update => Percentiles.Of(_update);
    public Percentiles Draw => Percentiles.Of(_draw);
    public Percentiles Flush => Percentiles.Of(_flush);
    public Percentiles Present => Percentiles.Of(_present);
    public Percentiles Frame => Percentiles.Of(_frame);

    public void Add(double updateMs, double drawMs, double flushMs, double presentMs = 0, double frameMs = 0)
    {
        _update.Add(updateMs);
        _draw.Add(drawMs);
        _flush.Add(flushMs);
        _present.Add(presentMs);
        _frame.Add(frameMs);
    }

    /// <summary>Writes updateMs, drawMs and flushMs, and presentMs and frameMs when the frames were shown.</summary>
    public void Write(Utf8JsonWriter w, bool shown)
    {
        Update.Write(w, "updateMs");
        Draw.Write(w, "drawMs");
        Flush.Write(w, "flushMs");
        if (!shown) return;
        Present.Write(w, "presentMs");
        Frame.Write(w, "frameMs");
    }
}
