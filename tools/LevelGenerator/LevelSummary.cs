using Letterloom.Tools.LevelValidator;

namespace Letterloom.Tools.LevelGenerator;

/// <summary>Figures and review lists of a generated language: the word-count curve and the main words with their words.</summary>
public static class LevelSummary
{
    private static readonly (int First, int Last)[] Stages = [(1, 20), (21, 150), (151, 400), (401, 1000)];

    public static string Describe(string language, int wordCount, IReadOnlyList<Level> levels)
    {
        var stages = Stages.Select(s =>
        {
            var part = levels.Where(l => l.Number >= s.First && l.Number <= s.Last).ToList();
            return part.Count == 0
                ? $"{s.First}-{s.Last}: -"
                : $"{s.First}-{s.Last}: {part.Average(l => l.Words.Count):0.00} words, main {part.Average(l => l.MainWord.Length):0.00} letters";
        });
        return $"{language,-9} {wordCount,6} source words | " + string.Join(" | ", stages);
    }

    /// <summary>One file per language: level number, main word, the other words; for reading through.</summary>
    public static void WriteReview(string dir, IEnumerable<LanguageGenerator> generators)
    {
        Directory.CreateDirectory(dir);
        foreach (var g in generators)
        {
            File.WriteAllLines(Path.Combine(dir, $"levels_{g.Language}.txt"),
                g.Levels.Select(l => $"{l.Number}\t{l.MainWord}\t{string.Join(" ", l.Words.Skip(1).Select(w => w.Word))}"));
        }
    }
}
