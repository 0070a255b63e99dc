using System.Numerics;
using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Engine.UI;

/// <summary>
/// A rounded rectangle filling the element's rectangle in <see cref="UIElement.Color"/>, with an optional soft drop
/// shadow (blurred once and kept, see <see cref="DrawShadow"/>) and outline: the flat, bright panels and
/// buttons of the house look, drawn with no picture.
/// </summary>
public sealed class UIShape : UIElement
{
    private SKMaskFilter? _blur;
    private float _blurSigma = -1f;

    /// <summary>Corner radius in canvas units (clamped to half the shorter side).</summary>
    public float CornerRadius { get; set; } = 24f;

    /// <summary>Shadow colour; fully clear draws no shadow.</summary>
    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.25f);

    /// <summary>Shadow offset in canvas units (y down, so positive y drops it below).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0f, 8f);

    /// <summary>Softness of the shadow's edge in canvas units.</summary>
    public float ShadowBlur { get; set; } = 12f;

    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline width in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    internal override bool AddContentKey(ref HashCode hash)
    {
        hash.Add(CornerRadius);
        hash.Add(ShadowColor);
        hash.Add(ShadowOffset);
        hash.Add(ShadowBlur);
        hash.Add(OutlineColor);
        hash.Add(OutlineWidth);
        return true;
    }

    protected internal override void OnDraw(SKCanvas canvas, SKRect rect, in UIDrawArgs args)
    {
        float radius = Math.Clamp(CornerRadius, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
        var paint = args.Paint;
        var shadow = args.Apply(ShadowColor);
        if (shadow.A > 0f)
        {
            paint.Color = shadow.ToSKColor();
            var r = rect;
            r.Offset(ShadowOffset.X, ShadowOffset.Y);
            DrawShadow(canvas, r, radius, args.PixelsPerUnit, paint);
        }
        var fill = args.Apply(Color);
        if (fill.A > 0f)
        {
            paint.Color = fill.ToSKColor();
            canvas.DrawRoundRect(rect, radius, radius, paint);
        }
        var outline = args.Apply(OutlineColor);
        if (OutlineWidth > 0f && outline.A > 0f)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = OutlineWidth;
            paint.Color = outline.ToSKColor();
            var inner = rect;
            inner.Inflate(-OutlineWidth * 0.5f, -OutlineWidth * 0.5f);
            canvas.DrawRoundRect(inner, MathF.Max(0f, radius - OutlineWidth * 0.5f), MathF.Max(0f, radius - OutlineWidth * 0.5f), paint);
        }
    }

    /// <summary>
    /// On the GPU a blur would run again every frame, so the shadow comes from a mask blurred once. The CPU raster
    /// already keeps its blurred round-rectangle masks between frames and blits them faster than a mask image draws.
    /// </summary>
    private void DrawShadow(SKCanvas canvas, SKRect rect, float radius, float pixelsPerUnit, SKPaint paint)
    {
        // Skia's blur takes a standard deviation; half the visible softness reads right.
        float sigma = ShadowBlur * 0.5f;
        if (sigma > 0f && canvas.Context != null)
        {
            ShadowMasks.Draw(canvas, rect, radius, sigma, pixelsPerUnit, paint);
            return;
        }
        paint.MaskFilter = Blur(sigma);
        canvas.DrawRoundRect(rect, radius, radius, paint);
        paint.MaskFilter = null;
    }

    private SKMaskFilter? Blur(float sigma)
    {
        if (sigma <= 0f) return null;
        if (_blur != null && sigma == _blurSigma) return _blur;
        _blur?.Dispose();
        _blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        _blurSigma = sigma;
        return _blur;
    }

    protected internal override void OnDestroy()
    {
        _blur?.Dispose();
        _blur = null;
    }
}
