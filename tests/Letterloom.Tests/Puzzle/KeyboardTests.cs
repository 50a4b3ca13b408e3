/*
 * Drives the wheel with simulated key presses and checks the resulting trace, sounds and found
 * words. Typed letters extend a trace, Enter submits it, Escape drops it, and Space shuffles while
 * no trace is open. The trace lives partly in the static Informations state, which the fixture
 * resets when it is created and disposed, so tests do not inherit a half-typed word.
 */
using Letterloom.Engine.Input;
using Letterloom.State;
using static Letterloom.Tests.Puzzle.PlayFieldFixture;

namespace Letterloom.Tests.Puzzle;

/// <summary>Keyboard play: the same operations as the pointer, reached by keys.</summary>
public class KeyboardTests : IDisposable
{
    private readonly PlayFieldFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void Typed_letters_select_wheel_letters_and_Enter_submits_the_word()
    {
        f.AddLevel(1, FixtureLevels.Cats).Start();
        f.Settle();

        // The mixed case shows that typing matches the upper-case wheel letters either way.
        f.Host.Type("aCt");

        Assert.Equal("ACT", Informations.CurrentlyWrittenWord);
        Assert.Equal(3, f.Words.SelectedLetters.Count);
        Assert.Equal(3, f.Words.LinesInScene.Count);
        Assert.Equal(["Sounds/Letter_1", "Sounds/Letter_2", "Sounds/Letter_3"], f.Played);
        Assert.Equal("ACT", f.Words.CurrentLetterTextObject.Value);
        // With no finger to follow, the newest line rests on its letter.
        Assert.Equal(0, f.Words.CurrentLineRectTransform.Size.X, 3);

        f.Host.Press(Key.Enter);

        Assert.Contains("ACT", f.Words.WordDictionary_Found.Keys);
        Assert.Equal(3, f.Words.puandeger);
        Assert.Empty(f.Words.LinesInScene);
    }

    [Fact]
    public void A_letter_the_wheel_lacks_or_has_used_up_is_ignored()
    {
        f.AddLevel(1, FixtureLevels.Cats).Start();

        // C is taken, X is not on the wheel, the second C is already used and the spaces add
        // nothing, which leaves CA.
        f.Host.Type("cxc a ");

        Assert.Equal("CA", Informations.CurrentlyWrittenWord);
    }

    [Fact]
    public void Escape_drops_the_trace_without_judging_it()
    {
        f.AddLevel(1, FixtureLevels.Cats).Start();
        f.Settle();
        f.Host.Type("sat");
        // Typing has already played sounds; clearing them leaves only what Escape causes.
        f.Played.Clear();

        f.Host.Press(Key.Escape);

        Assert.Empty(f.Played);
        Assert.Equal("", Informations.CurrentlyWrittenWord);
        Assert.Equal("", f.Words.CurrentLetterTextObject.Value);
        Assert.Empty(f.Words.SelectedLetters);
        Assert.Empty(f.Words.LinesInScene);
        Assert.All(f.Letters, l => Assert.False(l.Used));
        Assert.True(f.Field.MixButton.GameObject.ActiveSelf);
        // SAT is a word of this level, so its still being unfound proves that Escape did not
        // submit it.
        Assert.Contains("SAT", f.Words.WordDictionary.Keys);
        Assert.DoesNotContain("cvpyanlşs", f.T.Log.Errors);
    }

    [Fact]
    public void Space_shuffles_only_when_no_trace_is_in_progress()
    {
        f.AddLevel(1, FixtureLevels.Cats).Start();
        f.Host.Type("c");

        f.Host.Press(Key.Space);
        Assert.DoesNotContain(f.Letters, l => l.IsMoving);

        f.Host.Press(Key.Escape);
        // Queued values fix the shuffle's result, so the check for movement does not depend on
        // chance.
        f.T.Random.Enqueue(3, 2, 1, 0);
        f.Host.Press(Key.Space);
        Assert.Contains(f.Letters, l => l.IsMoving);
    }

    [Fact]
    public void A_repeated_letter_takes_the_next_free_wheel_letter_showing_it_until_none_is_left()
    {
        f.AddLevel(1, new W("noon", 0, 4, true)).Start();

        // The wheel holds two Ns and two Os. N, O and N are taken, the third N finds none free, O
        // takes the last O, and the final N is ignored: NONO.
        f.Host.Type("nonnon");

        Assert.Equal("NONO", Informations.CurrentlyWrittenWord);
    }

    [Fact]
    public void Keys_no_longer_reach_the_wheel_once_the_level_is_complete()
    {
        // With a single word, finding it completes the level at once.
        f.AddLevel(1, new W("cat", 0, 4, true)).Start();
        f.Host.Type("cat");
        f.Host.Press(Key.Enter);
        Assert.True(f.Scene.Completed);
        f.Played.Clear();

        f.Host.Type("cat");
        f.Host.Press(Key.Enter);

        Assert.Equal("", Informations.CurrentlyWrittenWord);
        Assert.Empty(f.Played);
    }
}
