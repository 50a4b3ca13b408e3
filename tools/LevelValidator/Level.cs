namespace Letterloom.Tools.LevelValidator;

/// <summary>A parsed level: its number and its words in file order, the main word first.</summary>
public sealed record Level(int Number, IReadOnlyList<LevelWord> Words)
{
    public string MainWord => Words.Count > 0 ? Words[0].Word : "";

    /// <summary>The main word's letters sorted: two levels with the same key put the same wheel on screen.</summary>
    public string WheelKey => WheelOf(MainWord);

    public static string WheelOf(string word)
    {
        var letters = word.ToCharArray();
        Array.Sort(letters);
        return new string(letters);
    }
}
