using Letterloom.Tools.LevelValidator;

namespace Letterloom.Tests.Content;

/// <summary>The committed level files keep every content rule, and the validator catches broken levels.</summary>
public class LevelFileTests
{
    private static string LevelsDir => Path.Combine(RepoPaths.Resources, "Levels");

    public static TheoryData<string> Languages => new(GameAlphabet.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Committed_levels_keep_every_rule(string language)
    {
        var problems = LevelFolderValidator.ValidateLanguage(Path.Combine(LevelsDir, "Levels_" + language), language);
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
        LevelRules.Check(LevelFileReader.ReadText(xml, 1), GameAlphabet.For(language));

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
        { "lower case", LevelXml(("heart", 2, 4, true), ("eat", 3, 4, false)), "outside the English alphabet" },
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
        Assert.Empty(Check(LevelXml(("KİRA", 2, 4, true), ("KİR", 2, 4, false)), "Turkish"));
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

    [Fact]
    public void Word_sets_repeated_across_levels_are_caught()
    {
        var tea = LevelFileReader.ReadText(LevelXml(("TEA", 3, 4, true), ("EAT", 4, 4, false)), 1);
        var eat = LevelFileReader.ReadText(LevelXml(("EAT", 3, 4, true), ("TEA", 5, 4, false)), 2);
        var problems = LevelSetRules.Check("English", [tea, eat]);
        Assert.Contains(problems, p => p.Level == 2 && p.Message.Contains("same words as level 1"));
    }
}
