namespace Letterloom.Tools.LevelGenerator;

/// <summary>
/// First names and place names, folded into a language's alphabet: the first-name lists of the frequency
/// packages and the capitalised-only entries of a proper-noun list (Seattle, Troy are there; "troy" is not).
/// </summary>
public static class NameList
{
    public static HashSet<string> Load(SourcePaths paths, Func<string, string> fold)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var list in LanguageSources.FirstNames)
        {
            foreach (var name in SourceList.Read(paths.Resolve(list.Location), list.Encoding))
                AddFolded(names, name, fold);
        }

        var properNouns = SourceList.Read(paths.Resolve(LanguageSources.ProperNouns.Location), LanguageSources.ProperNouns.Encoding);
        var lower = properNouns.Where(w => w.Length > 0 && char.IsLower(w[0])).ToHashSet(StringComparer.Ordinal);
        foreach (var word in properNouns)
        {
            if (word.Length > 1 && char.IsUpper(word[0]) && word.Skip(1).All(char.IsLower) && !lower.Contains(word.ToLowerInvariant()))
                AddFolded(names, word, fold);
        }
        return names;
    }

    private static void AddFolded(HashSet<string> names, string name, Func<string, string> fold)
    {
        if (fold(name) is { } folded)
            names.Add(folded);
    }
}
