using System.Text;
using Letterloom.Tools.LevelValidator;

namespace Letterloom.Tools.LevelGenerator;

/// <summary>
/// Turns a frequency list into the words a level may use: dictionary-valid lower-case words (no proper
/// nouns or abbreviations), confirmed by the plain word lists, folded to the game alphabet, three to
/// eight letters, nothing offensive or blocked. Keeps the best rank of words that fold alike.
/// </summary>
public sealed class WordFilter
{
    private const string Vowels = "AEIOUYÄÖÜÆØÅАЕИОУЫЭЮЯİ";

    private readonly LanguageSource source;
    private readonly GameAlphabet alphabet;
    private readonly HunspellDictionary dictionary;
    private readonly HunspellDictionary headwordStems;
    private readonly List<HashSet<string>> wordLists;
    private readonly HashSet<string> offensive;
    private readonly Blocklist blocklist;

    /// <summary>Words not to use as main words (hand-kept).</summary>
    public IReadOnlySet<string> NotMain => blocklist.NotMain;

    /// <summary>Words dropped as offensive or blocked, for review of over-blocking.</summary>
    public List<string> Removed { get; } = [];

    public WordFilter(LanguageSource source, SourcePaths paths)
    {
        this.source = source;
        alphabet = GameAlphabet.For(source.Language);
        if (source.Hunspell != null)
            dictionary = HunspellDictionary.Load(paths.Resolve(source.Hunspell), source.RenumberFlagZero);
        if (source.HeadwordStems != null)
            headwordStems = HunspellDictionary.Load(paths.Resolve(source.HeadwordStems), false);
        wordLists = source.WordLists
            .Select(l => WordListFile.Read(paths.Resolve(l)).Select(w => w.Normalize(NormalizationForm.FormC)).ToHashSet(StringComparer.Ordinal))
            .ToList();
        offensive = source.OffensiveLists
            .SelectMany(l => WordListFile.Read(paths.Resolve(l)))
            .Where(w => !w.Contains(' '))
            .Select(alphabet.Fold)
            .Where(w => w != null)
            .ToHashSet(StringComparer.Ordinal);
        blocklist = Blocklist.Load(paths.BlocklistDir, source.Language, alphabet.Fold);
        FrequencyList = WordListFile.Read(paths.Resolve(source.FrequencyList));
    }

    public List<string> FrequencyList { get; }

    public List<WordCandidate> Filter()
    {
        var kept = new Dictionary<string, WordCandidate>(StringComparer.Ordinal);
        for (var rank = 0; rank < FrequencyList.Count; rank++)
        {
            var token = FrequencyList[rank].Normalize(NormalizationForm.FormC);
            if (token.Length < LengthCurve.MinWordLength || !token.All(char.IsLetter))
                continue;
            var lower = alphabet.ToLower(token);
            var form = ValidForm(lower);
            if (form == null)
                continue;
            var folded = alphabet.Fold(form);
            if (folded == null || folded.Length < LengthCurve.MinWordLength || folded.Length > LengthCurve.MaxWordLength)
                continue;
            if (!folded.Any(c => Vowels.Contains(c)) || kept.ContainsKey(folded))
                continue;

            var root = RootOf(form);
            var foldedRoot = root != null ? alphabet.Fold(root) ?? folded : folded;
            if (IsRemoved(folded, foldedRoot))
            {
                Removed.Add(folded);
                continue;
            }
            kept[folded] = new WordCandidate(folded, rank, foldedRoot, IsHeadword(form));
        }
        return kept.Values.OrderBy(c => c.Rank).ToList();
    }

    /// <summary>The dictionary form of a lower-case token, or null when it is no ordinary word of the language.</summary>
    private string ValidForm(string lower)
    {
        foreach (var form in Spellings(lower))
        {
            var accepted = dictionary != null
                ? dictionary.Check(form)
                : wordLists.Count > 0 && wordLists[0].Contains(form);
            if (accepted && (form == lower || IsCapitalisedNoun(form) || source.Language == "French") &&
                wordLists.All(l => l.Contains(form) || l.Contains(lower)))
                return form;
        }
        return null;
    }

    /// <summary>Spellings to try: the word itself; French "oe" as "œ"; German nouns capitalised.</summary>
    private IEnumerable<string> Spellings(string lower)
    {
        yield return lower;
        if (source.Language == "French" && lower.Contains("oe"))
            yield return lower.Replace("oe", "œ");
        if (source.CapitalisedNouns)
            yield return char.ToUpper(lower[0], alphabet.Culture) + lower[1..];
    }

    /// <summary>
    /// A capitalised German word is a common noun when its root is one: the dictionary also lists the noun in
    /// lower case as a compound part ("hand" in "Handtuch"), or gives it plural endings. Names have neither.
    /// A compound ("Vorsicht", found under "Vor") is a noun too: names are not compounded.
    /// </summary>
    private bool IsCapitalisedNoun(string form)
    {
        if (!source.CapitalisedNouns || !char.IsUpper(form[0]))
            return false;
        var root = dictionary.RootOf(form);
        if (root == null)
            return false;
        if (form.Length - root.Length >= 3)
            return true;
        if (!dictionary.Stems.TryGetValue(root, out var flags))
            return false;
        var lowerRoot = alphabet.ToLower(root);
        var isCompoundPart = dictionary.Stems.TryGetValue(lowerRoot, out var partFlags) && partFlags.Contains('o');
        return isCompoundPart || flags.Contains('P') || flags.Contains('R');
    }

    private string RootOf(string form) => dictionary?.RootOf(form) ?? headwordStems?.RootOf(form);

    private bool IsHeadword(string form)
    {
        var stems = dictionary ?? headwordStems;
        return stems != null && stems.Stems.ContainsKey(form) && stems.Check(form);
    }

    private bool IsRemoved(string folded, string foldedRoot)
    {
        if (blocklist.Blocked.Contains(folded) || blocklist.Blocked.Contains(foldedRoot))
            return true;
        if (blocklist.Allowed.Contains(folded))
            return false;
        return offensive.Contains(folded) || offensive.Contains(foldedRoot);
    }
}
