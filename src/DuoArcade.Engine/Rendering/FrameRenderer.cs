using DuoArcade.Engine.Core;
using DuoArcade.Engine.Text;
using SkiaSharp;

namespace DuoArcade.Engine.Rendering;

/// <summary>
/// Draws one frame of an engine onto any canvas: the main camera's background, the world drawables through
/// the camera, then the screen drawables (reference space: 1080 units tall, 1080 × aspect wide, y down).
/// World drawables are sorted by sorting layer, sorting order, then depth (larger z first); screen drawables by
/// sorting order; ties keep the order in which the drawables were enabled. One instance serves one host and
/// reuses its buffers, so steady frames allocate nothing.
/// </summary>
public sealed class FrameRenderer
{
    /// <summary>Height of the screen drawables' space in reference units.</summary>
    public const float ReferenceHeight = 1080f;

    private Entry[] _world = new Entry[64];
    private Entry[] _screen = new Entry[16];
    private int _worldCount;
    private int _screenCount;
    private readonly HashSet<IDrawable> _reported = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<IDrawable> _reportedHidden = new(ReferenceEqualityComparer.Instance);
    private readonly SpriteBatch _batch = new();
    private Runtime? _warnedRuntime;

    /// <summary>Drawables drawn by the last <see cref="Render"/> (world and screen).</summary>
    public int LastDrawCount { get; private set; }

    /// <summary>
    /// Whether world sprites that share a picture are drawn together, a few atlas draws for many sprites, where that
    /// leaves the frame looking the same (see <see cref="SpriteBatch"/>). On by default.
    /// </summary>
    public bool BatchSprites { get; set; } = true;

    /// <summary>Atlas draws that batched sprites took in the last <see cref="Render"/>.</summary>
    internal int LastBatchDraws => _batch.DrawCalls;

    /// <summary>Renders into a target of <paramref name="pixelWidth"/> × <paramref name="pixelHeight"/> device pixels.</summary>
    public void Render(Runtime runtime, SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        ForwardTextWarnings(runtime);
        var camera = runtime.MainCamera;
        var bg = camera?.BackgroundColor ?? Color.Black;
        canvas.Clear(bg.ToSKColor());
        if (pixelWidth <= 0 || pixelHeight <= 0) return;

        Collect(runtime);
        _world.AsSpan(0, _worldCount).Sort(WorldOrder);
        _screen.AsSpan(0, _screenCount).Sort(ScreenOrder);
        double time = runtime.Time.TimeSinceStart;
        int drawn = 0;

        if (camera != null && _worldCount > 0)
        {
            float ppu = pixelHeight / (2f * camera.OrthographicSize);
            var centre = camera.Transform.Position;
            int restore = canvas.Save();
            canvas.Translate(pixelWidth * 0.5f, pixelHeight * 0.5f);
            canvas.Scale(ppu, -ppu);
            canvas.Translate(-centre.X, -centre.Y);
            float halfHeight = camera.OrthographicSize, halfWidth = halfHeight * pixelWidth / pixelHeight;
            _batch.Begin(new SKRect(centre.X - halfWidth, -centre.Y - halfHeight, centre.X + halfWidth, -centre.Y + halfHeight));
            drawn += DrawAll(runtime, canvas, _world, _worldCount, new DrawContext(ppu, time), BatchSprites);
            canvas.RestoreToCount(restore);
        }

        if (_screenCount > 0)
        {
            float scale = pixelHeight / ReferenceHeight;
            int restore = canvas.Save();
            canvas.Scale(scale, scale);
            drawn += DrawAll(runtime, canvas, _screen, _screenCount, new DrawContext(scale, time), batch: false);
            canvas.RestoreToCount(restore);
        }

        Array.Clear(_world, 0, _worldCount);
        Array.Clear(_screen, 0, _screenCount);
        LastDrawCount = drawn;
    }

    /// <summary>Width of the screen drawables' space for a target of the given pixel size (1080 × aspect).</summary>
    public static float ReferenceWidth(int pixelWidth, int pixelHeight) =>
        pixelHeight > 0 ? ReferenceHeight * pixelWidth / pixelHeight : ReferenceHeight;

    private void Collect(Runtime runtime)
    {
        var drawables = runtime.Drawables;
        _worldCount = 0;
        _screenCount = 0;
        for (int i = 0; i < drawables.Count; i++)
        {
            var d = drawables[i];
            if (!IsDrawable(runtime, d)) continue;
            if (d.Space == DrawSpace.World) Add(ref _world, ref _worldCount, new Entry(d, d.SortingLayer, d.SortingOrder, d.Depth, i));
            else Add(ref _screen, ref _screenCount, new Entry(d, 0, d.SortingOrder, 0f, i));
        }
    }

    private bool IsDrawable(Runtime runtime, IDrawable d)
    {
        try { return d.IsVisible; }
        catch (Exception e)
        {
            // Hidden while its check fails, and reported once: the check runs every frame.
            if (_reportedHidden.Add(d)) runtime.ReportException(e, $"visibility check of {d.GetType().Name}");
            return false;
        }
    }

    private static void Add(ref Entry[] buffer, ref int count, Entry entry)
    {
        if (count == buffer.Length) Array.Resize(ref buffer, buffer.Length * 2);
        buffer[count++] = entry;
    }

    private int DrawAll(Runtime runtime, SKCanvas canvas, Entry[] entries, int count, DrawContext context, bool batch)
    {
        int drawn = 0;
        for (int i = 0; i < count; i++)
        {
            var d = entries[i].Drawable;
            if (batch && TryBatch(runtime, d))
            {
                drawn++;
                continue;
            }
            if (batch) _batch.Flush(canvas);
            int restore = canvas.Save();
            try
            {
                d.Draw(canvas, in context);
                drawn++;
            }
            catch (Exception e)
            {
                Report(runtime, d, e);
            }
            canvas.RestoreToCount(restore);
        }
        if (batch) _batch.Flush(canvas);
        return drawn;
    }

    private bool TryBatch(Runtime runtime, IDrawable d)
    {
        if (d is not SpriteRenderer sprite) return false;
        try
        {
            if (!sprite.TryBatch(out var entry)) return false;
            _batch.Add(entry);
            return true;
        }
        catch (Exception e)
        {
            Report(runtime, d, e);
            return true;
        }
    }

    // Reported once per drawable: a picture that fails every frame must not flood the log.
    private void Report(Runtime runtime, IDrawable d, Exception e)
    {
        if (_reported.Add(d)) runtime.ReportException(e, $"drawing {d.GetType().Name}");
    }

    private void ForwardTextWarnings(Runtime runtime)
    {
        if (ReferenceEquals(_warnedRuntime, runtime)) return;
        _warnedRuntime = runtime;
        foreach (var line in TextEngine.Shared.Warnings) runtime.Log.Warn(line);
    }

    private readonly record struct Entry(IDrawable Drawable, int Layer, int Order, float Depth, int Index);

    // Cached delegates: sorting through an IComparer would wrap it in a new delegate every frame.
    private static readonly Comparison<Entry> WorldOrder = static (a, b) =>
    {
        int c = a.Layer.CompareTo(b.Layer);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        if (c != 0) return c;
        c = b.Depth.CompareTo(a.Depth);
        return c != 0 ? c : a.Index.CompareTo(b.Index);
    };

    private static readonly Comparison<Entry> ScreenOrder = static (a, b) =>
    {
        int c = a.Order.CompareTo(b.Order);
        return c != 0 ? c : a.Index.CompareTo(b.Index);
    };
}
