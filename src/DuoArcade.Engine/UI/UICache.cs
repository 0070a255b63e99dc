using DuoArcade.Engine.Core;
using SkiaSharp;

namespace DuoArcade.Engine.UI;

/// <summary>
/// Draws its object and everything under it into one picture that is kept between frames and drawn as a whole: a
/// card that wobbles, fades or grows under the pointer then costs one picture draw instead of every shape, shadow,
/// image and text in it. The picture is drawn again only when something inside changes (a text, a colour, a
/// picture, a child's place or size) or when the object is shown at another resolution. Anything drawn outside the
/// object's rectangle must lie within <see cref="Margin"/> of it (a drop shadow, a badge), or it is cut off.
/// Content the cache cannot follow (a video frame) makes it draw as if it were not there.
/// </summary>
public sealed class UICache : Component
{
    /// <summary>How far around the rectangle the drawing reaches, in canvas units.</summary>
    public float Margin { get; set; } = 32f;

    private SKSurface? _surface;
    private SKImage? _image;
    private IntPtr _context;
    private int _key;
    private float _scale;

    /// <summary>How many times the picture has been drawn afresh; lets tests see that an unchanged one is reused.</summary>
    public int Redraws { get; private set; }

    internal SKImage? Image => _image;

    internal float Scale => _scale;

    internal bool IsCurrent(int key, float scale, GRRecordingContext? context) =>
        _image != null && key == _key && Handle(context) == _context && MathF.Abs(scale / _scale - 1f) < 0.005f;

    private static IntPtr Handle(GRRecordingContext? context) => context?.Handle ?? IntPtr.Zero;

    /// <summary>
    /// A cleared surface of <paramref name="width"/> × <paramref name="height"/> pixels to draw the content into. It is
    /// always in main memory: on the GPU a picture drawn there and uploaded once draws much faster than one kept as a
    /// render target.
    /// </summary>
    internal SKCanvas? Begin(int width, int height)
    {
        if (_surface == null || _surface.Canvas.DeviceClipBounds.Width != width || _surface.Canvas.DeviceClipBounds.Height != height)
        {
            Release();
            _surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        }
        if (_surface == null) return null;
        _surface.Canvas.Clear(SKColors.Transparent);
        return _surface.Canvas;
    }

    /// <summary>
    /// Keeps what was drawn since <see cref="Begin"/> as the picture for <paramref name="key"/> at
    /// <paramref name="scale"/>; for a GPU canvas only as a texture, so the picture is not held twice.
    /// </summary>
    internal void End(int key, float scale, GRRecordingContext? context)
    {
        if (_surface == null) return;
        _surface.Canvas.Flush();
        _image?.Dispose();
        _image = _surface.Snapshot();
        if (context is GRContext gpu && _image.ToTextureImage(gpu) is SKImage texture)
        {
            _image.Dispose();
            _image = texture;
            _surface.Dispose();
            _surface = null;
        }
        _context = Handle(context);
        _key = key;
        _scale = scale;
        Redraws++;
    }

    private void Release()
    {
        _image?.Dispose();
        _image = null;
        _surface?.Dispose();
        _surface = null;
    }

    protected internal override void OnDestroy() => Release();
}
