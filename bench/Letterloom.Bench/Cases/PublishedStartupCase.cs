/*
 * Compares how long four ways of launching a window take to report their first frame: the release
 * executable, dotnet run, the built game library and the bare window. SkipReason looks for the
 * release executable and the clone, and Run relies on both being there. Run launches each in turn
 * through StartupMs, which starts a child process with a data folder of its own and waits for a
 * marker line on its output. Medians and two ratios form the result. An archive unpacked on the
 * way is kept in a field until Run deletes it at the end.
 */
using System.Diagnostics;
using System.Globalization;
using Letterloom.Bench.Bare;
using Letterloom.Desktop.Hosting;

namespace Letterloom.Bench.Cases;

/// <summary>
/// How soon a player sees the menu: from process start to the first presented menu frame (the menu takes input from
/// that frame on), for the self-contained release build, for <c>dotnet run -c Release</c> from the clone, for the
/// Release build started with <c>dotnet</c>, and for a bare MonoGame window. The release build is the linux-x64
/// archive from tools/release/build-release.sh, unpacked here, or the executable LETTERLOOM_PUBLISHED_GAME names.
/// </summary>
public sealed class PublishedStartupCase : IBenchCase
{
    private const string ExecutableVariable = "LETTERLOOM_PUBLISHED_GAME";
    private const int Frames = 30;
    /// <summary>
    /// The limit applies to each child separately and covers its whole life, including the build
    /// that dotnet run may do first.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);

    /// <summary>
    /// Set once an archive is being unpacked, so later calls on this instance search that folder
    /// instead of extracting again. It stays null when the variable names the executable, and then
    /// Run has nothing to delete.
    /// </summary>
    private string unpacked;

    public string Name => "Start-up of the release build";
    public string Table => "Start-up: process start to the first menu frame";

    public string SkipReason(BenchContext context)
    {
        if (!BenchContext.HasDisplay) return "no DISPLAY (run under xvfb-run)";
        // This check may itself unpack the archive into the temporary folder.
        if (PublishedGame() == null)
            return $"no release build: run tools/release/build-release.sh linux-x64, or set {ExecutableVariable} to the game's executable";
        // The clone's root is needed even with a named executable, because dotnet run takes the
        // project from it.
        return RepoRoot() == null ? "not run from a clone of the game" : null;
    }

    public BenchResult Run(BenchContext context)
    {
        var root = RepoRoot();
        var frames = Frames.ToString(CultureInfo.InvariantCulture);
        string[] game = ["--bench-frames", frames];
        var published = PublishedGame();
        var here = AppContext.BaseDirectory;
        var project = Path.Combine(root, "src", "Letterloom.Desktop");
        try
        {
            // One unmeasured run each, so the disk cache and an up-to-date build are the same for all.
            StartupMs(published, game);
            // Arguments before the lone double dash belong to dotnet, those after it go to the
            // game.
            StartupMs("dotnet", ["run", "-c", "Release", "--project", project, "--", .. game]);

            // The four take turns, so a change in the machine's load falls on all of them alike.
            var release = new List<double>();
            var dotnetRun = new List<double>();
            var dll = new List<double>();
            var bare = new List<double>();
            // At least one round runs even when the context asks for none, so the medians and
            // minimums below have a value to work on.
            for (var i = 0; i < Math.Max(1, context.Runs); i++)
            {
                release.Add(StartupMs(published, game));
                bare.Add(StartupMs("dotnet", [Path.Combine(here, "Letterloom.Bench.dll"), BareWindowGame.ChildFlag, "--frames", frames]));
                dll.Add(StartupMs("dotnet", [Path.Combine(here, "Letterloom.Desktop.dll"), .. game]));
                dotnetRun.Add(StartupMs("dotnet", ["run", "-c", "Release", "--project", project, "--", .. game]));
            }
            // A ratio above 1 means the release build was slower: medians of 600 and 500 ms give
            // 1.2. The last ratio takes the fastest launch of each, which one slow launch cannot
            // distort.
            return new BenchResult(Name, Table)
                .Add("Release build (self-contained, ReadyToRun)", Median(release), "ms")
                .Add("dotnet run -c Release", Median(dotnetRun), "ms")
                .Add("dotnet Letterloom.Desktop.dll (Release, JIT)", Median(dll), "ms")
                .Add("Bare MonoGame window (dotnet, JIT)", Median(bare), "ms")
                .Add("Release build / bare window", Median(release) / Median(bare), "x")
                .Add("Release build / bare window, best runs", release.Min() / bare.Min(), "x");
        }
        finally
        {
            if (unpacked != null) TryDelete(unpacked);
        }
    }

