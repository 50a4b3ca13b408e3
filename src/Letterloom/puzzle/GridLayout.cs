namespace Letterloom.Puzzle;

/// <summary>
/// Size and place of the grid for a level: the rows and columns the words span are fitted into 750 × 670 units
/// (gaps of 7 reserved), and the whole 9 × 9 grid is shifted so that span lands near the middle.
/// </summary>
public readonly record struct GridLayout(int Rows, int Cols, int BoxSize, int SquareSize, int X, int Y)
{
    public static GridLayout For(IEnumerable<PlacedWord> words)
    {
        int top = 0, bottom = 8, right = 0, left = 8;
        foreach (var w in words)
        {
            var (endX, endY) = GridCell.Of(w, WordText.Length(w.word) - 1);
            top = Math.Max(top, w.originY);
            bottom = Math.Min(bottom, endY);
            right = Math.Max(right, endX);
            left = Math.Min(left, w.originX);
        }
        var rows = top - bottom + 1;
        var cols = right - left + 1;
        var larger = Math.Max(cols, rows);

        var availableHeight = WordManager.maxHeightForBoxes - WordManager.boxGridSpacing * (rows - 1);
        var availableWidth = WordManager.maxWidthForBoxes - WordManager.boxGridSpacing * (cols - 1);
        var box = larger == rows ? availableHeight / rows : availableWidth / cols;

        // The square goes with the box in 32-bit floating point, each step rounded as a float.
        float ratio = box / (float)WordManager.boxStartingWidth;
        float square = ratio * WordManager.animationSquareStartingWidth;
        var squareSize = (int)MathF.Floor(square);

        // The horizontal step divides by the 9 columns of the grid, the vertical one by the used rows.
        var stepX = availableWidth / WordManager.LineBoxCount / 2;
        var stepY = availableHeight / rows / 2;
        var x = stepX * (8 - left - right) + WordManager.boxGridStartingX;
        var y = stepY * (8 - bottom - top) + WordManager.boxGridStartingY;
        return new GridLayout(rows, cols, box, squareSize, x, y);
    }
}
