using System.Text;

namespace Letterloom.Tools.LevelValidator;

/// <summary>
/// A language's accepted words as the game ships them: UTF-8 without BOM, LF line ends, one word a line in
/// the game alphabet, upper case exactly as level files spell words, 3 to 8 letters, sorted ordinally, no duplicates.
/// </summary>
public static class WordListFile
{
    /// <summary>Far above the largest list (about 20 000 words of at most 8 letters).</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    public static byte[] ToBytes(IEnumerable<string> words)
    {
        var sorted = words.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal);
        return StrictUtf8.GetBytes(string.Concat(sorted.Select(w => w + "\n")));
    }

    /// <summary>Reads the words and reports every way the file breaks its format.</summary>
    public static List<string> Read(string path, GameAlphabet alphabet, List<string> problems)
    {
        var words = new List<string>();
        if (!File.Exists(path))
        {
            problems.Add("word list " + path + " is missing");
            return words;
        }
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length > MaxFileBytes)
        {
            problems.Add($"word list has {bytes.Length} bytes; at most {MaxFileBytes}");
            return words;
        }
        string text;
        try
        {
            text = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            problems.Add("word list is not UTF-8");
            return words;
        }
        if (text.Length > 0 && text[0] == '\uFEFF')
            problems.Add("word list starts with a byte order mark");
        if (text.Contains('\r'))
            problems.Add("word list has CR line ends");
        if (text.Length > 0 && !text.EndsWith('\n'))
            problems.Add("word list does not end with a line end");

        string previous = null;
        var lineNumber = 0;
        foreach (var word in text.TrimStart('\uFEFF').Split('\n'))
        {
            lineNumber++;
            if (word.Length == 0)
                continue;
            if (!alphabet.IsGameWord(word))
                problems.Add($"word list line {lineNumber}: '{word}' is not upper case in the {alphabet.Language} alphabet");
            else if (word.Length < LengthCurve.MinWordLength || word.Length > LengthCurve.MaxWordLength)
                problems.Add($"word list line {lineNumber}: '{word}' has {word.Length} letters");
            if (previous != null && string.CompareOrdinal(previous, word) >= 0)
                problems.Add($"word list line {lineNumber}: '{word}' is not after '{previous}' in ordinal order");
            previous = word;
            words.Add(word);
        }
        return words;
    }
}
