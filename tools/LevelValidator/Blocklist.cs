namespace Letterloom.Tools.LevelValidator;

/// <summary>
/// The hand-kept lists of a language under tools/LevelGenerator/blocklists/: {Language}.txt holds words never
/// to use (offensive words the lists miss, loans, interjections, names, fragments, archaic words),
/// {Language}.stems.txt holds offensive stems that block every word containing them (inflected forms and
/// compounds), {Language}.allow.txt holds ordinary words that a stem or an offensive list flags wrongly,
/// {Language}.notmain.txt holds words that may be further words but never the main word. Words are
/// separated by spaces or lines and folded into the game alphabet; '#' starts a comment.
/// </summary>
public sealed class Blocklist
{
    public HashSet<string> Blocked { get; }
    public IReadOnlyList<string> Stems { get; }
    public HashSet<string> Allowed { get; }
    public HashSet<string> NotMain { get; }

    public Blocklist(HashSet<string> blocked, IReadOnlyList<string> stems, HashSet<string> allowed, HashSet<string> notMain)
    {
        Blocked = blocked;
        Stems = stems;
        Allowed = allowed;
        NotMain = notMain;
    }

    public static Blocklist Load(string dir, GameAlphabet alphabet)
    {
        if (!Directory.Exists(dir))
            throw new DirectoryNotFoundException("blocklist folder missing: " + dir);
        var language = alphabet.Language;
        return new Blocklist(
            Read(Path.Combine(dir, language + ".txt"), alphabet),
            [.. Read(Path.Combine(dir, language + ".stems.txt"), alphabet).Order(StringComparer.Ordinal)],
            Read(Path.Combine(dir, language + ".allow.txt"), alphabet),
            Read(Path.Combine(dir, language + ".notmain.txt"), alphabet));
    }

    /// <summary>True for a blocked word, or a word holding a blocked stem that is not explicitly allowed.</summary>
    public bool IsBlocked(string word) => Blocked.Contains(word) || StemIn(word) != null;

    /// <summary>The blocked stem the word contains, or null (also null for allowed words).</summary>
    public string StemIn(string word)
    {
        if (Allowed.Contains(word))
            return null;
        foreach (var stem in Stems)
        {
            if (word.Contains(stem, StringComparison.Ordinal))
                return stem;
        }
        return null;
    }

    private static HashSet<string> Read(string path, GameAlphabet alphabet)
    {
        var set = new HashSet<string>(StringComparer.Ordinal);
        if (!File.Exists(path))
            return set;
        var lineNumber = 0;
        foreach (var raw in File.ReadLines(path))
        {
            lineNumber++;
            var hash = raw.IndexOf('#');
            var text = (hash >= 0 ? raw[..hash] : raw).Trim();
            foreach (var word in text.Split([' ', '\t', ','], StringSplitOptions.RemoveEmptyEntries))
            {
                // A typo in a blocklist must not silently let a word through.
                set.Add(alphabet.Fold(word) ?? throw new FormatException($"{path}:{lineNumber}: '{word}' is not spelled in the {alphabet.Language} alphabet"));
            }
        }
        return set;
    }
}
