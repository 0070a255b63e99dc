using System.Numerics;
using DuoArcade.Engine.Tweens;
using SkiaSharp;

namespace DuoArcade.Engine.Rendering;

/// <summary>
/// Draws a <see cref="Rendering.Sprite"/> in world space, placed by the sprite's pivot at the object's position and
/// turned and scaled with its transform. <see cref="Color"/> tints the picture (alpha fades it);
/// <see cref="DrawMode"/> picks natural size, nine-slice stretching or tiling over <see cref="Size"/>;
/// <see cref="FillAmount"/> shows only part of the picture; <see cref="TextureOffset"/> and
/// <see cref="TextureScale"/> scroll and crop the picture with wrapping (sprite-sheet frames, moving backgrounds).
/// </summary>
public sealed class SpriteRenderer : Renderer, IColorTarget, IFillTarget
{
    private readonly FillClip _fillClip = new();
    private SKPaint? _paint;
    private SKColorFilter? _tint;
    private SKColor _tintColor = SKColors.White;
    private Vector2 _size;
    private bool _sizeSet;
    private AtlasEntry? _atlas;

    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the picture's colours; its alpha fades the whole picture.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; } = SpriteDrawMode.Simple;

    /// <summary>Drawn size in world units (before the object's scale) for Sliced and Tiled; the sprite's own size until set.</summary>
    public Vector2 Size
    {
        get => _sizeSet ? _size : Sprite?.Size ?? Vector2.Zero;
        set { _size = value; _sizeSet = true; }
    }

    /// <summary>0..1: how much of the picture is shown, in the manner of <see cref="FillMethod"/>. 1 shows it whole.</summary>
    public float FillAmount { get; set; } = 1f;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial;

    /// <summary>Direction of a radial fill, seen on screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Texture coordinates of the picture's bottom-left corner (0..1 across the picture, v up); wraps around.</summary>
    public Vector2 TextureOffset { get; set; } = Vector2.Zero;

    /// <summary>How much of the texture spans the drawn area (1 = once; 0.25 = a quarter, enlarged).</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Size in world units before the object's scale: the sprite's natural size in Simple mode, else <see cref="Size"/>.</summary>
    public Vector2 DrawnSize => DrawMode == SpriteDrawMode.Simple ? Sprite?.Size ?? Vector2.Zero : Size;

    /// <summary>Size as drawn in the world, including the object's scale.</summary>
    public Vector2 WorldSize
    {
        get
        {
            var s = Transform.LossyScale;
            var d = DrawnSize;
            return new Vector2(MathF.Abs(d.X * s.X), MathF.Abs(d.Y * s.Y));
        }
    }

    protected override bool HasContent
    {
        get
        {
            if (Sprite == null || Color.A <= 0f || FillAmount <= 0f) return false;
            var d = DrawnSize;
            return d.X != 0 && d.Y != 0 && TextureScale.X != 0 && TextureScale.Y != 0;
        }
    }

    /// <summary>The picture's rectangle in local units with y down (the canvas is flipped before drawing pictures).</summary>
    private SKRect LocalRect(Sprite sprite)
    {
        var d = DrawnSize;
        var p = sprite.Pivot;
        return new SKRect(-p.X * d.X, -(1f - p.Y) * d.Y, (1f - p.X) * d.X, p.Y * d.Y);
    }

    public override void Draw(SKCanvas canvas, in DrawContext context)
    {
        var sprite = Sprite;
        if (sprite == null) return;
        int restore = PushLocalSpace(canvas);
        canvas.Scale(FlipX ? -1f : 1f, FlipY ? 1f : -1f);
        var rect = LocalRect(sprite);
        _fillClip.Apply(canvas, rect, FillMethod, FillAmount, FillClockwise);

        if (DrawMode == SpriteDrawMode.Sliced && sprite.IsSliced) DrawSliced(canvas, sprite, rect, PreparePaint(antialias: false));
        else if (DrawMode == SpriteDrawMode.Tiled || TextureOffset != Vector2.Zero || TextureScale != Vector2.One) DrawWrapped(canvas, sprite, rect, PreparePaint(antialias: true));
        else DrawSimple(canvas, sprite, rect);

        canvas.RestoreToCount(restore);
    }

