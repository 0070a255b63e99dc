/*
 * Holds integers and texts in two dictionaries; each setter first removes the key from the other
 * one, so a key has one kind of value at a time.
 */
namespace DuoArcade.Engine.Storage;

/// <summary>A store that lives only as long as the process (tests, headless runs).</summary>
public sealed class MemoryStore : IKeyValueStore
{
    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, string> _texts = new();

    public bool HasKey(string key) => _ints.ContainsKey(key) || _texts.ContainsKey(key);
    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => _texts.TryGetValue(key, out var v) ? v : defaultValue;
    /// <summary>
    /// After SetString("A", "x"), SetInt("A", 1) makes GetString("A") give its default, not the old
    /// "x".
    /// </summary>
    public void SetInt(string key, int value) { _texts.Remove(key); _ints[key] = value; }
    public void SetString(string key, string value) { _ints.Remove(key); _texts[key] = value; }
    public void DeleteKey(string key) { _ints.Remove(key); _texts.Remove(key); }
}
