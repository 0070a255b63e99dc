using System.Diagnostics;
using System.Numerics;
using DuoArcade.Desktop.Cli;
using DuoArcade.Desktop.Input;
using DuoArcade.Desktop.Platform;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Diagnostics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game;
using DuoArcade.Game.Match.Kit;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace DuoArcade.Desktop.Hosting;

/// <summary>
/// The game's window: opens it with SDL, draws each engine frame into its letterboxed view with Skia (GPU on
/// SDL's OpenGL context, or CPU into a streaming texture), turns device events into engine input, and paces
/// the loop at the target frame rate. Open it before the engine exists: the engine's screen size comes from it.
/// </summary>
internal sealed unsafe class WindowHost : IDisposable
{
    private readonly SDL_Window* _window;
    private readonly IFrameTarget _target;
    private readonly Log _log;
    private readonly float _aspect;
    private readonly FrameRenderer _renderer = new();
    private readonly FingerOverlay _overlay = new();
    private readonly FramePacer _pacer = new();
    private int _pixelWidth, _pixelHeight;
    private bool _vsyncMatchesTarget;

    private WindowHost(SDL_Window* window, IFrameTarget target, Log log, float aspect)
    {
        _window = window;
        _target = target;
        _log = log;
        _aspect = aspect;
        MeasureWindow();
    }

    /// <summary>Where the game view sits in the window's drawable area, in device pixels.</summary>
    public ViewRect View { get; private set; }

    /// <summary>Device pixels per window point (2 on a high-density display).</summary>
    public float PixelDensity { get; private set; } = 1f;

    public string RendererName => _target.Name;

    /// <summary>The SDL window (for tests that address events to it).</summary>
    internal SDL_Window* SdlWindow => _window;

    /// <summary>The devices of the run under way, or of the last one.</summary>
    internal DeviceInput? Devices { get; private set; }

    /// <summary>Called when the window loses focus (after every held finger and key was released), so a match can pause.</summary>
    public Action<Runtime>? FocusLost { get; set; }

