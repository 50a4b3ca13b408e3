using Letterloom.Tools.LevelValidator;

namespace Letterloom.Tools.LevelGenerator;

/// <summary>
/// Picks each level's main word and further words and lays them out, level by level. Main words are taken
/// most common first within their length (dictionary headwords before inflected forms), further words
/// most common first with a mix of lengths, at most two forms of one dictionary word per level.
/// </summary>
public sealed class LevelPlanner
{
    /// <summary>Only this many of the most common words may be main words …</summary>
    private const int MainWordPool = 9000;

    /// <summary>… and this many further words; short words must be more common still, as the rare ones are mostly clipped forms and abbreviations.</summary>
    private const int SubWordPool = 13000;
    private const int ThreeLetterPool = 2500;
    private const int FourLetterPool = 5000;

    private const int FormsPerRoot = 2;
    private const int LayoutAttempts = 8;
    private const int MainWordsTriedPerOption = 40;

    private sealed record Entry(WordCandidate Word, LetterBag Bag)
    {
        public string Text => Word.Text;
    }

    private readonly string language;
    private readonly int seed;
    private readonly Dictionary<int, List<Entry>> mainByLength = [];
    private readonly List<Entry> subWords;
    private readonly HashSet<string> usedMains = new(StringComparer.Ordinal);
    private readonly HashSet<string> usedSets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Entry>> subWordCache = new(StringComparer.Ordinal);
    private readonly CrosswordPlacer placer = new();

    /// <param name="notMain">Words a player would frown at as the main word (function words, odd forms); they may still be further words.</param>
    public LevelPlanner(string language, IReadOnlyList<WordCandidate> words, IReadOnlySet<string> notMain, int seed)
    {
        this.language = language;
        this.seed = seed;
        var letters = GameAlphabet.For(language).Letters;
        var entries = words.Select(w => new Entry(w, new LetterBag(w.Text, letters))).ToList();
        subWords = entries
            .Select((e, index) => (Entry: e, Index: index))
            .Where(t => t.Index < t.Entry.Text.Length switch { 3 => ThreeLetterPool, 4 => FourLetterPool, _ => SubWordPool })
            .Select(t => t.Entry)
            .ToList();
        foreach (var group in entries.Take(MainWordPool).Where(e => !notMain.Contains(e.Text)).GroupBy(e => e.Text.Length))
        {
            mainByLength[group.Key] = group
                .OrderBy(e => e.Word.IsHeadword ? 0 : 1)
                .ThenBy(e => e.Word.Rank)
                .ThenBy(e => e.Text, StringComparer.Ordinal)
                .ToList();
        }
    }

    /// <summary>Builds level <paramref name="number"/>; levels must be planned in order, since each takes main words the earlier ones left.</summary>
    public Level Plan(int number)
    {
        var random = new Random(StableSeed(number));
        var (preferred, other) = DifficultyCurve.MainLength(number, random.NextDouble());
        var target = DifficultyCurve.WordCount(number, random.NextDouble());
        var bounds = LengthCurve.For(number);

        // Closest to the curve first: the preferred length with the target count, then a word fewer, then the other length.
        var options = new List<(int Length, int Words)>();
        foreach (var length in new[] { preferred, other })
        {
            foreach (var count in new[] { target, target - 1, target + 1, target - 2 })
            {
                if (count >= bounds.MinWords && count <= bounds.MaxWords && !options.Contains((length, count)))
                    options.Add((length, count));
            }
        }

        foreach (var (length, count) in options)
        {
            if (!mainByLength.TryGetValue(length, out var mains))
                continue;
            var tried = 0;
            foreach (var main in mains)
            {
                if (usedMains.Contains(main.Text))
                    continue;
                var subs = SubWordsOf(main);
                if (subs.Count < count - 1)
                    continue;
                if (++tried > MainWordsTriedPerOption)
                    break;
                var level = TryBuild(number, main, subs, count - 1, random);
                if (level != null)
                {
                    usedMains.Add(main.Text);
                    usedSets.Add(level.WordSetKey);
                    return level;
                }
            }
        }
        throw new InvalidOperationException($"{language} level {number}: no main word of {preferred} or {other} letters has enough words left");
    }

    private int StableSeed(int number)
    {
        // string.GetHashCode differs between runs; this one does not.
        var hash = (uint)seed;
        foreach (var c in language)
            hash = hash * 31 + c;
        return (int)((hash * 1_000_003u) ^ (uint)number * 2_654_435_761u) & int.MaxValue;
    }

    private List<Entry> SubWordsOf(Entry main)
    {
        if (subWordCache.TryGetValue(main.Text, out var cached))
            return cached;
        var list = subWords
            .Where(s => s.Text.Length <= main.Text.Length && s.Text != main.Text && main.Bag.Contains(s.Bag))
            .ToList();
        subWordCache[main.Text] = list;
        return list;
    }

    private Level TryBuild(int number, Entry main, List<Entry> subs, int needed, Random random)
    {
        var banned = new HashSet<string>(StringComparer.Ordinal);
        for (var attempt = 0; attempt < LayoutAttempts; attempt++)
        {
            var chosen = Choose(main, subs, needed, banned);
            if (chosen == null)
                return null;
            var words = new List<string> { main.Text };
            words.AddRange(chosen.Select(c => c.Text)
                .OrderBy(t => t.Length)
                .ThenBy(t => t, StringComparer.Ordinal));

            var key = string.Join(",", words.OrderBy(w => w, StringComparer.Ordinal));
            var layout = usedSets.Contains(key) ? null : placer.Place(words, random);
            if (layout != null)
                return new Level(number, layout);

            // Swap out one of the chosen words (not the long one at the front) and try again.
            var swappable = chosen.Count > 1 ? chosen.Skip(1).ToList() : chosen;
            banned.Add(swappable[attempt % swappable.Count].Text);
        }
        return null;
    }

    /// <summary>
    /// The further words: the most common long word first (for main words of five letters or more), then
    /// the most common of the rest, with three-letter words held to about two thirds of the picks.
    /// </summary>
    private static List<Entry> Choose(Entry main, List<Entry> subs, int needed, HashSet<string> banned)
    {
        var length = main.Text.Length;
        var available = subs.Where(s => !banned.Contains(s.Text)).ToList();
        var chosen = new List<Entry>();
        var roots = new Dictionary<string, int>(StringComparer.Ordinal) { [main.Word.Root] = 1 };

        bool Take(Entry e)
        {
            if (chosen.Contains(e) || roots.GetValueOrDefault(e.Word.Root) >= FormsPerRoot)
                return false;
            chosen.Add(e);
            roots[e.Word.Root] = roots.GetValueOrDefault(e.Word.Root) + 1;
            return true;
        }

        if (length >= 5)
        {
            var longWord = available.FirstOrDefault(s => s.Text.Length >= length - 1 && roots.GetValueOrDefault(s.Word.Root) < FormsPerRoot);
            if (longWord != null)
                Take(longWord);
        }
        var maxShort = length <= 4 ? needed : Math.Max(1, (int)Math.Ceiling(needed * 2 / 3.0));
        foreach (var s in available)
        {
            if (chosen.Count >= needed)
                break;
            if (s.Text.Length == LengthCurve.MinWordLength && chosen.Count(c => c.Text.Length == LengthCurve.MinWordLength) >= maxShort)
                continue;
            Take(s);
        }
        foreach (var s in available)
        {
            if (chosen.Count >= needed)
                break;
            Take(s);
        }
        return chosen.Count == needed ? chosen : null;
    }
}
