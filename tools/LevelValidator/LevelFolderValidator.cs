/*
 * Gathers a language's problems into one list instead of stopping at the first. ValidateLanguage
 * reads and checks each numbered file, reports the gaps, then passes the parsed levels on to the
 * set rules and the content rules. Problems tied to no single level carry number 0. A
 * FormatException from a level file becomes a problem, while one from Blocklist.Load reaches the
 * caller.
 */
using System.Text.RegularExpressions;

namespace Letterloom.Tools.LevelValidator;

/// <summary>Checks a language's content: each level file alone, the set of levels, what the words say, and the shipped word list.</summary>
public static partial class LevelFolderValidator
{
    /// <summary>
    /// The number takes no leading zero: Level_7.xml matches, Level_07.xml does not.
    /// </summary>
    [GeneratedRegex(@"^Level_([1-9][0-9]*)\.xml$")]
    private static partial Regex LevelFileName();

    /// <summary>All problems of all nine languages.</summary>
    public static List<LevelProblem> ValidateAll(ContentFolders folders) =>
        [.. GameAlphabet.Languages.SelectMany(language => ValidateLanguage(folders, language))];

    public static List<LevelProblem> ValidateLanguage(ContentFolders folders, string language)
    {
        var problems = new List<LevelProblem>();
        var dir = folders.LevelsOf(language);
        if (!Directory.Exists(dir))
        {
            problems.Add(new(language, 0, "folder " + dir + " is missing"));
            return problems;
        }

        var alphabet = GameAlphabet.For(language);
        var levels = new List<Level>();
        var found = new HashSet<int>();
        // Ordinal order keeps the report stable between runs, though Level_10.xml comes before
        // Level_2.xml.
        foreach (var path in Directory.EnumerateFiles(dir).Order(StringComparer.Ordinal))
        {
            var match = LevelFileName().Match(Path.GetFileName(path));
            // TryParse fails on digits beyond the int range, so such a name is reported as
            // unexpected rather than throwing.
            if (!match.Success || !int.TryParse(match.Groups[1].Value, out var number) || number > LengthCurve.LevelCount)
            {
                problems.Add(new(language, 0, "unexpected file " + Path.GetFileName(path)));
                continue;
            }
            // Recorded before parsing, so an unreadable level is reported for its error and not
            // also as missing.
            found.Add(number);
            try
            {
                var level = LevelFiles.ReadFile(path, number);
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
        // From here on the rules see only levels that parsed.
        problems.AddRange(LevelSetRules.Check(language, levels));

        var listProblems = new List<string>();
        var wordList = WordListFile.Read(folders.WordListOf(language), alphabet, listProblems);
        problems.AddRange(listProblems.Select(m => new LevelProblem(language, 0, m)));
        var blocklist = Blocklist.Load(folders.Blocklists, alphabet);
        problems.AddRange(ContentRules.Check(language, levels, blocklist, wordList));
        // Caps the report at 20 blocked words.
        foreach (var blocked in wordList.Where(blocklist.IsBlocked).Take(20))
            problems.Add(new(language, 0, $"the word list holds the blocked '{blocked}'"));
        return problems;
    }
}