    /// <summary>
    /// This sprite as one entry of a <see cref="SpriteBatch"/>, when it is drawn as a whole, turned and evenly scaled
    /// picture (the simple draw with a transparent edge): the picture's pixels, where they go in the batch's space
    /// (world units with y down), its tint and its bounds there. False when it must be drawn on its own.
    /// </summary>
    internal bool TryBatch(out SpriteBatch.Entry entry)
    {
        entry = default;
        var sprite = Sprite;
        if (sprite == null || sprite.EdgePadding == 0 || FillAmount < 1f) return false;
        if ((DrawMode == SpriteDrawMode.Sliced && sprite.IsSliced) || DrawMode == SpriteDrawMode.Tiled
            || TextureOffset != Vector2.Zero || TextureScale != Vector2.One) return false;
        var rect = LocalRect(sprite);
        int pad = sprite.EdgePadding;
        var r = sprite.Rect;
        float scale = rect.Width / r.Width, scaleY = rect.Height / r.Height;
        if (MathF.Abs(scale - scaleY) > 1e-4f * MathF.Max(MathF.Abs(scale), MathF.Abs(scaleY))) return false;

        var m = Transform.LocalToWorld;
        var local = new SKMatrix(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, 0, 0, 1);
        var picture = new SKMatrix(scale, 0, rect.Left - pad * scale, 0, scale, rect.Top - pad * scale, 0, 0, 1);
        var toBatch = SKMatrix.Concat(SpriteBatch.WorldToBatch,
            SKMatrix.Concat(local, SKMatrix.Concat(SKMatrix.CreateScale(FlipX ? -1f : 1f, FlipY ? 1f : -1f), picture)));
        // One atlas entry turns and scales evenly; a squashed, skewed or mirrored picture is drawn on its own.
        float size = MathF.Max(MathF.Abs(toBatch.ScaleX), MathF.Abs(toBatch.SkewY));
        if (MathF.Abs(toBatch.ScaleX - toBatch.ScaleY) > 1e-4f * size || MathF.Abs(toBatch.SkewX + toBatch.SkewY) > 1e-4f * size) return false;

        var src = new SKRect(r.Left - pad, r.Top - pad, r.Right + pad, r.Bottom + pad);
        var bounds = toBatch.MapRect(SKRect.Create(src.Width, src.Height));
        entry = new SpriteBatch.Entry(sprite.Image, src,
            new SKRotationScaleMatrix(toBatch.ScaleX, toBatch.SkewY, toBatch.TransX, toBatch.TransY), Color.ToSKColor(), bounds);
        return true;
    }

    /// <summary>
    /// The whole picture, with its transparent padding so that filtering smooths the edges (anti-aliased drawing
    /// would cost twice as much). A tint goes through a one-sprite atlas, which multiplies colours faster than a colour filter.
    /// </summary>
    private void DrawSimple(SKCanvas canvas, Sprite sprite, SKRect rect)
    {
        int pad = sprite.EdgePadding;
        var r = sprite.Rect;
        var src = new SKRect(r.Left - pad, r.Top - pad, r.Right + pad, r.Bottom + pad);
        float scale = rect.Width / r.Width, scaleY = rect.Height / r.Height;
        var color = Color.ToSKColor();
        bool uniform = MathF.Abs(scale - scaleY) <= 1e-4f * MathF.Max(MathF.Abs(scale), MathF.Abs(scaleY));
        if ((color.Red == 255 && color.Green == 255 && color.Blue == 255) || !uniform)
        {
            var paint = PreparePaint(antialias: pad == 0);
            var dst = new SKRect(rect.Left - pad * scale, rect.Top - pad * scaleY, rect.Right + pad * scale, rect.Bottom + pad * scaleY);
            if (!PixelExactDraw.TryDraw(canvas, sprite.Image, src, dst, paint))
                canvas.DrawImage(sprite.Image, src, dst, SpriteSampling.Default, paint);
            return;
        }
        _atlas ??= new AtlasEntry();
        _atlas.Rects[0] = src;
        _atlas.Transforms[0] = new SKRotationScaleMatrix(scale, 0, rect.Left - pad * scale, rect.Top - pad * scale);
        _atlas.Colors[0] = color;
        _paint ??= new SKPaint();
        _paint.Color = SKColors.White;
        _paint.ColorFilter = null;
        _paint.Shader = null;
        canvas.DrawAtlas(sprite.Image, _atlas.Rects, _atlas.Transforms, _atlas.Colors, SKBlendMode.Modulate, SpriteSampling.Default, _paint);
    }

