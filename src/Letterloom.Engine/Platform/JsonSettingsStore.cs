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
            // Anything but the shape this class writes counts as damage: the whole file is set aside, not half read.
            if (JsonNode.Parse(File.ReadAllText(path)) is not JsonObject root) throw new InvalidDataException("not a JSON object");
            foreach (var (k, v) in Section(root, "ints"))
                Ints[k] = v is JsonValue jv && jv.TryGetValue(out int i) ? i : throw new InvalidDataException($"\"{k}\" is not an integer");
            foreach (var (k, v) in Section(root, "strings"))
                Strings[k] = v is JsonValue jv && jv.TryGetValue(out string s) ? s : throw new InvalidDataException($"\"{k}\" is not a string");
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            log.Error($"Settings file {path} could not be read ({e.Message}); starting with empty settings.");
            Ints.Clear();
            Strings.Clear();
        }
    }

    private static JsonObject Section(JsonObject root, string name) => root[name] switch
    {
        null => new JsonObject(),
        JsonObject section => section,
        _ => throw new InvalidDataException($"\"{name}\" is not an object"),
    };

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
