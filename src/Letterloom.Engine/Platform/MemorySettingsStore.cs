/*
 * Keeps integers and strings in two dictionaries, where setting a key in one removes it from the
 * other; JsonSettingsStore fills both directly on load and writes them out in its Save.
 */
namespace Letterloom.Engine.Platform;

/// <summary>Settings kept in memory only; counts writes so tests can see when the store was flushed.</summary>
public class MemorySettingsStore : ISettingsStore
{
    protected readonly Dictionary<string, int> Ints = new();
    protected readonly Dictionary<string, string> Strings = new();

    public int SaveCount { get; private set; }

    public bool HasKey(string key) => Ints.ContainsKey(key) || Strings.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        // After SetString("a", "x") and then SetInt("a", 5), GetString("a") falls back to its
        // default.
        Strings.Remove(key);
        Ints[key] = value;
    }

    public string GetString(string key, string defaultValue = "") => Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        Ints.Remove(key);
        Strings[key] = value ?? "";
    }

    public void DeleteKey(string key)
    {
        Ints.Remove(key);
        Strings.Remove(key);
    }

    public void DeleteAll()
    {
        Ints.Clear();
        Strings.Clear();
    }

    /// <summary>
    /// JsonSettingsStore calls this before it tries its file, so the count rises even when nothing
    /// gets written.
    /// </summary>
    public virtual void Save() => SaveCount++;
}
