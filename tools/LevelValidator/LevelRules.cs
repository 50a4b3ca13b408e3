/*
 * Checks a single level and gathers a sentence for each fault instead of stopping at the first.
 * Check runs the private steps in a fixed order over one shared problems list: spelling first,
 * then bounds, crossings, runs and connection. Two results decide what follows: too few words, or
 * a word outside the grid, ends the check early, because the later steps index the word list and
 * the grid without testing again. CheckCrossings also builds the letter grid that CheckRuns reads.
 */
namespace Letterloom.Tools.LevelValidator;

/// <summary>The rules one level must keep on its own: a connected crossword on the 9 × 9 grid spelled from the main word's letters.</summary>
public static class LevelRules
{
    /// <summary>Every broken rule of the level, as readable sentences; empty when the level is sound.</summary>
    public static List<string> Check(Level level, GameAlphabet alphabet)
    {
        var problems = new List<string>();
        var words = level.Words;
        // Returns at once because CheckSpelling and CheckConnected both take the word at index 0
        // as the main word, which an empty list does not have.
        if (words.Count < 2)
        {
            problems.Add($"has {words.Count} word(s); a level needs the main word and at least one more");
            return problems;
        }

        // The + 1 counts the main word. Unlike the test above, this one lets the remaining checks
        // run.
        if (words.Count < LengthCurve.MinOtherWords + 1)
            problems.Add($"has {words.Count - 1} word(s) besides the main word; every level asks for at least {LengthCurve.MinOtherWords}");
        CheckSpelling(words, alphabet, problems);
        // Must come before CheckCrossings, which would throw IndexOutOfRangeException on a box
        // outside the array.
        if (!CheckBounds(words, problems))
            return problems;
        var grid = CheckCrossings(words, problems);
        CheckRuns(words, grid, problems);
        CheckConnected(words, problems);
        return problems;
    }

