/*
 * Shows frames drawn on the CPU by passing them through three stages: BeginFrame hands out a
 * recording canvas, Flush plays the recording into the memory of a Skia surface, and Present
 * copies that memory into an SDL texture and shows it. The calls must come in that order, since
 * Present and Capture read the surface and find the new frame there only after Flush. The surface,
 * its pixel view and the texture share one size and are replaced together when the size changes.
 */
using DuoArcade.Engine.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace DuoArcade.Desktop.Hosting;

/// <summary>Skia drawing into memory, copied each frame into a streaming texture that SDL's renderer shows.</summary>
internal sealed unsafe class CpuFrameTarget : IFrameTarget
{
    private readonly SDL_Renderer* _renderer;
    private SDL_Texture* _texture;
    private SKSurface? _surface;
    private SKPixmap? _pixels;
    private readonly BandedRaster _raster = new();
    private int _width, _height;

    private CpuFrameTarget(SDL_Renderer* renderer, bool vsync)
    {
        _renderer = renderer;
        HasVsync = vsync;
    }

    // Skia draws fastest in the platform's own byte order; SDL names the same bytes as a packed format,
    // so on little-endian machines Skia's BGRA is SDL's ARGB8888 and RGBA is ABGR8888.
    private static SKColorType ColorType => SKImageInfo.PlatformColorType == SKColorType.Bgra8888 ? SKColorType.Bgra8888 : SKColorType.Rgba8888;

    /// <summary>
    /// Must name the same byte order as ColorType, because Present copies raw bytes without
    /// converting them; a mismatch would swap red and blue.
    /// </summary>
    private static SDL_PixelFormat TextureFormat => ColorType == SKColorType.Bgra8888
        ? SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 : SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;

    public string Name => "cpu";

    public bool HasVsync { get; }

    public static CpuFrameTarget? TryCreate(SDL_Window* window, Log log)
    {
        var renderer = SDL_CreateRenderer(window, (byte*)null);
        if (renderer == null)
        {
            log.Error($"No SDL renderer for the window: {SDL_GetError()}");
            return null;
        }
        // A refused vsync does not stop the target from being made: the result only goes into
        // HasVsync.
        bool vsync = SDL_SetRenderVSync(renderer, 1);
        return new CpuFrameTarget(renderer, vsync);
    }

    public SKCanvas BeginFrame(int pixelWidth, int pixelHeight)
    {
        if (_surface == null || pixelWidth != _width || pixelHeight != _height)
        {
            _pixels?.Dispose();
            _surface?.Dispose();
            if (_texture != null) SDL_DestroyTexture(_texture);
            _width = pixelWidth;
            _height = pixelHeight;
            _texture = SDL_CreateTexture(_renderer, TextureFormat, SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING, pixelWidth, pixelHeight);
            if (_texture == null) throw new InvalidOperationException($"No streaming texture: {SDL_GetError()}");
            _surface = SKSurface.Create(new SKImageInfo(pixelWidth, pixelHeight, ColorType, SKAlphaType.Premul))
                       ?? throw new InvalidOperationException("Skia could not make a raster surface");
            // A view of the surface's own memory, not a copy, so what the bands draw is what
            // Present uploads.
            _pixels = _surface.PeekPixels();
        }
        return _raster.Begin(_pixels!);
    }

    public SKBitmap Capture()
    {
        var bitmap = new SKBitmap(new SKImageInfo(_width, _height, ColorType, SKAlphaType.Premul));
        _surface!.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }

    /// <summary>Rasterises the frame, in bands on several cores.</summary>
    public void Flush() => _raster.Finish();

    public void Present()
    {
        SDL_UpdateTexture(_texture, null, _pixels!.GetPixels(), _pixels.RowBytes);
        SDL_RenderClear(_renderer);
        SDL_RenderTexture(_renderer, _texture, null, null);
        SDL_RenderPresent(_renderer);
    }

    public void Dispose()
    {
        // The bands draw into the surface's memory, so they go before it, and the texture goes
        // before the renderer that owns it.
        _raster.Dispose();
        _pixels?.Dispose();
        _surface?.Dispose();
        if (_texture != null) SDL_DestroyTexture(_texture);
        SDL_DestroyRenderer(_renderer);
    }
}
