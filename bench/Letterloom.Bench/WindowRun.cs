using System.Diagnostics;
using System.Text.Json;
using Letterloom.Desktop.Hosting;

namespace Letterloom.Bench;

/// <summary>
/// Runs a window benchmark in a child process and reads its figures: the start-up time is measured here, from just
/// before the process starts to the moment it reports its first presented frame; the rest the child prints as one
/// JSON line when its frames are done. Each child gets a fresh data folder and the null audio device.
/// </summary>
public static class WindowRun
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);

    public sealed record Outcome(double StartupMs, Dictionary<string, double> Figures);

    /// <summary>Runs <c>dotnet &lt;dll&gt; args</c> and returns what it measured; throws with the child's output when it fails.</summary>
    public static Outcome Run(string dll, IEnumerable<string> args)
    {
        var data = Path.Combine(Path.GetTempPath(), "letterloom-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["LETTERLOOM_DATA_DIR"] = data;
        info.Environment["ALSOFT_DRIVERS"] = "null";

        var clock = Stopwatch.StartNew();
        double? startup = null;
        string figures = null;
        var output = new System.Collections.Concurrent.ConcurrentQueue<string>();
        try
        {
            using var child = Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start");
            child.OutputDataReceived += (_, e) =>
            {
                if (e.Data == null) return;
                if (e.Data == FrameMeter.FirstFrameMarker) startup ??= clock.Elapsed.TotalMilliseconds;
                else if (e.Data.StartsWith('{')) figures = e.Data;
                else output.Enqueue(e.Data);
            };
            child.ErrorDataReceived += (_, e) => { if (e.Data != null) output.Enqueue(e.Data); };
            child.BeginOutputReadLine();
            child.BeginErrorReadLine();
            var finished = child.WaitForExit((int)Timeout.TotalMilliseconds);
            if (!finished) child.Kill(entireProcessTree: true);
            // The no-argument wait lets the output handlers drain.
            child.WaitForExit();
            if (!finished || child.ExitCode != 0 || startup == null || figures == null)
                throw new InvalidOperationException($"{Path.GetFileName(dll)} {string.Join(' ', info.ArgumentList.Skip(1))} failed"
                    + (finished ? $" (exit {child.ExitCode})" : $" (no end within {Timeout.TotalMinutes} min)") + ":\n  "
                    + string.Join("\n  ", output.TakeLast(15)));
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        var parsed = JsonSerializer.Deserialize<Dictionary<string, double>>(figures);
        return new Outcome(startup.Value, parsed);
    }

    /// <summary>Several runs of the same child; every figure is the median over the runs.</summary>
    public static Outcome Median(int runs, Func<Outcome> once)
    {
        var all = new List<Outcome>();
        for (var i = 0; i < Math.Max(1, runs); i++) all.Add(once());
        var merged = new Dictionary<string, double>();
        foreach (var key in all[0].Figures.Keys)
            merged[key] = MedianOf(all.Select(o => o.Figures.GetValueOrDefault(key)));
        return new Outcome(MedianOf(all.Select(o => o.StartupMs)), merged);
    }

    private static double MedianOf(IEnumerable<double> values)
    {
        var v = values.OrderBy(x => x).ToArray();
        return v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
    }

    public const string StartMetric = "Start to first presented frame";
    public const string ProcessCpuMetric = "Process CPU, left alone at 60 fps";
    public const string MemoryMetric = "Peak memory (working set)";
    public const string ManagedMetric = "Managed heap at the end (committed)";
    public const string QuadsMetric = "Quads (shapes) per frame";
    public const string GlyphsMetric = "Glyphs per frame";
    public const string PixelsMetric = "Pixels the shapes span per frame";

    /// <summary>The figures every window case prints, in one order, so the two columns line up.</summary>
    public static BenchResult ToResult(string caseName, string table, Outcome o)
    {
        var f = o.Figures;
        var cpuLabel = f.GetValueOrDefault("frame_cpu_is_thread_time") > 0 ? "Frame CPU time, median" : "Frame time (no thread CPU clock), median";
        return new BenchResult(caseName, table)
            .Add(StartMetric, o.StartupMs, "ms")
            .Add(cpuLabel, f.GetValueOrDefault("frame_cpu_median_ms"), "ms")
            .Add("Frame wall time, median", f.GetValueOrDefault("frame_wall_median_ms"), "ms")
            .Add(MemoryMetric, f.GetValueOrDefault("peak_memory_mb"), "MB")
            .Add(ManagedMetric, f.GetValueOrDefault("managed_committed_mb"), "MB")
            .Add("Allocated per frame", f.GetValueOrDefault("allocated_bytes_per_frame"), "B")
            .Add(QuadsMetric, f.GetValueOrDefault("shapes"), "")
            .Add(GlyphsMetric, f.GetValueOrDefault("glyphs"), "")
            .Add(PixelsMetric, f.GetValueOrDefault("shape_pixels"), "px")
            .Add("Draw calls per frame", f.GetValueOrDefault("draw_calls"), "")
            .Add("Triangles per frame", f.GetValueOrDefault("triangles"), "")
            .Add("Corner tiles made in the run", f.GetValueOrDefault("tiles_made"), "")
            .Add("Frames measured", f.GetValueOrDefault("frames"), "");
    }

    /// <summary>The figures of a window left alone at its normal pace.</summary>
    public static BenchResult ToIdleResult(string caseName, string table, Outcome o)
    {
        var f = o.Figures;
        return new BenchResult(caseName, table)
            .Add(StartMetric, o.StartupMs, "ms")
            .Add(ProcessCpuMetric, f.GetValueOrDefault("process_cpu_cores"), "cores")
            .Add("Frames presented per second", f.GetValueOrDefault("presents_per_second"), "")
            .Add("Updates per second", f.GetValueOrDefault("updates_per_second"), "")
            .Add(MemoryMetric, f.GetValueOrDefault("peak_memory_mb"), "MB")
            .Add(ManagedMetric, f.GetValueOrDefault("managed_committed_mb"), "MB")
            .Add(QuadsMetric, f.GetValueOrDefault("shapes"), "")
            .Add(GlyphsMetric, f.GetValueOrDefault("glyphs"), "")
            .Add(PixelsMetric, f.GetValueOrDefault("shape_pixels"), "px");
    }

    /// <summary>The bare child's arguments for a picture like the one <paramref name="game"/> drew: as many shapes, glyphs and pixels.</summary>
    public static List<string> BareLoad(BenchResult game, int fallbackQuads, int fallbackGlyphs)
    {
        static string N(double v) => ((int)v).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var load = new List<string>
        {
            "--quads", N(Math.Max(1, game?.Get(QuadsMetric) ?? fallbackQuads)),
            "--glyphs", N(Math.Max(1, game?.Get(GlyphsMetric) ?? fallbackGlyphs)),
        };
        if (game?.Get(PixelsMetric) is > 0 and var pixels) load.AddRange(["--shape-pixels", N(pixels)]);
        return load;
    }

    /// <summary>Adds <c>game ÷ bare</c> of one figure to <paramref name="into"/>, when both were measured.</summary>
    public static void AddRatio(BenchResult into, string label, BenchResult game, BenchResult bare, string metric)
    {
        var g = game?.Get(metric);
        var b = bare?.Get(metric);
        if (g > 0 && b > 0) into.Add(label, g.Value / b.Value, "×");
    }
}
