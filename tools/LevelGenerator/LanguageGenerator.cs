using Letterloom.Tools.LevelValidator;

namespace Letterloom.Tools.LevelGenerator;

/// <summary>
/// Generates one language: filters its words, writes the accepted word pool the game checks bonus words
/// against, and plans and writes the 1000 levels, checking each level against the validator's rules as it goes.
/// </summary>
public sealed class LanguageGenerator(LanguageSource source, SourcePaths paths, int seed)
{
    public string Language => source.Language;

    public WordFilter Filter { get; private set; }

    /// <summary>The accepted words, most common first.</summary>
    public List<WordCandidate> Words { get; private set; } = [];

    public List<Level> Levels { get; } = [];

    public void Generate(ContentFolders output, Action<int> progress)
    {
        Filter = new WordFilter(source, paths);
        Words = Filter.Filter();
        var alphabet = GameAlphabet.For(source.Language);

        var wordList = output.WordListOf(source.Language);
        Directory.CreateDirectory(Path.GetDirectoryName(wordList)!);
        File.WriteAllBytes(wordList, WordListFile.ToBytes(Words.Select(w => w.Text)));

        var planner = new LevelPlanner(source.Language, Words, Filter.Blocklist.NotMain, seed);
        var dir = output.LevelsOf(source.Language);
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
