using SkiaSharp;

namespace DuoArcade.Engine.Text;

/// <summary>
/// Lays out and draws text in every language the game ships: fonts loaded from files, per-script fallback,
/// shaping (Arabic joined, right to left, digits kept left to right), word wrapping, alignment in a box,
/// shrink-to-fit, and a bounded cache of shaped layouts. Fonts are process-wide resources, so one shared
/// instance (<see cref="Shared"/>, reading <c>assets/fonts</c> beside the program) serves every engine.
/// All members are safe to call from several threads.
/// </summary>
public sealed class TextEngine : IDisposable
{
    /// <summary>Font size at which layouts are shaped and cached; drawing scales them to the wanted size.</summary>
    public const float ReferenceSize = 100f;

    private const int CacheGeneration = 1024;

    private static readonly Lazy<TextEngine> SharedInstance = new(() => new TextEngine(DefaultFontDirectory));

    private readonly object _gate = new();
    private readonly FontCatalog _fonts;
    private readonly TextLayouter _layouter;
    private readonly List<string> _warnings = new();
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private Dictionary<LayoutKey, TextLayout> _recent = new();
    private Dictionary<LayoutKey, TextLayout> _older = new();
    private Dictionary<FitKey, float> _fits = new();
    private Dictionary<FitKey, float> _olderFits = new();

    /// <summary>Loads the fonts of <paramref name="fontDirectory"/>; each problem is written once to <paramref name="log"/> (standard error when null).</summary>
    public TextEngine(string fontDirectory, Action<string>? log = null)
    {
        _fonts = new FontCatalog(fontDirectory, _warnings);
        _layouter = new TextLayouter(_fonts);
        log ??= static line => Console.Error.WriteLine($"[Warning] {line}");
        foreach (var w in _warnings) log(w);
    }

    public static TextEngine Shared => SharedInstance.Value;

    /// <summary><c>&lt;program folder&gt;/assets/fonts</c>.</summary>
    public static string DefaultFontDirectory => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>Problems met while loading fonts (missing files…), one line each.</summary>
    public IReadOnlyList<string> Warnings => _warnings;

    /// <summary>File names of the fonts that loaded.</summary>
    public IReadOnlyList<string> LoadedFonts => _fonts.Faces.Select(f => f.Name).ToArray();

    /// <summary>Layouts held by the cache now; bounded by two generations of entries.</summary>
    internal int CachedLayouts
    {
        get
        {
            lock (_gate) return _recent.Count + _older.Count;
        }
    }

    /// <summary>How many layouts were shaped so far (a cache hit shapes none).</summary>
    public int LayoutsBuilt { get; private set; }

    /// <summary>
    /// The layout of <paramref name="text"/> in <paramref name="style"/> (at <see cref="ReferenceSize"/>), broken to
    /// <paramref name="maxWidth"/> when the style wraps.
    /// </summary>
    public TextLayout Layout(string text, in TextStyle style, float maxWidth = float.PositiveInfinity)
    {
        lock (_gate) return LayoutAt(Normalise(text), style.Bold, SafeSize(style.Size), style.Wrap ? maxWidth : float.PositiveInfinity);
    }

    /// <summary>Size of <paramref name="text"/> laid out in <paramref name="style"/>, wrapped to <paramref name="maxWidth"/> when the style wraps.</summary>
    public SKSize Measure(string text, in TextStyle style, float maxWidth = float.PositiveInfinity)
    {
        float size = SafeSize(style.Size);
        lock (_gate) return LayoutAt(Normalise(text), style.Bold, size, style.Wrap ? maxWidth : float.PositiveInfinity).SizeAt(size, style.LineSpacing);
    }

    /// <summary>The size text is drawn at in <paramref name="box"/>: the style's, or smaller when it shrinks to fit.</summary>
    public float FittedSize(string text, in TextStyle style, SKSize box)
    {
        lock (_gate) return FitLocked(Normalise(text), style, box);
    }

    /// <summary>Draws <paramref name="text"/> inside <paramref name="box"/> (y down) in <paramref name="style"/>.</summary>
    public void Draw(SKCanvas canvas, string text, SKRect box, in TextStyle style)
    {
        if (string.IsNullOrEmpty(text) || style.Color.A <= 0f) return;
        lock (_gate)
        {
            text = Normalise(text);
            float size = style.ShrinkToFit ? FitLocked(text, style, box.Size) : SafeSize(style.Size);
            var layout = LayoutAt(text, style.Bold, size, WrapWidth(style, box.Width));
            DrawLocked(canvas, layout, box, style, size);
        }
    }

