using System.Numerics;
using SkiaSharp;

namespace DuoArcade.Engine.Rendering;

/// <summary>
/// A ribbon behind a moving object. In <c>LateUpdate</c> it records the object's world position whenever it has
/// moved at least <see cref="MinVertexDistance"/> from the last recorded point; points older than
/// <see cref="Time"/> game seconds drop off the tail. It draws a ribbon tapering from <see cref="StartWidth"/>
/// (at the object) to <see cref="EndWidth"/> and blending <see cref="StartColor"/> to <see cref="EndColor"/>,
/// with a one-pixel feathered edge for anti-aliasing. <see cref="Clear"/> forgets every point, e.g. before a teleport.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private const int MinBucket = 8;

    private TrailPoint[] _points = new TrailPoint[64];
    private int _first;
    private int _count;
    private Vector2 _head;
    private bool _hasHead;
    private SKPaint? _paint;
    private SKPoint[] _vertices = Array.Empty<SKPoint>();
    private SKColor[] _colors = Array.Empty<SKColor>();
    private ushort[] _indices = Array.Empty<ushort>();

    /// <summary>Seconds of game time a point stays in the trail.</summary>
    public new float Time { get; set; } = 0.5f;

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Distance in world units the object must move before a new point is recorded.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Whether new points are recorded; when false the trail shrinks away behind the object.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Most points kept; the oldest goes first when more would be recorded.</summary>
    public int MaxPoints { get; set; } = 256;

    /// <summary>Recorded points (not counting the moving head).</summary>
    public int PointCount => _count;

    /// <summary>Recorded point <paramref name="index"/>, newest first, in world units.</summary>
    public Vector2 GetPosition(int index) => _points[(_first + _count - 1 - index) % _points.Length].Position;

    protected override bool HasContent => _hasHead && _count > 0 && Time > 0f && (StartColor.A > 0 || EndColor.A > 0) && HasLength();

    /// <summary>Whether any recorded point lies away from the object: a trail at rest has no ribbon and is not drawn.</summary>
    private bool HasLength()
    {
        for (int i = _count - 1; i >= 0; i--)
            if (Vector2.DistanceSquared(_points[(_first + i) % _points.Length].Position, _head) > 1e-10f) return true;
        return false;
    }

    /// <summary>Forgets every point: the trail starts afresh from where the object is next frame.</summary>
    public void Clear()
    {
        _count = 0;
        _first = 0;
        _hasHead = false;
    }

    protected internal override void OnEnable() => Clear();

    protected internal override void LateUpdate()
    {
        double now = Runtime.Time.TimeSinceStart;
        var p = Transform.Position;
        _head = new Vector2(p.X, p.Y);
        _hasHead = true;
        Prune(now);
        if (!Emitting) return;
        if (_count == 0 || Vector2.Distance(Newest.Position, _head) >= MinVertexDistance) Push(new TrailPoint(_head, now));
    }

    private ref TrailPoint Newest => ref _points[(_first + _count - 1) % _points.Length];

    private void Push(TrailPoint point)
    {
        int capacity = Math.Clamp(MaxPoints, 2, 4096);
        if (_points.Length < capacity && _count == _points.Length) Grow(Math.Min(capacity, _points.Length * 2));
        if (_count >= Math.Min(capacity, _points.Length))
        {
            _first = (_first + 1) % _points.Length;
            _count--;
        }
        _points[(_first + _count) % _points.Length] = point;
        _count++;
    }

    private void Grow(int size)
    {
        var bigger = new TrailPoint[size];
        for (int i = 0; i < _count; i++) bigger[i] = _points[(_first + i) % _points.Length];
        _points = bigger;
        _first = 0;
    }

    /// <summary>Drops expired points; the last expired one is moved along its segment so that the tail shortens smoothly.</summary>
    private void Prune(double now)
    {
        double limit = now - Math.Max(0f, Time);
        while (_count > 0 && _points[_first].Time < limit)
        {
            if (_count >= 2)
            {
                ref var next = ref _points[(_first + 1) % _points.Length];
                if (next.Time > limit)
                {
                    ref var oldest = ref _points[_first];
                    double t = (limit - oldest.Time) / (next.Time - oldest.Time);
                    oldest = new TrailPoint(Vector2.Lerp(oldest.Position, next.Position, (float)t), limit);
                    break;
                }
            }
            _first = (_first + 1) % _points.Length;
            _count--;
        }
    }

    public override void Draw(SKCanvas canvas, in DrawContext context)
    {
        int n = _count + 1;
        if (n < 2) return;
        EnsureBuffers(n);
        double now = Runtime.Time.TimeSinceStart;
        float feather = context.PixelsPerUnit > 0 ? 0.5f / context.PixelsPerUnit : 0.01f;
        for (int i = 0; i < _vertices.Length / 4; i++)
        {
            int k = Math.Min(i, n - 1);
            var (pos, age) = PointAt(k, now);
            var dir = Direction(k, n, now);
            var normal = new Vector2(-dir.Y, dir.X);
            float t = Time > 0 ? Math.Clamp((float)(age / Time), 0f, 1f) : 1f;
            float half = (StartWidth + (EndWidth - StartWidth) * t) * 0.5f;
            float inner = Math.Max(0f, half - feather), outer = half + feather;
            var color = Color.Lerp(StartColor, EndColor, t).ToSKColor();
            var clear = color.WithAlpha(0);
            if (i >= n) inner = outer = 0f;
            int v = i * 4;
            _vertices[v] = ToPoint(pos + normal * outer);
            _vertices[v + 1] = ToPoint(pos + normal * inner);
            _vertices[v + 2] = ToPoint(pos - normal * inner);
            _vertices[v + 3] = ToPoint(pos - normal * outer);
            _colors[v] = clear;
            _colors[v + 1] = color;
            _colors[v + 2] = color;
            _colors[v + 3] = clear;
        }
        _paint ??= new SKPaint { IsAntialias = false, Color = SKColors.White };
        canvas.DrawVertices(SKVertexMode.Triangles, _vertices, null, _colors, SKBlendMode.Modulate, _indices, _paint);
    }

    private static SKPoint ToPoint(Vector2 v) => new(v.X, v.Y);

    /// <summary>Point <paramref name="k"/> from the head (0 = the object itself) and its age in seconds.</summary>
    private (Vector2 Position, double Age) PointAt(int k, double now)
    {
        if (k == 0) return (_head, 0);
        var p = _points[(_first + _count - k) % _points.Length];
        return (p.Position, now - p.Time);
    }

    /// <summary>Direction of the ribbon at point <paramref name="k"/>: the mean of its two segments, so joins do not pinch.</summary>
    private Vector2 Direction(int k, int n, double now)
    {
        var here = PointAt(k, now).Position;
        var before = k > 0 ? PointAt(k - 1, now).Position : here;
        var after = k < n - 1 ? PointAt(k + 1, now).Position : here;
        var d = SafeNormalize(before - here) + SafeNormalize(here - after);
        if (d.LengthSquared() < 1e-8f) d = SafeNormalize(before - after);
        return d.LengthSquared() < 1e-8f ? Vector2.UnitX : Vector2.Normalize(d);
    }

    private static Vector2 SafeNormalize(Vector2 v) => v.LengthSquared() > 1e-12f ? Vector2.Normalize(v) : Vector2.Zero;

    /// <summary>
    /// Vertex arrays sized to a power of two of points; unused points collapse to nothing. They only grow, so a trail
    /// that shortens and lengthens again (a skid mark laid now and then) draws without allocating.
    /// </summary>
    private void EnsureBuffers(int points)
    {
        int bucket = MinBucket;
        while (bucket < points) bucket *= 2;
        if (_vertices.Length >= bucket * 4) return;
        _vertices = new SKPoint[bucket * 4];
        _colors = new SKColor[bucket * 4];
        _indices = new ushort[(bucket - 1) * 18];
        int idx = 0;
        for (int i = 0; i < bucket - 1; i++)
        {
            int a = i * 4, b = a + 4;
            for (int band = 0; band < 3; band++)
            {
                _indices[idx++] = (ushort)(a + band);
                _indices[idx++] = (ushort)(a + band + 1);
                _indices[idx++] = (ushort)(b + band);
                _indices[idx++] = (ushort)(a + band + 1);
                _indices[idx++] = (ushort)(b + band + 1);
                _indices[idx++] = (ushort)(b + band);
            }
        }
    }

    protected internal override void OnDestroy()
    {
        _paint?.Dispose();
        _paint = null;
    }

    private readonly record struct TrailPoint(Vector2 Position, double Time);
}
