namespace Letterloom.Puzzle;

/// <summary>One word of a level as its file gives it: the text and where it lies on the grid.</summary>
public class PlacedWord
{
    public string word;
    public int length;
    public int originX;
    public int originY;
    public bool directionToRight;

    public PlacedWord() { }

    public PlacedWord(string word, int length, int originX, int originY, bool directionToRight)
    {
        this.word = word;
        this.length = length;
        this.originX = originX;
        this.originY = originY;
        this.directionToRight = directionToRight;
    }
}
