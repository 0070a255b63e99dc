namespace DuoArcade.Engine.Storage;

/// <summary>Persistent integers and texts by key. Reads of a missing key give the default.</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetString(string key, string value);
    void DeleteKey(string key);
}
