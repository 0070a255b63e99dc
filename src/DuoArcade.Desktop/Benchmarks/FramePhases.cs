using System.Text.Json;

namespace DuoArcade.Desktop.Benchmarks;

/// <summary>
/// Times of the phases of many frames, in milliseconds: the engine's update, drawing the frame's commands, the
/// flush that turns them into pixels (the GPU's work, or the CPU's rasterising in bands), both of those together,
/// showing the frame, and the whole frame from start to start (pacing included). The window and the benchmark
/// report them the same way.
/// </summary>
internal sealed class FramePhases
{
    private readonly List<double> _update = new(), _draw = new(), _flush = new(), _render = new(), _present = new(), _frame = new();

    public int Count => _update.Count;

    public Percentiles Update => Percentiles.Of(_update);
    public Percentiles Draw => Percentiles.Of(_draw);
    public Percentiles Flush => Percentiles.Of(_flush);
    /// <summary>Drawing and flushing together, frame by frame: what the picture of a frame costs on either renderer.</summary>
    public Percentiles Render => Percentiles.Of(_render);
    public Percentiles Present => Percentiles.Of(_present);
    public Percentiles Frame => Percentiles.Of(_frame);

    public void Add(double updateMs, double drawMs, double flushMs, double presentMs = 0, double frameMs = 0)
    {
        _update.Add(updateMs);
        _draw.Add(drawMs);
        _flush.Add(flushMs);
        _render.Add(drawMs + flushMs);
        _present.Add(presentMs);
        _frame.Add(frameMs);
    }

    /// <summary>Writes updateMs, drawMs, flushMs and renderMs, and presentMs and frameMs when the frames were shown.</summary>
    public void Write(Utf8JsonWriter w, bool shown)
    {
        Update.Write(w, "updateMs");
        Draw.Write(w, "drawMs");
        Flush.Write(w, "flushMs");
        Render.Write(w, "renderMs");
        if (!shown) return;
        Present.Write(w, "presentMs");
        Frame.Write(w, "frameMs");
    }
}
