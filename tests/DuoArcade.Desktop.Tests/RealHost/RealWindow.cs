using DuoArcade.Desktop.Cli;
using DuoArcade.Desktop.Hosting;
using DuoArcade.Desktop.Platform;
using DuoArcade.Desktop.Scenes;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Diagnostics;
using DuoArcade.Engine.Input;
using DuoArcade.Engine.Storage;
using DuoArcade.Game;
using SDL;
using static SDL.SDL3;

namespace DuoArcade.Desktop.Tests.RealHost;

/// <summary>
/// The real window host in this process on SDL's offscreen driver, fed through SDL itself: a script runs after each
/// frame (pushing SDL events, attaching virtual pads) and sees that frame's engine touches.
/// </summary>
internal sealed unsafe class RealWindow : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "duoarcade-host-" + Guid.NewGuid().ToString("N"));

    public RealWindow(string scene, int width = 1280, int height = 720, MemoryStore? store = null)
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        Directory.CreateDirectory(_folder);
        Log.AddSink((_, line) => Lines.Add(line));
        Window = WindowHost.Open(new WindowOptions { Width = width, Height = height, Renderer = RendererChoice.Cpu }, Log)
                 ?? throw new InvalidOperationException("no offscreen window: " + string.Join(" | ", Lines));
        Window.FocusLost = GameApp.OnFocusLost;
        Platform = new DesktopPlatform(Log, _ => { });
        Runtime = new Runtime(new RuntimeOptions
        {
            Log = Log,
            Store = store ?? new MemoryStore(),
            Platform = Platform,
            ScreenWidth = Window.View.Width,
            ScreenHeight = Window.View.Height,
            Seed = 3,
        });
        AppScenes.RegisterAll(Runtime);
        Runtime.Scenes.LoadScene(scene);
    }

    public Log Log { get; } = new();
    public List<string> Lines { get; } = new();
    public WindowHost Window { get; }
    public DesktopPlatform Platform { get; }
    public Runtime Runtime { get; }
    public ViewRect View => Window.View;

    /// <summary>The picture of the last frame of the last run.</summary>
    public string LastFramePath => Path.Combine(_folder, "last.png");
    public SDL_WindowID WindowId => SDL_GetWindowID(Window.SdlWindow);

    /// <summary>Runs <paramref name="frames"/> frames of 1/60 s; <paramref name="afterFrame"/> gets each frame's number (from 1) and its touches.</summary>
    public void Run(int frames, Action<int, IReadOnlyList<Touch>> afterFrame)
    {
        int frame = 0;
        Window.AfterFrame = () => afterFrame(++frame, Runtime.Input.Touches.ToArray());
        Assert.True(Window.Run(Runtime, Platform, LastFramePath, frames + 1), string.Join(" | ", Lines));
    }

    /// <summary>Pushes a finger event of touch device 77; <paramref name="x"/> and <paramref name="y"/> are fractions of the window.</summary>
    public void Finger(SDL_EventType type, ulong finger, float x, float y)
    {
        SDL_Event e = default;
        e.tfinger.type = type;
        e.tfinger.touchID = (SDL_TouchID)77UL;
        e.tfinger.fingerID = (SDL_FingerID)finger;
        e.tfinger.x = x;
        e.tfinger.y = y;
        e.tfinger.pressure = 1f;
        e.tfinger.windowID = WindowId;
        Assert.True(SDL_PushEvent(&e));
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Window.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
