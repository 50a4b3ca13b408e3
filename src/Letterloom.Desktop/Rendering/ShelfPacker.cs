namespace Letterloom.Desktop.Rendering;

/// <summary>
/// Places rectangles in rows across an area, left to right, a new row when one is full. Corner tiles come in
/// few sizes and are never freed one by one (the whole area is cleared when it fills), so rows waste little.
/// </summary>
public sealed class ShelfPacker
{
    private readonly int left, top, width, height;
    private int x, rowTop, rowHeight;

    public ShelfPacker(int left, int top, int width, int height)
    {
        (this.left, this.top, this.width, this.height) = (left, top, width, height);
        Clear();
    }

    public void Clear()
    {
        x = left;
        rowTop = top;
        rowHeight = 0;
    }

    /// <summary>The top-left corner of a free <paramref name="w"/> × <paramref name="h"/> spot, or false when the area is full.</summary>
    public bool TryPlace(int w, int h, out int placedX, out int placedY)
    {
        placedX = placedY = 0;
        if (w > width) return false;
        var newRow = x + w > left + width;
        var at = newRow ? rowTop + rowHeight : rowTop;
        if (at + h > top + height) return false;
        if (newRow)
        {
            rowTop = at;
            x = left;
            rowHeight = 0;
        }
        placedX = x;
        placedY = rowTop;
        x += w;
        rowHeight = Math.Max(rowHeight, h);
        return true;
    }
}
