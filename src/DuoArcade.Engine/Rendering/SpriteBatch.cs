using System.Numerics;
using SkiaSharp;

namespace DuoArcade.Engine.Rendering;

/// <summary>
/// Gathers the world's sprites into few atlas draws, one per picture where the frame allows, without changing what
/// the frame shows. Sprites arrive in drawing order; one joins the latest batch of its picture unless a sprite of a
/// later batch may lie under it, in which case it opens a new batch at the end. Batches are drawn in the order they
/// were opened, so every sprite is still drawn over each earlier sprite it overlaps. Overlap is judged on a coarse
/// grid over the view (cells touched by both), which can only split a batch that could have stayed whole, never
/// reorder two sprites that overlap. Steady frames allocate nothing.
/// </summary>
internal sealed class SpriteBatch
{
    /// <summary>The batch's space: world units with y down, so that pictures (y down) are placed by turns and scales alone.</summary>
    public static readonly SKMatrix WorldToBatch = SKMatrix.CreateScale(1f, -1f);

    private const int Columns = 64, Rows = 36;

    /// <summary>Largest atlas draw; a batch is drawn in chunks of powers of two up to this, so each chunk's arrays are kept.</summary>
    private const int MaxChunk = 256;

    private Entry[] _entries = new Entry[64];
    private Entry[] _sorted = new Entry[64];
    private int[] _batchOfEntry = new int[64];
    private int[] _cursor = new int[64];
    private int _count;
    private readonly List<SKImage> _batchImages = new(64);
    private readonly List<int> _batchStarts = new(64);
    private readonly Dictionary<SKImage, int> _latestBatch = new(ReferenceEqualityComparer.Instance);
    private readonly int[] _cells = new int[Columns * Rows];
    private readonly Chunk[] _chunks = Enumerable.Range(0, BitOperations.Log2(MaxChunk) + 1).Select(i => new Chunk(1 << i)).ToArray();
    private readonly SKPaint _paint = new();
    private SKRect _area;

    /// <summary>One sprite: its picture, the part of it drawn, where that part goes in the batch's space, its tint, and its bounds there.</summary>
    public readonly record struct Entry(SKImage Image, SKRect Source, SKRotationScaleMatrix Transform, SKColor Color, SKRect Bounds);

    /// <summary>Atlas draws made since <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Starts a frame's world pass; <paramref name="area"/> is the view in the batch's space.</summary>
    public void Begin(SKRect area)
    {
        _area = area.Width > 0 && area.Height > 0 ? area : SKRect.Create(-1, -1, 2, 2);
        DrawCalls = 0;
        Reset();
    }

    public void Add(in Entry entry)
    {
        var (left, top, right, bottom) = CellsOf(entry.Bounds);
        int after = 0;
        for (int row = top; row <= bottom; row++)
            for (int col = left; col <= right; col++)
                after = Math.Max(after, _cells[row * Columns + col]);
        if (!_latestBatch.TryGetValue(entry.Image, out int batch) || batch < after)
        {
            _batchImages.Add(entry.Image);
            batch = _batchImages.Count;
            _latestBatch[entry.Image] = batch;
        }
        for (int row = top; row <= bottom; row++)
            for (int col = left; col <= right; col++)
                _cells[row * Columns + col] = Math.Max(_cells[row * Columns + col], batch);

        if (_count == _entries.Length)
        {
            Array.Resize(ref _entries, _count * 2);
            Array.Resize(ref _sorted, _count * 2);
            Array.Resize(ref _batchOfEntry, _count * 2);
        }
        _entries[_count] = entry;
        _batchOfEntry[_count] = batch;
        _count++;
    }

    /// <summary>Draws every gathered sprite, batch by batch, onto <paramref name="canvas"/> (in world units, y up), and starts over.</summary>
    public void Flush(SKCanvas canvas)
    {
        if (_count == 0) return;
        SortByBatch();
        int restore = canvas.Save();
        canvas.Concat(in WorldToBatch);
        for (int b = 0; b < _batchImages.Count; b++)
        {
            int start = _batchStarts[b], end = b + 1 < _batchStarts.Count ? _batchStarts[b + 1] : _count;
            DrawBatch(canvas, _batchImages[b], start, end);
        }
        canvas.RestoreToCount(restore);
        Reset();
    }

    /// <summary>A stable counting sort of the entries by batch into <see cref="_sorted"/>; batch b (from 1) starts at <see cref="_batchStarts"/>[b - 1].</summary>
    private void SortByBatch()
    {
        int batches = _batchImages.Count;
        if (_cursor.Length < batches) _cursor = new int[Math.Max(batches, _cursor.Length * 2)];
        Array.Clear(_cursor, 0, batches);
        for (int i = 0; i < _count; i++) _cursor[_batchOfEntry[i] - 1]++;
        _batchStarts.Clear();
        for (int b = 0, next = 0; b < batches; b++)
        {
            _batchStarts.Add(next);
            next += _cursor[b];
            _cursor[b] = _batchStarts[b];
        }
        for (int i = 0; i < _count; i++) _sorted[_cursor[_batchOfEntry[i] - 1]++] = _entries[i];
    }

    private void DrawBatch(SKCanvas canvas, SKImage image, int start, int end)
    {
        while (start < end)
        {
            int size = Math.Min(MaxChunk, 1 << BitOperations.Log2((uint)(end - start)));
            var chunk = _chunks[BitOperations.Log2((uint)size)];
            for (int i = 0; i < size; i++)
            {
                ref readonly var e = ref _sorted[start + i];
                chunk.Sources[i] = e.Source;
                chunk.Transforms[i] = e.Transform;
                chunk.Colors[i] = e.Color;
            }
            canvas.DrawAtlas(image, chunk.Sources, chunk.Transforms, chunk.Colors, SKBlendMode.Modulate, SpriteSampling.Default, _paint);
            DrawCalls++;
            start += size;
        }
    }

    private (int left, int top, int right, int bottom) CellsOf(SKRect bounds)
    {
        float sx = Columns / _area.Width, sy = Rows / _area.Height;
        return (Cell((bounds.Left - _area.Left) * sx, Columns), Cell((bounds.Top - _area.Top) * sy, Rows),
                Cell((bounds.Right - _area.Left) * sx, Columns), Cell((bounds.Bottom - _area.Top) * sy, Rows));
    }

    // Anything outside the view counts as on its edge, which is only more careful; NaN lands on the first cell.
    private static int Cell(float at, int cells) => float.IsNaN(at) ? 0 : (int)Math.Clamp(MathF.Floor(at), 0, cells - 1);

    private void Reset()
    {
        _count = 0;
        _batchImages.Clear();
        _latestBatch.Clear();
        Array.Clear(_cells);
    }

    /// <summary>Atlas arrays of one size, kept between frames.</summary>
    private sealed class Chunk(int size)
    {
        public readonly SKRect[] Sources = new SKRect[size];
        public readonly SKRotationScaleMatrix[] Transforms = new SKRotationScaleMatrix[size];
        public readonly SKColor[] Colors = new SKColor[size];
    }
}
