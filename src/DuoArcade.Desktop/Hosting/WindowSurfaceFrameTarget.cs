using DuoArcade.Engine.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace DuoArcade.Desktop.Hosting;

/// <summary>
/// Skia drawing on the CPU straight into the window's own pixels (SDL's window surface, which SDL shows without any
/// 3D API), so a frame is shown without a copy into a texture or a textured quad drawn by a software GPU. The frame
/// is rasterised in bands on several cores (see <see cref="BandedRaster"/>).
/// </summary>
internal sealed unsafe class WindowSurfaceFrameTarget : IFrameTarget
{
    private readonly SDL_Window* _window;
    private SDL_Surface* _windowSurface;
    private SKSurface? _surface;
    private SKPixmap? _pixels;
    private readonly BandedRaster _raster = new();
    private int _width, _height;

    private WindowSurfaceFrameTarget(SDL_Window* window) => _window = window;

    public string Name => "cpu";

    public bool HasVsync => false;

    /// <summary>The window's surface, when SDL gives one in a 32-bit layout Skia draws into; null (after logging why) otherwise.</summary>
    public static WindowSurfaceFrameTarget? TryCreate(SDL_Window* window, Log log)
    {
        // SDL would otherwise show its window surface through a streaming texture of a 3D renderer.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var target = new WindowSurfaceFrameTarget(window);
        var problem = target.Acquire();
        if (problem == null) return target;
        log.Warn($"The window's own pixels cannot be drawn into ({problem}); copying frames into a texture instead");
        return null;
    }

    public SKCanvas BeginFrame(int pixelWidth, int pixelHeight)
    {
        if (_surface == null || pixelWidth != _width || pixelHeight != _height)
        {
            if (Acquire() is string problem) throw new InvalidOperationException($"No window surface: {problem}");
        }
        return _raster.Begin(_pixels!);
    }

    /// <summary>(Re)takes the window's surface, which SDL remakes when the window changes size; the problem, or null.</summary>
    private string? Acquire()
    {
        _pixels?.Dispose();
        _pixels = null;
        _surface?.Dispose();
        _surface = null;
        _windowSurface = SDL_GetWindowSurface(_window);
        if (_windowSurface == null) return SDL_GetError();
        if ((_windowSurface->flags & SDL_SurfaceFlags.SDL_SURFACE_LOCK_NEEDED) != 0) return "its pixels must be locked";
        var colorType = ColorTypeOf(_windowSurface->format);
        if (colorType == SKColorType.Unknown) return $"pixel format {_windowSurface->format}";
        _width = _windowSurface->w;
        _height = _windowSurface->h;
        var info = new SKImageInfo(_width, _height, colorType, SKAlphaType.Premul);
        _surface = SKSurface.Create(info, (IntPtr)_windowSurface->pixels, _windowSurface->pitch);
        if (_surface == null) return "Skia cannot draw into it";
        _pixels = _surface.PeekPixels();
        return null;
    }

    /// <summary>Skia's name for the same bytes: on little-endian machines SDL's packed ARGB is Skia's BGRA.</summary>
    private static SKColorType ColorTypeOf(SDL_PixelFormat format)
    {
        if (!BitConverter.IsLittleEndian) return SKColorType.Unknown;
        return format switch
        {
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
            SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
            _ => SKColorType.Unknown,
        };
    }

    public SKBitmap Capture()
    {
        var bitmap = new SKBitmap(new SKImageInfo(_width, _height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        _surface!.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }

    /// <summary>Rasterises the frame, in bands on several cores.</summary>
    public void Flush() => _raster.Finish();

    public void Present() => SDL_UpdateWindowSurface(_window);

    public void Dispose()
    {
        _raster.Dispose();
        _pixels?.Dispose();
        _surface?.Dispose();
        SDL_DestroyWindowSurface(_window);
    }
}
