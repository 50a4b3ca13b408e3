using System.Globalization;
using Letterloom.Bench.Bare;

namespace Letterloom.Bench.Cases;

/// <summary>
/// The floor for the play scene: a bare MonoGame window drawing as many quads and glyphs per frame as the play scene
/// drew, and the ratio of the two frames' CPU time (the goal is at most 1.3).
/// </summary>
public sealed class PlaySceneBareCase : IBenchCase
{
    public const string RatioMetric = "Play scene ÷ bare, frame CPU";

    // When the play scene did not run first, a frame about its size.
    private const int FallbackQuads = 140;
    private const int FallbackGlyphs = 60;

    public string Name => "Bare MonoGame (play scene's load)";
    public string Table => PlaySceneWindowCase.TableName;

    public string SkipReason(BenchContext context) => BenchContext.HasDisplay ? null : "no DISPLAY (run under xvfb-run)";

    public BenchResult Run(BenchContext context)
    {
        var game = context.ResultOf(PlaySceneWindowCase.CaseName);
        var dll = Path.Combine(AppContext.BaseDirectory, "Letterloom.Bench.dll");
        string N(int v) => v.ToString(CultureInfo.InvariantCulture);
        var outcome = WindowRun.Median(context.Runs, () => WindowRun.Run(dll,
            [BareWindowGame.ChildFlag, "--frames", N(context.Frames), .. WindowRun.BareLoad(game, FallbackQuads, FallbackGlyphs)]));
        var result = WindowRun.ToResult(Name, Table, outcome);

        var gameCpu = game?.Figures.FirstOrDefault(f => f.Metric.StartsWith("Frame", StringComparison.Ordinal)).Value;
        var bareCpu = result.Figures.FirstOrDefault(f => f.Metric.StartsWith("Frame", StringComparison.Ordinal)).Value;
        if (gameCpu > 0 && bareCpu > 0) result.Add(RatioMetric, gameCpu.Value / bareCpu, "×");
        WindowRun.AddRatio(result, "Play scene ÷ bare, peak memory", game, result, WindowRun.MemoryMetric);
        return result;
    }
}
