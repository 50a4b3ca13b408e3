namespace Letterloom.Tools.LevelValidator;

/// <summary>The rules a language's levels keep together: a wheel of its own for every level, and a difficulty that rises smoothly.</summary>
public static class LevelSetRules
{
    /// <summary>Width of the level blocks whose averages are compared for a smooth rise.</summary>
    private const int BlockSize = 50;

    /// <summary>
    /// How far one block's average word count may fall below the previous block's: late levels may trade a word
    /// for longer ones, never more than this.
    /// </summary>
    private const double AllowedDip = 0.75;

    public static List<LevelProblem> Check(string language, IReadOnlyList<Level> levels)
    {
        var problems = new List<LevelProblem>();
        var wheels = new Dictionary<string, Level>(StringComparer.Ordinal);
        foreach (var level in levels.OrderBy(l => l.Number))
        {
            if (level.Words.Count == 0)
                continue;
            if (!wheels.TryAdd(level.WheelKey, level))
            {
                var earlier = wheels[level.WheelKey];
                problems.Add(new(language, level.Number, $"main word '{level.MainWord}' puts the wheel of level {earlier.Number} ('{earlier.MainWord}') on screen again"));
            }

            var bounds = LengthCurve.For(level.Number);
            var length = level.MainWord.Length;
            if (length < bounds.MinMainLength || length > bounds.MaxMainLength)
                problems.Add(new(language, level.Number, $"main word '{level.MainWord}' has {length} letters; this stage wants {bounds.MinMainLength} to {bounds.MaxMainLength}"));
            if (level.Words.Count < bounds.MinWords || level.Words.Count > bounds.MaxWords)
                problems.Add(new(language, level.Number, $"has {level.Words.Count} words; this stage wants {bounds.MinWords} to {bounds.MaxWords}"));
        }

        var blocks = levels.GroupBy(l => (l.Number - 1) / BlockSize).OrderBy(g => g.Key)
            .Select(g => (First: g.Key * BlockSize + 1, Average: g.Average(l => l.Words.Count))).ToList();
        for (var i = 1; i < blocks.Count; i++)
        {
            if (blocks[i].Average < blocks[i - 1].Average - AllowedDip)
                problems.Add(new(language, 0, $"levels from {blocks[i].First} average {blocks[i].Average:0.00} words, down from {blocks[i - 1].Average:0.00}"));
        }

        var late = levels.Where(l => l.Number >= LengthCurve.LateLevelsFrom).SelectMany(l => l.Words.Skip(1)).ToList();
        if (late.Count > 0 && late.Average(w => w.Word.Length) < LengthCurve.MinLateOtherWordLength)
        {
            problems.Add(new(language, 0, $"from level {LengthCurve.LateLevelsFrom} on the other words average {late.Average(w => w.Word.Length):0.00} letters; " +
                $"later levels must ask for at least {LengthCurve.MinLateOtherWordLength}"));
        }
        return problems;
    }
}
