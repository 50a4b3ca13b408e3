using System.Text;
using Letterloom.Engine.Platform;
using Letterloom.Engine.Resources;
using Letterloom.State;

namespace Letterloom.Puzzle;

/// <summary>
/// The words of a language that count as bonus words when traced: one upper-case word per line, spelled as the level
/// files spell words, 3 to 8 letters, in ordinal order, read from "Words/Words_{language}". Each language is read
/// once per resource store. A missing, oversized or damaged file gives an empty list and a log line: the game plays
/// on without bonus words.
/// </summary>
public sealed class BonusWordList
{
    public const string PathFormat = "Words/Words_{0}";
    public const int MinLength = 3, MaxLength = 8;

    /// <summary>Far above any language's pool of 3- to 8-letter words (Cyrillic letters take two bytes each).</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    public static readonly BonusWordList Empty = new(Array.Empty<string>());

    private static readonly Dictionary<string, BonusWordList> Loaded = new(StringComparer.Ordinal);
    private static ResourceStore loadedFrom;

    private readonly string[] words;

    private BonusWordList(string[] sortedWords) => words = sortedWords;

    public int Count => words.Length;

    /// <summary>True when <paramref name="word"/> (upper case, as the puzzle compares words) is in the list.</summary>
    public bool Contains(string word) =>
        !string.IsNullOrEmpty(word) && Array.BinarySearch(words, word, StringComparer.Ordinal) >= 0;

    /// <summary>The list of a language of the game, read on first use; the empty list for any other name.</summary>
    public static BonusWordList For(string language)
    {
        var store = Device.Resources;
        if (store == null || !LanguageTable.IsKnown(language)) return Empty;
        if (!ReferenceEquals(store, loadedFrom))
        {
            Loaded.Clear();
            loadedFrom = store;
        }
        if (Loaded.TryGetValue(language, out var list)) return list;
        list = Load(store, language);
        Loaded[language] = list;
        return list;
    }

    private static BonusWordList Load(ResourceStore store, string language)
    {
        var path = string.Format(PathFormat, language);
        var file = store.Resolve(path);
        if (file == null)
        {
            // A language may ship without a list: the game is whole without bonus words, so this is no error.
            Device.Log.Info($"The bonus word list {path} is missing; {language} levels have no bonus words.");
            return Empty;
        }
        try
        {
            var length = new FileInfo(file).Length;
            if (length > MaxFileBytes)
            {
                Device.Log.Error($"The bonus word list {path} is {length} bytes long, more than a word list can be; it is not read.");
                return Empty;
            }
            return Parse(File.ReadAllBytes(file), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            Device.Log.Error($"The bonus word list {path} cannot be read ({e.Message}); {language} levels have no bonus words.");
            return Empty;
        }
    }

    /// <summary>The words of a list file's bytes. Lines that are no word of 3 to 8 upper-case letters are left out and counted.</summary>
    /// <exception cref="DecoderFallbackException">The bytes are not UTF-8.</exception>
    public static BonusWordList Parse(byte[] bytes, string path = "bonus word list")
    {
        var text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true).GetString(bytes);
        var words = new List<string>();
        var skipped = 0;
        var sorted = true;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (line.Length == 0) continue;
            if (!IsListWord(line))
            {
                skipped++;
                continue;
            }
            if (words.Count > 0 && string.CompareOrdinal(words[^1], line) > 0) sorted = false;
            words.Add(line);
        }
        var array = words.ToArray();
        if (!sorted)
        {
            Array.Sort(array, StringComparer.Ordinal);
            Device.Log.Info($"The bonus word list {path} is not in order; it was sorted on loading.");
        }
        if (skipped > 0) Device.Log.Error($"The bonus word list {path} has {skipped} lines that are no word of {MinLength} to {MaxLength} capital letters; they are left out.");
        Device.Log.Info($"Bonus word list {path}: {array.Length} words.");
        return new BonusWordList(array);
    }

    private static bool IsListWord(string line)
    {
        var n = 0;
        foreach (var rune in line.EnumerateRunes())
        {
            if (!Rune.IsLetter(rune) || Rune.IsLower(rune)) return false;
            if (++n > MaxLength) return false;
        }
        return n >= MinLength;
    }

    /// <summary>Forgets every list read so far (tests that change the lists between cases).</summary>
    public static void ForgetLoaded()
    {
        Loaded.Clear();
        loadedFrom = null;
    }
}
