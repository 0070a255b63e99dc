using DuoArcade.Engine.Storage;

namespace DuoArcade.Desktop.Platform;

/// <summary>
/// A settings store with some values given for this run only (from the command line): they read as set,
/// but are not saved unless the game itself writes that key, which then replaces the override and is saved.
/// </summary>
internal sealed class RunOverridesStore : IKeyValueStore
{
    private readonly IKeyValueStore _saved;
    private readonly MemoryStore _overrides = new();
    private readonly HashSet<string> _keys = new(StringComparer.Ordinal);

    public RunOverridesStore(IKeyValueStore saved) => _saved = saved;

    public IKeyValueStore Saved => _saved;

    public void OverrideInt(string key, int value)
    {
        _keys.Add(key);
        _overrides.SetInt(key, value);
    }

    public void OverrideString(string key, string value)
    {
        _keys.Add(key);
        _overrides.SetString(key, value);
    }

    public bool HasKey(string key) => _keys.Contains(key) || _saved.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _keys.Contains(key) ? _overrides.GetInt(key, defaultValue) : _saved.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue = "") =>
        _keys.Contains(key) ? _overrides.GetString(key, defaultValue) : _saved.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        _keys.Remove(key);
        _saved.SetInt(key, value);
    }

    public void SetString(string key, string value)
    {
        _keys.Remove(key);
        _saved.SetString(key, value);
    }

    public void DeleteKey(string key)
    {
        _keys.Remove(key);
        _saved.DeleteKey(key);
    }
}
