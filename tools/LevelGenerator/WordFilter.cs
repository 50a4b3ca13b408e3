using System.Text;
using Letterloom.Tools.LevelValidator;

namespace Letterloom.Tools.LevelGenerator;

/// <summary>
/// Turns a frequency list into the words a level may use: dictionary-valid lower-case words (no proper
/// nouns or abbreviations), confirmed by the plain word lists, folded to the game alphabet, three to
/// eight letters, nothing offensive, blocked, a name, English or misspelled, and common enough for its
/// length. Keeps the best rank of words that fold alike. Every removal is logged with its reason.
/// </summary>
public sealed class WordFilter
{
    private const string Vowels = "AEIOUYÄÖÜÆØÅАЕИОУЫЭЮЯİ";

    /// <summary>Offensive-list words at least this long also block the words they begin (compounds, inflections).</summary>
    private const int MinOffensivePrefix = 5;

    /// <summary>An English word looks like a loan when its rank here is this many times its English rank …</summary>
    private const int EnglishRankFactor = 3;

    /// <summary>… and it is among this many English words. A name among them is a name in every language's subtitles.</summary>
    private const int EnglishRankLimit = 10000;

    /// <summary>A spelling without the special letter is a misspelling when the one with it is this many times more common.</summary>
    private const int MisspellingFactor = 5;

    /// <summary>Only this many of the kept words (most common first) are used, and short words must be more common still.</summary>
    public const int PoolSize = 13000;
    private const int ThreeLetterPool = 4000;
    private const int FourLetterPool = 7000;

    private readonly LanguageSource source;
    private readonly GameAlphabet alphabet;
    private readonly HunspellDictionary dictionary;
    private readonly HunspellDictionary headwordStems;
    private readonly List<HashSet<string>> wordLists;
    private readonly HashSet<string> offensive;
    private readonly List<string> offensivePrefixes;
    private readonly HashSet<string> names;
    private readonly Dictionary<string, int> englishRanks;
    private readonly Dictionary<string, int> tokenRanks = new(StringComparer.Ordinal);
    private readonly (char Plain, char Special)[] accentPairs;

    public Blocklist Blocklist { get; }

    public FilterLog Log { get; } = new();

    public List<string> FrequencyList { get; }

