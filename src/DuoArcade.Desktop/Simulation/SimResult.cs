/*
 * Holds the figures of one simulated run and renders them as a JSON object or as four lines of
 * text. Counts and timings arrive through the constructor, while the winner and scores are read
 * from the match tracker when a report is built. Both renderings take simulated time and scores
 * from the same two properties, so they differ only in layout and rounding.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using DuoArcade.Desktop.Cli;

namespace DuoArcade.Desktop.Simulation;

/// <summary>What one simulated run reports.</summary>
internal sealed record SimResult(SimOptions Options, int FramesSimulated, double WallSeconds, int SceneLoads,
    MatchTracker Matches, int ExceptionCount, string? FirstException, int LogLines)
{
    /// <summary>
    /// Counts 1/60 s for each frame, so 90 frames give 1.5 s however long the run really took.
    /// </summary>
    public double SimulatedSeconds => FramesSimulated / 60.0;

    /// <summary>
    /// Falls back to the latest scores while there are no first ones; null only when the tracker
    /// has neither.
    /// </summary>
    private (int, int)? Scores => Matches.FirstScores ?? Matches.LatestScores;

    public string ToJson()
    {
        using var stream = new MemoryStream();
        // This inner block must close before the stream is read: disposing the writer flushes its
        // buffered JSON, and reading sooner could lose the end.
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteString("scene", Options.Scene);
            w.WriteNumber("seed", Options.Seed);
            w.WriteString("p1", Options.Player1.ToString().ToLowerInvariant());
            w.WriteString("p2", Options.Player2.ToString().ToLowerInvariant());
            w.WriteNumber("framesSimulated", FramesSimulated);
            w.WriteNumber("simulatedSeconds", Math.Round(SimulatedSeconds, 3));
            w.WriteNumber("wallSeconds", Math.Round(WallSeconds, 3));
            w.WriteNumber("sceneLoads", SceneLoads);
            w.WriteNumber("matchesFinished", Matches.MatchesFinished);
            // The type of this field varies, so a reader must accept null, the string "draw" (0)
            // or a player number.
            switch (Matches.FirstWinner)
            {
                case null: w.WriteNull("winner"); break;
                case 0: w.WriteString("winner", "draw"); break;
                case int player: w.WriteNumber("winner", player); break;
            }
            // The pattern does not match null, so a run without scores takes the else branch.
            if (Scores is var (p1, p2))
            {
                w.WriteStartArray("scores");
                w.WriteNumberValue(p1);
                w.WriteNumberValue(p2);
                w.WriteEndArray();
            }
            else w.WriteNull("scores");
            w.WriteStartObject("exceptions");
            w.WriteNumber("count", ExceptionCount);
            if (FirstException == null) w.WriteNull("first");
            else w.WriteString("first", FirstException);
            w.WriteEndObject();
            w.WriteNumber("logLines", LogLines);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    public string ToText()
    {
        // Keeps the decimal point whatever the machine's locale, so 1.5 never prints as 1,5.
        var c = CultureInfo.InvariantCulture;
        string winner = Matches.FirstWinner switch { null => "none", 0 => "draw", int p => $"player {p}" };
        string scores = Scores is var (a, b) ? $"{a}:{b}" : "none";
        var s = new StringBuilder();
        s.AppendLine(c, $"scene {Options.Scene}, seed {Options.Seed}, p1 {Options.Player1}, p2 {Options.Player2}");
        s.AppendLine(c, $"{FramesSimulated} frames = {SimulatedSeconds:0.##} s simulated in {WallSeconds:0.###} s");
        s.AppendLine(c, $"scene loads {SceneLoads}, matches finished {Matches.MatchesFinished}, first winner {winner}, scores {scores}");
        s.AppendLine(c, $"exceptions {ExceptionCount}{(FirstException != null ? $" (first: {FirstException})" : "")}, log lines {LogLines}");
        return s.ToString();
    }
}