    /// <summary>Called after each frame is shown, on the frame thread (e.g. to log what the audio thread noticed).</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>Starts SDL's video, opens the window and its drawing target; null (after logging why) when no window can be shown.</summary>
    public static WindowHost? Open(WindowOptions options, Log log)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, "Duo Arcade");
        // Touches reach the game as touches; copies of them as mouse clicks would press everything twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_GAMEPAD | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            log.Error($"No window can be opened: {SDL_GetError()} (set SDL_VIDEO_DRIVER=offscreen to run without a display)");
            return null;
        }

        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (options.Fullscreen) flags |= SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;

        SDL_Window* window = null;
        IFrameTarget? target = null;
        if (options.Renderer != RendererChoice.Cpu)
        {
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
            window = SDL_CreateWindow("Duo Arcade", options.Width, options.Height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (window == null) log.Warn($"OpenGL window failed: {SDL_GetError()}");
            else target = GlFrameTarget.TryCreate(window, log);
            if (target == null && options.Renderer == RendererChoice.Gpu)
                log.Warn("GPU drawing was asked for but is not available; drawing on the CPU");
        }
        if (window == null) window = SDL_CreateWindow("Duo Arcade", options.Width, options.Height, flags);
        if (window == null)
        {
            log.Error($"No window can be opened: {SDL_GetError()}");
            SDL_Quit();
            return null;
        }
        // Drawing into the window's own pixels shows a frame at no cost; a texture is the fallback where SDL has no such surface.
        target ??= (IFrameTarget?)WindowSurfaceFrameTarget.TryCreate(window, log) ?? CpuFrameTarget.TryCreate(window, log);
        if (target == null)
        {
            SDL_DestroyWindow(window);
            SDL_Quit();
            return null;
        }

        SDL_SetWindowMinimumSize(window, 320, 180);
        SDL_DisableScreenSaver();
        var host = new WindowHost(window, target, log, options.Aspect);
        log.Info($"Renderer: {target.Name} (video {SDL_GetCurrentVideoDriver()}, vsync {(target.HasVsync ? "on" : "off")}), " +
                 $"view {host.View.Width}x{host.View.Height} in {host._pixelWidth}x{host._pixelHeight} pixels");
        return host;
    }

    /// <summary>Keeps the display awake or lets it sleep again.</summary>
    public static void KeepDisplayAwake(bool awake)
    {
        if (awake) SDL_DisableScreenSaver();
        else SDL_EnableScreenSaver();
    }

    /// <summary>
    /// Runs frames until the window closes or the game quits, or for <paramref name="frames"/> frames when given.
    /// With <paramref name="screenshotPath"/>, runs that many frames (120 when not given) of exactly 1/60 s instead,
    /// saves the last one as PNG and returns. <paramref name="stats"/>, when given, receives every frame's phases.
    /// Returns false when a screenshot was asked for but not written.
    /// </summary>
    public bool Run(Runtime runtime, DesktopPlatform platform, string? screenshotPath = null, int? frames = null, FrameStatsFile? stats = null)
    {
        using var devices = new DeviceInput(runtime.Input, _log);
        Devices = devices;
        Action<int, List<Vector2>> collectButtons = (player, into) => ButtonTargets.Collect(runtime, player == 1, into);
        ApplyView(runtime, devices);
        Func<int, bool> roams = player => GameApp.FingerRoamsWholeView(runtime, player);
        Func<int, (Vector2 Centre, float Reach)?> stickOf = player => GameApp.FingerStick(runtime, player);
        _vsyncMatchesTarget = VsyncMatches(platform.TargetFrameRate);
        int lastFrame = frames ?? (screenshotPath != null ? WindowOptions.DefaultScreenshotFrames : int.MaxValue);
        long frameStart = Stopwatch.GetTimestamp();

        for (int frame = 1; ; frame++)
        {
            if (!PumpEvents(runtime, devices)) return EndedEarly(screenshotPath, frame);
            float dt = screenshotPath != null ? 1f / 60f : _pacer.NextDeltaSeconds();
            devices.UpdateVirtualFingers(dt, GameApp.FingerStyleFor(runtime.Scenes.ActiveSceneName), collectButtons, roams, stickOf);
            long t0 = Stopwatch.GetTimestamp();
            try { runtime.Tick(dt); }
            catch (Exception e) { runtime.ReportException(e, "frame"); }
            long t1 = Stopwatch.GetTimestamp();
            DrawFrame(runtime, devices);
            long t2 = Stopwatch.GetTimestamp();
            _target.Flush();
            long t3 = Stopwatch.GetTimestamp();
            if (screenshotPath != null && frame >= lastFrame) return SaveScreenshot(screenshotPath);
            _target.Present();
            long t4 = Stopwatch.GetTimestamp();
            if (frame == 1) ReportFirstFrame(stats);
            AfterFrame?.Invoke();
            if (platform.QuitRequested) return EndedEarly(screenshotPath, frame);
            if (screenshotPath == null) _pacer.Wait(platform.TargetFrameRate, _vsyncMatchesTarget);
            long next = Stopwatch.GetTimestamp();
            stats?.Phases.Add(Ms(t1 - t0), Ms(t2 - t1), Ms(t3 - t2), Ms(t4 - t3), Ms(next - frameStart));
            frameStart = next;
            if (frame >= lastFrame) return true;
        }
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private void ReportFirstFrame(FrameStatsFile? stats)
    {
        double seconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        if (stats != null) stats.FirstFrameSeconds = seconds;
        _log.Info($"First frame shown {seconds:0.000} s after start");
    }

    private bool EndedEarly(string? screenshotPath, int frame)
    {
        if (screenshotPath == null) return true;
        _log.Error($"The run ended at frame {frame}, before the screenshot was taken");
        return false;
    }

    private bool PumpEvents(Runtime runtime, DeviceInput devices)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    return false;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                    MeasureWindow();
                    ApplyView(runtime, devices);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                    _vsyncMatchesTarget = VsyncMatches(runtime.Platform.TargetFrameRate);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    devices.ReleaseAll();
                    InvokeFocusLost(runtime);
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN when IsFullscreenToggle(e.key):
                    ToggleFullscreen();
                    break;
                default:
                    devices.Handle(e);
                    if (devices.PadLost)
                    {
                        devices.PadLost = false;
                        InvokeFocusLost(runtime);
                    }
                    break;
            }
        }
        return true;
    }

    private static bool IsFullscreenToggle(in SDL_KeyboardEvent key) => !key.repeat &&
        (key.scancode == SDL_Scancode.SDL_SCANCODE_F11 ||
         (key.scancode is SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER && (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0));

    private void ToggleFullscreen()
    {
        bool fullscreen = (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        if (!SDL_SetWindowFullscreen(_window, !fullscreen)) _log.Warn($"Fullscreen could not change: {SDL_GetError()}");
    }

    private void InvokeFocusLost(Runtime runtime)
    {
        try { FocusLost?.Invoke(runtime); }
        catch (Exception e) { runtime.ReportException(e, "focus lost"); }
    }

    private void MeasureWindow()
    {
        int pw, ph, ww, wh;
        SDL_GetWindowSizeInPixels(_window, &pw, &ph);
        SDL_GetWindowSize(_window, &ww, &wh);
        _pixelWidth = Math.Max(1, pw);
        _pixelHeight = Math.Max(1, ph);
        PixelDensity = ww > 0 ? _pixelWidth / (float)ww : 1f;
        View = Letterbox.Fit(_pixelWidth, _pixelHeight, _aspect);
    }

    private void ApplyView(Runtime runtime, DeviceInput devices)
    {
        runtime.Screen.Resize(View.Width, View.Height);
        devices.View = View;
        devices.PixelScale = PixelDensity;
        devices.DrawableSize = new System.Numerics.Vector2(_pixelWidth, _pixelHeight);
    }

    private bool VsyncMatches(int framesPerSecond)
    {
        if (!_target.HasVsync) return false;
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window));
        return mode != null && MathF.Abs(mode->refresh_rate - framesPerSecond) < 2f;
    }

    private void DrawFrame(Runtime runtime, DeviceInput devices)
    {
        try
        {
            var canvas = _target.BeginFrame(_pixelWidth, _pixelHeight);
            canvas.Clear(SKColors.Black);
            canvas.Save();
            canvas.ClipRect(new SKRect(View.X, View.Y, View.X + View.Width, View.Y + View.Height));
            canvas.Translate(View.X, View.Y);
            _renderer.Render(runtime, canvas, View.Width, View.Height);
            _overlay.Draw(canvas, devices.Fingers, View.Width, View.Height);
            canvas.Restore();
        }
        catch (Exception e)
        {
            runtime.ReportException(e, "drawing");
        }
    }

    private bool SaveScreenshot(string path)
    {
        try
        {
            using var bitmap = _target.Capture();
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            using (var file = File.Create(path)) data.SaveTo(file);
            _log.Info($"Screenshot saved: {path} ({bitmap.Width}x{bitmap.Height})");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log.Error($"Screenshot could not be saved to {path}: {e.Message}");
            return false;
        }
    }

    public void Dispose()
    {
        _overlay.Dispose();
        _target.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }
}
