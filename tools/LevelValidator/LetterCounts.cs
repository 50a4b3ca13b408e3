namespace Letterloom.Tools.LevelValidator;

/// <summary>Multiset spelling: each letter of the wheel is used at most once per word.</summary>
public static class LetterCounts
{
    public static bool CanSpell(string letters, string word)
    {
        var counts = new Dictionary<char, int>();
        foreach (var c in letters)
            counts[c] = counts.GetValueOrDefault(c) + 1;
        foreach (var c in word)
        {
            if (counts.GetValueOrDefault(c) == 0)
                return false;
            counts[c]--;
        }
        return true;
    }
}
