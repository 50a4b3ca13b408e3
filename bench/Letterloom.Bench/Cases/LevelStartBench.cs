/*
 * Times two parts of opening a level: loading its file alone, and rebuilding the whole play scene
 * in a headless host. Run prepares the shared game state, lists the levels to visit and passes
 * each part to Measure as a call that takes an index into that list. The scene builder takes no
 * arguments, so language, font and level have to be set in the shared state before each scene
 * load.
 */
using System.Diagnostics;
using Letterloom.Dev;
using Letterloom.Engine.Core;
using Letterloom.Engine.Hosting;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Letterloom.Scenes;
using Letterloom.Scenes.PlayField;
using Letterloom.State;
using Letterloom.UI;

namespace Letterloom.Bench.Cases;

/// <summary>
/// What starting a level costs: reading and checking one level file (<c>LoadLevel</c>), and the whole play field made
/// anew and started on that level (word tables, the 81 boxes, their layout, the wheel, the pools, up to the first
/// frame), as happens each time the play scene opens. Levels are taken in turn from all nine languages' late levels,
/// the largest grids.
/// </summary>
public sealed class LevelStartBench : IBenchCase
{
    private const string SceneName = "LevelStart";
    private const int Iterations = 400;

    public string Name => "LoadLevel / play field start";
    public string Table => "Level start";

    public string SkipReason(BenchContext context) => null;

    public BenchResult Run(BenchContext context)
    {
        var services = Device.UseForTests();
        try
        {
            Informations.ResetToProcessStart();
            Informations.FontList = Theme.LoadFonts();
            Informations.CorrectColor = Theme.Accent;
            Informations.LatestLevel_FoundWords = new List<string>();
            // Nine and 100 share no factor, so a pair of language row and level number would
            // repeat only after 900 steps and all 400 pairs differ. Index 0 gives row 0 with level
            // 901, index 100 gives row 1 with level 901 again.
            var levels = Enumerable.Range(0, Iterations).Select(i => (Language: LanguageTable.Rows[i % 9].Name, Level: 901 + i % 100)).ToArray();

            var load = Measure(i =>
            {
                Informations.CurrentLanguage = levels[i].Language;
                // A load that gives up early would look fast, so a failure ends the benchmark
                // instead of entering the figures.
                if (!SaveManager.LoadLevel(levels[i].Level)) throw new InvalidOperationException($"{levels[i]} did not load");
            });

            var host = new HeadlessHost(rt => rt.RegisterScene(SceneName, BuildScene));
            Informations.CurrentLanguage = levels[0].Language;
            Informations.LatestLevel = levels[0].Level;
            host.Boot(SceneName);
            // The boot and its first frame stay outside the measurement, which covers only later
            // scene loads in a running host.
            host.Frame();
            var start = Measure(i =>
            {
                Informations.CurrentLanguage = levels[i].Language;
                Informations.CurrentFontIndex = LanguageTable.FontIndexOf(levels[i].Language);
                Informations.LatestLevel = levels[i].Level;
                // The load and both frames are inside the timed call, so the figure is their sum.
                host.Runtime.LoadScene(SceneName);
                host.Frame();
                host.Frame();
            });
            // Errors that reach only the log are checked once after all the calls, before any
            // figure is reported.
            if (services.Log.Errors.Count > 0) throw new InvalidOperationException("a level failed: " + services.Log.Errors[0]);

            return new BenchResult(Name, Table)
                .Add("LoadLevel median", load.Median, "ms")
                .Add("LoadLevel p95", load.P95, "ms")
                .Add("field start median", start.Median, "ms")
                .Add("field start p95", start.P95, "ms")
                .Add("levels measured", Iterations, "levels");
        }
        finally
        {
            Informations.ResetToProcessStart();
            try { Directory.Delete(services.DataPath, recursive: true); } catch (IOException) { }
        }
    }

    private static void BuildScene()
    {
        var canvas = Canvas.Create("Canvas");
        var sound = SoundManager.Create();
        var field = PlayFieldBuilder.Build(canvas, sound);
        var standIn = new GameObject(PlaySceneManager.ObjectName).AddComponent<PlayFieldStandIn>();
        standIn.wordManager = field.WordManager;
        standIn.soundManager = sound;
        field.WordManager.playSceneManager = standIn;
    }

    /// <summary>
    /// Index 0 to 399 is timed once each after the warm-up, which wraps round the same indices. In
    /// the sorted times the median is element 200 and the 95th percentile element 380.
    /// </summary>
    private static (double Median, double P95) Measure(Action<int> call)
    {
        // Warm up until the runtime has replaced its first, unoptimised code.
        var warm = Stopwatch.StartNew();
        for (var i = 0; warm.Elapsed < TimeSpan.FromSeconds(2); i++) call(i % Iterations);
        var times = new double[Iterations];
        for (var i = 0; i < Iterations; i++)
        {
            var started = Stopwatch.GetTimestamp();
            call(i);
            times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
        Array.Sort(times);
        return (times[Iterations / 2], times[(int)(Iterations * 0.95)]);
    }
}
