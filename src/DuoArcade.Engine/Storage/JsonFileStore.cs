using System.Text.Encodings.Web;
using System.Text.Json;
using DuoArcade.Engine.Diagnostics;

namespace DuoArcade.Engine.Storage;

/// <summary>
/// Integers and texts kept in a JSON object on disk (<c>{"IsSoundMuted": 1, "LANGUAGE": "DE"}</c>).
/// <para>
/// The file is read once when the store is made (a leading byte-order mark is allowed). Every change is written at
/// once and atomically: the whole object goes to a temporary file beside it, named for that one write, is flushed to
/// disk and renamed over the old file, so a crash leaves either the old or the new file, never half of one, and two
/// writers never share a temporary file. A file that cannot be read as a JSON object of valid text counts as empty
/// and is kept aside as "&lt;name&gt;.corrupt-&lt;timestamp&gt;"; when the disk refuses a write, or a folder stands
/// where the file should be, the values stay in memory. Each of those problems costs one log line, never an exception.
/// </para>
/// <para>
/// A store made with <c>writable: false</c> reads the file and then keeps every change in memory: it never writes,
/// moves or cleans up anything, for when another process owns the file.
/// </para>
/// </summary>
public sealed class JsonFileStore : IKeyValueStore
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private const string TempSuffix = ".tmp";
    private static readonly TimeSpan StaleTempAge = TimeSpan.FromMinutes(5);
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);
    private readonly Log _log;
    private readonly Func<DateTime> _clock;
    private bool _writeFailureLogged;
    private bool _fileMustBeKept;

    /// <param name="path">The settings file; it and its folder are created on the first write.</param>
    /// <param name="log">Where problems with the file are reported.</param>
    /// <param name="clock">Local time for the name of a file kept aside (tests pass their own).</param>
    /// <param name="writable">False: read the file, then keep every change in memory and leave the disk alone.</param>
    public JsonFileStore(string path, Log log, Func<DateTime>? clock = null, bool writable = true)
    {
        FilePath = System.IO.Path.GetFullPath(path);
        _log = log;
        _clock = clock ?? (() => DateTime.Now);
        _fileMustBeKept = !writable;
        IsPersisting = writable;
        Load();
        if (writable) RemoveStaleTemporaries();
    }

    public string FilePath { get; }

    /// <summary>False when the last change could not be written (it lives in memory until a later write succeeds).</summary>
    public bool IsPersisting { get; private set; } = true;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Text == null ? v.Number : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Text != null ? v.Text : defaultValue;

    public void SetInt(string key, int value) => Set(key, new StoredValue(value, null));

    public void SetString(string key, string value) => Set(key, new StoredValue(0, value ?? ""));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Save();
    }

    private void Set(string key, StoredValue value)
    {
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        Save();
    }

    private void Load()
    {
        if (Directory.Exists(FilePath))
        {
            _fileMustBeKept = true;
            IsPersisting = false;
            _log.Warn($"Settings file '{FilePath}' is a folder; settings are kept in memory");
            return;
        }
        if (!File.Exists(FilePath)) return;
        string? problem;
        try
        {
            problem = Parse(File.ReadAllBytes(FilePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        if (problem == null) return;
        if (_fileMustBeKept) _log.Warn($"Settings file '{FilePath}' could not be read ({problem}); starting with empty settings");
        else KeepAside(problem);
    }

    /// <summary>Fills the values from the file's bytes; the reason when they are not a JSON object of valid text.</summary>
    private string? Parse(byte[] bytes)
    {
        var json = bytes.AsMemory();
        if (json.Span.StartsWith(ByteOrderMark)) json = json[ByteOrderMark.Length..];
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return $"the top level is {doc.RootElement.ValueKind}, not an object";
            var skipped = new List<string>();
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                var value = property.Value;
                if (value.ValueKind == JsonValueKind.String) _values[property.Name] = new StoredValue(0, value.GetString()!);
                else if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int n)) _values[property.Name] = new StoredValue(n, null);
                else skipped.Add(property.Name);
            }
            if (skipped.Count > 0)
                _log.Warn($"Settings file '{FilePath}': ignored {skipped.Count} key(s) that hold neither an integer nor a text: {LogText.FewNames(skipped)}");
            return null;
        }
        catch (JsonException e)
        {
            _values.Clear();
            return e.Message;
        }
        catch (InvalidOperationException)
        {
            // Reading a name or a text that is not valid UTF-8 (or holds a lone surrogate) throws this.
            _values.Clear();
            return "a key or a text is not valid UTF-8";
        }
    }


    private void KeepAside(string problem)
    {
        var target = AsideName();
        try
        {
            File.Move(FilePath, target);
            _log.Warn($"Settings file '{FilePath}' could not be read ({problem}); kept as '{target}', starting with empty settings");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _fileMustBeKept = true;
            IsPersisting = false;
            _log.Warn($"Settings file '{FilePath}' could not be read ({problem}) nor moved aside ({e.Message}); it is left untouched and settings live in memory only");
        }
    }

    private string AsideName()
    {
        var baseName = $"{FilePath}.corrupt-{_clock():yyyyMMdd-HHmmss}";
        var name = baseName;
        for (int n = 2; File.Exists(name); n++) name = $"{baseName}-{n}";
        return name;
    }

    private void Save()
    {
        if (_fileMustBeKept) return;
        string? tempPath = null;
        try
        {
            var folder = System.IO.Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            tempPath = NewTempPath();
            using (var file = new FileStream(tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                file.Write(Serialize());
                file.Flush(flushToDisk: true);
            }
            File.Move(tempPath, FilePath, overwrite: true);
            IsPersisting = true;
            _writeFailureLogged = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            IsPersisting = false;
            if (tempPath != null) TryDelete(tempPath);
            if (_writeFailureLogged) return;
            _writeFailureLogged = true;
            _log.Warn($"Settings file '{FilePath}' could not be written ({e.Message}); settings are kept in memory");
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var key in _values.Keys.Order(StringComparer.Ordinal))
            {
                var v = _values[key];
                if (v.Text != null) writer.WriteString(key, v.Text);
                else writer.WriteNumber(key, v.Number);
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>"settings.json.&lt;process&gt;-&lt;random&gt;.tmp": no other write, in this process or another, picks the same name.</summary>
    private string NewTempPath() => $"{FilePath}.{Environment.ProcessId}-{Guid.NewGuid():N}{TempSuffix}";

    /// <summary>Removes temporary files that a killed writer left behind; a write in progress is never this old.</summary>
    private void RemoveStaleTemporaries()
    {
        var folder = System.IO.Path.GetDirectoryName(FilePath);
        if (folder == null || !Directory.Exists(folder)) return;
        try
        {
            var name = System.IO.Path.GetFileName(FilePath);
            foreach (var temp in new DirectoryInfo(folder).EnumerateFiles(name + "*" + TempSuffix))
                if (DateTime.UtcNow - temp.LastWriteTimeUtc > StaleTempAge) TryDelete(temp.FullName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers cost disk space only; the settings themselves are unaffected.
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The failed write that left it behind is what gets reported.
        }
    }

    /// <summary>An integer (<see cref="Text"/> null) or a text.</summary>
    private readonly record struct StoredValue(int Number, string? Text);
}
