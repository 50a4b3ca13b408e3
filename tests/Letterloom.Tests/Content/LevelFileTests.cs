using Letterloom.Tools.LevelValidator;

namespace Letterloom.Tests.Content;

/// <summary>The committed level files keep every content rule, and the validator catches broken levels.</summary>
public class LevelFileTests
{
    public static TheoryData<string> Languages => new(GameAlphabet.Languages);

    /// <summary>Levels, word lists and blocklists of one language: every file alone, the set, what the words say.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void Committed_levels_keep_every_rule(string language)
    {
        var problems = LevelFolderValidator.ValidateLanguage(ContentFolders.InRepo(RepoPaths.Root), language);
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
    }

    /// <summary>A level file in the game's shape; each word as (text, originX, originY, across).</summary>
    private static string LevelXml(params (string Word, int X, int Y, bool Across)[] words) =>
        "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<LevelData>\n  <wordList>\n" +
        string.Concat(words.Select(w =>
            $"    <PlacedWord>\n      <word>{w.Word}</word>\n      <length>{w.Word.Length}</length>\n" +
            $"      <originX>{w.X}</originX>\n      <originY>{w.Y}</originY>\n" +
            $"      <directionToRight>{(w.Across ? "true" : "false")}</directionToRight>\n    </PlacedWord>\n")) +
        "  </wordList>\n</LevelData>\n";

    private static List<string> Check(string xml, string language = "English") =>
        LevelRules.Check(LevelFiles.FromXml(xml, 1), GameAlphabet.For(language));

    [Fact]
    public void A_sound_crossword_passes()
    {
        // HEART across on row 4; EAT down from its E; ART down through its R.
        var xml = LevelXml(("HEART", 2, 4, true), ("EAT", 3, 4, false), ("ART", 5, 5, false));
        Assert.Empty(Check(xml));
    }

    public static TheoryData<string, string, string> BrokenLevels => new()
    {
        // EAT down from (3, 5) puts A on HEART's E at (3, 4).
        { "crossing mismatch", LevelXml(("HEART", 2, 4, true), ("EAT", 3, 5, false)), "where another word has" },
        // HAT across on row 3 sits right under HEART: the columns read EA, AT … which are no words.
        { "accidental adjacent run", LevelXml(("HEART", 2, 4, true), ("EAT", 3, 4, false), ("HAT", 4, 3, true)), "which is no word" },
        // TEETH needs two Es and an extra H.
        { "word not from the main word's letters", LevelXml(("HEART", 2, 4, true), ("TEETH", 6, 8, false)), "cannot be spelled" },
        // EAT stands apart from HEART.
        { "disconnected", LevelXml(("HEART", 2, 4, true), ("EAT", 0, 1, true)), "not connected" },
        { "word leaves the grid", LevelXml(("HEART", 6, 4, true), ("EAT", 7, 4, false)), "leaves the grid" },
        { "word twice", LevelXml(("HEART", 2, 4, true), ("EAT", 3, 4, false), ("EAT", 3, 4, false)), "occurs twice" },
        { "lower case", LevelXml(("heart", 2, 4, true), ("eat", 3, 4, false), ("art", 5, 5, false)), "outside the English alphabet" },
        { "one word besides the main word", LevelXml(("HEART", 2, 4, true), ("EAT", 3, 4, false)), "at least 2" },
    };

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void Broken_levels_are_caught(string fault, string xml, string expected)
    {
        var problems = Check(xml);
        Assert.True(problems.Any(p => p.Contains(expected)), fault + ": " + string.Join("; ", problems));
    }

    [Fact]
    public void Turkish_words_use_the_dotted_capital_I()
    {
        // "KİRA" is spelled with the Turkish İ; the Latin I of "KIRA" is another letter (ı upper-cased).
        Assert.Equal("KİRA", GameAlphabet.For("Turkish").Fold("kira"));
        Assert.Equal("KIRA", GameAlphabet.For("Turkish").Fold("kıra"));
        Assert.DoesNotContain(Check(LevelXml(("KİRA", 2, 4, true), ("KİR", 2, 4, false)), "Turkish"), p => p.Contains("cannot be spelled"));
        Assert.Contains(Check(LevelXml(("KİRA", 2, 4, true), ("KIR", 2, 4, false)), "Turkish"), p => p.Contains("cannot be spelled"));
    }

    [Theory]
    [InlineData("German", "Straße", "STRASSE")]
    [InlineData("Russian", "ёлка", "ЕЛКА")]
    [InlineData("French", "cœur", "COEUR")]
    [InlineData("Spanish", "niño", "NIÑO")]
    [InlineData("Spanish", "canción", "CANCION")]
    [InlineData("Norwegian", "blåbær", "BLÅBÆR")]
    [InlineData("Turkish", "quiz", null)]
    public void Dictionary_words_fold_into_the_game_alphabet(string language, string word, string expected)
    {
        Assert.Equal(expected, GameAlphabet.For(language).Fold(word));
    }

