using System.Text.Json;
using System.Text.Json.Nodes;

namespace Letterloom.Engine.Platform;

/// <summary>
/// Settings in a JSON file ({"ints":{...},"strings":{...}}). Changes stay in memory until <see cref="Save"/>,
/// which writes a temporary file beside the real one and renames it over, so a crash never leaves half a file.
/// </summary>
public sealed class JsonSettingsStore : MemorySettingsStore
{
    private readonly string path;
    private readonly IDevLog log;

    public JsonSettingsStore(string path, IDevLog log)
    {
        this.path = path;
        this.log = log;
        Load();
    }

    public string FilePath => path;

    private void Load()
    {
        if (!File.Exists(path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject;
            if (root?["ints"] is JsonObject ints)
                foreach (var (k, v) in ints)
                    if (v is JsonValue jv && jv.TryGetValue(out int i)) Ints[k] = i;
            if (root?["strings"] is JsonObject strings)
                foreach (var (k, v) in strings)
                    if (v is JsonValue jv && jv.TryGetValue(out string s)) Strings[k] = s;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Error($"Settings file {path} could not be read ({e.Message}); starting with empty settings.");
            Ints.Clear();
            Strings.Clear();
        }
    }

    public override void Save()
    {
        base.Save();
        var root = new JsonObject
        {
            ["ints"] = new JsonObject(Ints.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => KeyValuePair.Create(p.Key, (JsonNode)p.Value))),
            ["strings"] = new JsonObject(Strings.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => KeyValuePair.Create(p.Key, (JsonNode)p.Value))),
        };
        try
        {
            AtomicFile.WriteAllBytes(path, JsonSerializer.SerializeToUtf8Bytes(root, new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Settings could not be written to {path}: {e.Message}");
        }
    }
}
