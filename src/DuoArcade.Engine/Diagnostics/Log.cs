namespace DuoArcade.Engine.Diagnostics;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The one diagnostic log. Lines go to every sink (stderr, a file, a test capture) and the most recent
/// ones are kept in memory so that hosts and tests can read them back. Background workers (downloads, servers)
/// may write too: lines are taken one at a time. Every line stays one line: its control characters reach the
/// sinks escaped (<see cref="LogText.Escape"/>), so text from a file or a request cannot forge further lines.
/// </summary>
public sealed class Log
{
    private const int Kept = 5000;
    private readonly Queue<string> _recent = new();
    private readonly List<Action<LogLevel, string>> _sinks = new();
    private readonly object _gate = new();

    /// <summary>Every line written so far (also those no longer kept in <see cref="Lines"/>).</summary>
    public int Count { get; private set; }

    /// <summary>The most recent lines, oldest first.</summary>
    public IReadOnlyCollection<string> Lines
    {
        get { lock (_gate) return _recent.ToArray(); }
    }

    public void AddSink(Action<LogLevel, string> sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    public void Info(string line) => Write(LogLevel.Info, line);

    public void Warn(string line) => Write(LogLevel.Warning, line);

    public void Error(string line) => Write(LogLevel.Error, line);

    public void Write(LogLevel level, string line)
    {
        line = LogText.Escape(line);
        lock (_gate)
        {
            Count++;
            _recent.Enqueue(line);
            if (_recent.Count > Kept) _recent.Dequeue();
            foreach (var sink in _sinks)
            {
                try { sink(level, line); } catch { /* a broken sink must not break the game */ }
            }
        }
    }

    public bool Contains(string line)
    {
        line = LogText.Escape(line);
        lock (_gate) return _recent.Contains(line);
    }

    /// <summary>A sink that writes "[level] line" to standard error.</summary>
    public static void StdErr(LogLevel level, string line) =>
        Console.Error.WriteLine(level == LogLevel.Info ? line : $"[{level}] {line}");
}
