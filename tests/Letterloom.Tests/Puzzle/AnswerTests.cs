/*
 * Plays whole traces on a PlayFieldFixture and checks what the release of the pointer does to
 * score, sounds, saved state and display. Each test adds a level, starts it and traces words;
 * running the host then lets flights and pauses pass. Game state changes at the release itself,
 * while boxes and display follow later, so many checks come before any time has run. Progress is
 * read from the static Informations as well as from the fixture's word manager.
 */
using System.Numerics;
using Letterloom.Puzzle;
using Letterloom.State;

namespace Letterloom.Tests.Puzzle;

/// <summary>Words traced on the wheel and judged on release: correct, already found, wrong, or nothing at all.</summary>
public class AnswerTests : IDisposable
{
    private readonly PlayFieldFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_correct_word_scores_and_saves_at_once_and_its_boxes_fill_when_the_letters_land()
    {
        // Set before Start so that the level begins with 40 points; ACT adds one per letter,
        // giving 43.
        f.T.Settings.SetInt("puandeger", 40);
        f.AddLevel(1, FixtureLevels.Cats).Start();
        f.Settle();
        var boxes = f.BoxesOf("ACT");

        f.Trace("act");

        Assert.Equal(["Sounds/Letter_1", "Sounds/Letter_2", "Sounds/Letter_3", "Sounds/Level_1"], f.Played.Skip(f.Played.Count - 4));
        Assert.Equal(43, f.Words.puandeger);
        Assert.Equal(43, f.T.Settings.GetInt("puandeger"));
        Assert.Equal(["ACT"], Informations.LatestLevel_FoundWords);
        Assert.True(File.Exists(Path.Combine(f.T.DataPath, "GameData.obi")));
        Assert.Contains("ACT", f.Words.WordDictionary_Found.Keys);
        // The box already counts as filled here, although its letter appears only when the flight
        // lands.
        Assert.DoesNotContain(boxes[1], f.Words.EmptyBoxesInScene);
        Assert.Equal("", Informations.CurrentlyWrittenWord);
        Assert.Equal("", f.Words.CurrentLetterTextObject.Value);

        // The flights take 1 ÷ 1.7 ≈ 0.59 s; until then the boxes look empty.
        f.Host.Run(0.55f);
        Assert.All(boxes, b => Assert.Equal("", b.Letter));
        // 0.55 + 0.08 = 0.63 s, just past the landing at 0.59 s.
        f.Host.Run(0.08f);
        Assert.Equal(["A", "C", "T"], boxes.Select(b => b.DisplayedLetter.Value));
        Assert.All(boxes, b => Assert.Equal(Informations.CorrectColor, b.BackgroundImage.Color));
        Assert.All(boxes, b => Assert.Equal("Correct", b.animator.LastTrigger));
        Assert.False(boxes[0].TipBox);
    }

    [Fact]
    public void A_word_found_before_plays_the_same_answer_feedback_and_changes_nothing()
    {
        f.AddLevel(1, FixtureLevels.Cats).Start();
        f.Trace("sat");
        // Lets the letters of the first SAT land, so the triggers checked below come from the
        // second trace.
        f.Host.Run(1f);
        var saveTime = File.GetLastWriteTimeUtc(Path.Combine(f.T.DataPath, "GameData.obi"));
        f.Played.Clear();

        f.Trace("sat");

        Assert.Equal("Sounds/Level_5", f.Played.Last());
        Assert.DoesNotContain("Sounds/Level_1", f.Played);
        Assert.All(f.BoxesOf("SAT"), b => Assert.Equal("SameAnswer", b.animator.LastTrigger));
        // A box outside SAT, showing that the feedback stays with the repeated word.
        Assert.NotEqual("SameAnswer", f.Box(4, 5).animator.LastTrigger);
        Assert.Equal(3, f.Words.puandeger);
        Assert.Equal(["SAT"], Informations.LatestLevel_FoundWords);
        // An unchanged write time shows that the repeat did not save the game again.
        Assert.Equal(saveTime, File.GetLastWriteTimeUtc(Path.Combine(f.T.DataPath, "GameData.obi")));
    }

