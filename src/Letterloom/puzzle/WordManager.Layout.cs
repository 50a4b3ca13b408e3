using System.Numerics;
using Letterloom.State;

namespace Letterloom.Puzzle;

public partial class WordManager
{
    /// <summary>The grid layout the level got, for tests and tools.</summary>
    public GridLayout Layout { get; private set; }

    /// <summary>Sizes all 81 boxes (hidden ones keep their place) and moves the grid so the level's words sit mid-area.</summary>
    private void PositionAndResizeTheBoxes()
    {
        Layout = GridLayout.For(Informations.CurrentLevelData.wordList);
        var boxSize = new Vector2(Layout.BoxSize, Layout.BoxSize);
        var squareSize = new Vector2(Layout.SquareSize, Layout.SquareSize);
        foreach (var box in BoxGrid)
        {
            box.Transform.SizeDelta = boxSize;
            box.GameObject.GetChild(0).Transform.SizeDelta = squareSize;
            box.FitLookToSize(Layout.BoxSize);
        }
        BoxContainer.Parent.Transform.LocalPosition = new Vector3(Layout.X, Layout.Y, 0);
    }
}
