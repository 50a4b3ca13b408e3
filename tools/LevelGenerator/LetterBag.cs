namespace Letterloom.Tools.LevelGenerator;

/// <summary>The letters of a word as counts over the language's alphabet, with a bit mask for a quick first test.</summary>
public sealed class LetterBag
{
    private readonly byte[] counts;
    private readonly ulong mask;

    public LetterBag(string word, string alphabet)
    {
        counts = new byte[alphabet.Length];
        foreach (var c in word)
        {
            var i = alphabet.IndexOf(c);
            if (i < 0)
                throw new ArgumentException($"'{c}' of '{word}' is not in the alphabet");
            counts[i]++;
            mask |= 1UL << i;
        }
    }

    /// <summary>True when <paramref name="other"/> can be spelled from these letters, each used at most once.</summary>
    public bool Contains(LetterBag other)
    {
        if ((other.mask & ~mask) != 0)
            return false;
        for (var i = 0; i < counts.Length; i++)
        {
            if (other.counts[i] > counts[i])
                return false;
        }
        return true;
    }
}
