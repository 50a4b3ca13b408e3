namespace Letterloom.Engine.Platform;

/// <summary>A small key-value store for integer and string values that survives restarts.</summary>
public interface ISettingsStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes pending changes to storage; values set before are kept in memory until then.</summary>
    void Save();
}
