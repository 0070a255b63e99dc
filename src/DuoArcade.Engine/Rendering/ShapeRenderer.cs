using SkiaSharp;

namespace DuoArcade.Engine.Rendering;

/// <summary>
/// Draws a path built once in local world units (y up) with a fill and an optional outline: for simple pieces
/// drawn in code that need no picture (lines, rings, court markings).
/// </summary>
public sealed class ShapeRenderer : Renderer
{
    private SKPaint? _fill;
    private SKPaint? _stroke;

    public SKPath? Path { get; set; }

    public Color FillColor { get; set; } = Color.White;

    public Color StrokeColor { get; set; } = Color.Clear;

    /// <summary>Outline width in world units; 0 draws no outline.</summary>
    public float StrokeWidth { get; set; }

    protected override bool HasContent => Path != null && (FillColor.A > 0 || (StrokeColor.A > 0 && StrokeWidth > 0));

    public override void Draw(SKCanvas canvas, in DrawContext context)
    {
        if (Path == null) return;
        int restore = PushLocalSpace(canvas);
        if (FillColor.A > 0)
        {
            _fill ??= new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
            _fill.Color = FillColor.ToSKColor();
            canvas.DrawPath(Path, _fill);
        }
        if (StrokeColor.A > 0 && StrokeWidth > 0)
        {
            _stroke ??= new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
            _stroke.Color = StrokeColor.ToSKColor();
            _stroke.StrokeWidth = StrokeWidth;
            canvas.DrawPath(Path, _stroke);
        }
        canvas.RestoreToCount(restore);
    }

    protected internal override void OnDestroy()
    {
        _fill?.Dispose();
        _stroke?.Dispose();
        _fill = _stroke = null;
    }
}