    /// <summary>A level by number and words; the set rules look at words only, not at their places.</summary>
    private static Level LevelOf(int number, params string[] words) =>
        new(number, [.. words.Select((w, i) => new LevelWord(w, w.Length, 0, 8 - i, true))]);

    [Fact]
    public void A_wheel_shown_twice_is_caught_whatever_the_main_word()
    {
        // NOW, OWN and WON put the same three letters on the wheel; KNOW adds one and is a wheel of its own.
        var problems = LevelSetRules.Check("English", [LevelOf(1, "NOW", "OWN", "WON"), LevelOf(2, "KNOW", "NOW", "OWN"), LevelOf(3, "OWN", "NOW", "WON")]);
        var repeats = problems.Where(p => p.Message.Contains("wheel of level")).ToList();
        Assert.Equal(3, Assert.Single(repeats).Level);
        Assert.Contains("wheel of level 1", repeats[0].Message);
    }

    [Theory]
    [InlineData(new[] { "ANT", "TAN", "NET" }, true)]
    [InlineData(new[] { "STONE", "TONES", "NOTES" }, false)]
    public void Late_levels_must_ask_for_longer_words(string[] others, bool caught)
    {
        var levels = Enumerable.Range(LengthCurve.LateLevelsFrom, 3).Select(n => LevelOf(n, ["PATIENTS", .. others])).ToList();
        var problems = LevelSetRules.Check("English", levels);
        Assert.Equal(caught, problems.Any(p => p.Message.Contains("later levels must ask")));
    }

    private static Blocklist Blocklist(string[] blocked, string[] stems, string[] allowed) =>
        new([.. blocked], stems, [.. allowed], []);

    [Theory]
    [InlineData("GENEUKT", "a form of the blocked 'NEUK'")]
    [InlineData("NEUKPARTIJ", "a form of the blocked 'NEUK'")]
    [InlineData("ZAKE", "'ZAKE' is blocked")]
    [InlineData("STEUN", null)]
    [InlineData("HANDNEUKER", null)]
    public void Blocked_words_and_every_form_of_a_blocked_stem_are_caught(string word, string expected)
    {
        // HANDNEUKER stands for an ordinary word a stem would flag wrongly: the allow list clears it.
        var blocklist = Blocklist(["ZAKE"], ["NEUK"], ["HANDNEUKER"]);
        var problems = ContentRules.Check("Dutch", [LevelOf(1, "STEUNEN", "STEUN", word)], blocklist, ["STEUN", "STEUNEN"]);
        var found = problems.Where(p => p.Level == 1).Select(p => p.Message).ToList();
        if (expected == null)
            Assert.Empty(found);
        else
            Assert.Contains(found, m => m.Contains(expected));
    }

    [Fact]
    public void Levels_that_lose_a_special_letter_are_caught()
    {
        // The word list spells with Å and Ø; levels drawn from a list read in the wrong encoding have neither.
        string[] wordList = ["GÅR", "FÅR", "BLÅ", "HØRE", "FØR", "SØT", "NÅR", "HUS", "BIL", "MAT"];
        var empty = Blocklist([], [], []);
        var without = ContentRules.Check("Norwegian", [LevelOf(1, "HUSBIL", "HUS", "BIL")], empty, wordList);
        Assert.Contains(without, p => p.Message.Contains("use Å"));
        Assert.Contains(without, p => p.Message.Contains("use Ø"));
        var with = ContentRules.Check("Norwegian", [LevelOf(1, "GÅR", "FÅR", "BLÅ"), LevelOf(2, "HØRE", "FØR", "SØT")], empty, wordList);
        Assert.DoesNotContain(with, p => p.Message.Contains("use Å") || p.Message.Contains("use Ø"));
    }

    public static TheoryData<string, string> BrokenWordLists => new()
    {
        { "AND\nBEE\nACE\n", "not after 'BEE'" },
        { "AND\nAND\n", "not after 'AND'" },
        { "AND\nbee\n", "not upper case" },
        { "AND\r\nBEE\r\n", "CR line ends" },
        { "\uFEFFAND\nBEE\n", "byte order mark" },
        { "AND\nBEE", "does not end with a line end" },
        { "AN\nBEE\n", "has 2 letters" },
    };

    [Theory]
    [MemberData(nameof(BrokenWordLists))]
    public void Word_lists_out_of_shape_are_caught(string text, string expected)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, text, new System.Text.UTF8Encoding(false));
            var problems = new List<string>();
            WordListFile.Read(path, GameAlphabet.For("English"), problems);
            Assert.Contains(problems, p => p.Contains(expected));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_word_list_written_by_the_generator_reads_back_clean()
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, WordListFile.ToBytes(["ÇAY", "ÇAY", "ARI", "İKİ", "KIZ"]));
            var problems = new List<string>();
            var words = WordListFile.Read(path, GameAlphabet.For("Turkish"), problems);
            Assert.Empty(problems);
            // Ordinal order: plain Latin letters before Ç and İ.
            Assert.Equal(["ARI", "KIZ", "ÇAY", "İKİ"], words);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
