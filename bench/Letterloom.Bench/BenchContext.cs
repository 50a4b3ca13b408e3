namespace Letterloom.Bench;

/// <summary>Settings of a bench run and the results so far (a case may size itself after an earlier one).</summary>
public sealed class BenchContext
{
    public int Frames { get; init; } = 600;
    /// <summary>Child processes per window case; each figure is the median over them.</summary>
    public int Runs { get; init; } = 3;
    public List<BenchResult> Results { get; } = new();

    public BenchResult ResultOf(string caseName) => Results.Find(r => r.Case == caseName);

    /// <summary>True where a window can open: a DISPLAY on Linux, always elsewhere.</summary>
    public static bool HasDisplay =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
