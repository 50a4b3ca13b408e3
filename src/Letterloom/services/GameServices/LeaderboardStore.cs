using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Letterloom.Engine.Platform;

namespace Letterloom.Services.GameServices;

/// <summary>
/// The leaderboards of this installation, one JSON file per leaderboard in the data folder ("Leaderboards/"), each
/// holding every player's best total with its date. Files are replaced atomically. A file that cannot be read is
/// moved aside for inspection and the board starts empty; entries that make no sense are left out. Neither stops
/// the game.
/// </summary>
public sealed class LeaderboardStore
{
    public const string FolderName = "Leaderboards";
    public const string DamagedSuffix = DamagedFile.Suffix;

    // Far above any real board; a bigger file is not read into memory.
    private const long MaxFileBytes = 1024 * 1024;
    private const int MaxDepth = 8;
    private const int MaxEntries = 1000;
    private const string DateFormat = "yyyy-MM-dd'T'HH:mm:ss";

    private readonly string folder;

    public LeaderboardStore(string dataFolder) => folder = Path.Combine(dataFolder, FolderName);

    /// <summary>The file of a leaderboard, or null when the identifier leaves nothing usable.</summary>
    public string PathFor(string leaderboardId)
    {
        var key = SafeKey.From(leaderboardId);
        return key == null ? null : Path.Combine(folder, key + ".json");
    }

    /// <summary>The board's entries, best first.</summary>
    public IReadOnlyList<LeaderboardEntry> Load(string leaderboardId)
    {
        TryLoad(leaderboardId, out var entries);
        return entries;
    }

    /// <summary>
    /// The board's entries; false when the file is there but could not be read at all (locked, no permission), so
    /// that no report writes over what it holds. A damaged file is set aside and counts as an empty board.
    /// </summary>
    private bool TryLoad(string leaderboardId, out IReadOnlyList<LeaderboardEntry> board)
    {
        board = [];
        var path = PathFor(leaderboardId);
        if (path == null || !File.Exists(path)) return true;
        try
        {
            // Too big, too deep, a key twice or not an object: all the same damage.
            var root = BoundedFile.ReadJsonObject(path, MaxFileBytes, MaxDepth);
            if (root["entries"] is not JsonArray array) throw new InvalidDataException("it has no list of entries");
            var entries = new List<LeaderboardEntry>();
            var skipped = 0;
            foreach (var node in array)
            {
                if (entries.Count >= MaxEntries) break;
                if (TryReadEntry(node, out var entry)) entries.Add(entry);
                else skipped++;
            }
            if (skipped > 0) Device.Log.Error($"Leaderboard file {path}: {skipped} unreadable entries left out.");
            board = Ranked(entries);
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or InvalidOperationException or FormatException)
        {
            var aside = DamagedFile.MoveAside(path, Device.Clock.Now, Device.Log);
            Device.Log.Error($"Leaderboard file {path} is damaged ({e.Message}); " +
                (aside != null ? $"it is kept as {aside} and the board starts empty." : "the board starts empty."));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Device.Log.Error($"Leaderboard file {path} cannot be read: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Records a report: the player's entry takes the score if it beats their best (a lower one is kept out, as on
    /// any leaderboard). False when the report could not be kept; the caller drops it.
    /// </summary>
    public bool Report(string leaderboardId, PlayerProfile player, long score, DateTime when)
    {
        var path = PathFor(leaderboardId);
        if (path == null || !TryLoad(leaderboardId, out var board)) return false;
        var entries = board.ToList();
        var index = entries.FindIndex(e => e.PlayerId == player.Id);
        if (index < 0) entries.Add(new LeaderboardEntry(player.Id, player.DisplayName, score, when));
        else if (score > entries[index].Score) entries[index] = new LeaderboardEntry(player.Id, player.DisplayName, score, when);
        else entries[index] = entries[index] with { PlayerName = player.DisplayName };
        try
        {
            AtomicFile.WriteAllBytes(path, Serialise(leaderboardId, Ranked(entries)));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Device.Log.Error($"Leaderboard file {path} could not be written: {e.Message}");
            return false;
        }
    }

    private static List<LeaderboardEntry> Ranked(IEnumerable<LeaderboardEntry> entries) =>
        entries.OrderByDescending(e => e.Score).ThenBy(e => e.Date).ThenBy(e => e.PlayerName, StringComparer.Ordinal).ToList();

    private static bool TryReadEntry(JsonNode node, out LeaderboardEntry entry)
    {
        entry = null;
        if (node is not JsonObject o) return false;
        if (o["player"] is not JsonValue idValue || !idValue.TryGetValue(out string id) || string.IsNullOrWhiteSpace(id)) return false;
        if (o["score"] is not JsonValue scoreValue || !scoreValue.TryGetValue(out long score) || score < 0) return false;
        if (o["date"] is not JsonValue dateValue || !dateValue.TryGetValue(out string dateText)) return false;
        if (!DateTime.TryParseExact(dateText, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)) return false;
        var name = o["name"] is JsonValue nameValue && nameValue.TryGetValue(out string n) ? n : null;
        // Names come back from a file anyone can edit: they are cleaned again before they reach the screen.
        entry = new LeaderboardEntry(SafeKey.From(id) ?? "player", PlayerName.Sanitise(name), score, date);
        return true;
    }

    private static byte[] Serialise(string leaderboardId, IEnumerable<LeaderboardEntry> entries)
    {
        var list = new JsonArray();
        foreach (var e in entries)
        {
            list.Add(new JsonObject
            {
                ["player"] = e.PlayerId,
                ["name"] = e.PlayerName,
                ["score"] = e.Score,
                ["date"] = e.Date.ToString(DateFormat, CultureInfo.InvariantCulture),
            });
        }
        var root = new JsonObject { ["leaderboard"] = leaderboardId, ["entries"] = list };
        return JsonSerializer.SerializeToUtf8Bytes(root, new JsonSerializerOptions { WriteIndented = true });
    }
}
