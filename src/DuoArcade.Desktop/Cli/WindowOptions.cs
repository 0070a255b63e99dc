namespace DuoArcade.Desktop.Cli;

/// <summary>What the windowed game was asked for on the command line.</summary>
internal sealed record WindowOptions
{
    public string? Scene { get; init; }
    public int? Players { get; init; }
    public string? Language { get; init; }
    public int Seed { get; init; } = Environment.TickCount;
    public bool Fullscreen { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>Width over height of the game view; fixed for the whole run.</summary>
    public float Aspect { get; init; } = 16f / 9f;
    public RendererChoice Renderer { get; init; } = RendererChoice.Auto;
    public string? Profile { get; init; }
    public string? Screenshot { get; init; }
    /// <summary>Frames before the screenshot is taken, or before a run that writes frame stats ends; null: 120 for a screenshot, else until closed.</summary>
    public int? Frames { get; init; }
    /// <summary>Where the window writes its frame times when it exits.</summary>
    public string? FrameStats { get; init; }
    /// <summary>A WAV file that receives everything the audio device plays.</summary>
    public string? AudioOut { get; init; }

    public const int DefaultScreenshotFrames = 120;
}
