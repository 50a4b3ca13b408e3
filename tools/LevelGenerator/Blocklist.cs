namespace Letterloom.Tools.LevelGenerator;

/// <summary>
/// The hand-kept lists of a language under blocklists/: {Language}.txt holds words never to use (offensive
/// words the lists miss, loans, interjections, names, obscure words), {Language}.allow.txt holds ordinary
/// words that the offensive lists flag wrongly, {Language}.notmain.txt holds words that may be further
/// words but never the main word. Words separated by spaces or lines; '#' starts a comment.
/// </summary>
public sealed class Blocklist
{
    public HashSet<string> Blocked { get; }
    public HashSet<string> Allowed { get; }
    public HashSet<string> NotMain { get; }

    private Blocklist(HashSet<string> blocked, HashSet<string> allowed, HashSet<string> notMain)
    {
        Blocked = blocked;
        Allowed = allowed;
        NotMain = notMain;
    }

    public static Blocklist Load(string dir, string language, Func<string, string> fold)
    {
        return new Blocklist(
            Read(Path.Combine(dir, language + ".txt"), fold),
            Read(Path.Combine(dir, language + ".allow.txt"), fold),
            Read(Path.Combine(dir, language + ".notmain.txt"), fold));
    }

    private static HashSet<string> Read(string path, Func<string, string> fold)
    {
        var set = new HashSet<string>(StringComparer.Ordinal);
        if (!File.Exists(path))
            return set;
        foreach (var raw in File.ReadLines(path))
        {
            var hash = raw.IndexOf('#');
            var text = (hash >= 0 ? raw[..hash] : raw).Trim();
            foreach (var word in text.Split([' ', '\t', ','], StringSplitOptions.RemoveEmptyEntries))
            {
                if (fold(word) is { } folded)
                    set.Add(folded);
            }
        }
        return set;
    }
}
