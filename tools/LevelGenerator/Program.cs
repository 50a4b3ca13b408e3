/*
 * Runs the tool from the command line in one of three modes: export one language's filtered words,
 * generate levels and then validate them, or validate only. The arguments are parsed first, and
 * the word export returns before any generation. Generators run in parallel and keep their words
 * and levels, which the summaries and reports read once all have finished. The exit code is 0 for
 * success, 1 for failed generation or validation problems, and 2 for an unknown argument.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Letterloom.Tools.LevelGenerator;
using Letterloom.Tools.LevelValidator;

// Generates src/Letterloom/resources/Levels/Levels_{Language}/Level_{n}.xml and the accepted word lists
// src/Letterloom/resources/Words/Words_{Language}.txt for the nine languages, writes the word-quality report
// under tools/LevelGenerator/report/, then validates everything written. Usage:
//   LevelGenerator [--seed N] [--languages English,German] [--jobs N] [--review DIR]
//   LevelGenerator --validate           (check the committed levels only)
//   LevelGenerator --words LANGUAGE     (write the filtered word list to DIR for review)
var repoRoot = FindRepoRoot();
var paths = new SourcePaths(Path.Combine(repoRoot, "tools", "LevelGenerator"));
var folders = ContentFolders.InRepo(repoRoot);
var reportDir = Path.Combine(repoRoot, "tools", "LevelGenerator", "report");
var seed = 1979;
var languages = GameAlphabet.Languages.ToList();
string reviewDir = null;
string wordsLanguage = null;
var validateOnly = false;
// Languages run in parallel, one thread each; leave cores for whatever else the machine runs.
var jobs = Math.Max(1, Environment.ProcessorCount / 2);
// Options that take a value read it with ++i, which also keeps the loop from treating that value
// as an option.
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--seed": seed = int.Parse(args[++i]); break;
        case "--languages": languages = [.. args[++i].Split(',')]; break;
        case "--review": reviewDir = args[++i]; break;
        case "--words": wordsLanguage = args[++i]; break;
        case "--validate": validateOnly = true; break;
        case "--jobs": jobs = int.Parse(args[++i]); break;
        default:
            Console.Error.WriteLine("unknown argument " + args[i]);
            return 2;
    }
}

var clock = Stopwatch.StartNew();
if (wordsLanguage != null)
{
    var source = LanguageSources.All.First(s => s.Language == wordsLanguage);
    var filter = new WordFilter(source, paths);
    // Filter must run before the removed words are written below, since it is what fills the log.
    var words = filter.Filter();
    var dir = reviewDir ?? Path.Combine(paths.GeneratorDir, "wordsrc", "review");
    Directory.CreateDirectory(dir);
    File.WriteAllLines(Path.Combine(dir, $"words_{wordsLanguage}.tsv"),
        words.Select(w => $"{w.Rank}\t{w.Text}\t{w.Root}\t{(w.IsHeadword ? "headword" : "")}\t{(w.IsName ? "name" : "")}"));
    File.WriteAllLines(Path.Combine(dir, $"removed_{wordsLanguage}.tsv"),
        Enum.GetValues<FilterReason>().SelectMany(r => filter.Log.Removed(r).Select(w => $"{r}\t{w}")));
    Console.WriteLine($"{wordsLanguage}: {words.Count} words ({words.Count(w => w.IsHeadword)} headwords) written to {dir}");
    return 0;
}

if (!validateOnly)
{
    var done = new ConcurrentDictionary<string, int>();
    // ToList matters: a lazy query would build new generators at each enumeration, and the
    // summaries would then not see the generated levels.
    var generators = LanguageSources.All.Where(s => languages.Contains(s.Language))
        .Select(s => new LanguageGenerator(s, paths, seed)).ToList();
    var progressLock = new object();
    var lastPrint = 0L;
    // Called from several worker threads. The lock guards lastPrint and keeps progress lines
    // whole; at most one is printed a second, except that a language's last level always prints.
    // The total adds up the latest level number of each language, so languages at 40 and 25 show
    // 65.
    void Report(string language, int level)
    {
        done[language] = level;
        lock (progressLock)
        {
            if (level != LengthCurve.LevelCount && clock.ElapsedMilliseconds - lastPrint < 1000)
                return;
            lastPrint = clock.ElapsedMilliseconds;
            var total = done.Values.Sum();
            Console.WriteLine($"[{clock.Elapsed.TotalSeconds,5:0.0}s] {total}/{generators.Count * LengthCurve.LevelCount} levels  " +
                string.Join(" ", generators.Select(g => $"{g.Language[..2]}:{done.GetValueOrDefault(g.Language)}")));
        }
    }

    var failures = new ConcurrentBag<string>();
    Parallel.ForEach(generators, new ParallelOptions { MaxDegreeOfParallelism = jobs }, g =>
    {
        try
        {
            g.Generate(folders, n => Report(g.Language, n));
        }
        catch (Exception e) when (e is InvalidOperationException or FileNotFoundException or InvalidDataException or FormatException)
        {
            failures.Add(g.Language + ": " + e.Message);
        }
    });
    // The bag has no defined order, so sorting keeps the error output stable between runs.
    foreach (var f in failures.Order(StringComparer.Ordinal))
        Console.Error.WriteLine(f);
    // Any failure ends the run here, before the summaries, the quality reports and validation.
    if (!failures.IsEmpty)
        return 1;
    Console.WriteLine($"Generated {generators.Sum(g => g.Levels.Count)} levels in {clock.Elapsed.TotalSeconds:0.0} s");
    foreach (var g in generators)
        Console.WriteLine(LevelSummary.Describe(g.Language, g.Words.Count, g.Levels));
    foreach (var g in generators)
        QualityReport.Write(reportDir, g);
    if (reviewDir != null)
        LevelSummary.WriteReview(reviewDir, generators);
}

var validation = Stopwatch.StartNew();
var problems = new List<LevelProblem>();
foreach (var language in languages)
    problems.AddRange(LevelFolderValidator.ValidateLanguage(folders, language));
// Prints at most 50 problems, while the count below and the exit code cover them all.
foreach (var p in problems.Take(50))
    Console.Error.WriteLine(p);
Console.WriteLine(problems.Count == 0
    ? $"Validated the levels of {languages.Count} language(s) in {validation.Elapsed.TotalSeconds:0.0} s: all rules hold"
    : $"{problems.Count} problem(s) found");
return problems.Count == 0 ? 0 : 1;

// Searches upwards from the working folder first, then from the program's own folder, so the tool
// also works when started outside the repository.
static string FindRepoRoot()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Letterloom.slnx")))
            return dir.FullName;
    }
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Letterloom.slnx")))
            return dir.FullName;
    }
    throw new InvalidOperationException("Letterloom.slnx not found above the working folder");
}
