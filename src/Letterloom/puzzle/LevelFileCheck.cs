namespace Letterloom.Puzzle;

/// <summary>
/// What makes a level playable: at least one word, every word with text, no word twice (after upper-casing, since
/// the word table takes each key once) and every letter inside the grid. A level that fails is not started.
/// </summary>
public static class LevelFileCheck
{
    /// <summary>Why the level cannot be played, or null when it can.</summary>
    public static string FindProblem(LevelData level)
    {
        if (level?.wordList == null || level.wordList.Count == 0) return "it has no words";
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < level.wordList.Count; i++)
        {
            var placed = level.wordList[i];
            if (placed == null || string.IsNullOrEmpty(placed.word)) return $"word {i + 1} is empty";
            var key = WordText.ToUpper(placed.word);
            if (!seen.Add(key)) return $"the word {key} occurs twice";
            var n = WordText.Length(placed.word);
            var (endX, endY) = GridCell.Of(placed, n - 1);
            if (!GridCell.Inside(placed.originX, placed.originY) || !GridCell.Inside(endX, endY))
                return $"the word {key} at ({placed.originX}, {placed.originY}) runs outside the 9 × 9 grid";
        }
        return null;
    }

    /// <summary>Boxes two words share but give different letters; the level still plays, the later word's letter shows.</summary>
    public static string FindCrossingConflict(LevelData level)
    {
        var letters = new Dictionary<(int, int), (string Letter, string Word)>();
        foreach (var placed in level.wordList)
        {
            var key = WordText.ToUpper(placed.word);
            var chars = WordText.Characters(key);
            for (var k = 0; k < chars.Count; k++)
            {
                var cell = GridCell.Of(placed, k);
                if (letters.TryGetValue(cell, out var earlier) && earlier.Letter != chars[k])
                    return $"{earlier.Word} and {key} cross at ({cell.Item1}, {cell.Item2}) with different letters ({earlier.Letter}, {chars[k]})";
                letters[cell] = (chars[k], key);
            }
        }
        return null;
    }
}
