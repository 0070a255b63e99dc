using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Tweens;
using SkiaSharp;

namespace DuoArcade.Engine.UI;

/// <summary>
/// A sprite drawn in its rectangle, multiplied by <see cref="UIElement.Color"/>; with no sprite, the rectangle is
/// filled with the colour. <see cref="ImageType.Simple"/> stretches the picture (or fits it inside, centred, with
/// <see cref="PreserveAspect"/>); <see cref="ImageType.Sliced"/> keeps the sprite's border at its size
/// (sprite pixels × <see cref="BorderScale"/> canvas units); <see cref="ImageType.Filled"/> shows the part given by
/// <see cref="FillAmount"/>, <see cref="FillMethod"/> and <see cref="FillOrigin"/>.
/// </summary>
public sealed class UIImage : UIElement, IFillTarget
{
    private readonly FillShape _fill = new();
    private float _fillAmount = 1f;
    private readonly ImageTint _tint = new();
    private readonly SpritePicture _picture = new();

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Fit the whole picture inside the rectangle instead of stretching it (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    public ImageFillMethod FillMethod { get; set; } = ImageFillMethod.Horizontal;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Direction of a radial fill as seen on screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Part shown by a filled image, 0 (nothing) to 1 (all).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Canvas units per sprite pixel of a sliced image's border.</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>The sprite's own proportions, kept by <see cref="PreserveAspect"/>; the rectangle's own size without a sprite.</summary>
    public SKRect PictureRect(SKRect rect)
    {
        var sprite = Sprite;
        if (!PreserveAspect || sprite == null || sprite.Rect.Width <= 0 || sprite.Rect.Height <= 0) return rect;
        float aspect = sprite.Rect.Width / (float)sprite.Rect.Height;
        float w = rect.Width, h = rect.Height;
        if (w / MathF.Max(h, 1e-6f) > aspect) w = h * aspect; else h = w / aspect;
        return SKRect.Create(rect.MidX - w * 0.5f, rect.MidY - h * 0.5f, w, h);
    }

    internal override bool AddContentKey(ref HashCode hash)
    {
        hash.Add(Sprite);
        hash.Add(Type);
        hash.Add(PreserveAspect);
        hash.Add(FillMethod);
        hash.Add(FillOrigin);
        hash.Add(FillClockwise);
        hash.Add(_fillAmount);
        hash.Add(BorderScale);
        return true;
    }

    protected internal override void OnDraw(SKCanvas canvas, SKRect rect, in UIDrawArgs args)
    {
        var color = args.Apply(Color);
        if (color.A <= 0f) return;
        var picture = Type == ImageType.Sliced ? rect : PictureRect(rect);
        if (Type == ImageType.Filled)
        {
            if (_fillAmount <= 0f) return;
            _fill.Clip(canvas, picture, FillMethod, FillOrigin, FillClockwise, _fillAmount);
        }
        var paint = args.Paint;
        var sprite = Sprite;
        if (sprite == null)
        {
            paint.Color = color.ToSKColor();
            canvas.DrawRect(picture, paint);
            return;
        }
        _tint.Apply(paint, color);
        if (Type == ImageType.Sliced && sprite.IsSliced) _picture.DrawSliced(canvas, sprite, picture, BorderScale, paint);
        else DrawWhole(canvas, sprite, picture, paint);
        paint.ColorFilter = null;
    }

    /// <summary>
    /// The whole picture: copied when it lands on its own pixels; otherwise resampled, through the transparent edge
    /// that rasterised art keeps around it where there is one, which smooths the picture's outline without the cost
    /// of anti-aliased drawing (a turned picture, such as a wobbling game card, costs half as much).
    /// </summary>
    private void DrawWhole(SKCanvas canvas, Sprite sprite, SKRect picture, SKPaint paint)
    {
        var image = _picture.Image(sprite);
        if (PixelExactDraw.TryDraw(canvas, image, SKRect.Create(image.Width, image.Height), picture, paint)) return;
        int pad = sprite.EdgePadding;
        if (pad == 0)
        {
            canvas.DrawImage(image, picture, Sampling, paint);
            return;
        }
        var r = sprite.Rect;
        float padX = pad * picture.Width / r.Width, padY = pad * picture.Height / r.Height;
        bool antialias = paint.IsAntialias;
        paint.IsAntialias = false;
        canvas.DrawImage(sprite.Image, new SKRect(r.Left - pad, r.Top - pad, r.Right + pad, r.Bottom + pad),
            new SKRect(picture.Left - padX, picture.Top - padY, picture.Right + padX, picture.Bottom + padY), Sampling, paint);
        paint.IsAntialias = antialias;
    }

    internal static SKSamplingOptions Sampling => SpriteSampling.Default;

    protected internal override void OnDestroy()
    {
        _fill.Dispose();
        _tint.Dispose();
        _picture.Dispose();
    }
}
