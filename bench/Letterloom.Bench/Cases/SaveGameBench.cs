using System.Diagnostics;
using Letterloom.Engine.Platform;
using Letterloom.Rewards;
using Letterloom.State;

namespace Letterloom.Bench.Cases;

/// <summary>
/// Time of one <c>SaveGame()</c> (snapshot, encoding, atomic write with backup, flushed to disk) and one
/// <c>LoadGame()</c>, with the full quest and gift lists and ten found words, as after a word found mid-level. A save
/// runs inside the frame of the word that caused it, so its median should stay within a millisecond. The first call
/// of each is shown apart: it includes the runtime's compilation of the code and is paid once per process.
/// </summary>
public sealed class SaveGameBench : IBenchCase
{
    private const int Iterations = 2000;

    public string Name => "SaveGame / LoadGame";
    public string Table => "Save file";

    public string SkipReason(BenchContext context) => null;

    public BenchResult Run(BenchContext context)
    {
        var services = Device.UseForTests();
        try
        {
            Fill();
            var save = Measure(SaveManager.SaveGame);
            var bytes = new FileInfo(SaveManager.SaveFilePath).Length;
            var load = Measure(SaveManager.LoadGame);
            if (services.Log.Errors.Count > 0) throw new InvalidOperationException("the save failed: " + string.Join(" | ", services.Log.Errors));
            return new BenchResult(Name, Table)
                .Add("SaveGame median", save.Median, "ms")
                .Add("SaveGame p95", save.P95, "ms")
                .Add("SaveGame first call", save.First, "ms")
                .Add("LoadGame median", load.Median, "ms")
                .Add("LoadGame p95", load.P95, "ms")
                .Add("LoadGame first call", load.First, "ms")
                .Add("save file size", bytes, "bytes")
                .Add("calls measured", Iterations, "calls");
        }
        finally
        {
            Informations.ResetToProcessStart();
            try { Directory.Delete(services.DataPath, recursive: true); } catch (IOException) { }
        }
    }

    private static (double First, double Median, double P95) Measure(Action call)
    {
        var first = Stopwatch.GetTimestamp();
        call();
        var firstMs = Stopwatch.GetElapsedTime(first).TotalMilliseconds;
        // Warm up until the runtime has replaced its first, unoptimised code (it does so in the background).
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed < TimeSpan.FromSeconds(2)) call();
        var times = new double[Iterations];
        for (var i = 0; i < Iterations; i++)
        {
            var start = Stopwatch.GetTimestamp();
            call();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return (firstMs, times[Iterations / 2], times[(int)(Iterations * 0.95)]);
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