    public WordFilter(LanguageSource source, SourcePaths paths)
    {
        this.source = source;
        alphabet = GameAlphabet.For(source.Language);
        if (source.Hunspell != null)
            dictionary = HunspellDictionary.Load(paths.Resolve(source.Hunspell), source.RenumberFlagZero);
        if (source.HeadwordStems != null)
            headwordStems = HunspellDictionary.Load(paths.Resolve(source.HeadwordStems), false);
        wordLists = source.WordLists
            .Select(l => SourceList.Read(paths.Resolve(l.Location), l.Encoding).Select(w => w.Normalize(NormalizationForm.FormC)).ToHashSet(StringComparer.Ordinal))
            .ToList();
        offensive = source.OffensiveLists
            .SelectMany(l => SourceList.Read(paths.Resolve(l.Location), l.Encoding))
            .Where(w => !w.Contains(' '))
            .Select(alphabet.Fold)
            .Where(w => w != null)
            .ToHashSet(StringComparer.Ordinal);
        offensivePrefixes = [.. offensive.Where(w => w.Length >= MinOffensivePrefix).Order(StringComparer.Ordinal)];
        Blocklist = Blocklist.Load(paths.BlocklistDir, alphabet);
        names = NameList.Load(paths, alphabet.Fold);
        englishRanks = source.Language == "English" ? [] : EnglishRanks(paths);
        accentPairs = source.AccentPairs.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => (p[0], p[1])).ToArray();
        FrequencyList = SourceList.Read(paths.Resolve(source.FrequencyList.Location), source.FrequencyList.Encoding);
        for (var rank = 0; rank < FrequencyList.Count; rank++)
            tokenRanks.TryAdd(alphabet.ToLower(FrequencyList[rank].Normalize(NormalizationForm.FormC)), rank);
    }

    private static Dictionary<string, int> EnglishRanks(SourcePaths paths)
    {
        var list = SourceList.Read(paths.Resolve(LanguageSources.EnglishFrequency.Location), LanguageSources.EnglishFrequency.Encoding);
        var ranks = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var rank = 0; rank < Math.Min(list.Count, EnglishRankLimit); rank++)
            ranks.TryAdd(list[rank].ToUpperInvariant(), rank);
        return ranks;
    }

    public List<WordCandidate> Filter()
    {
        var kept = new Dictionary<string, WordCandidate>(StringComparer.Ordinal);
        for (var rank = 0; rank < FrequencyList.Count; rank++)
        {
            var token = FrequencyList[rank].Normalize(NormalizationForm.FormC);
            if (token.Length < LengthCurve.MinWordLength || !token.All(char.IsLetter))
            {
                Log.Add(FilterReason.NotAPlainWord, token);
                continue;
            }
            var lower = alphabet.ToLower(token);
            var (form, rejection) = ValidForm(lower);
            if (form == null)
            {
                Log.Add(rejection, lower);
                continue;
            }
            var folded = alphabet.Fold(form);
            var reason = folded == null ? FilterReason.ForeignLetters
                : folded.Length < LengthCurve.MinWordLength || folded.Length > LengthCurve.MaxWordLength ? FilterReason.Length
                : !folded.Any(c => Vowels.Contains(c)) ? FilterReason.NoVowel
                : kept.ContainsKey(folded) ? FilterReason.Duplicate
                : (FilterReason?)null;
            if (reason != null)
            {
                Log.Add(reason.Value, folded ?? lower);
                continue;
            }

            var root = RootOf(form);
            var foldedRoot = root != null ? alphabet.Fold(root) ?? folded : folded;
            var isHeadword = IsHeadword(form);
            var allowed = Blocklist.Allowed.Contains(folded);
            var isName = !allowed && names.Contains(folded);
            reason = IsOffensive(folded, foldedRoot) ? FilterReason.Offensive
                : Blocklist.Blocked.Contains(folded) ? FilterReason.Blocklist
                : isName && IsEnglishName(folded, rank) ? FilterReason.Name
                : !isHeadword && IsMisspelling(lower, rank) ? FilterReason.Misspelling
                : null;
            if (reason != null)
            {
                Log.Add(reason.Value, folded);
                continue;
            }
            // Names and English look-alikes (Dutch "green") can be real words too: kept as further words, never the main word.
            var looksEnglish = !allowed && LooksEnglish(folded, rank);
            if (looksEnglish)
                Log.Add(FilterReason.English, folded);
            kept[folded] = new WordCandidate(folded, rank, foldedRoot, isHeadword, isName || looksEnglish);
        }

        var pool = new List<WordCandidate>();
        foreach (var (word, index) in kept.Values.OrderBy(c => c.Rank).Select((w, i) => (w, i)))
        {
            var limit = word.Text.Length switch { 3 => ThreeLetterPool, 4 => FourLetterPool, _ => PoolSize };
            if (index < limit)
                pool.Add(word);
            else
                Log.Add(FilterReason.Rare, word.Text);
        }
        return pool;
    }

    /// <summary>The dictionary form of a lower-case token, or null and the reason it is no ordinary word of the language.</summary>
    private (string Form, FilterReason Rejection) ValidForm(string lower)
    {
        var inSecondListOnly = false;
        foreach (var form in Spellings(lower))
        {
            var accepted = dictionary != null
                ? dictionary.Check(form)
                : wordLists.Count > 0 && wordLists[0].Contains(form);
            if (!accepted || !(form == lower || IsCapitalisedNoun(form) || source.Language == "French"))
                continue;
            if (wordLists.All(l => l.Contains(form) || l.Contains(lower)))
                return (form, default);
            inSecondListOnly = true;
        }
        if (inSecondListOnly)
            return (null, FilterReason.NotInSecondList);
        if (dictionary != null && dictionary.Check(alphabet.ToUpper(lower)) && !dictionary.Check(Capitalise(lower)))
            return (null, FilterReason.Abbreviation);
        if (dictionary != null ? dictionary.Check(Capitalise(lower)) : wordLists.Count > 0 && wordLists[0].Contains(Capitalise(lower)))
            return (null, FilterReason.ProperNoun);
        return (null, FilterReason.NotInDictionary);
    }

    private string Capitalise(string lower) => char.ToUpper(lower[0], alphabet.Culture) + lower[1..];

    /// <summary>Spellings to try: the word itself; French "oe" as "œ"; German nouns capitalised.</summary>
    private IEnumerable<string> Spellings(string lower)
    {
        yield return lower;
        if (source.Language == "French" && lower.Contains("oe"))
            yield return lower.Replace("oe", "œ");
        if (source.CapitalisedNouns)
            yield return Capitalise(lower);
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

    /// <summary>On an offensive list, a form of a listed word (same root), beginning with a long listed word, or holding a blocked stem.</summary>
    private bool IsOffensive(string folded, string foldedRoot)
    {
        if (Blocklist.Allowed.Contains(folded))
            return false;
        if (offensive.Contains(folded) || offensive.Contains(foldedRoot))
            return true;
        if (offensivePrefixes.Any(p => folded.StartsWith(p, StringComparison.Ordinal) || foldedRoot.StartsWith(p, StringComparison.Ordinal)))
            return true;
        return Blocklist.StemIn(folded) != null || Blocklist.StemIn(foldedRoot) != null;
    }

    /// <summary>True for a word an offensive list holds as it stands.</summary>
    public bool IsOnOffensiveList(string folded) => offensive.Contains(folded);

    /// <summary>An English word that English subtitles use far more often than this language's do: likely an untranslated loan.</summary>
    private bool LooksEnglish(string folded, int rank) =>
        englishRanks.TryGetValue(EnglishKey(folded), out var englishRank) && rank > EnglishRankFactor * englishRank + 300;

    /// <summary>A name that English subtitles use at least half as often as this language's: it is the name they share, not a word.</summary>
    private bool IsEnglishName(string folded, int rank) =>
        englishRanks.TryGetValue(EnglishKey(folded), out var englishRank) && rank * 2 >= englishRank;

    private string EnglishKey(string folded) => source.Language == "Turkish" ? folded.Replace('İ', 'I') : folded;

    /// <summary>True when writing some of the plain letters as the language's special letters gives a far more common token.</summary>
    private bool IsMisspelling(string lower, int rank)
    {
        if (accentPairs.Length == 0)
            return false;
        var positions = Enumerable.Range(0, lower.Length).Where(i => accentPairs.Any(p => p.Plain == lower[i])).Take(10).ToArray();
        for (var mask = 1; mask < 1 << positions.Length; mask++)
        {
            var letters = lower.ToCharArray();
            var valid = true;
            for (var b = 0; b < positions.Length && valid; b++)
            {
                if ((mask & (1 << b)) == 0)
                    continue;
                var pair = accentPairs.First(p => p.Plain == letters[positions[b]]);
                letters[positions[b]] = pair.Special;
            }
            if (tokenRanks.TryGetValue(new string(letters), out var other) && (long)other * MisspellingFactor < rank)
                return true;
        }
        return false;
    }
}
