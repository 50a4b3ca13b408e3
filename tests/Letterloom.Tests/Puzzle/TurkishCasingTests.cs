/*
 * Runs a Turkish level and checks the upper-cased letters in its word list, tip letters, wheel and
 * typed input, then checks WordText directly for five languages. ToUpper takes no language
 * argument: it follows the shared Informations.CurrentLanguage.
 */
using Letterloom.Puzzle;
using Letterloom.State;
using static Letterloom.Tests.Puzzle.PlayFieldFixture;

namespace Letterloom.Tests.Puzzle;

/// <summary>Turkish keeps dotted and dotless i apart when words are upper-cased; other languages do not.</summary>
public class TurkishCasingTests : IDisposable
{
    private readonly PlayFieldFixture f = new("Turkish");

    public void Dispose() => f.Dispose();

    [Fact]
    public void Turkish_words_upper_case_i_to_dotted_I_and_dotless_i_to_I_everywhere()
    {
        f.AddLevel(1, new W("kılıç", 0, 4, true), new W("iki", 0, 4, false), new W("ılık", 4, 6, true)).Start();

        Assert.Equal(["KILIÇ", "İKİ", "ILIK"], f.Words.WordDictionary.Keys);
        Assert.Equal("İ", f.Box(0, 2).TipLetter);
        Assert.Contains("I", f.Letters.Select(l => l.Letter));

        // Typed on a Turkish keyboard: the lower-case letters reach the wheel's upper-case ones.
        f.Host.Type("kılıç");
        f.Host.Press(Letterloom.Engine.Input.Key.Enter);
        Assert.Contains("KILIÇ", f.Words.WordDictionary_Found.Keys);
    }

    [Theory]
    [InlineData("Turkish", "iğne ılık", "İĞNE ILIK")]
    [InlineData("English", "fix it", "FIX IT")]
    [InlineData("German", "straße", "STRAßE")]
    [InlineData("Russian", "ёжик", "ЁЖИК")]
    [InlineData("French", "élève", "ÉLÈVE")]
    public void Upper_casing_follows_the_language_and_keeps_the_letter_count(string language, string word, string upper)
    {
        // Replaces the fixture's Turkish; under Turkish rules "fix it" would become "FİX İT".
        Informations.CurrentLanguage = language;

        Assert.Equal(upper, WordText.ToUpper(word));
        // Words are laid out one letter to a box, so the count must hold: "straße" keeps its ß and
        // 6 letters, where "STRASSE" would have 7.
        Assert.Equal(WordText.Length(word), WordText.Length(upper));
    }
}
