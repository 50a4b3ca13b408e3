using System.Globalization;
using Letterloom.Bench.Bare;

namespace Letterloom.Bench.Cases;

/// <summary>
/// The floor for start-up and the yardstick for rest: a bare MonoGame window drawing a picture like the menu's
/// (background, as many rounded tiles and glyphs) at 60 frames a second, every frame, as a plain game does. Its
/// column ends with the game's figures divided by its own (start-up goal at most 1.2, CPU at rest at most 0.2).
/// </summary>
public sealed class IdleBareCase : IBenchCase
{
    private const int FallbackQuads = 60;
    private const int FallbackGlyphs = 200;

    public string Name => "Bare MonoGame, 60 fps";
    public string Table => IdleWindowCase.TableName;

    public string SkipReason(BenchContext context) => BenchContext.HasDisplay ? null : "no DISPLAY (run under xvfb-run)";

    public BenchResult Run(BenchContext context)
    {
        var menu = context.ResultOf(IdleWindowCase.MenuCase);
        var level = context.ResultOf(IdleWindowCase.LevelCase);
        var dll = Path.Combine(AppContext.BaseDirectory, "Letterloom.Bench.dll");
        string N(int v) => v.ToString(CultureInfo.InvariantCulture);
        var outcome = WindowRun.Median(context.Runs, () => WindowRun.Run(dll,
            [BareWindowGame.ChildFlag, "--idle-seconds", N(IdleWindowCase.Seconds), .. WindowRun.BareLoad(menu, FallbackQuads, FallbackGlyphs)]));
        var result = WindowRun.ToIdleResult(Name, Table, outcome);
        WindowRun.AddRatio(result, "Menu start ÷ bare", menu, result, WindowRun.StartMetric);
        WindowRun.AddRatio(result, "Menu at rest ÷ bare, process CPU", menu, result, WindowRun.ProcessCpuMetric);
        WindowRun.AddRatio(result, "Level at rest ÷ bare, process CPU", level, result, WindowRun.ProcessCpuMetric);
        WindowRun.AddRatio(result, "Menu ÷ bare, peak memory", menu, result, WindowRun.MemoryMetric);
        return result;
    }
}
