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
    public int Frames { get; init; } = 120;
    /// <summary>A WAV file that receives everything the audio device plays.</summary>
    public string? AudioOut { get; init; }
}
