/*
 * Follows words that get completed by their neighbours' letters instead of by a trace. Each test
 * plays a fixture level whose words share boxes and watches entries move from WordDictionary, the
 * words still open, to WordDictionary_Found. Score and Informations.LatestLevel_FoundWords record
 * traced words only, so they show which way a word was found.
 */
using Letterloom.State;

namespace Letterloom.Tests.Puzzle;

/// <summary>Words whose every box is filled by the words crossing them count as found without being traced.</summary>
public class CrossingTests : IDisposable
{
    private readonly PlayFieldFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_word_filled_by_its_crossings_moves_to_the_found_words_unsaved_and_unscored()
    {
        f.AddLevel(1, FixtureLevels.Crossing).Start();
        f.Settle();

        f.Trace("cat");
        Assert.Contains("AT", f.Words.WordDictionary.Keys);
        f.Trace("ate");

        Assert.Contains("AT", f.Words.WordDictionary_Found.Keys);
        Assert.Empty(f.Words.WordDictionary_Found["AT"].emptyBoxes);
        Assert.Equal(["CAT", "ATE"], Informations.LatestLevel_FoundWords);
        // CAT and ATE bring 3 points each; AT adds none and is missing from the list above.
        // Tracing it later counts as a repeat, so the score stays at 6.
        Assert.Equal(6, f.Words.puandeger);

        f.Played.Clear();
        f.Trace("at");
        Assert.Equal("Sounds/Level_5", f.Played.Last());
        Assert.Equal(6, f.Words.puandeger);
    }

    [Fact]
    public void Two_words_completed_at_once_move_one_the_later_and_the_earlier_stays_until_the_next_word()
    {
        f.AddLevel(1, FixtureLevels.TwoAtOnce).Start();
        f.Settle();
        f.Trace("cat");

        f.Trace("ate");

        Assert.Contains("TE", f.Words.WordDictionary_Found.Keys);
        Assert.Contains("AT", f.Words.WordDictionary.Keys);
        // AT has no empty box left but is still listed as open, because ATE moved only TE.
        Assert.Equal(0, f.Words.WordDictionary["AT"].emptyBoxCount);
        Assert.Equal(["CATER", "AT"], f.Words.WordDictionary.Keys);

        // The stranded word still counts as a correct trace.
        f.Trace("at");
        // 6 points from CAT and ATE plus 2 for AT, which scores and is recorded because it was
        // still open.
        Assert.Equal(8, f.Words.puandeger);
        Assert.Equal(["CAT", "ATE", "AT"], Informations.LatestLevel_FoundWords);
    }

    [Fact]
    public void A_stranded_word_moves_with_the_next_correct_word_even_far_from_it()
    {
        f.AddLevel(1, FixtureLevels.TwoAtOnce).Start();
        f.Settle();
        f.Trace("cat");
        f.Trace("ate");

        f.Trace("cater");

        // CATER takes the stranded AT along, which empties the open words and completes the level.
        // Only CATER scores: 6 + 5 = 11.
        Assert.Empty(f.Words.WordDictionary);
        Assert.True(f.Scene.Completed);
        Assert.Equal(11, f.Words.puandeger);
    }
}
