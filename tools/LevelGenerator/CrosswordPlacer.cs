using Letterloom.Tools.LevelValidator;

namespace Letterloom.Tools.LevelGenerator;

/// <summary>
/// Lays a set of words out as one connected crossword that fits the 9 × 9 grid. Depth-first: the main
/// word first, then always the word with the fewest legal spots, trying spots with more crossings and a
/// smaller bounding box first. Every word after the first crosses a placed word; the boxes before and
/// after a word stay empty and no new letter touches a parallel word, so every run of two or more boxes
/// is exactly one word. The search works on a larger scratch board and centres the result at the end.
/// Bounded by a node count, not a clock, so the same seed always gives the same layout.
/// </summary>
public sealed class CrosswordPlacer
{
    private const int Grid = LengthCurve.GridSize;
    private const int Board = 2 * Grid + 3;
    private const int Middle = Board / 2;
    private const int Restarts = 6;
    private const int NodesPerRestart = 4000;

    private readonly char[,] cells = new char[Board, Board];
    private readonly byte[,] directions = new byte[Board, Board];
    private readonly List<Spot> placed = [];
    private IReadOnlyList<string> words;
    private bool[] isPlaced;
    private Random random;
    private int nodesLeft;

    /// <summary>A word on the scratch board; rows grow downwards here.</summary>
    private readonly record struct Spot(int Word, int X, int Row, bool Across, int Crossings, int Area);

    /// <summary>Places <paramref name="words"/> (main word first) or returns null when no layout was found within the budget.</summary>
    public List<LevelWord> Place(IReadOnlyList<string> words, Random random)
    {
        this.words = words;
        this.random = random;
        for (var attempt = 0; attempt < Restarts; attempt++)
        {
            Array.Clear(cells);
            Array.Clear(directions);
            placed.Clear();
            isPlaced = new bool[words.Count];
            nodesLeft = NodesPerRestart;

            var across = random.Next(2) == 0;
            var main = words[0];
            var start = across
                ? new Spot(0, Middle - main.Length / 2, Middle, true, 0, 0)
                : new Spot(0, Middle, Middle - main.Length / 2, false, 0, 0);
            Put(start);
            if (Solve())
                return ToGrid();
        }
        return null;
    }

    private bool Solve()
    {
        if (placed.Count == words.Count)
            return true;
        if (--nodesLeft < 0)
            return false;

        List<Spot> best = null;
        for (var w = 0; w < words.Count; w++)
        {
            if (isPlaced[w])
                continue;
            var spots = LegalSpots(w);
            if (spots.Count == 0)
                return false;
            if (best == null || spots.Count < best.Count || (spots.Count == best.Count && words[w].Length > words[best[0].Word].Length))
                best = spots;
        }

        // More crossings and a smaller box first; a little noise varies the shapes between levels.
        var ordered = best
            .Select(s => (Spot: s, Score: s.Crossings * 3.0 - s.Area / 9.0 - Distance(s) / 4.0 + random.NextDouble()))
            .OrderByDescending(t => t.Score)
            .Select(t => t.Spot)
            .ToList();
        foreach (var spot in ordered)
        {
            Put(spot);
            if (Solve())
                return true;
            Take();
        }
        return false;
    }

    private double Distance(Spot s)
    {
        var half = (words[s.Word].Length - 1) / 2.0;
        var cx = s.Across ? s.X + half : s.X;
        var cy = s.Across ? s.Row : s.Row + half;
        return Math.Abs(cx - Middle) + Math.Abs(cy - Middle);
    }

    private List<Spot> LegalSpots(int w)
    {
        var word = words[w];
        var seen = new HashSet<(int, int, bool)>();
        var spots = new List<Spot>();
        foreach (var other in placed)
        {
            var otherWord = words[other.Word];
            var across = !other.Across;
            for (var j = 0; j < otherWord.Length; j++)
            {
                int cx = other.Across ? other.X + j : other.X, cy = other.Across ? other.Row : other.Row + j;
                for (var i = 0; i < word.Length; i++)
                {
                    if (word[i] != otherWord[j])
                        continue;
                    int x = across ? cx - i : cx, row = across ? cy : cy - i;
                    if (seen.Add((x, row, across)) && Fits(word, x, row, across, out var crossings, out var area))
                        spots.Add(new Spot(w, x, row, across, crossings, area));
                }
            }
        }
        return spots;
    }

