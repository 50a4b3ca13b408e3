using System.Text.Json;
using System.Text.Json.Nodes;

namespace Letterloom.Engine.Platform;

/// <summary>
/// Settings in a JSON file ({"ints":{...},"strings":{...}}). Changes stay in memory until <see cref="Save"/>,
/// which writes a temporary file beside the real one and renames it over, so a crash never leaves half a file.
/// A file that is not in that shape (or is far too big or too deep to be one) is set aside under a dated name and the
/// store starts empty; a file that cannot be read at all (locked, no permission) is left alone and not overwritten.
/// </summary>
public sealed class JsonSettingsStore : MemorySettingsStore
{
    /// <summary>Far above any settings the game writes; a bigger file is not read into memory.</summary>
    public const long MaxFileBytes = 256 * 1024;
    private const int MaxDepth = 8;

    private readonly string path;
    private readonly IDevLog log;

    // The file is there but could not be read: writing over it would lose what it holds.
    private bool unreadable;

    public JsonSettingsStore(string path, IDevLog log)
    {
        this.path = path;
        this.log = log;
        Load();
    }

    public string FilePath => path;

    /// <summary>The file was damaged and set aside when the store was made: what it held is gone from this store.</summary>
    public bool SetAsideAtLoad { get; private set; }

    private void Load()
    {
        if (!File.Exists(path)) return;
        try
        {
            // Anything but the shape this class writes counts as damage: the whole file is set aside, not half read.
            var root = BoundedFile.ReadJsonObject(path, MaxFileBytes, MaxDepth);
            foreach (var (k, v) in Section(root, "ints"))
                Ints[k] = v is JsonValue jv && jv.TryGetValue(out int i) ? i : throw new InvalidDataException($"\"{k}\" is not an integer");
            foreach (var (k, v) in Section(root, "strings"))
                Strings[k] = v is JsonValue jv && jv.TryGetValue(out string s) ? s : throw new InvalidDataException($"\"{k}\" is not a string");
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            Ints.Clear();
            Strings.Clear();
            SetAsideAtLoad = true;
            var aside = DamagedFile.MoveAside(path, Device.Clock.Now, log);
            log.Error($"Settings file {path} is damaged ({e.Message}); " +
                (aside != null ? $"it is kept as {aside} and the game starts with empty settings." : "the game starts with empty settings."));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Ints.Clear();
            Strings.Clear();
            unreadable = true;
            log.Error($"Settings file {path} could not be read ({e.Message}); the game runs with empty settings and leaves the file as it is.");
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
        if (unreadable) return;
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
