/*
 * Fills a 100 by 60 area at (10, 20) with squares, then checks bounds, overlaps, refusal and reuse
 * after `Clear`.
 */
using Letterloom.Desktop.Rendering;

namespace Letterloom.Tests.Rendering;

public class ShelfPackerTests
{
    [Fact]
    public void Placed_tiles_stay_inside_the_area_never_overlap_and_the_area_is_whole_again_after_a_clear()
    {
        var packer = new ShelfPacker(10, 20, 100, 60);
        var placed = new List<(int X, int Y, int W, int H)>();
        // Their areas add up to 9861 against 6000 available, so at least one must be refused. All
        // sizes differ, so a width identifies its tile.
        var sizes = new[] { 30, 12, 45, 8, 25, 40, 5, 33, 18, 22, 50, 9 };
        foreach (var s in sizes)
            if (packer.TryPlace(s, s, out var x, out var y)) placed.Add((x, y, s, s));

        Assert.NotEmpty(placed);
        Assert.Contains(sizes, s => !placed.Any(p => p.W == s)); // the area runs out
        foreach (var a in placed)
        {
            Assert.True(a.X >= 10 && a.Y >= 20 && a.X + a.W <= 110 && a.Y + a.H <= 80, $"{a} outside the area");
            // Strict comparisons let tiles share an edge.
            foreach (var b in placed)
                if (a != b)
                    Assert.False(a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H, $"{a} overlaps {b}");
        }
        Assert.False(packer.TryPlace(101, 5, out _, out _));

        packer.Clear();
        // Only a wholly empty area can take this tile.
        Assert.True(packer.TryPlace(100, 60, out var cx, out var cy));
        Assert.Equal((10, 20), (cx, cy));
    }
}
