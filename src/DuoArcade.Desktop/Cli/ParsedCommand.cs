using DuoArcade.Desktop.Previews;

namespace DuoArcade.Desktop.Cli;

/// <summary>The outcome of reading the command line: one command with its options, or an error to print.</summary>
internal sealed record ParsedCommand(CommandKind Kind)
{
    public WindowOptions Window { get; init; } = new();
    public SimOptions? Sim { get; init; }
    public BenchOptions? Bench { get; init; }
    public RecordOptions? Record { get; init; }
    public ServeOptions? Serve { get; init; }
    public string? Error { get; init; }

    public static ParsedCommand Failed(string error) => new(CommandKind.Help) { Error = error };
}
