namespace DuoArcade.Desktop.Cli;

/// <summary>A headless measurement of update and draw cost per frame.</summary>
internal sealed record BenchOptions
{
    public string Scene { get; init; } = "EngineBench";
    public int Frames { get; init; } = 600;
    public int Seed { get; init; } = 1;
    public bool Json { get; init; }

    /// <summary>Steady play: player 1 plays as in the game's preview clip, player 2 is the computer.</summary>
    public bool Play { get; init; }
}
