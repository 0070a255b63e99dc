using System.Numerics;
using SkiaSharp;

namespace DuoArcade.Engine.Rendering;

/// <summary>
/// A picture made once (procedural art rasterised at start-up) and drawn many times: an image, the part of it
/// that belongs to this sprite, its pixels per world unit, its pivot (0..1, centre by default) and an optional
/// nine-slice border in pixels (left, top, right, bottom) for pictures drawn at other sizes.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, SKImage image, float pixelsPerUnit, SKRectI? rect = null, Vector2? pivot = null, SKRect border = default)
    {
        Name = name;
        Image = image;
        PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : 100f;
        Rect = rect ?? new SKRectI(0, 0, image.Width, image.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
    }

    public string Name { get; }
    public SKImage Image { get; }
    public SKRectI Rect { get; }
    public float PixelsPerUnit { get; }
    public Vector2 Pivot { get; }
    public SKRect Border { get; }

    /// <summary>Natural size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public bool IsSliced => Border.Left > 0 || Border.Top > 0 || Border.Right > 0 || Border.Bottom > 0;

    /// <summary>
    /// Transparent pixels kept around <see cref="Rect"/> in the image (rasterised art has one), so that bilinear
    /// filtering smooths the picture's edges without the cost of anti-aliased drawing.
    /// </summary>
    internal int EdgePadding { get; init; }

    private readonly object _shaderLock = new();
    private SKShader? _wrapShader;

    /// <summary>
    /// A repeating shader over exactly this sprite's pixels (origin at the rect's top-left), made on first use and
    /// kept, so that scrolled or tiled drawing allocates nothing per frame.
    /// </summary>
    internal SKShader WrapShader
    {
        get
        {
            lock (_shaderLock)
            {
                if (_wrapShader != null) return _wrapShader;
                var full = Rect.Left == 0 && Rect.Top == 0 && Rect.Width == Image.Width && Rect.Height == Image.Height;
                var source = full ? Image : Image.Subset(Rect) ?? Image;
                _wrapShader = source.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, SpriteSampling.Default);
                return _wrapShader;
            }
        }
    }

    public override string ToString() => $"Sprite '{Name}' {Rect.Width}x{Rect.Height}px @{PixelsPerUnit}/unit";
}
