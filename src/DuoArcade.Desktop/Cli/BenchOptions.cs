namespace DuoArcade.Desktop.Cli;

/// <summary>A headless measurement of update and draw cost per frame.</summary>
internal sealed record BenchOptions
{
    public string Scene { get; init; } = "EngineBench";
    public int Frames { get; init; } = 600;
    public int Seed { get; init; } = 1;
    public bool Json { get; init; }
}