    private SKPaint PreparePaint(bool antialias)
    {
        _paint ??= new SKPaint();
        _paint.IsAntialias = antialias;
        var c = Color.ToSKColor();
        _paint.Color = new SKColor(255, 255, 255, c.Alpha);
        var rgb = c.WithAlpha(255);
        if (rgb == SKColors.White)
        {
            _paint.ColorFilter = null;
        }
        else
        {
            if (_tint == null || rgb != _tintColor)
            {
                _tint?.Dispose();
                _tint = SKColorFilter.CreateBlendMode(rgb, SKBlendMode.Modulate);
                _tintColor = rgb;
            }
            _paint.ColorFilter = _tint;
        }
        _paint.Shader = null;
        return _paint;
    }

    /// <summary>
    /// Maps the texture's pixel space onto the drawn rectangle through the offset and scale and fills it with the
    /// sprite's repeating shader, so that scrolling changes only the canvas matrix.
    /// </summary>
    private void DrawWrapped(SKCanvas canvas, Sprite sprite, SKRect rect, SKPaint paint)
    {
        var scale = TextureScale;
        if (DrawMode == SpriteDrawMode.Tiled)
        {
            var natural = sprite.Size;
            scale *= new Vector2(natural.X > 0 ? rect.Width / natural.X : 1f, natural.Y > 0 ? rect.Height / natural.Y : 1f);
        }
        float sw = sprite.Rect.Width, sh = sprite.Rect.Height;
        float ax = rect.Width / (sw * scale.X), ay = rect.Height / (sh * scale.Y);
        float bx = rect.Left - TextureOffset.X * rect.Width / scale.X;
        float by = rect.Bottom - (1f - TextureOffset.Y) * rect.Height / scale.Y;
        var toLocal = new SKMatrix(ax, 0, bx, 0, ay, by, 0, 0, 1);
        canvas.Concat(in toLocal);
        var textureRect = new SKRect((rect.Left - bx) / ax, (rect.Top - by) / ay, (rect.Right - bx) / ax, (rect.Bottom - by) / ay).Standardized;
        paint.Shader = sprite.WrapShader;
        canvas.DrawRect(textureRect, paint);
        paint.Shader = null;
    }

    /// <summary>Nine patches: corners at natural size, edges stretched along one axis, the centre along both.</summary>
    private static void DrawSliced(SKCanvas canvas, Sprite sprite, SKRect rect, SKPaint paint)
    {
        var src = sprite.Rect;
        var b = sprite.Border;
        float ppu = sprite.PixelsPerUnit;
        float l = b.Left / ppu, r = b.Right / ppu, t = b.Top / ppu, btm = b.Bottom / ppu;
        float fx = l + r > rect.Width ? rect.Width / (l + r) : 1f;
        float fy = t + btm > rect.Height ? rect.Height / (t + btm) : 1f;
        l *= fx; r *= fx; t *= fy; btm *= fy;

        Span<float> sx = stackalloc float[] { src.Left, src.Left + b.Left, src.Right - b.Right, src.Right };
        Span<float> sy = stackalloc float[] { src.Top, src.Top + b.Top, src.Bottom - b.Bottom, src.Bottom };
        Span<float> dx = stackalloc float[] { rect.Left, rect.Left + l, rect.Right - r, rect.Right };
        Span<float> dy = stackalloc float[] { rect.Top, rect.Top + t, rect.Bottom - btm, rect.Bottom };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var s = new SKRect(sx[col], sy[row], sx[col + 1], sy[row + 1]);
                var d = new SKRect(dx[col], dy[row], dx[col + 1], dy[row + 1]);
                if (s.Width <= 0 || s.Height <= 0 || d.Width <= 0 || d.Height <= 0) continue;
                canvas.DrawImage(sprite.Image, s, d, SpriteSampling.Default, paint);
            }
    }

    /// <summary>One-sprite atlas arrays, kept so that tinted drawing allocates nothing.</summary>
    private sealed class AtlasEntry
    {
        public readonly SKRect[] Rects = new SKRect[1];
        public readonly SKRotationScaleMatrix[] Transforms = new SKRotationScaleMatrix[1];
        public readonly SKColor[] Colors = new SKColor[1];
    }

    protected internal override void OnDestroy()
    {
        _paint?.Dispose();
        _tint?.Dispose();
        _fillClip.Dispose();
        _paint = null;
        _tint = null;
    }
}
