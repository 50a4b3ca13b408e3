using Letterloom.Tools.LevelValidator;

namespace Letterloom.Tools.LevelGenerator;

/// <summary>
/// Picks each level's main word and further words and lays them out, level by level. Main words are taken
/// most common first within their length (dictionary headwords before inflected forms), further words
/// most common first with a mix of lengths, at most two forms of one dictionary word per level.
/// </summary>
public sealed class LevelPlanner
{
    /// <summary>Only this many of the most common words may be main words.</summary>
    private const int MainWordPool = 9000;

    private const int FormsPerRoot = 2;
    private const int LayoutAttempts = 8;
    private const int LongLayoutAttempts = 3;
    private const int MainWordsTriedPerOption = 60;
    private const int LongMainWordsTriedPerOption = 12;

    private sealed record Entry(WordCandidate Word, LetterBag Bag)
    {
        public string Text => Word.Text;
    }

    private readonly string language;
    private readonly int seed;
    private readonly Dictionary<int, List<Entry>> mainByLength = [];
    private readonly List<Entry> subWords;
    private readonly HashSet<string> usedWheels = new(StringComparer.Ordinal);

    /// <summary>Dictionary roots of the main words so far: one main word per word, not "machine", "machines" and "machine's".</summary>
    private readonly HashSet<string> usedMainRoots = new(StringComparer.Ordinal);

    /// <summary>A special letter is pushed while the levels use it less than this fraction of the pool's share.</summary>
    private const double BalanceTarget = 0.9;

    /// <summary>A letter this far behind (0 on target, 1 never used) pushes its words ahead of every other.</summary>
    private const double FarBehind = 0.3;

    /// <summary>How many of the most common free main words are reordered to favour the letters in deficit.</summary>
    private const int DeficitWindow = 400;

    /// <summary>What the other words of a late level should average, a little above the rule so the stage as a whole keeps it.</summary>
    private const double LateOtherWordLength = 4.6;
    private const double LateCatchUpLength = 5.0;

    /// <summary>How many words below the target a late level catching up on length may go first (a sudden drop would break the curve).</summary>
    private const int MaxCatchUpDrop = 2;

    private readonly Dictionary<char, double> poolShares;
    /// <summary>Letters of the distinct words the levels so far use.</summary>
    private readonly Dictionary<char, int> levelLetters = [];

    /// <summary>How many levels so far use each word.</summary>
    private readonly Dictionary<string, int> timesUsed = new(StringComparer.Ordinal);
    private int levelLetterTotal;
    private int lateOtherWords;
    private int lateOtherLetters;
    private readonly Dictionary<string, List<Entry>> subWordCache = new(StringComparer.Ordinal);
    private readonly CrosswordPlacer placer = new();

    /// <param name="words">The word pool, most common first; every one may be a further word.</param>
    /// <param name="notMain">Words a player would frown at as the main word (function words, odd forms); they may still be further words.</param>
    public LevelPlanner(string language, IReadOnlyList<WordCandidate> words, IReadOnlySet<string> notMain, int seed)
    {
        this.language = language;
        this.seed = seed;
        var letters = GameAlphabet.For(language).Letters;
        var entries = words.Select(w => new Entry(w, new LetterBag(w.Text, letters))).ToList();
        subWords = entries;
        var special = GameAlphabet.For(language).SpecialLetters.ToHashSet();
        poolShares = ContentRules.LetterShares(words.Select(w => w.Text))
            .Where(p => special.Contains(p.Key) && p.Value >= ContentRules.MinJudgedShare)
            .ToDictionary(p => p.Key, p => p.Value);
        // A main word is a word a player knows as a word: no names, and a headword wherever one still serves;
        // inflected forms come after every headword of their length (Russian and Turkish run short otherwise).
        foreach (var group in entries.Take(MainWordPool)
                     .Where(e => !e.Word.IsName && !notMain.Contains(e.Text))
                     .GroupBy(e => e.Text.Length))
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
            // Late levels may drop to the stage's fewest words rather than fill up with short ones.
            var fewest = number >= LengthCurve.LateLevelsFrom ? bounds.MinWords : target - 2;
            foreach (var count in new[] { target, target - 1, target + 1 }.Concat(Enumerable.Range(fewest, Math.Max(0, target - 1 - fewest)).Reverse()))
            {
                if (count >= bounds.MinWords && count <= bounds.MaxWords && !options.Contains((length, count)))
                    options.Add((length, count));
            }
        }

