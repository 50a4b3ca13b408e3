using System.Diagnostics;
using Letterloom.Engine.Platform;
using Letterloom.Rewards;
using Letterloom.State;

namespace Letterloom.Bench.Cases;

/// <summary>
/// Time of one <c>SaveGame()</c> (snapshot, encoding, atomic write with backup) and one <c>LoadGame()</c>, with the
/// full quest and gift lists and ten found words, as after a word found mid-level. A save runs inside the frame of
/// the word that caused it, so its median should stay within a millisecond.
/// </summary>
public static class SaveGameBench
{
    public const string Name = "save-game";

    public static void Run(TextWriter output, int iterations = 2000)
    {
        var services = Device.UseForTests();
        try
        {
            Fill();
            var save = Measure(iterations, SaveManager.SaveGame);
            var bytes = new FileInfo(SaveManager.SaveFilePath).Length;
            var load = Measure(iterations, SaveManager.LoadGame);
            output.WriteLine($"SaveGame: median {save.Median:F3} ms, p95 {save.P95:F3} ms over {iterations} calls, first call {save.First:F1} ms ({bytes} bytes per file)");
            output.WriteLine($"LoadGame: median {load.Median:F3} ms, p95 {load.P95:F3} ms over {iterations} calls, first call {load.First:F1} ms");
            if (services.Log.Errors.Count > 0) output.WriteLine("errors: " + string.Join(" | ", services.Log.Errors));
        }
        finally
        {
            Informations.ResetToProcessStart();
            try { Directory.Delete(services.DataPath, recursive: true); } catch (IOException) { }
        }
    }

    private static (double First, double Median, double P95) Measure(int iterations, Action call)
    {
        var first = Stopwatch.GetTimestamp();
        call();
        var firstMs = Stopwatch.GetElapsedTime(first).TotalMilliseconds;
        // Warm up until the runtime has replaced its first, unoptimised code (it does so in the background).
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed < TimeSpan.FromSeconds(2)) call();
        var times = new double[iterations];
        for (var i = 0; i < iterations; i++)
        {
            var start = Stopwatch.GetTimestamp();
            call();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return (firstMs, times[iterations / 2], times[(int)(iterations * 0.95)]);
    }

    /// <summary>A store as in the middle of a level: ten quests, eleven gifts, ten words found.</summary>
    private static void Fill()
    {
        Informations.GameRanOnThisDeviceBefore = true;
        Informations.CurrentLanguage = "English";
        Informations.SoundOn = true;
        Informations.Gems = 12345;
        Informations.LatestLevel = 412;
        Informations.LatestLevel_FoundWords = ["STONE", "TONES", "NOTES", "ONSET", "STENO", "SETON", "TONE", "NOTE", "ONES", "NEST"];
        Informations.QuestList = Enumerable.Range(0, 10)
            .Select(i => new Quest(i, i < 6, i < 5, "Complete " + (5 * (i + 1)) + " levels", 1, 100 + 50 * i, 411, 5 * (i + 1)))
            .ToList();
        Informations.GiftList = Enumerable.Range(0, 11)
            .Select(i => new Gift(i < 8, i < 7, "Day " + (i + 1), 100 * (i + 1), 12, i + 1))
            .ToList();
        Informations.Quest_LastQuestGivenDate = DateTime.Now;
        Informations.Gift_LastIncreasedDate = DateTime.Now;
        Informations.Chest_LastCollectedDate = DateTime.Now;
    }
}