    private bool Fits(string word, int x, int row, bool across, out int crossings, out int area)
    {
        crossings = 0;
        area = 0;
        int dx = across ? 1 : 0, dy = across ? 0 : 1;
        int endX = x + dx * (word.Length - 1), endRow = row + dy * (word.Length - 1);
        if (x < 1 || row < 1 || endX > Board - 2 || endRow > Board - 2)
            return false;
        if (cells[x - dx, row - dy] != '\0' || cells[endX + dx, endRow + dy] != '\0')
            return false;

        var bit = across ? (byte)1 : (byte)2;
        for (var k = 0; k < word.Length; k++)
        {
            int cx = x + dx * k, cy = row + dy * k;
            var c = cells[cx, cy];
            if (c != '\0')
            {
                if (c != word[k] || (directions[cx, cy] & bit) != 0)
                    return false;
                crossings++;
            }
            else if (cells[cx - dy, cy - dx] != '\0' || cells[cx + dy, cy + dx] != '\0')
            {
                // A new letter beside a parallel word would make a run that is no word.
                return false;
            }
        }
        if (crossings == 0 || crossings == word.Length)
            return false;

        var (minX, maxX, minRow, maxRow) = Box();
        minX = Math.Min(minX, x);
        maxX = Math.Max(maxX, endX);
        minRow = Math.Min(minRow, row);
        maxRow = Math.Max(maxRow, endRow);
        if (maxX - minX + 1 > Grid || maxRow - minRow + 1 > Grid)
            return false;
        area = (maxX - minX + 1) * (maxRow - minRow + 1);
        return true;
    }

    private (int MinX, int MaxX, int MinRow, int MaxRow) Box()
    {
        int minX = Board, maxX = -1, minRow = Board, maxRow = -1;
        foreach (var s in placed)
        {
            var last = words[s.Word].Length - 1;
            minX = Math.Min(minX, s.X);
            minRow = Math.Min(minRow, s.Row);
            maxX = Math.Max(maxX, s.Across ? s.X + last : s.X);
            maxRow = Math.Max(maxRow, s.Across ? s.Row : s.Row + last);
        }
        return (minX, maxX, minRow, maxRow);
    }

    private void Put(Spot s)
    {
        var word = words[s.Word];
        var bit = s.Across ? (byte)1 : (byte)2;
        for (var k = 0; k < word.Length; k++)
        {
            int cx = s.Across ? s.X + k : s.X, cy = s.Across ? s.Row : s.Row + k;
            cells[cx, cy] = word[k];
            directions[cx, cy] |= bit;
        }
        placed.Add(s);
        isPlaced[s.Word] = true;
    }

    private void Take()
    {
        var s = placed[^1];
        placed.RemoveAt(placed.Count - 1);
        isPlaced[s.Word] = false;
        var word = words[s.Word];
        var bit = s.Across ? (byte)1 : (byte)2;
        for (var k = 0; k < word.Length; k++)
        {
            int cx = s.Across ? s.X + k : s.X, cy = s.Across ? s.Row : s.Row + k;
            directions[cx, cy] &= (byte)~bit;
            if (directions[cx, cy] == 0)
                cells[cx, cy] = '\0';
        }
    }

    /// <summary>Centres the layout on the 9 × 9 grid (an odd spare box goes to a random side) and converts to file coordinates, row 0 at the bottom.</summary>
    private List<LevelWord> ToGrid()
    {
        var (minX, maxX, minRow, maxRow) = Box();
        var spareX = Grid - (maxX - minX + 1);
        var spareY = Grid - (maxRow - minRow + 1);
        var left = spareX / 2 + (spareX % 2 == 1 && random.Next(2) == 0 ? 1 : 0);
        var top = spareY / 2 + (spareY % 2 == 1 && random.Next(2) == 0 ? 1 : 0);
        var result = new LevelWord[words.Count];
        foreach (var s in placed)
        {
            var x = s.X - minX + left;
            var topRow = s.Row - minRow + top;
            var word = words[s.Word];
            result[s.Word] = new LevelWord(word, word.Length, x, Grid - 1 - topRow, s.Across);
        }
        return [.. result];
    }
}
