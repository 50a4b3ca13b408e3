using System.Diagnostics;
using System.Globalization;

namespace Letterloom.Desktop.Hosting;

/// <summary>
/// Measures a window left alone at its normal pace, for the benchmark: after a warm-up (start-up work and opening
/// clips), the process's CPU time over some seconds of wall time, as cores in use, and how many frames were
/// presented meanwhile. Like <see cref="FrameMeter"/> it prints the first-frame marker when the first frame is
/// presented and its figures as one JSON line when done.
/// </summary>
public sealed class IdleMeter
{
    public static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(4);

    private readonly TimeSpan span;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan cpuAtStart;
    private double wallAtStart = -1;
    private int updates, presents;
    private bool firstPresented;

    public IdleMeter(double seconds) => span = TimeSpan.FromSeconds(seconds);

    public bool Done { get; private set; }

    /// <summary>Call once a tick, drawn or not.</summary>
    public void Tick()
    {
        if (Done) return;
        var now = clock.Elapsed;
        if (wallAtStart < 0)
        {
            if (!firstPresented || now < WarmUp) return;
            wallAtStart = now.TotalSeconds;
            cpuAtStart = ProcessCpu();
            return;
        }
        updates++;
        if (now.TotalSeconds - wallAtStart >= span.TotalSeconds) Done = true;
    }

    /// <summary>Call right after a frame was presented.</summary>
    public void Presented()
    {
        if (!firstPresented)
        {
            firstPresented = true;
            Console.Out.WriteLine(FrameMeter.FirstFrameMarker);
            Console.Out.Flush();
        }
        if (wallAtStart >= 0 && !Done) presents++;
    }

    public string ToJson(IEnumerable<(string Name, double Value)> extra)
    {
        var wall = clock.Elapsed.TotalSeconds - wallAtStart;
        var cpu = (ProcessCpu() - cpuAtStart).TotalSeconds;
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        var figures = new List<(string Name, double Value)>
        {
            ("idle_seconds", wall),
            ("process_cpu_cores", wall > 0 ? cpu / wall : 0),
            ("updates_per_second", wall > 0 ? updates / wall : 0),
            ("presents_per_second", wall > 0 ? presents / wall : 0),
            ("peak_memory_mb", process.PeakWorkingSet64 / (1024.0 * 1024.0)),
            ("managed_heap_mb", GC.GetGCMemoryInfo().HeapSizeBytes / (1024.0 * 1024.0)),
            ("managed_committed_mb", GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0)),
        };
        figures.AddRange(extra);
        return "{" + string.Join(",", figures.Select(f => $"\"{f.Name}\":{f.Value.ToString("0.####", CultureInfo.InvariantCulture)}")) + "}";
    }

    private static TimeSpan ProcessCpu()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }
}
