using System.Globalization;
using System.Text;
using Letterloom.Tools.LevelValidator;

namespace Letterloom.Tools.LevelGenerator;

/// <summary>
/// The word-quality report of a language (report/{Language}.md): how many candidates each filter removed
/// with the most common of them, the special letters' share in the word pool and in the levels, and the
/// difficulty curve by stage.
/// </summary>
public static class QualityReport
{
    private const int Samples = 14;

    public static readonly (int First, int Last)[] Stages = [(1, 30), (31, 150), (151, 400), (401, 700), (701, 1000), (401, 1000)];

    public static void Write(string dir, LanguageGenerator g)
    {
        Directory.CreateDirectory(dir);
        var alphabet = GameAlphabet.For(g.Language);
        var text = new StringBuilder();
        text.Append("# ").Append(g.Language).Append(" — word quality\n\n");
        text.Append("Written by tools/LevelGenerator (generate.sh); do not edit by hand.\n\n");

        text.Append("## Filters\n\n");
        text.Append($"{g.Filter.FrequencyList.Count} candidates in the frequency list; {g.Words.Count} accepted " +
            $"({g.Words.Count(w => w.IsHeadword)} headwords, {g.Words.Count(w => w.IsName)} also names, kept as further words only).\n\n");
        text.Append("English look-alikes are kept as further words and only kept off the main words; every other row removed its words.\n\n");
        text.Append("| filter | removed | most common removed |\n|---|---:|---|\n");
        foreach (var reason in Enum.GetValues<FilterReason>())
        {
            var removed = g.Filter.Log.Removed(reason);
            // Offensive words are counted, not quoted, in the blocklist's row too.
            var sample = reason == FilterReason.Offensive
                ? "(not quoted)"
                : string.Join(" ", removed.Where(w => g.Filter.Blocklist.StemIn(w) == null && !g.Filter.IsOnOffensiveList(w))
                    .Distinct().Take(Samples).Select(w => w.ToLowerInvariant()));
            text.Append($"| {reason} | {removed.Count} | {sample} |\n");
        }

        text.Append("\n## Accepted words by length\n\n| letters | words |\n|---:|---:|\n");
        foreach (var group in g.Words.GroupBy(w => w.Text.Length).OrderBy(x => x.Key))
            text.Append($"| {group.Key} | {group.Count()} |\n");

        text.Append("\n## Special letters\n\nShare of all letters in the accepted words and in the distinct words of the levels.\n\n");
        text.Append("| letter | word list | levels |\n|---|---:|---:|\n");
        var listShares = ContentRules.LetterShares(g.Words.Select(w => w.Text));
        var levelShares = ContentRules.LetterShares(g.Levels.SelectMany(l => l.Words.Select(w => w.Word)).Distinct(StringComparer.Ordinal));
        foreach (var letter in alphabet.SpecialLetters)
            text.Append($"| {letter} | {Percent(listShares.GetValueOrDefault(letter))} | {Percent(levelShares.GetValueOrDefault(letter))} |\n");

        text.Append("\n## Curve\n\n");
        text.Append("| levels | words per level | fewest other words | main word letters | other word letters | other words of 3 letters |\n");
        text.Append("|---|---:|---:|---:|---:|---:|\n");
        foreach (var row in CurveRows(g.Levels))
            text.Append(row).Append('\n');
        File.WriteAllText(Path.Combine(dir, g.Language + ".md"), text.ToString());
    }

    public static IEnumerable<string> CurveRows(IReadOnlyList<Level> levels)
    {
        foreach (var (first, last) in Stages)
        {
            var part = levels.Where(l => l.Number >= first && l.Number <= last).ToList();
            if (part.Count == 0)
                continue;
            var others = part.SelectMany(l => l.Words.Skip(1)).ToList();
            yield return string.Create(CultureInfo.InvariantCulture,
                $"| {first}–{last} | {part.Average(l => l.Words.Count):0.00} | {part.Min(l => l.Words.Count - 1)} | " +
                $"{part.Average(l => l.MainWord.Length):0.00} | {others.Average(w => w.Word.Length):0.00} | " +
                $"{100.0 * others.Count(w => w.Word.Length == 3) / others.Count:0} % |");
        }
    }

    private static string Percent(double share) => (100 * share).ToString("0.00", CultureInfo.InvariantCulture) + " %";
}
