namespace DuoArcade.Desktop.Cli;

/// <summary>A headless match run as fast as the machine allows.</summary>
internal sealed record SimOptions
{
    public required string Scene { get; init; }
    public SimPlayer Player1 { get; init; } = SimPlayer.Monkey;
    public SimPlayer Player2 { get; init; } = SimPlayer.Bot;
    public float Seconds { get; init; } = 60f;
    public int Seed { get; init; } = 1;
    public bool Json { get; init; }
    /// <summary>A WAV file that receives the mixed output of the run, rendered frame by frame.</summary>
    public string? AudioOut { get; init; }
    /// <summary>Runs with the music or the sound effects switched off, as the settings toggles do.</summary>
    public SimMute Mute { get; init; }
}
