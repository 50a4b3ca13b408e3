namespace Letterloom.Bench.Cases;

/// <summary>The game itself, in its window at the default size, drawing the showcase scene as fast as it can.</summary>
public sealed class ShowcaseWindowCase : IBenchCase
{
    public const string CaseName = "Letterloom showcase";
    public const string TableName = "Window: the game against bare MonoGame";

    public string Name => CaseName;
    public string Table => TableName;

    public string SkipReason(BenchContext context) => BenchContext.HasDisplay ? null : "no DISPLAY (run under xvfb-run)";

    public BenchResult Run(BenchContext context)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Letterloom.Desktop.dll");
        var outcome = WindowRun.Median(context.Runs, () => WindowRun.Run(dll,
            ["--dev", "--scene", "Showcase", "--bench-frames", context.Frames.ToString(System.Globalization.CultureInfo.InvariantCulture)]));
        return WindowRun.ToResult(Name, Table, outcome);
    }
}