    /// <summary>
    /// Tests the main word, at index 0, by the same rules as the others. The tests are independent,
    /// so one word can add several problems.
    /// </summary>
    private static void CheckSpelling(IReadOnlyList<LevelWord> words, GameAlphabet alphabet, List<string> problems)
    {
        var main = words[0].Word;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var w in words)
        {
            if (!alphabet.IsGameWord(w.Word))
                problems.Add($"'{w.Word}' holds characters outside the {alphabet.Language} alphabet or lower case");
            if (w.Word.Length < LengthCurve.MinWordLength || w.Word.Length > LengthCurve.MaxWordLength)
                problems.Add($"'{w.Word}' has {w.Word.Length} letters; words have {LengthCurve.MinWordLength} to {LengthCurve.MaxWordLength}");
            // The stated length is compared only here; the placement checks count the letters of
            // the word itself.
            if (w.Length != w.Word.Length)
                problems.Add($"'{w.Word}' states length {w.Length}");
            if (!seen.Add(w.Word))
                problems.Add($"'{w.Word}' occurs twice");
            if (!LetterCounts.CanSpell(main, w.Word))
                problems.Add($"'{w.Word}' cannot be spelled from the letters of '{main}'");
        }
    }

    private static bool CheckBounds(IReadOnlyList<LevelWord> words, List<string> problems)
    {
        // Testing the first and last letter is enough, since a word is a straight line. A
        // four-letter down word from row 2 ends at row 2 - 3 = -1 and is reported.
        var inside = true;
        foreach (var w in words)
        {
            var last = w.Word.Length - 1;
            if (!InGrid(w.ColumnOf(0), w.RowOf(0)) || !InGrid(w.ColumnOf(last), w.RowOf(last)))
            {
                problems.Add($"'{w.Word}' at ({w.OriginX}, {w.OriginY}) leaves the grid");
                inside = false;
            }
        }
        return inside;
    }

    private static bool InGrid(int x, int y) => x >= 0 && x < LengthCurve.GridSize && y >= 0 && y < LengthCurve.GridSize;

    /// <summary>
    /// Writes the words into a grid indexed column first, where '\0' marks an empty box. On a clash
    /// the earlier letter stays, so later words and CheckRuns see that one.
    /// </summary>
    private static char[,] CheckCrossings(IReadOnlyList<LevelWord> words, List<string> problems)
    {
        var grid = new char[LengthCurve.GridSize, LengthCurve.GridSize];
        foreach (var w in words)
        {
            for (var k = 0; k < w.Word.Length; k++)
            {
                int x = w.ColumnOf(k), y = w.RowOf(k);
                if (grid[x, y] != '\0' && grid[x, y] != w.Word[k])
                    problems.Add($"'{w.Word}' puts {w.Word[k]} at ({x}, {y}) where another word has {grid[x, y]}");
                else
                    grid[x, y] = w.Word[k];
            }
        }
        return grid;
    }

    /// <summary>Every run of two or more filled boxes in a row or column must be exactly one of the words, and every word such a run.</summary>
    private static void CheckRuns(IReadOnlyList<LevelWord> words, char[,] grid, List<string> problems)
    {
        // Placements and runs are tuples of the same shape, compared by value: start box,
        // direction and length must all match.
        var placements = words.Select(w => (w.OriginX, w.OriginY, w.Across, w.Word.Length)).ToList();
        var runs = new List<(int X, int Y, bool Across, int Length)>();
        const int n = LengthCurve.GridSize;
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                // A run starts only at a filled box with no filled box to its left, so each is
                // recorded once, at its full length.
                if (grid[x, y] == '\0' || (x > 0 && grid[x - 1, y] != '\0'))
                    continue;
                var end = x;
                while (end + 1 < n && grid[end + 1, y] != '\0')
                    end++;
                // A lone box is skipped: it is usually just a letter of a word in the other
                // direction.
                if (end > x)
                    runs.Add((x, y, true, end - x + 1));
            }
        }
        for (var x = 0; x < n; x++)
        {
            // Goes from the highest row down, because a down word starts at its highest row. Boxes
            // filled from row 8 to row 5 give Y = 8 and length 8 - 5 + 1 = 4.
            for (var y = n - 1; y >= 0; y--)
            {
                if (grid[x, y] == '\0' || (y < n - 1 && grid[x, y + 1] != '\0'))
                    continue;
                var end = y;
                while (end - 1 >= 0 && grid[x, end - 1] != '\0')
                    end--;
                if (end < y)
                    runs.Add((x, y, false, y - end + 1));
            }
        }

        foreach (var run in runs.Where(r => !placements.Contains(r)))
        {
            var text = string.Concat(Enumerable.Range(0, run.Length)
                .Select(k => run.Across ? grid[run.X + k, run.Y] : grid[run.X, run.Y - k]));
            problems.Add($"the boxes at ({run.X}, {run.Y}) {(run.Across ? "across" : "down")} read '{text}', which is no word of the level");
        }
        // The reverse comparison. If a three-letter across word at (0, 0) has a filled box at (3,
        // 0), the run there has length 4: the loop above reports the run, this one the word.
        foreach (var w in words.Where(w => !runs.Contains((w.OriginX, w.OriginY, w.Across, w.Word.Length))))
            problems.Add($"'{w.Word}' runs into neighbouring letters in its own line");
    }

    /// <summary>
    /// Breadth-first search from the main word, stepping between words that share a box. Lying side
    /// by side is not enough, and a link through other words counts.
    /// </summary>
    private static void CheckConnected(IReadOnlyList<LevelWord> words, List<string> problems)
    {
        var cells = words.Select(w => Enumerable.Range(0, w.Word.Length).Select(k => (w.ColumnOf(k), w.RowOf(k))).ToHashSet()).ToList();
        var reached = new bool[words.Count];
        var queue = new Queue<int>([0]);
        reached[0] = true;
        while (queue.Count > 0)
        {
            var i = queue.Dequeue();
            for (var j = 0; j < words.Count; j++)
            {
                if (!reached[j] && cells[i].Overlaps(cells[j]))
                {
                    reached[j] = true;
                    queue.Enqueue(j);
                }
            }
        }
        var apart = Enumerable.Range(0, words.Count).Where(i => !reached[i]).Select(i => words[i].Word).ToList();
        if (apart.Count > 0)
            problems.Add($"not connected to the main word: {string.Join(", ", apart)}");
    }
}
