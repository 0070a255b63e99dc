using DuoArcade.Game.Match;
using SkiaSharp;

namespace DuoArcade.Desktop.Input;

/// <summary>Draws each virtual finger that is down or being steered as a ring in its player's colour (filled while pressed) over the frame.</summary>
internal sealed class FingerOverlay : IDisposable
{
    private static readonly SKColor Player1 = Palette.Player1.ToSKColor();
    private static readonly SKColor Player2 = Palette.Player2.ToSKColor();

    private readonly SKPaint _ring = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly SKPaint _fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>Draws onto a canvas whose origin is the view's top-left corner, in view pixels.</summary>
    public void Draw(SKCanvas canvas, IReadOnlyList<VirtualFinger> fingers, int viewWidth, int viewHeight)
    {
        float radius = viewHeight * 0.03f;
        _ring.StrokeWidth = MathF.Max(2f, viewHeight * 0.006f);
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
        }
    }

    public void Dispose()
    {
        _ring.Dispose();
        _fill.Dispose();
    }
}
