namespace Letterloom.Puzzle;

/// <summary>A word of the level being played, with the boxes of it that are still empty.</summary>
public class WordInScene
{
    public PlacedWord placedWord;
    public List<BoxScript> emptyBoxes;
    public int emptyBoxCount;

    public WordInScene() => emptyBoxes = new List<BoxScript>();

    public WordInScene(PlacedWord placedWord, List<BoxScript> emptyBoxes)
    {
        this.placedWord = placedWord;
        this.emptyBoxes = emptyBoxes;
    }

    /// <summary>Forgets a box that has been filled; boxes this word does not have are ignored.</summary>
    public void RemoveEmptyBox(BoxScript box)
    {
        if (emptyBoxes.Remove(box)) emptyBoxCount = emptyBoxes.Count;
    }
}
