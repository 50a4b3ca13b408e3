using System.Text.RegularExpressions;

namespace Letterloom.Tools.LevelValidator;

/// <summary>Checks the level files of every language under the game's Levels folder: each file alone, then each language's set.</summary>
public static partial class LevelFolderValidator
{
    [GeneratedRegex(@"^Level_([1-9][0-9]*)\.xml$")]
    private static partial Regex LevelFileName();

    /// <summary>All problems of all nine languages under <paramref name="levelsDir"/> (the folder holding Levels_English and its siblings).</summary>
    public static List<LevelProblem> ValidateAll(string levelsDir)
    {
        var problems = new List<LevelProblem>();
        foreach (var language in GameAlphabet.Languages)
            problems.AddRange(ValidateLanguage(Path.Combine(levelsDir, "Levels_" + language), language));
        return problems;
    }

    public static List<LevelProblem> ValidateLanguage(string dir, string language)
    {
        var problems = new List<LevelProblem>();
        if (!Directory.Exists(dir))
        {
            problems.Add(new(language, 0, "folder " + dir + " is missing"));
            return problems;
        }

        var alphabet = GameAlphabet.For(language);
        var levels = new List<Level>();
        var found = new HashSet<int>();
        foreach (var path in Directory.EnumerateFiles(dir).Order(StringComparer.Ordinal))
        {
            var match = LevelFileName().Match(Path.GetFileName(path));
            if (!match.Success || !int.TryParse(match.Groups[1].Value, out var number) || number > LengthCurve.LevelCount)
            {
                problems.Add(new(language, 0, "unexpected file " + Path.GetFileName(path)));
                continue;
            }
            found.Add(number);
            try
            {
                var level = LevelFileReader.ReadFile(path, number);
                levels.Add(level);
                problems.AddRange(LevelRules.Check(level, alphabet).Select(m => new LevelProblem(language, number, m)));
            }
            catch (FormatException e)
            {
                problems.Add(new(language, number, e.Message));
            }
        }
        for (var n = 1; n <= LengthCurve.LevelCount; n++)
        {
            if (!found.Contains(n))
                problems.Add(new(language, n, "file is missing"));
        }
        problems.AddRange(LevelSetRules.Check(language, levels));
        return problems;
    }
}
