/*
 * Runs the benchmark cases in the order of BenchCases.All and prints their figures as tables at
 * the end. Main reads the options, asks each selected case whether it can run here, runs it and
 * gathers its result in the one BenchContext that the cases are handed. The same program can also
 * act as the child process for the bare window, skipping all of this. Otherwise the exit code is 0
 * on success, 1 when a case threw and 2 for a bad command line.
 */
using System.Globalization;
using Letterloom.Bench.Bare;

namespace Letterloom.Bench;

/// <summary>
/// Runs the benchmarks and prints their figures. Window cases need a display: run under
/// <c>xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Letterloom.Bench</c>.
/// </summary>
public static class Program
{
    private const string Usage =
        """
        Usage: Letterloom.Bench [--frames N] [--runs N] [--only TEXT] [--list]
          --frames N    frames each window case measures (default 600)
          --runs N      child processes per window case; figures are their medians (default 3)
          --only TEXT   run only the cases whose name contains TEXT (several: TEXT,TEXT)
          --list        list the cases and exit
        """;

    public static int Main(string[] args)
    {
        // Comes before the option loop because the arguments after the flag belong to the child,
        // not to this parser.
        if (args.Length > 0 && args[0] == BareWindowGame.ChildFlag) return BareWindowGame.RunChild(args[1..]);

        int frames = 600, runs = 3;
        string only = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // A missing, zero, signed or too large value fails the guard and falls through to
                // default, so "--frames 0" ends with exit code 2.
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var f) && f > 0:
                    frames = f; i++; break;
                case "--runs" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var r) && r > 0:
                    runs = r; i++; break;
                case "--only" when i + 1 < args.Length:
                    only = args[++i]; break;
                case "--list":
                    foreach (var c in BenchCases.All) Console.WriteLine($"{c.Name}  [{c.Table}]");
                    return 0;
                default:
                    Console.Error.WriteLine($"letterloom-bench: unknown or incomplete option '{args[i]}'");
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }

        var context = new BenchContext { Frames = frames, Runs = runs };
        var failed = false;
        foreach (var bench in BenchCases.All)
        {
            // Each comma-separated part is matched anywhere in the name, ignoring case:
            // "save,showcase" selects both "SaveGame / LoadGame" and "Letterloom showcase".
            if (only != null && !only.Split(',').Any(o => bench.Name.Contains(o, StringComparison.OrdinalIgnoreCase))) continue;
            var skip = bench.SkipReason(context);
            if (skip != null)
            {
                Console.WriteLine($"skipped {bench.Name}: {skip}");
                continue;
            }
            Console.WriteLine($"running {bench.Name} ...");
            try
            {
                context.Results.Add(bench.Run(context));
            }
            catch (Exception e)
            {
                // Remembered for the exit code only: the remaining cases still run, and the
                // results gathered so far are still printed.
                failed = true;
                Console.Error.WriteLine($"{bench.Name} failed: {e.Message}");
            }
        }
        Console.WriteLine();
        if (context.Results.Count > 0) Console.Write(ResultTable.Format(context.Results));
        return failed ? 1 : 0;
    }
}
