using System.Globalization;

namespace Letterloom.Bench.Cases;

/// <summary>
/// The game started as a player starts it, at its normal pace, then left alone: the time from process start to
/// the first presented frame, and what the process costs while nothing happens (the menu after its opening clips,
/// or a level waiting for the next word).
/// </summary>
public sealed class IdleWindowCase : IBenchCase
{
    public const string TableName = "Start and rest: the game against bare MonoGame at 60 fps";
    public const string MenuCase = "Letterloom menu, left alone";
    public const string LevelCase = "Letterloom level 500, left alone";
    public const int Seconds = 5;

    private readonly bool level;

    public IdleWindowCase(bool level) => this.level = level;

    public string Name => level ? LevelCase : MenuCase;
    public string Table => TableName;

    public string SkipReason(BenchContext context) => BenchContext.HasDisplay ? null : "no DISPLAY (run under xvfb-run)";

    public BenchResult Run(BenchContext context)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Letterloom.Desktop.dll");
        List<string> args = ["--bench-idle", Seconds.ToString(CultureInfo.InvariantCulture)];
        if (level) args.AddRange(["--dev", "--level", "500", "--language", "English"]);
        var outcome = WindowRun.Median(context.Runs, () => WindowRun.Run(dll, args));
        return WindowRun.ToIdleResult(Name, Table, outcome);
    }
}
