using Letterloom.Puzzle;
using Letterloom.State;

namespace Letterloom.Tests.Puzzle;

/// <summary>Words of the language that are not in the grid: kept as bonus words, never filling a box.</summary>
public class BonusWordTests : IDisposable
{
    private readonly PlayFieldFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>CATS with ACT and SAT in the grid; the list also holds ACT, which the grid's table claims first.</summary>
    private void StartCats()
    {
        f.AddLevel(1, FixtureLevels.Cats).AddBonusWords("ACT", "CAST", "CAT", "SCAT", "TAS").Start();
        f.Settle();
    }

    [Fact]
    public void A_bonus_word_is_kept_and_saved_its_letters_fly_to_the_button_and_no_box_fills()
    {
        StartCats();
        var emptyBoxes = f.Words.EmptyBoxesInScene.Count;
        var words = f.Words.WordDictionary.Keys.ToList();
        f.Played.Clear();

        f.Trace("cat");

        Assert.Equal(["Sounds/Letter_1", "Sounds/Letter_2", "Sounds/Letter_3", "Sounds/BonusWord"], f.Played);
        Assert.Equal(WordManager.BonusWordTrigger, f.Words.CurrentLetterAnimator.LastTrigger);
        Assert.DoesNotContain("cvpyanlşs", f.T.Log.Errors);
        Assert.Equal(["CAT"], Informations.LatestLevel_BonusWords);
        Assert.Equal(1, Informations.BonusWords_Counter);
        Assert.Empty(Informations.LatestLevel_FoundWords);
        Assert.Equal(words, f.Words.WordDictionary.Keys);
        Assert.Equal(0, f.Words.puandeger);
        // The word stays a moment in the display, as a rejected one would, while a new trace may begin.
        Assert.Equal("", Informations.CurrentlyWrittenWord);
        Assert.Equal("CAT", f.Words.CurrentLetterTextObject.Value);
        Assert.Equal("0/10", f.Words.BonusCounterText.Value);
        f.Host.Run(0.4f);
        Assert.Equal("", f.Words.CurrentLetterTextObject.Value);

        // The counter grows as the three letters land in the button.
        f.Host.Run(0.15f);
        Assert.Equal(3, FlyingLetters().Count);
        f.Host.Run(0.1f);
        Assert.Equal("1/10", f.Words.BonusCounterText.Value);
        Assert.Equal(WordManager.BonusCollectTrigger, f.Words.BonusButtonAnimator.LastTrigger);
        f.Host.Run(1f);
        Assert.Empty(FlyingLetters());
        Assert.Equal(emptyBoxes, f.Words.EmptyBoxesInScene.Count);
        Assert.All(f.Words.BoxGrid.Cast<BoxScript>(), b => Assert.Equal("", b.Letter));
        Assert.False(f.Scene.Completed);

        Assert.Equal(("CAT", 1), SavedBonus());
    }

    [Fact]
    public void A_bonus_word_traced_again_wiggles_the_button_and_changes_nothing()
    {
        StartCats();
        f.Trace("cat");
        f.Host.Run(1.2f);
        var saved = File.GetLastWriteTimeUtc(SavePath);
        var triggers = f.Words.BonusButtonAnimator.TriggerCount;
        f.Played.Clear();

        f.Trace("cat");

        Assert.Equal("Sounds/Level_5", f.Played.Last());
        Assert.DoesNotContain("Sounds/BonusWord", f.Played);
        Assert.Equal(triggers + 1, f.Words.BonusButtonAnimator.TriggerCount);
        Assert.Equal(WordManager.BonusAgainTrigger, f.Words.BonusButtonAnimator.LastTrigger);
        Assert.Equal(["CAT"], Informations.LatestLevel_BonusWords);
        Assert.Equal(1, Informations.BonusWords_Counter);
        Assert.Equal(saved, File.GetLastWriteTimeUtc(SavePath));
    }

    /// <summary>What a trace is taken for when it is in the list, or when it is not.</summary>
    [Theory]
    [InlineData("act", "correct")]   // in the list and in the grid: the grid wins
    [InlineData("scat", "bonus")]
    [InlineData("tacs", "wrong")]    // not in the list
    [InlineData("as", "wrong")]      // too short to be a bonus word, whatever the list says
    public void The_grid_is_judged_first_and_only_listed_words_of_three_letters_or_more_are_bonus_words(string traced, string judged)
    {
        f.AddLevel(1, FixtureLevels.Cats).AddBonusWords("ACT", "AS", "SCAT").Start();
        f.Settle();

        f.Trace(traced);

        var word = traced.ToUpperInvariant();
        Assert.Equal(judged == "correct", f.Words.WordDictionary_Found.ContainsKey(word));
        Assert.Equal(judged == "bonus", Informations.LatestLevel_BonusWords.Contains(word));
        Assert.Equal(judged == "wrong", f.T.Log.Errors.Contains("cvpyanlşs"));
    }

    [Fact]
    public void Bonus_words_never_complete_a_level()
    {
        f.AddLevel(1, FixtureLevels.Cats).AddBonusWords("CAST", "CAT", "SCAT").Start();
        f.Settle();
        f.Trace("cats");
        f.Trace("act");

        foreach (var word in new[] { "cat", "scat", "cast" }) f.Trace(word);
        f.Host.Run(1f);

        Assert.False(f.Scene.Completed);
        Assert.Equal(["SAT"], f.Words.WordDictionary.Keys);
        Assert.Equal(3, Informations.BonusWords_Counter);

        f.Trace("sat");
        Assert.True(f.Scene.Completed);
    }

    [Fact]
    public void The_level_plays_on_without_bonus_words_when_the_list_is_missing()
    {
        f.AddLevel(1, FixtureLevels.Cats).Start();
        f.Settle();

        f.Trace("cat");

        Assert.True(f.T.Log.Contains("The bonus word list Words/Words_English is missing"));
        Assert.False(f.Words.Button_Bonus.ActiveSelf);
        Assert.Contains("cvpyanlşs", f.T.Log.Errors);
        Assert.Empty(Informations.LatestLevel_BonusWords);
        f.Trace("act");
        Assert.Contains("ACT", f.Words.WordDictionary_Found.Keys);
    }

    /// <summary>Flying letters in flight or vanishing; they leave the flight layer when they go back to their pool.</summary>
    private List<AnimationLetter> FlyingLetters() => f.Field.FlightLayer.GetComponentsInChildren<AnimationLetter>();

    private string SavePath => Path.Combine(f.T.DataPath, SaveManager.SaveFileName);

    /// <summary>The bonus fields as the save file holds them (read back into the store, as a restart would).</summary>
    private (string Words, int Counter) SavedBonus()
    {
        SaveManager.LoadGame();
        return (string.Join(",", Informations.LatestLevel_BonusWords), Informations.BonusWords_Counter);
    }
}
