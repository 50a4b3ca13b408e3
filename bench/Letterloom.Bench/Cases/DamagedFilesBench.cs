/*
 * Measures what the game's own loaders spend on oversized or extremely nested files. Run points
 * the device at a test data folder with a small resource tree of its own, then hands Add one pair
 * of actions per damaged file: one writes it, the other reads it through the game's code. Only the
 * read is measured, and the medians go into a single result. The device and the game state are
 * shared statics, so the redirection has to come before the first read.
 */
using System.Diagnostics;
using System.Text;
using Letterloom.Engine.Platform;
using Letterloom.Engine.Resources;
using Letterloom.Services.GameServices;
using Letterloom.State;

namespace Letterloom.Bench.Cases;

/// <summary>
/// What the worst files on a player's disk cost to read: a 100 MB settings file, a 100 MB and a 10 MB translation
/// text, a level nested 100 000 deep, a 100 MB leaderboard. Each is refused; the figures are the time and the bytes
/// allocated until the game has gone on without it (median of a few reads).
/// </summary>
public sealed class DamagedFilesBench : IBenchCase
{
    private const int Runs = 5;

    public string Name => "Damaged files";
    public string Table => "Damaged files";

    public string SkipReason(BenchContext context) => null;

    public BenchResult Run(BenchContext context)
    {
        var services = Device.UseForTests();
        var folder = services.DataPath;
        var resources = Path.Combine(folder, "resources");
        Directory.CreateDirectory(Path.Combine(resources, "Translations"));
        Directory.CreateDirectory(Path.Combine(resources, "Levels", "Levels_English"));
        File.Copy(Path.Combine(ResourceStore.DefaultRoot, "Translations", "English.xml"), Path.Combine(resources, "Translations", "English.xml"));
        Device.Resources = new ResourceStore(resources);
        var result = new BenchResult(Name, Table);
        try
        {
            var settings = Path.Combine(folder, "settings.json");
            Add(result, "settings.json of 100 MB", () => Padded(settings, "{\"ints\":{},\"strings\":{\"x\":\"", 100, "\"}}"),
                () => _ = new JsonSettingsStore(settings, services.Log));

            var german = Path.Combine(resources, "Translations", "German.xml");
            foreach (var mb in new[] { 10, 100 })
                Add(result, $"translation text of {mb} MB", () => Padded(german, "<LanguageData><TranslationTexts><string>", mb, "</string></TranslationTexts></LanguageData>"),
                    () => SaveManager.LoadLanguageData("German"));

            var level = Path.Combine(resources, "Levels", "Levels_English", "Level_1.xml");
            // As many closing tags as opening ones keep the XML well formed, so depth is the only
            // thing unusual about it.
            Add(result, "level nested 100 000 deep", () => File.WriteAllText(level, "<LevelData><wordList>" + string.Concat(Enumerable.Repeat("<a>", 100_000))
                + string.Concat(Enumerable.Repeat("</a>", 100_000)) + "</wordList></LevelData>"), () =>
            {
                // The file lies in the English folder, so the language must match before level 1
                // is loaded. The assignment is part of the timed read.
                Informations.CurrentLanguage = "English";
                SaveManager.LoadLevel(1);
            });

            var store = new LeaderboardStore(folder);
            var board = store.PathFor(GameServicesSettings.DefaultLeaderboardId);
            Directory.CreateDirectory(Path.GetDirectoryName(board));
            Add(result, "leaderboard of 100 MB", () => Padded(board, "{\"entries\":[],\"x\":\"", 100, "\"}"),
                () => store.Load(GameServicesSettings.DefaultLeaderboardId));
            return result;
        }
        finally
        {
            Informations.ResetToProcessStart();
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Times and byte counts are sorted separately, so the two medians may come from different
    /// rounds. With five rounds each is the element at index 2, the third smallest.
    /// </summary>
    private static void Add(BenchResult result, string what, Action write, Action read)
    {
        var times = new double[Runs];
        var bytes = new long[Runs];
        for (var i = 0; i < Runs; i++)
        {
            // Writing afresh each round gives every read the same file, whatever the previous read
            // did to it.
            write();
            GC.Collect();
            // This counter only grows and a collection does not lower it, so the difference is
            // everything allocated during the read, not what is still held.
            var before = GC.GetTotalAllocatedBytes(precise: true);
            var started = Stopwatch.GetTimestamp();
            read();
            times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            bytes[i] = GC.GetTotalAllocatedBytes(precise: true) - before;
        }
        Array.Sort(times);
        Array.Sort(bytes);
        result.Add(what + ", time", times[Runs / 2], "ms").Add(what + ", allocated", bytes[Runs / 2] / 1024.0, "KiB");
    }

    /// <summary>A file of a start, <paramref name="megabytes"/> of one letter, and an end.</summary>
    private static void Padded(string path, string start, int megabytes, string end)
    {
        using var file = File.Create(path);
        file.Write(Encoding.UTF8.GetBytes(start));
        // One ASCII letter is one byte, so the chunk is 1,048,576 bytes. Reusing it writes 100 MB
        // without holding 100 MB in memory.
        var chunk = Encoding.ASCII.GetBytes(new string('a', 1 << 20));
        for (var i = 0; i < megabytes; i++) file.Write(chunk);
        file.Write(Encoding.UTF8.GetBytes(end));
    }
}
