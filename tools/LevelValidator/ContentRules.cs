namespace Letterloom.Tools.LevelValidator;

/// <summary>
/// The rules on what a language's levels say: no blocked word or form of one, and the special letters of
/// the language's alphabet used about as often as its word list uses them (a source read in the wrong
/// encoding loses its special letters, and the levels would then never show them).
/// </summary>
public static class ContentRules
{
    /// <summary>Letters the word list uses less often than this share are too rare to judge.</summary>
    public const double MinJudgedShare = 0.002;

    /// <summary>
    /// A letter fails when the levels use it at less than this fraction of the word list's share … The list holds
    /// every inflected form while main words are headwords, so letters of endings (Russian Ю, Я, Ы) run lower in
    /// the levels by design; a third is far below that, and a lost letter is at nothing.
    /// </summary>
    public const double MinShareRatio = 1 / 3.0;

    /// <summary>
    /// … or, for a letter the word list itself uses for less than <see cref="RareShare"/> of its letters (Russian Ф,
    /// Spanish Ñ), less than this fraction: a handful of words decides such a share, while a source read in the
    /// wrong encoding still drops it to nothing.
    /// </summary>
    public const double MinRareShareRatio = 0.1;

    public const double RareShare = 0.005;

    public static List<LevelProblem> Check(string language, IReadOnlyList<Level> levels, Blocklist blocklist, IReadOnlyCollection<string> wordList)
    {
        var special = GameAlphabet.For(language).SpecialLetters;
        var problems = new List<LevelProblem>();
        foreach (var level in levels.OrderBy(l => l.Number))
        {
            foreach (var w in level.Words)
            {
                if (blocklist.Blocked.Contains(w.Word))
                    problems.Add(new(language, level.Number, $"'{w.Word}' is blocked"));
                else if (blocklist.StemIn(w.Word) is { } stem)
                    problems.Add(new(language, level.Number, $"'{w.Word}' is a form of the blocked '{stem}'"));
            }
        }

        if (wordList.Count == 0)
        {
            problems.Add(new(language, 0, "the word list is empty"));
            return problems;
        }
        var listShares = LetterShares(wordList);
        // The vocabulary the levels use, each word once: a common word asked in many levels does not hide a letter the rest lack.
        var levelShares = LetterShares(levels.SelectMany(l => l.Words.Select(w => w.Word)).Distinct(StringComparer.Ordinal));
        foreach (var (letter, listShare) in listShares.Where(p => special.Contains(p.Key)).OrderBy(p => p.Key))
        {
            var levelShare = levelShares.GetValueOrDefault(letter);
            var ratio = listShare < RareShare ? MinRareShareRatio : MinShareRatio;
            if (listShare >= MinJudgedShare && levelShare < listShare * ratio)
                problems.Add(new(language, 0, $"the words of the levels use {letter} for {levelShare:P2} of their letters, the word list for {listShare:P2}"));
        }
        return problems;
    }

    /// <summary>Each letter's share of all letters of the words.</summary>
    public static Dictionary<char, double> LetterShares(IEnumerable<string> words)
    {
        var counts = new Dictionary<char, int>();
        var total = 0;
        foreach (var word in words)
        {
            foreach (var c in word)
            {
                counts[c] = counts.GetValueOrDefault(c) + 1;
                total++;
            }
        }
        return counts.ToDictionary(p => p.Key, p => total == 0 ? 0 : (double)p.Value / total);
    }
}
