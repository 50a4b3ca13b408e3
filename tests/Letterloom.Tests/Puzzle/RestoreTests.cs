using Letterloom.Puzzle;
using Letterloom.State;

namespace Letterloom.Tests.Puzzle;

/// <summary>Coming back to a half-done level puts its found words back, half a second after it is shown.</summary>
public class RestoreTests : IDisposable
{
    private readonly PlayFieldFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void Saved_words_come_back_after_half_a_second_from_the_word_hint_button_with_the_score_unchanged()
    {
        f.AddLevel(1, FixtureLevels.Cats);
        f.T.Settings.SetInt("puandeger", 12);
        Informations.LatestLevel_FoundWords = ["SAT", "ACT"];

        f.Start();
        Assert.Equal(["SAT", "ACT"], Informations.LatestLevel_FoundWords);
        f.Host.Run(0.45f);
        Assert.Empty(f.Words.WordDictionary_Found);
        f.Host.Run(0.1f);

        Assert.Equal(["SAT", "ACT"], f.Words.WordDictionary_Found.Keys);
        Assert.Equal(["SAT", "ACT"], Informations.LatestLevel_FoundWords);
        Assert.Equal(2, f.SoundCount("Level_1"));
        Assert.Equal(12, f.Words.puandeger);
        Assert.False(f.Scene.Completed);
        var flight = f.Words.objectPooler.AnimationLetterPoolObject.Parent.Parent.FindDescendant(WordManager.FlightLayerName);
        Assert.Equal(6, flight.ChildCount);
        var from = f.Field.GiveWordButton.Transform.Position;
        Assert.All(flight.Children, c => Assert.True(c.GetComponentInChildren<AnimationLetter>().SpawnPos == new System.Numerics.Vector2(from.X, from.Y)));

        f.Host.Run(0.7f);
        Assert.All(f.BoxesOf("ACT"), b => Assert.NotEqual("", b.Letter));
        Assert.Equal(12, f.T.Settings.GetInt("puandeger"));
    }

    [Fact]
    public void A_saved_word_the_level_does_not_have_is_logged_and_skipped()
    {
        f.AddLevel(1, FixtureLevels.Cats);
        Informations.LatestLevel_FoundWords = ["DOG", "ACT"];

        f.Start();
        f.Settle();

        Assert.Contains(f.T.Log.Errors, e => e.Contains("'DOG' is not a word of level 1"));
        Assert.Equal(["ACT"], Informations.LatestLevel_FoundWords);
        Assert.Equal(["ACT"], f.Words.WordDictionary_Found.Keys);
    }

    [Fact]
    public void A_saved_word_already_filled_by_words_put_back_before_it_stays_saved()
    {
        // In play AT was traced while one of its boxes was still empty (its crossing was filled by a letter hint,
        // which the restore does not repeat, so here CAT and ATE fill AT before its turn comes).
        f.AddLevel(1, FixtureLevels.Crossing);
        Informations.LatestLevel_FoundWords = ["CAT", "ATE", "AT"];

        f.Start();
        f.Settle();

        Assert.Equal(["CAT", "ATE", "AT"], Informations.LatestLevel_FoundWords);
        Assert.DoesNotContain(f.T.Log.Errors, e => e.Contains("not a word"));
    }

    [Fact]
    public void A_level_whose_every_word_was_saved_as_found_completes_after_the_restore()
    {
        // The game stopped after the last word was saved and before the level's end was.
        f.AddLevel(1, FixtureLevels.Cats);
        Informations.LatestLevel_FoundWords = ["CATS", "ACT", "SAT"];

        f.Start();
        f.Settle();

        Assert.True(f.Scene.Completed);
        Assert.Equal(2, Informations.LatestLevel);
        Assert.Equal(1, f.SoundCount("Level_3"));
    }

    [Fact]
    public void A_restore_that_leaves_words_to_find_does_not_complete_the_level()
    {
        f.AddLevel(1, FixtureLevels.Cats);
        Informations.LatestLevel_FoundWords = ["CATS", "ACT"];

        f.Start();
        f.Settle();

        Assert.False(f.Scene.Completed);
        Assert.Equal(0, f.SoundCount("Level_3"));
    }
}
