using DuoArcade.Engine.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace DuoArcade.Desktop.Hosting;

/// <summary>Skia drawing straight into the window's OpenGL back buffer.</summary>
internal sealed unsafe class GlFrameTarget : IFrameTarget
{
    private const uint GlRgba8 = 0x8058;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRContext _gr;
    private readonly GRGlGetProcedureAddressDelegate? _lookup;
    private GRBackendRenderTarget? _renderTarget;
    private SKSurface? _surface;
    private int _width, _height;

    private GlFrameTarget(SDL_Window* window, SDL_GLContextState* context, GRContext gr, GRGlGetProcedureAddressDelegate? lookup, bool vsync)
    {
        _window = window;
        _context = context;
        _gr = gr;
        _lookup = lookup;
        HasVsync = vsync;
    }

    public string Name => "gpu";

    public bool HasVsync { get; }

    /// <summary>Makes a GL context on <paramref name="window"/> (created with the OpenGL flag) and a Skia GPU context on it; null when either fails.</summary>
    public static GlFrameTarget? TryCreate(SDL_Window* window, Log log)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            log.Warn($"OpenGL context failed: {SDL_GetError()}");
            return null;
        }
        SDL_GL_MakeCurrent(window, context);
        bool vsync = SDL_GL_SetSwapInterval(1);
        // Skia's own lookup works on GLX (X11) but finds nothing on EGL (the offscreen driver); SDL's lookup
        // works on EGL but crashed on GLX, so it is only the second choice. The delegate must outlive the context.
        GRGlGetProcedureAddressDelegate? lookup = null;
        var glInterface = GRGlInterface.Create();
        if (glInterface == null)
        {
            lookup = name => SDL_GL_GetProcAddress(name);
            glInterface = GRGlInterface.CreateOpenGl(lookup);
        }
        var gr = glInterface == null ? null : GRContext.CreateGl(glInterface);
        if (gr == null)
        {
            log.Warn("Skia could not use the OpenGL context");
            SDL_GL_DestroyContext(context);
            return null;
        }
        return new GlFrameTarget(window, context, gr, lookup, vsync);
    }

    public SKCanvas BeginFrame(int pixelWidth, int pixelHeight)
    {
        if (_surface == null || pixelWidth != _width || pixelHeight != _height)
        {
            _surface?.Dispose();
            _renderTarget?.Dispose();
            _width = pixelWidth;
            _height = pixelHeight;
            _renderTarget = new GRBackendRenderTarget(pixelWidth, pixelHeight, 0, 8, new GRGlFramebufferInfo(0, GlRgba8));
            _surface = SKSurface.Create(_gr, _renderTarget, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                       ?? throw new InvalidOperationException("Skia could not wrap the window's framebuffer");
        }
        return _surface.Canvas;
    }

    public SKBitmap Capture()
    {
        var bitmap = new SKBitmap(new SKImageInfo(_width, _height, SKColorType.Rgba8888, SKAlphaType.Premul));
        _gr.Flush();
        _surface!.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }

    public void Flush() => _gr.Flush();

    public void Present() => SDL_GL_SwapWindow(_window);

    public void Dispose()
    {
        _surface?.Dispose();
        _renderTarget?.Dispose();
        _gr.Dispose();
        SDL_GL_DestroyContext(_context);
        GC.KeepAlive(_lookup);
    }
}
