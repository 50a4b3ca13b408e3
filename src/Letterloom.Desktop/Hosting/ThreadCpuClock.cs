using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Letterloom.Desktop.Hosting;

/// <summary>
/// CPU time used by the calling thread, in seconds: the work a frame cost, without the time spent waiting.
/// Read from the kernel on Linux; elsewhere it falls back to wall-clock time (and says so).
/// </summary>
public static partial class ThreadCpuClock
{
    private const int ClockThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    private static readonly bool available = Probe();

    /// <summary>True when <see cref="Now"/> is real thread CPU time rather than wall time.</summary>
    public static bool IsThreadCpuTime => available;

    public static double Now()
    {
        if (available && ClockGetTime(ClockThreadCpuTime, out var t) == 0) return t.Seconds + t.Nanoseconds * 1e-9;
        return Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
    }

    private static bool Probe()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return ClockGetTime(ClockThreadCpuTime, out _) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