    private void DrawLocked(SKCanvas canvas, TextLayout layout, SKRect box, in TextStyle style, float size)
    {
        float k = size / ReferenceSize;
        float lineHeight = size * style.LineSpacing;
        float blockHeight = layout.Lines.Count * lineHeight;
        var (horizontal, vertical) = Split(style.Alignment);
        float top = vertical switch
        {
            0 => box.Top,
            1 => box.MidY - blockHeight * 0.5f,
            _ => box.Bottom - blockHeight,
        };
        float glyphHeight = (layout.Ascent + layout.Descent) * k;
        _paint.Color = style.Color.ToSKColor();
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            if (line.Blob == null) continue;
            float width = line.Width * k;
            float x = horizontal switch
            {
                0 => box.Left,
                1 => box.MidX - width * 0.5f,
                _ => box.Right - width,
            };
            float baseline = top + i * lineHeight + (lineHeight - glyphHeight) * 0.5f + layout.Ascent * k;
            int restore = canvas.Save();
            canvas.Translate(x, baseline);
            canvas.Scale(k);
            canvas.DrawText(line.Blob, 0, 0, _paint);
            canvas.RestoreToCount(restore);
        }
    }

    private static (int Horizontal, int Vertical) Split(TextAlignment a) => ((int)a % 3, (int)a / 3);

    private static float WrapWidth(in TextStyle style, float boxWidth) =>
        style.Wrap && boxWidth > 0 ? boxWidth : float.PositiveInfinity;

    private static float SafeSize(float size) => float.IsFinite(size) && size > 0 ? size : 1f;

    private static string Normalise(string? text)
    {
        if (string.IsNullOrEmpty(text)) return string.Empty;
        return text.Contains('\r') ? text.Replace("\r\n", "\n").Replace("\r", "") : text;
    }

    private TextLayout LayoutAt(string text, bool bold, float size, float maxWidth)
    {
        float wrap = float.IsFinite(maxWidth) && maxWidth > 0 ? maxWidth * ReferenceSize / size : float.PositiveInfinity;
        var key = new LayoutKey(text, bold, wrap);
        if (_recent.TryGetValue(key, out var layout)) return layout;
        if (_older.TryGetValue(key, out layout))
        {
            Remember(key, layout);
            return layout;
        }
        layout = _layouter.Build(text, bold, wrap);
        LayoutsBuilt++;
        Remember(key, layout);
        return layout;
    }

    /// <summary>Two generations: when the recent one fills up it becomes the older one, so hot layouts survive and memory stays bounded.</summary>
    private void Remember(LayoutKey key, TextLayout layout)
    {
        if (_recent.Count >= CacheGeneration)
        {
            _older = _recent;
            _recent = new Dictionary<LayoutKey, TextLayout>();
        }
        _recent[key] = layout;
    }

    private float FitLocked(string text, in TextStyle style, SKSize box)
    {
        float size = SafeSize(style.Size);
        if (!style.ShrinkToFit) return size;
        var key = new FitKey(text, style.Bold, size, box.Width, box.Height, style.Wrap, style.LineSpacing, style.MinSize);
        if (_fits.TryGetValue(key, out float known)) return known;
        if (!_olderFits.TryGetValue(key, out known)) known = SearchFit(text, style, box, size);
        if (_fits.Count >= CacheGeneration)
        {
            _olderFits = _fits;
            _fits = new Dictionary<FitKey, float>();
        }
        _fits[key] = known;
        return known;
    }

    private float SearchFit(string text, in TextStyle style, SKSize box, float size)
    {
        if (Fits(text, style, box, size)) return size;
        float lo = style.MinSize > 0 ? Math.Min(style.MinSize, size) : size * 0.25f, hi = size;
        if (!Fits(text, style, box, lo)) return lo;
        for (int i = 0; i < 12 && hi - lo > size * 0.005f; i++)
        {
            float mid = (lo + hi) * 0.5f;
            if (Fits(text, style, box, mid)) lo = mid; else hi = mid;
        }
        return lo;
    }

    private bool Fits(string text, in TextStyle style, SKSize box, float size)
    {
        var measured = LayoutAt(text, style.Bold, size, WrapWidth(style, box.Width)).SizeAt(size, style.LineSpacing);
        bool widthOk = box.Width <= 0 || measured.Width <= box.Width * 1.001f;
        bool heightOk = box.Height <= 0 || measured.Height <= box.Height * 1.001f;
        return widthOk && heightOk;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _paint.Dispose();
            _fonts.Dispose();
            _recent.Clear();
            _older.Clear();
        }
    }

    private readonly record struct LayoutKey(string Text, bool Bold, float WrapWidth);

    private readonly record struct FitKey(string Text, bool Bold, float Size, float Width, float Height, bool Wrap, float LineSpacing, float MinSize);
}
