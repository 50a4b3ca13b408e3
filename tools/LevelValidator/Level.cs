namespace Letterloom.Tools.LevelValidator;

/// <summary>A parsed level: its number and its words in file order, the main word first.</summary>
public sealed record Level(int Number, IReadOnlyList<LevelWord> Words)
{
    public string MainWord => Words.Count > 0 ? Words[0].Word : "";

    /// <summary>The level's words sorted ordinally and joined: two levels with the same key hold the same set of words.</summary>
    public string WordSetKey => string.Join(",", Words.Select(w => w.Word).OrderBy(w => w, StringComparer.Ordinal));
}
