using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Letterloom.Desktop.Hosting;

/// <summary>
/// Measures a run of frames for the benchmark: per-frame CPU time of the main thread and wall time (update,
/// drawing and presenting), bytes allocated, and the process's peak memory. It prints a marker line when the first
/// frame has been presented (the parent process times the start-up by it) and its figures as one JSON line at the end.
/// </summary>
public sealed class FrameMeter
{
    public const string FirstFrameMarker = "{\"event\":\"first-frame\"}";

    private readonly double[] cpu;
    private readonly double[] wall;
    private int count;
    private double cpuStart;
    private long wallStart, allocatedAtFirst;
    private bool firstPresented;

    public FrameMeter(int frames)
    {
        cpu = new double[frames];
        wall = new double[frames];
    }

    public int Frames => cpu.Length;
    public bool Done => count >= cpu.Length;

    public void BeginFrame()
    {
        if (count == 0) allocatedAtFirst = GC.GetAllocatedBytesForCurrentThread();
        cpuStart = ThreadCpuClock.Now();
        wallStart = Stopwatch.GetTimestamp();
    }

    /// <summary>Call right after the frame was presented.</summary>
    public void EndFrame()
    {
        if (!firstPresented)
        {
            firstPresented = true;
            Console.Out.WriteLine(FirstFrameMarker);
            Console.Out.Flush();
        }
        if (count >= cpu.Length) return;
        cpu[count] = (ThreadCpuClock.Now() - cpuStart) * 1000.0;
        wall[count] = Stopwatch.GetElapsedTime(wallStart).TotalMilliseconds;
        count++;
    }

    /// <summary>The figures as one JSON object, with any extra counts the caller adds.</summary>
    public string ToJson(IEnumerable<(string Name, double Value)> extra)
    {
        var frames = Math.Max(1, count);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtFirst;
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        var figures = new List<(string, double)>
        {
            ("frames", count),
            ("frame_cpu_median_ms", Median(cpu, count)),
            ("frame_wall_median_ms", Median(wall, count)),
            ("frame_cpu_is_thread_time", ThreadCpuClock.IsThreadCpuTime ? 1 : 0),
            ("allocated_bytes_per_frame", allocated / (double)frames),
            ("peak_memory_mb", process.PeakWorkingSet64 / (1024.0 * 1024.0)),
            ("managed_committed_mb", GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0)),
        };
        figures.AddRange(extra);
        var json = new StringBuilder("{");
        for (var i = 0; i < figures.Count; i++)
        {
            if (i > 0) json.Append(',');
            json.Append('"').Append(figures[i].Item1).Append("\":").Append(figures[i].Item2.ToString("0.####", CultureInfo.InvariantCulture));
        }
        return json.Append('}').ToString();
    }

    private static double Median(double[] values, int n)
    {
        if (n == 0) return 0;
        var sorted = values[..n];
        Array.Sort(sorted);
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }
}
