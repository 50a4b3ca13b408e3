using Letterloom.Tools.LevelValidator;

namespace Letterloom.Tools.LevelGenerator;

/// <summary>Generates and writes the 1000 levels of one language, checking each level against the validator's rules as it goes.</summary>
public sealed class LanguageGenerator(LanguageSource source, SourcePaths paths, int seed)
{
    public string Language => source.Language;

    /// <summary>Word-filter survivors, for the run summary.</summary>
    public int WordCount { get; private set; }

    public List<Level> Levels { get; } = [];

    public void Generate(string outputDir, Action<int> progress)
    {
        var filter = new WordFilter(source, paths);
        var words = filter.Filter();
        WordCount = words.Count;
        var planner = new LevelPlanner(source.Language, words, filter.NotMain, seed);
        var alphabet = GameAlphabet.For(source.Language);
        var dir = Path.Combine(outputDir, "Levels_" + source.Language);
        Directory.CreateDirectory(dir);
        for (var n = 1; n <= LengthCurve.LevelCount; n++)
        {
            var level = planner.Plan(n);
            var problems = LevelRules.Check(level, alphabet);
            if (problems.Count > 0)
                throw new InvalidOperationException($"{source.Language} level {n} broke a rule: {string.Join("; ", problems)}");
            Levels.Add(level);
            File.WriteAllBytes(Path.Combine(dir, $"Level_{n}.xml"), LevelXmlWriter.ToBytes(level));
            progress(n);
        }
    }
}