    [Theory]
    [InlineData("at", false)]
    [InlineData("cat", true)]
    [InlineData("tacs", true)]
    public void A_wrong_word_shakes_the_display_and_only_three_letters_or_more_sound_wrong(string word, bool wrongSound)
    {
        // No bonus word list is added, so CAT, which is not in this grid, is judged wrong rather
        // than kept as a bonus word.
        f.AddLevel(1, FixtureLevels.Cats).Start();
        f.Settle();
        var triggers = f.Words.CurrentLetterAnimator.TriggerCount;

        f.Trace(word);

        Assert.Equal(wrongSound, f.Played.Contains("Sounds/Level_2"));
        Assert.Equal(triggers + 1, f.Words.CurrentLetterAnimator.TriggerCount);
        Assert.Equal("Wrong", f.Words.CurrentLetterAnimator.LastTrigger);
        // This log text marks the wrong-word branch; other tests check for its absence to show
        // that a trace was not judged wrong.
        Assert.Contains("cvpyanlşs", f.T.Log.Errors);
        Assert.Equal("", Informations.CurrentlyWrittenWord);
        // Selection and lines are cleared at once, so a new trace can begin while the rejected
        // word is still displayed.
        Assert.Empty(f.Words.SelectedLetters);
        Assert.Empty(f.Words.LinesInScene);
        Assert.Equal(0, f.Words.puandeger);
        // The rejected word stays on show for 0.35 s.
        Assert.Equal(word.ToUpperInvariant(), f.Words.CurrentLetterTextObject.Value);
        // Checked on both sides of the 0.35 s pause: at 0.3 s the word is still there, at 0.4 s it
        // is gone.
        f.Host.Run(0.3f);
        Assert.Equal(word.ToUpperInvariant(), f.Words.CurrentLetterTextObject.Value);
        f.Host.Run(0.1f);
        Assert.Equal("", f.Words.CurrentLetterTextObject.Value);
        Assert.Equal(0, f.Words.CurrentLetterTextObject.Transform.Size.X);
    }

    [Fact]
    public void A_trace_begun_during_the_wrong_word_pause_shows_when_the_pause_ends()
    {
        f.AddLevel(1, FixtureLevels.Cats).Start();
        f.Settle();
        f.Trace("cat");

        // Left unreleased, so the trace is still open when the first word's pause runs out. The
        // end of that pause must then show the letters being traced instead of blanking the
        // display.
        f.Trace("sa", release: false);
        f.Host.Run(0.4f);

        Assert.Equal("SA", f.Words.CurrentLetterTextObject.Value);
        Assert.Equal(120, f.Words.CurrentLetterTextObject.Transform.Size.X);
    }

    [Fact]
    public void Releasing_with_no_letter_selected_judges_nothing()
    {
        f.AddLevel(1, FixtureLevels.Cats).Start();
        f.Settle();
        f.Played.Clear();

        // A press and release that touches no letter still goes through the release handling,
        // which must leave sounds, display, animator and mix button alone.
        f.Host.Tap(new Vector2(1000, 1000));

        Assert.Empty(f.Played);
        Assert.Equal("", f.Words.CurrentLetterTextObject.Value);
        Assert.True(f.Field.MixButton.GameObject.ActiveSelf);
        Assert.DoesNotContain("cvpyanlşs", f.T.Log.Errors);
        Assert.Null(f.Words.CurrentLetterAnimator.LastTrigger);
    }

    [Fact]
    public void The_last_word_completes_the_level_with_sound_3_and_the_controllers_completion()
    {
        f.AddLevel(1, FixtureLevels.Cats).Start();
        f.Settle();
        f.Trace("cats");
        f.Trace("act");
        Assert.False(f.Scene.Completed);
        // Counted just before the last word, so the increase below belongs to completing the
        // level.
        var saves = f.T.Settings.SaveCount;

        f.Trace("sat");

        Assert.True(f.Scene.Completed);
        Assert.Equal(["Sounds/Level_1", "Sounds/Level_3"], f.Played.TakeLast(2));
        Assert.True(f.T.Settings.SaveCount > saves);
        // Completion moves progress on from level 1 to 2 and empties the found words, which
        // belonged to the finished level.
        Assert.Equal(2, Informations.LatestLevel);
        Assert.Empty(Informations.LatestLevel_FoundWords);
    }
}
