using System.Globalization;

namespace Letterloom.Bench.Cases;

/// <summary>
/// The real play scene in the game's window while a bot plays: it spells word after word through the wheel letters,
/// the found words' letters fly into the grid, and each finished level leads to the next through the end screen.
/// Starts at level 500 (seven-letter wheels, full grids).
/// </summary>
public sealed class PlaySceneWindowCase : IBenchCase
{
    public const string CaseName = "Letterloom play scene, bot playing";
    public const string TableName = "Play scene: the game against bare MonoGame";

    public string Name => CaseName;
    public string Table => TableName;

    public string SkipReason(BenchContext context) => BenchContext.HasDisplay ? null : "no DISPLAY (run under xvfb-run)";

    public BenchResult Run(BenchContext context)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Letterloom.Desktop.dll");
        var outcome = WindowRun.Median(context.Runs, () => WindowRun.Run(dll,
        [
            "--dev", "--scene", "PlayScene.Bot", "--level", "500", "--language", "English",
            "--bench-frames", context.Frames.ToString(CultureInfo.InvariantCulture),
        ]));
        return WindowRun.ToResult(Name, Table, outcome);
    }
}
