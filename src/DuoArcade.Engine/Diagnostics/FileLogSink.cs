using System.Text;

namespace DuoArcade.Engine.Diagnostics;

/// <summary>
/// Appends every log line, with a local timestamp and its level, to a file. Add it with
/// <c>log.AddSink(sink.Write)</c>. The file and its folder are created on the first line. The file never grows past
/// <c>maxBytes</c>: before a line that would take it past that size (from earlier runs or from this one), it is
/// renamed to "&lt;name&gt;.1", replacing the one before, and a fresh file is started, so the log costs at most twice
/// that size on disk. When the file cannot be opened or written, one note goes to standard error and the sink stays
/// quiet from then on.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    public const long DefaultMaxBytes = 1 << 20;

    private readonly object _gate = new();
    private readonly TextWriter _errors;
    private readonly Func<DateTimeOffset> _clock;
    private readonly long _maxBytes;
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private StreamWriter? _writer;
    private long _length;
    private bool _closed;

    /// <param name="path">The log file.</param>
    /// <param name="errorOutput">Where the one failure note goes (standard error when null).</param>
    /// <param name="clock">Timestamps of the lines (tests pass their own).</param>
    /// <param name="maxBytes">Size the file is kept within; a line that would pass it goes to a fresh file.</param>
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
                var text = $"{_clock():yyyy-MM-dd HH:mm:ss.fff zzz} [{level}] {line}{Environment.NewLine}";
                long bytes = Utf8.GetByteCount(text);
                _writer ??= Open(bytes);
                if (_length > 0 && _length + bytes > _maxBytes)
                {
                    CloseWriter();
                    _writer = Open(bytes);
                }
                _writer.Write(text);
                _length += bytes;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                Failed = true;
                CloseWriter();
                _errors.WriteLine($"Log file '{FilePath}' is unavailable ({e.Message}); logging to standard error only");
            }
        }
    }

    /// <summary>Opens the file for appending, first setting it aside when <paramref name="nextLine"/> bytes would take it past the limit.</summary>
    private StreamWriter Open(long nextLine)
    {
        var folder = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var existing = new FileInfo(FilePath);
        if (existing.Exists && existing.Length > 0 && existing.Length + nextLine > _maxBytes) File.Move(FilePath, FilePath + ".1", overwrite: true);
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        _length = stream.Length;
        return new StreamWriter(stream, Utf8) { AutoFlush = true };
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
