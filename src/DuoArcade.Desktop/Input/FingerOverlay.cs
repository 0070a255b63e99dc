using DuoArcade.Game.Match;
using SkiaSharp;

namespace DuoArcade.Desktop.Input;

/// <summary>
/// Draws each virtual finger that is down or being steered as a ring in its player's colour (filled while pressed)
/// over the frame. The coloured ring sits between a dark outer and a white inner edge, so it reads on any colour,
/// a button of the player's own colour included.
/// </summary>
internal sealed class FingerOverlay : IDisposable
{
    private static readonly SKColor Player1 = Palette.Player1.ToSKColor();
    private static readonly SKColor Player2 = Palette.Player2.ToSKColor();

    private static readonly SKColor OuterEdge = Palette.Ink.ToSKColor().WithAlpha(220);
    private static readonly SKColor InnerEdge = SKColors.White.WithAlpha(235);

    private readonly SKPaint _ring = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly SKPaint _edge = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly SKPaint _fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>Draws onto a canvas whose origin is the view's top-left corner, in view pixels.</summary>
    public void Draw(SKCanvas canvas, IReadOnlyList<VirtualFinger> fingers, int viewWidth, int viewHeight)
    {
        float radius = viewHeight * 0.03f;
        float width = MathF.Max(2f, viewHeight * 0.006f);
        _ring.StrokeWidth = width;
        _edge.StrokeWidth = MathF.Max(1f, width * 0.45f);
        foreach (var f in fingers)
        {
            if (!f.ShowsRing) continue;
            var color = f.Player == 1 ? Player1 : Player2;
            float x = f.Position.X, y = viewHeight - f.Position.Y;
            if (f.IsPressed)
            {
                _fill.Color = color.WithAlpha(110);
                canvas.DrawCircle(x, y, radius, _fill);
            }
            _ring.Color = color;
            canvas.DrawCircle(x, y, radius, _ring);
            float edgeOffset = (width + _edge.StrokeWidth) * 0.5f;
            _edge.Color = OuterEdge;
            canvas.DrawCircle(x, y, radius + edgeOffset, _edge);
            _edge.Color = InnerEdge;
            canvas.DrawCircle(x, y, radius - edgeOffset, _edge);
        }
    }

    public void Dispose()
    {
        _ring.Dispose();
        _edge.Dispose();
        _fill.Dispose();
    }
}
