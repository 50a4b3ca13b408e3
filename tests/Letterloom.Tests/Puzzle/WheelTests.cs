/*
 * Checks the wheel through simulated pointer input and the positions of the letters on screen.
 * Numbers queued in f.T.Random before Start fix which letter takes which place, and a second batch
 * queued before the shuffle button is tapped fixes the new order. Traces then go through the
 * host's pointer calls, and the tests read the result from the letters, the WordManager's lines
 * and display, and the shared Informations. A trace left unreleased lets a test look at the state
 * in the middle of a selection.
 */
using System.Numerics;
using Letterloom.Puzzle;
using Letterloom.State;
using static Letterloom.Tests.Puzzle.PlayFieldFixture;

namespace Letterloom.Tests.Puzzle;

/// <summary>The letter wheel: where letters stand, how a trace selects them, the lines and the current-word display.</summary>
public class WheelTests : IDisposable
{
    private readonly PlayFieldFixture f = new();

    public void Dispose() => f.Dispose();

    private Vector2 WheelCentre
    {
        get
        {
            var p = f.Words.LetterContainerCircle.Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>
    /// Gives degrees counter-clockwise from the right, with 90 at the top. Atan2 answers from -180
    /// to 180, so negative angles gain 360: -66 becomes 294.
    /// </summary>
    private float AngleOf(LetterScript letter)
    {
        var d = PositionOf(letter) - WheelCentre;
        var a = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        return a < 0 ? a + 360 : a;
    }

    [Fact]
    public void Seven_letters_stand_every_51_degrees_counter_clockwise_from_the_top()
    {
        // A draw of 0 takes the first remaining letter, so the letters stand in the order of the
        // word.
        f.T.Random.Enqueue(0, 0, 0, 0, 0, 0, 0);
        f.AddLevel(1, new W("abcdefg", 0, 4, true)).Start();

        var angles = f.Letters.Select(AngleOf).ToList();

        // The step is a whole 51 degrees, not 360 / 7 = 51.43. The seventh letter stands at 90 + 6
        // * 51 = 396, which is 36, and the gap back to the top is 54.
        float[] expected = [90, 141, 192, 243, 294, 345, 36];
        for (var i = 0; i < 7; i++) Assert.Equal(expected[i], angles[i], 2);
        Assert.All(f.Letters, l => Assert.Equal(218, Vector2.Distance(PositionOf(l), WheelCentre), 2));
    }

    [Fact]
    public void Each_place_takes_a_random_remaining_letter()
    {
        // Draws 2, 0, 1 of the shrinking list [A, B, C, D]: C goes to the top, then A, then D, then B.
        f.T.Random.Enqueue(2, 0, 1, 0);
        f.AddLevel(1, new W("abcd", 0, 4, true)).Start();

        // Turns the angles so that the top counts as 0 and sorts first; a letter at 0 degrees
        // becomes 270 and sorts last.
        var byAngle = f.Letters.OrderBy(l => (AngleOf(l) - 90 + 360) % 360).Select(l => l.Letter);

        Assert.Equal(["C", "A", "D", "B"], byAngle);
    }

    [Fact]
    public void Pressing_selects_at_once_and_sliding_on_locks_the_line_on_the_next_letter()
    {
        f.AddLevel(1, FixtureLevels.Cats).Start();
        var c = f.LettersFor("c")[0];
        var a = f.LettersFor("a")[0];

        f.Host.PointerDown(PositionOf(c));
        Assert.True(c.Used);
        Assert.Equal("C", Informations.CurrentlyWrittenWord);
        Assert.False(f.Field.MixButton.GameObject.ActiveSelf);
        Assert.Equal("Selected", c.animator.LastTrigger);
        Assert.Equal(Informations.CorrectColor, c.LetterBackground.Color);

        // The point lies off the straight path to A, so the line must follow the pointer itself
        // and not aim at the next letter.
        var between = (PositionOf(c) + PositionOf(a)) / 2 + new Vector2(0, -30);
        f.Host.DragTo(between);
        // Kept from before A is reached: after that the current line is a new one, and the checks
        // below are about the one locked between C and A.
        var line = f.Words.CurrentLineRectTransform;
        Assert.Equal(Vector2.Distance(PositionOf(c), between), line.Size.X, 2);

        f.Host.DragTo(PositionOf(a));
        var d = PositionOf(a) - PositionOf(c);
        Assert.Equal(d.Length(), line.Size.X, 2);
        Assert.Equal(MathF.Atan2(d.Y, d.X) * 57.29578f, line.Rotation, 2);
        // One line is locked from C to A, and a second one starts at A to follow the pointer.
        Assert.Equal(2, f.Words.LinesInScene.Count);
        // Lines are drawn behind the letters.
        Assert.All(f.Words.LinesInScene, l => Assert.True(l.SiblingIndex < f.Words.LettersInScene.Min(x => x.SiblingIndex)));

        f.Host.PointerUp();
        Assert.Empty(f.Words.LinesInScene);
        // Lines are borrowed from a pool; a full pool after release shows that none was lost.
        Assert.Equal(ObjectPooler.LinePoolSize, f.Words.objectPooler.LinePool.Count);
        Assert.All(f.Letters, l => Assert.False(l.Used));
        Assert.True(f.Field.MixButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_trace_may_begin_between_letters_and_letters_need_not_neighbour()
    {
        f.AddLevel(1, FixtureLevels.Cats).Start();
        // Letters stand 218 units from the centre, so a point 120 below it touches none.
        var empty = WheelCentre + new Vector2(0, -120);

        f.TraceThrough([empty, .. f.LettersFor("sat").Select(PositionOf)]);

        Assert.Contains("SAT", f.Words.WordDictionary_Found.Keys);
    }

    [Fact]
    public void No_more_letters_are_taken_than_the_main_word_has()
    {
        f.AddLevel(1, FixtureLevels.Cats).Start();
        f.Trace("cats", release: false);

        // Clearing the flag makes a used letter selectable again, so only the limit of four
        // letters is left to refuse a fifth.
        f.Letters[0].ResetUsedLetter();
        f.Letters[0].UseLetter();

        Assert.Equal("CATS", Informations.CurrentlyWrittenWord);
        Assert.Equal(4, Informations.SelectedLetterCount);
        Assert.Equal(4, f.Words.SelectedLetters.Count);
    }

    [Fact]
    public void The_display_is_60_units_wide_per_letter_and_the_pill_shows_only_with_a_word()
    {
        f.AddLevel(1, new W("abcde", 0, 4, true), new W("bad", 1, 4, false)).Start();
        f.Host.Frame();
        Assert.False(f.Words.CurrentWordContainerImage.Enabled);

        f.Trace("abcde", release: false);
        f.Host.Frame();

        Assert.Equal(300, f.Words.CurrentLetterTextObject.Transform.Size.X);
        Assert.Equal("ABCDE", f.Words.CurrentLetterTextObject.Value);
        Assert.True(f.Words.CurrentWordContainerImage.Enabled);
        // Five letters at 60 units make 300, and the pill adds 34 on each side: 368.
        Assert.Equal(300 + 2 * 34, f.Words.CurrentWordContainerImage.Transform.Size.X);
    }

    [Fact]
    public void Shuffling_glides_every_letter_to_a_new_place_in_about_a_quarter_second()
    {
        f.T.Random.Enqueue(0, 0, 0, 0);
        f.AddLevel(1, FixtureLevels.Cats).Start();
        f.Host.Frame();
        var before = f.Letters.Select(PositionOf).ToList();

        // Reversed order: the last letter to the top, and so on.
        f.T.Random.Enqueue(3, 2, 1, 0);
        f.Host.Tap(f.Field.MixButton.GameObject);
        f.Host.Frame();
        Assert.Contains(f.Letters, l => l.IsMoving);
        // Together with the frame above this gives the glide just over a quarter second to finish.
        f.Host.Run(0.27f);

        Assert.All(f.Letters, l => Assert.False(l.IsMoving));
        var after = f.Letters.Select(PositionOf).ToList();
        // f.Letters keeps its order while the places change, so letter 0 must now stand where
        // letter 3 stood. The comparison is exact: a glide has to end on its place, not near it.
        for (var i = 0; i < 4; i++) Assert.Equal(before[3 - i], after[i]);
    }

    [Fact]
    public void The_shuffle_button_is_hidden_during_a_trace()
    {
        f.AddLevel(1, FixtureLevels.Cats).Start();
        f.Trace("ca", release: false);

        Assert.False(f.Field.MixButton.GameObject.ActiveSelf);
        // CA is not a word of this level, so the button comes back after a failed trace too.
        f.Host.PointerUp();
        Assert.True(f.Field.MixButton.GameObject.ActiveSelf);
    }
}
