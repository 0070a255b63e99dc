using DuoArcade.Engine.Diagnostics;

namespace DuoArcade.Desktop.Platform;

/// <summary>Appends log lines with a timestamp to a file; a file that cannot be written is reported once on stderr.</summary>
internal sealed class LogFileWriter : IDisposable
{
    private readonly string _path;
    private StreamWriter? _writer;
    private bool _failed;

    public LogFileWriter(string path) => _path = path;

    public void Write(LogLevel level, string line)
    {
        if (_failed) return;
        try
        {
            _writer ??= new StreamWriter(new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            _writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{level}] {line}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            Console.Error.WriteLine($"Log file {_path} cannot be written: {e.Message}");
        }
    }

    public void Dispose() => _writer?.Dispose();
}
