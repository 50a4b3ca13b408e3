using Letterloom.Tools.LevelValidator;

namespace Letterloom.Tools.LevelGenerator;

/// <summary>
/// What each level aims for: main-word length and word count rise smoothly with the level number, inside
/// the bounds of <see cref="LengthCurve"/>. Two random draws per level dither between neighbouring values,
/// so averages follow the curve while neighbouring levels differ a little.
/// </summary>
public static class DifficultyCurve
{
    /// <summary>Average word count (main word included) at chosen levels; linear in between.</summary>
    private static readonly (int Level, double Words)[] WordPoints =
        [(1, 3.0), (30, 3.8), (31, 4.2), (150, 5.2), (151, 5.4), (400, 6.6), (401, 6.7), (700, 8.0), (701, 8.3), (1000, 9.2)];

    public static double AverageWords(int level)
    {
        for (var i = 1; i < WordPoints.Length; i++)
        {
            var (l0, w0) = WordPoints[i - 1];
            var (l1, w1) = WordPoints[i];
            if (level <= l1)
                return w0 + (w1 - w0) * (level - l0) / (l1 - l0);
        }
        return WordPoints[^1].Words;
    }

    /// <param name="draw">Uniform in [0, 1).</param>
    public static int WordCount(int level, double draw)
    {
        var bounds = LengthCurve.For(level);
        return Math.Clamp((int)Math.Floor(AverageWords(level) + draw), bounds.MinWords, bounds.MaxWords);
    }

    /// <summary>The preferred main-word length, then the other length allowed at this stage.</summary>
    /// <param name="draw">Uniform in [0, 1).</param>
    public static (int Preferred, int Other) MainLength(int level, double draw)
    {
        // Share of levels taking the longer of the stage's two lengths.
        var (shorter, longShare) = level switch
        {
            // A three-letter main word has only its anagrams as further words: too few for two of them.
            <= 30 => (4, level <= 20 ? 0.0 : 0.1),
            <= 150 => (4, 0.2 + 0.8 * (level - 30) / 120.0),
            <= 400 => (5, 0.75 * (level - 150) / 250.0),
            <= 700 => (6, 0.25 + 0.75 * (level - 400) / 300.0),
            _ => (7, 0.4 * (level - 700) / 300.0),
        };
        var bounds = LengthCurve.For(level);
        var preferred = draw < longShare ? shorter + 1 : shorter;
        var other = preferred == shorter ? shorter + 1 : shorter;
        if (other < bounds.MinMainLength || other > bounds.MaxMainLength)
            other = preferred == bounds.MinMainLength ? bounds.MaxMainLength : bounds.MinMainLength;
        return (preferred, other);
    }
}
