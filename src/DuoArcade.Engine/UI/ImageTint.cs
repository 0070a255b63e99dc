using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Engine.UI;

/// <summary>Sets a paint up to draw a picture multiplied by a colour; the colour filter is made again only when the colour changes.</summary>
internal sealed class ImageTint : IDisposable
{
    private SKColorFilter? _filter;
    private SKColor _filterColor;

    public void Apply(SKPaint paint, Color color)
    {
        paint.Color = SKColors.White.WithAlpha((byte)Math.Clamp((int)MathF.Round(color.A * 255f), 0, 255));
        paint.ColorFilter = color.R >= 1f && color.G >= 1f && color.B >= 1f ? null : Filter(color.WithAlpha(1f).ToSKColor());
    }

    private SKColorFilter Filter(SKColor key)
    {
        if (_filter != null && key == _filterColor) return _filter;
        _filter?.Dispose();
        _filter = SKColorFilter.CreateBlendMode(key, SKBlendMode.Modulate);
        _filterColor = key;
        return _filter;
    }

    public void Dispose()
    {
        _filter?.Dispose();
        _filter = null;
    }
}
