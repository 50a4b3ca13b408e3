using System.Numerics;
using Letterloom.Puzzle;
using static Letterloom.Tests.Puzzle.PlayFieldFixture;

namespace Letterloom.Tests.Puzzle;

/// <summary>The grid a level builds: which boxes its words cover, shared boxes, and the size and place of the grid.</summary>
public class GridTests : IDisposable
{
    private readonly PlayFieldFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void Words_cover_their_boxes_across_to_the_right_and_down_towards_row_0()
    {
        f.AddLevel(1, new W("abcdefghi", 0, 8, true), new W("eon", 4, 8, false)).Start();

        Assert.Equal(Enumerable.Range(0, 9).Select(x => f.Box(x, 8)), f.Words.WordDictionary["ABCDEFGHI"].emptyBoxes);
        Assert.Equal([f.Box(4, 8), f.Box(4, 7), f.Box(4, 6)], f.Words.WordDictionary["EON"].emptyBoxes);
        Assert.Equal(11, f.Words.EmptyBoxesInScene.Count);
        // Row child 0 of the container is the top row, filled left to right.
        Assert.Same(f.Box(0, 8).GameObject, f.Words.BoxContainer.GetChild(0).GetChild(0));
        Assert.Same(f.Box(8, 0).GameObject, f.Words.BoxContainer.GetChild(8).GetChild(8));
        Assert.False(f.Box(0, 0).BackgroundImage.Enabled);
        Assert.True(f.Box(4, 6).BackgroundImage.Enabled);
    }

    [Fact]
    public void Crossing_words_share_one_box_listed_once_in_the_level()
    {
        f.AddLevel(1, new W("cat", 0, 5, true), new W("cow", 0, 5, false)).Start();

        var cat = f.Words.WordDictionary["CAT"];
        var cow = f.Words.WordDictionary["COW"];
        Assert.Equal((3, 3), (cat.emptyBoxCount, cow.emptyBoxCount));
        Assert.Same(cat.emptyBoxes[0], cow.emptyBoxes[0]);
        Assert.Same(f.Box(0, 5), cat.emptyBoxes[0]);
        Assert.Equal(5, f.Words.EmptyBoxesInScene.Count);
        Assert.Equal([f.Box(0, 5), f.Box(1, 5), f.Box(2, 5), f.Box(0, 4), f.Box(0, 3)], f.Words.EmptyBoxesInScene);
    }

    [Theory]
    // span: columns left..right, rows bottom..top → box, square, position
    [InlineData(0, 8, 0, 8, 68, 92, 0, 480)]
    [InlineData(1, 7, 2, 6, 101, 136, 0, 480)]
    [InlineData(0, 3, 0, 5, 105, 142, 200, 636)]
    [InlineData(2, 6, 4, 6, 144, 194, 0, 262)]
    [InlineData(2, 6, 2, 6, 128, 173, 0, 480)] // square span: the height decides
    [InlineData(0, 8, 3, 5, 77, 104, 0, 480)]  // wider than tall: the width decides
    public void Grid_layout_fits_the_words_span_with_whole_box_sizes(int left, int right, int bottom, int top, int box, int square, int x, int y)
    {
        // Two words mark the span's corners: one across the top row, one down the left column.
        var words = new List<PlacedWord>
        {
            new(new string('A', right - left + 1), 0, left, top, true),
            new(new string('B', top - bottom + 1), 0, left, top, false),
        };

        Assert.Equal((box, square, x, y), Pick(GridLayout.For(words)));
    }

    private static (int, int, int, int) Pick(GridLayout g) => (g.BoxSize, g.SquareSize, g.X, g.Y);

    [Fact]
    public void The_layout_sizes_all_81_boxes_and_moves_the_grid()
    {
        // Columns 0-3, rows 0-5: the worked example that moves the grid by 200 rather than a whole number of boxes.
        f.AddLevel(1, new W("abcd", 0, 5, true), new W("aefghi", 0, 5, false)).Start();

        foreach (var box in f.Words.BoxGrid)
        {
            Assert.Equal(new Vector2(105, 105), box.Transform.SizeDelta);
            Assert.Equal(new Vector2(142, 142), box.GameObject.GetChild(0).Transform.SizeDelta);
        }
        Assert.Equal(new Vector3(200, 636, 0), f.Field.GridRoot.Transform.LocalPosition);
        // Neighbouring boxes keep the 7-unit gap after layout.
        f.Host.Frame();
        var step = f.Box(1, 0).Transform.Position - f.Box(0, 0).Transform.Position;
        Assert.Equal(112, step.X, 3);
    }
}