        // Near the target count a headword main word before an inflected one; two words short of it only when neither serves.
        var deficit = DeficitLetters();
        // The stage must average the rule's length: ask more of a level while the stage so far falls short.
        var behind = lateOtherWords > 0 && (double)lateOtherLetters / lateOtherWords < LateOtherWordLength;
        // From the late stage on, a level whose other words are short comes only when no longer set is found.
        foreach (var (headwords, nearTarget, longWords) in new[]
                 {
                     (true, true, true), (false, true, true), (true, false, true), (false, false, true),
                     (true, true, false), (false, true, false), (true, false, false), (false, false, false),
                 })
        {
            if (!longWords && number < LengthCurve.LateLevelsFrom)
                break;
            var minOtherLength = longWords && number >= LengthCurve.LateLevelsFrom ? (behind ? LateCatchUpLength : LateOtherWordLength) : 0;
            // A late stage that falls short on length takes fewer words of the longest kind before more short ones.
            var passOptions = options.Where(o => o.Words >= target - 1 == nearTarget);
            if (behind && !longWords && number >= LengthCurve.LateLevelsFrom)
                passOptions = passOptions.OrderBy(o => Math.Max(o.Words, target - MaxCatchUpDrop));
            foreach (var (length, count) in passOptions)
            {
                if (!mainByLength.TryGetValue(length, out var mains))
                    continue;
                var tried = 0;
                // Sets of long words rarely fit: give each option fewer main words then, or the search crawls.
                var maxTried = minOtherLength > 0 ? LongMainWordsTriedPerOption : MainWordsTriedPerOption;
                foreach (var main in DeficitFirst(mains, deficit))
                {
                    if (main.Word.IsHeadword != headwords || usedWheels.Contains(Level.WheelOf(main.Text)) || usedMainRoots.Contains(main.Word.Root))
                        continue;
                    var subs = SubWordsOf(main);
                    if (subs.Count < count - 1)
                        continue;
                    if (++tried > maxTried)
                        break;
                    var level = TryBuild(number, main, subs, count - 1, random, deficit, minOtherLength);
                    if (level != null)
                    {
                        usedWheels.Add(level.WheelKey);
                        usedMainRoots.Add(main.Word.Root);
                        if (number >= LengthCurve.LateLevelsFrom)
                        {
                            lateOtherWords += level.Words.Count - 1;
                            lateOtherLetters += level.Words.Skip(1).Sum(w => w.Word.Length);
                        }
                        foreach (var w in level.Words)
                        {
                            if (timesUsed.TryAdd(w.Word, 1))
                            {
                                foreach (var c in w.Word)
                                    levelLetters[c] = levelLetters.GetValueOrDefault(c) + 1;
                                levelLetterTotal += w.Word.Length;
                            }
                            else
                            {
                                timesUsed[w.Word]++;
                            }
                        }
                        return level;
                    }
                }
            }
        }
        throw new InvalidOperationException($"{language} level {number}: no main word of {preferred} or {other} letters has enough words left");
    }

    /// <summary>
    /// The special letters the levels so far use clearly less often than the word pool does. Wheels of common
    /// letters hold more words, so without a push the levels would drift away from Ä, Ы or Ñ.
    /// </summary>
    private Dictionary<char, double> DeficitLetters()
    {
        var deficit = new Dictionary<char, double>();
        if (levelLetterTotal == 0)
            return deficit;
        foreach (var (letter, share) in poolShares)
        {
            // Weight: how far the letter lags, 0 (on target) to 1 (never used).
            var lag = 1 - levelLetters.GetValueOrDefault(letter) / (share * BalanceTarget * levelLetterTotal);
            if (lag > 0)
                deficit[letter] = lag;
        }
        return deficit;
    }

    /// <summary>
    /// Main words in their order, except that within each window of the most common ones still free, those
    /// with more of the letters in deficit come first: the push goes to common words, never to rare ones.
    /// </summary>
    private IEnumerable<Entry> DeficitFirst(List<Entry> mains, Dictionary<char, double> deficit)
    {
        if (deficit.Count == 0)
        {
            foreach (var m in mains)
                yield return m;
            yield break;
        }
        foreach (var window in mains.Where(m => !usedWheels.Contains(Level.WheelOf(m.Text))).Chunk(DeficitWindow))
        {
            foreach (var m in window.OrderByDescending(m => m.Text.Distinct().Sum(c => deficit.GetValueOrDefault(c))))
                yield return m;
        }
    }

    /// <summary>
    /// Further words no level uses yet first, then those used once, then the rest, each part most common
    /// first: the levels then cover the word list instead of asking the same common words again and again.
    /// </summary>
    private List<Entry> FreshFirst(List<Entry> subs) =>
        [.. subs.OrderBy(s => Math.Min(timesUsed.GetValueOrDefault(s.Text), 2))];

    /// <summary>Words holding a letter far behind first, then those holding one in deficit, each part in its own order.</summary>
    private static IEnumerable<Entry> BalancedOrder(IEnumerable<Entry> words, Dictionary<char, double> deficit) =>
        deficit.Count == 0 ? words : words.OrderBy(w => DeficitRank(w, deficit));

    private static int DeficitRank(Entry word, Dictionary<char, double> deficit)
    {
        var lag = word.Text.Distinct().Select(c => deficit.GetValueOrDefault(c)).DefaultIfEmpty(0).Max();
        return lag >= FarBehind ? 0 : lag > 0 ? 1 : 2;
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

    private Level TryBuild(int number, Entry main, List<Entry> subs, int needed, Random random, Dictionary<char, double> deficit, double minOtherLength)
    {
        var banned = new HashSet<string>(StringComparer.Ordinal);
        var attempts = minOtherLength > 0 ? LongLayoutAttempts : LayoutAttempts;
        for (var attempt = 0; attempt < attempts; attempt++)
        {
            var chosen = Choose(number, main, FreshFirst(subs), needed, banned, deficit);
            if (chosen == null || chosen.Average(c => c.Text.Length) < minOtherLength)
                return null;
            var words = new List<string> { main.Text };
            words.AddRange(chosen.Select(c => c.Text)
                .OrderBy(t => t.Length)
                .ThenBy(t => t, StringComparer.Ordinal));

            var layout = placer.Place(words, random);
            if (layout != null)
                return new Level(number, layout);

            // Swap out one of the chosen words (not the long one at the front) and try again.
            var swappable = chosen.Count > 1 ? chosen.Skip(1).ToList() : chosen;
            banned.Add(swappable[attempt % swappable.Count].Text);
        }
        return null;
    }

    /// <summary>
    /// The further words, most common first within each pass: first the long words the stage asks for
    /// (later levels ask for longer words, not only more of them), then the most common of the rest with
    /// three-letter words held to the stage's share, then whatever is left.
    /// </summary>
    private static List<Entry> Choose(int number, Entry main, List<Entry> subs, int needed, HashSet<string> banned, Dictionary<char, double> deficit)
    {
        var length = main.Text.Length;
        var available = BalancedOrder(subs.Where(s => !banned.Contains(s.Text)), deficit).ToList();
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

        var (longLength, longQuota, shortShare) = number switch
        {
            <= 30 => (4, 0, 1.0),
            <= 150 => (length - 1, 1, 2 / 3.0),
            <= 400 => (5, Math.Max(1, needed / 3), 0.5),
            _ => (5, (int)Math.Ceiling(needed * 0.5), 0.1),
        };
        // Later levels fill up with the longest words left, not the shortest common ones.
        if (number >= LengthCurve.LateLevelsFrom)
            available = [.. available.OrderByDescending(s => Math.Min(s.Text.Length, 6)).ThenBy(s => DeficitRank(s, deficit))];
        foreach (var s in available)
        {
            if (chosen.Count(c => c.Text.Length >= longLength) >= longQuota)
                break;
            if (s.Text.Length >= longLength)
                Take(s);
        }
        var maxShort = Math.Max(1, (int)Math.Floor(needed * shortShare));
        foreach (var s in available)
        {
            if (chosen.Count >= needed)
                break;
            if (s.Text.Length == LengthCurve.MinWordLength && chosen.Count(c => c.Text.Length == LengthCurve.MinWordLength) >= maxShort)
                continue;
            Take(s);
        }
        // Late levels keep their share of three-letter words even when that leaves the set short.
        var late = number >= LengthCurve.LateLevelsFrom;
        foreach (var s in available)
        {
            if (chosen.Count >= needed)
                break;
            if (!late || s.Text.Length > LengthCurve.MinWordLength)
                Take(s);
        }
        return chosen.Count == needed ? chosen : null;
    }
}
