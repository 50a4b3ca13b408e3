namespace Letterloom.Tools.LevelGenerator;

/// <summary>The candidates each filter removed, most common first, for the word-quality report.</summary>
public sealed class FilterLog
{
    private readonly Dictionary<FilterReason, List<string>> removed = [];

    public void Add(FilterReason reason, string word)
    {
        if (!removed.TryGetValue(reason, out var list))
            removed[reason] = list = [];
        list.Add(word);
    }

    public IReadOnlyList<string> Removed(FilterReason reason) =>
        removed.TryGetValue(reason, out var list) ? list : [];

    public int Count(FilterReason reason) => Removed(reason).Count;
}