    /// <summary>Milliseconds from starting the process to its first-frame marker; it then runs its few frames out.</summary>
    private static double StartupMs(string fileName, IEnumerable<string> args)
    {
        // A new empty folder for every launch keeps one run's saved data from affecting the next.
        var data = Path.Combine(Path.GetTempPath(), "letterloom-startup-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        var info = new ProcessStartInfo(fileName) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["LETTERLOOM_DATA_DIR"] = data;
        // This selects OpenAL Soft's null output, so the child needs no sound device.
        info.Environment["ALSOFT_DRIVERS"] = "null";
        // Output and error lines arrive on pool threads and may come at the same time, hence a
        // concurrent queue.
        var tail = new System.Collections.Concurrent.ConcurrentQueue<string>();
        double? startup = null;
        try
        {
            // Started before the process, so the cost of creating it is counted too.
            var clock = Stopwatch.StartNew();
            using var child = Process.Start(info) ?? throw new InvalidOperationException($"{fileName} did not start");
            child.OutputDataReceived += (_, e) =>
            {
                // Only the first marker sets the time. It is taken when the line arrives here, so
                // the way through the pipe is included.
                if (e.Data == FrameMeter.FirstFrameMarker) startup ??= clock.Elapsed.TotalMilliseconds;
                else if (e.Data != null) tail.Enqueue(e.Data);
            };
            child.ErrorDataReceived += (_, e) => { if (e.Data != null) tail.Enqueue(e.Data); };
            child.BeginOutputReadLine();
            child.BeginErrorReadLine();
            var finished = child.WaitForExit((int)Timeout.TotalMilliseconds);
            // The whole tree has to go, since dotnet run starts the game as a process of its own.
            if (!finished) child.Kill(entireProcessTree: true);
            // The wait without a limit also waits until the redirected output has been read to its
            // end. Without it the marker or the last lines could still be missing below.
            child.WaitForExit();
            // A clean exit without the marker counts as a failure too, as there is no time to
            // return. The message carries the last 15 lines of output.
            if (!finished || child.ExitCode != 0 || startup == null)
                throw new InvalidOperationException($"{fileName} {string.Join(' ', info.ArgumentList)} failed"
                    + (finished ? $" (exit {child.ExitCode})" : " (no end in time)") + ":\n  " + string.Join("\n  ", tail.TakeLast(15)));
            return startup.Value;
        }
        finally
        {
            TryDelete(data);
        }
    }

    /// <summary>
    /// An even count averages the two middle values: 400, 500, 600 and 900 give 550. The list must
    /// not be empty.
    /// </summary>
    private static double Median(List<double> values)
    {
        var v = values.Order().ToArray();
        return v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
    }

    /// <summary>The release build's executable: the one the variable names, else the newest linux-x64 archive unpacked.</summary>
    private string PublishedGame()
    {
        var named = Environment.GetEnvironmentVariable(ExecutableVariable);
        // A named path that does not exist gives null and does not fall back to an archive.
        if (!string.IsNullOrEmpty(named)) return File.Exists(named) ? Path.GetFullPath(named) : null;
        if (unpacked != null) return FindExecutable(unpacked);
        var root = RepoRoot();
        if (root == null || !OperatingSystem.IsLinux()) return null;
        var folder = Path.Combine(root, "out", "release");
        var archive = Directory.Exists(folder)
            ? new DirectoryInfo(folder).GetFiles("Letterloom-*-linux-x64.tar.gz").OrderByDescending(f => f.LastWriteTimeUtc).FirstOrDefault()
            : null;
        if (archive == null) return null;
        unpacked = Path.Combine(Path.GetTempPath(), "letterloom-release-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(unpacked);
        using (var tar = Process.Start(new ProcessStartInfo("tar") { ArgumentList = { "-xzf", archive.FullName, "-C", unpacked } }))
        {
            tar?.WaitForExit();
            if (tar == null || tar.ExitCode != 0) return null;
        }
        return FindExecutable(unpacked);
    }

    /// <summary>
    /// The name must match exactly, without an extension, at any depth. The result is null when
    /// nothing matches.
    /// </summary>
    private static string FindExecutable(string folder) =>
        Directory.EnumerateFiles(folder, "Letterloom", SearchOption.AllDirectories).FirstOrDefault();

    /// <summary>
    /// Climbs from the program's own folder, not the working directory, to the nearest folder
    /// holding the solution file, and gives null past the drive's root.
    /// </summary>
    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Letterloom.slnx"))) return dir.FullName;
        return null;
    }

    /// <summary>
    /// Called from finally blocks, where an exception would replace the result or the real error. A
    /// folder that cannot be deleted is left behind.
    /// </summary>
    private static void TryDelete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
