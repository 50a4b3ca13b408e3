namespace Letterloom.Puzzle;

/// <summary>Where the letters of a placed word lie on the 9 × 9 grid (x = column from the left, y = row from the bottom).</summary>
public static class GridCell
{
    public const int Side = 9;

    /// <summary>Column and row of letter <paramref name="k"/>: across words run right, down words run towards row 0.</summary>
    public static (int X, int Y) Of(PlacedWord word, int k) =>
        word.directionToRight ? (word.originX + k, word.originY) : (word.originX, word.originY - k);

    public static bool Inside(int x, int y) => x >= 0 && x < Side && y >= 0 && y < Side;
}
