namespace Letterloom.Puzzle;

/// <summary>The root record of a level file: its words in file order, the main word first.</summary>
public class LevelData
{
    public List<PlacedWord> wordList;

    public LevelData() { }
}
