using System.Text;

namespace DuoArcade.Engine.Diagnostics;

/// <summary>
/// Appends every log line, with a local timestamp and its level, to a file. Add it with
/// <c>log.AddSink(sink.Write)</c>. The file and its folder are created on the first line; a file grown past
/// <c>maxBytes</c> from earlier runs is renamed to "&lt;name&gt;.1" first. When the file cannot be opened or written,
/// one note goes to standard error and the sink stays quiet from then on.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    public const long DefaultMaxBytes = 1 << 20;

    private readonly object _gate = new();
    private readonly TextWriter _errors;
    private readonly Func<DateTimeOffset> _clock;
    private readonly long _maxBytes;
    private StreamWriter? _writer;
    private bool _closed;

    /// <param name="path">The log file.</param>
    /// <param name="errorOutput">Where the one failure note goes (standard error when null).</param>
    /// <param name="clock">Timestamps of the lines (tests pass their own).</param>
    /// <param name="maxBytes">Size above which a file left by earlier runs is set aside before appending.</param>
    public FileLogSink(string path, TextWriter? errorOutput = null, Func<DateTimeOffset>? clock = null, long maxBytes = DefaultMaxBytes)
    {
        FilePath = Path.GetFullPath(path);
        _errors = errorOutput ?? Console.Error;
        _clock = clock ?? (() => DateTimeOffset.Now);
        _maxBytes = maxBytes;
    }

    public string FilePath { get; }

    /// <summary>True once the file could not be opened or written; later lines are dropped.</summary>
    public bool Failed { get; private set; }

    /// <summary>Appends one line; matches the sink signature of <see cref="Log.AddSink"/>.</summary>
    public void Write(LogLevel level, string line)
    {
        lock (_gate)
        {
            if (_closed || Failed) return;
            try
            {
                _writer ??= Open();
                _writer.WriteLine($"{_clock():yyyy-MM-dd HH:mm:ss.fff zzz} [{level}] {line}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                Failed = true;
                CloseWriter();
                _errors.WriteLine($"Log file '{FilePath}' is unavailable ({e.Message}); logging to standard error only");
            }
        }
    }

    private StreamWriter Open()
    {
        var folder = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var existing = new FileInfo(FilePath);
        if (existing.Exists && existing.Length > _maxBytes) File.Move(FilePath, FilePath + ".1", overwrite: true);
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        return new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
    }

    private void CloseWriter()
    {
        try { _writer?.Dispose(); }
        catch (IOException)
        {
            // The write that broke the file has been reported already.
        }
        _writer = null;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _closed = true;
            CloseWriter();
        }
    }
}
