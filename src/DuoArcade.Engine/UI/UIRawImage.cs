using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Engine.UI;

/// <summary>
/// Any picture drawn stretched over its rectangle, such as the frames of a playing video: set
/// <see cref="Texture"/> as often as every frame (the element does not own it and never disposes it).
/// <see cref="UvRect"/> picks the part shown, as fractions of the picture with the origin at its top-left.
/// With no texture nothing is drawn.
/// </summary>
public sealed class UIRawImage : UIElement
{
    private readonly ImageTint _tint = new();
    private static readonly SKRect Whole = new(0, 0, 1, 1);
    private SKRect _uv = Whole;

    public SKImage? Texture { get; set; }

    /// <summary>Part of the texture shown (0..1 each way, y down); an empty or inverted rectangle shows the whole texture.</summary>
    public SKRect UvRect
    {
        get => _uv;
        set => _uv = value.Width > 0 && value.Height > 0 ? value : Whole;
    }

    protected internal override void OnDraw(SKCanvas canvas, SKRect rect, in UIDrawArgs args)
    {
        var texture = Texture;
        if (texture == null) return;
        var color = args.Apply(Color);
        if (color.A <= 0f) return;
        var paint = args.Paint;
        _tint.Apply(paint, color);
        if (_uv == Whole)
        {
            canvas.DrawImage(texture, rect, UIImage.Sampling, paint);
        }
        else
        {
            // The whole texture is stretched so that the chosen part lands on the rectangle, then clipped to it.
            float w = rect.Width / _uv.Width, h = rect.Height / _uv.Height;
            var stretched = SKRect.Create(rect.Left - _uv.Left * w, rect.Top - _uv.Top * h, w, h);
            canvas.ClipRect(rect, SKClipOperation.Intersect, true);
            canvas.DrawImage(texture, stretched, UIImage.Sampling, paint);
        }
        paint.ColorFilter = null;
    }

    protected internal override void OnDestroy() => _tint.Dispose();
}
