using Letterloom.Engine.Input;
using Letterloom.State;
using static Letterloom.Tests.Puzzle.PlayFieldFixture;

namespace Letterloom.Tests.Puzzle;

/// <summary>Taking back the last letter of a trace: by sliding back onto the letter before it, or with Backspace.</summary>
public class UndoTests : IDisposable
{
    private readonly PlayFieldFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>A path over the wheel of CATS, one letter per character, each character the next wheel letter entered.</summary>
    [Theory]
    [InlineData("cac", "C")]
    [InlineData("cata", "CA")]
    [InlineData("catac", "C")]
    [InlineData("cacat", "CAT")]
    [InlineData("catsta", "CA")]
    // Back onto a selected letter that is not the one before the last: passed over.
    [InlineData("catc", "CAT")]
    [InlineData("catsac", "CATS")]
    public void Sliding_back_onto_the_letter_before_the_last_lets_the_last_one_go(string path, string word)
    {
        f.AddLevel(1, FixtureLevels.Cats).Start();
        f.Settle();
        var wheel = f.Letters;

        f.TraceThrough(path.Select(c => PositionOf(wheel.Single(l => l.Letter == char.ToUpperInvariant(c).ToString()))).ToList(), release: false);

        Assert.Equal(word, Informations.CurrentlyWrittenWord);
        Assert.Equal(word, f.Words.CurrentLetterTextObject.Value);
        Assert.Equal(word.Length, Informations.SelectedLetterCount);
        Assert.Equal(word, string.Concat(f.Words.SelectedLetters.Select(o => f.Letters.Single(l => l.Transform.Parent.GameObject == o).Letter)));
        Assert.All(wheel, l => Assert.Equal(word.Contains(l.Letter), l.Used));
        // One line per selected letter; the newest follows the pointer again from the letter that is now last.
        Assert.Equal(word.Length, f.Words.LinesInScene.Count);
        Assert.Same(f.Words.LinesInScene[^1], f.Words.CurrentLine);
    }

    [Fact]
    public void The_word_judged_on_release_is_the_one_left_after_sliding_back()
    {
        f.AddLevel(1, FixtureLevels.Cats).Start();
        f.Settle();

        f.TraceThrough([.. f.LettersFor("satc").Select(PositionOf), PositionOf(f.LettersFor("t")[0])]);

        Assert.Contains("SAT", f.Words.WordDictionary_Found.Keys);
        Assert.Equal(["SAT"], Informations.LatestLevel_FoundWords);
        Assert.Empty(f.Words.LinesInScene);
    }

    [Fact]
    public void Backspace_lets_the_last_typed_letter_go_and_an_empty_trace_shows_the_shuffle_button_again()
    {
        f.AddLevel(1, FixtureLevels.Cats).Start();
        f.Settle();
        f.Host.Type("sac");

        f.Host.Press(Key.Backspace);

        Assert.Equal("SA", Informations.CurrentlyWrittenWord);
        Assert.Equal("SA", f.Words.CurrentLetterTextObject.Value);
        Assert.Equal(2, f.Words.LinesInScene.Count);
        Assert.False(f.Letters.Single(l => l.Letter == "C").Used);
        // With no pointer to follow, the line that ended on the C waits on the A again.
        Assert.Equal(0, f.Words.CurrentLineRectTransform.Size.X, 3);

        f.Host.Type("t");
        f.Host.Press(Key.Enter);
        Assert.Contains("SAT", f.Words.WordDictionary_Found.Keys);

        f.Host.Type("c");
        f.Host.Press(Key.Backspace);
        Assert.Equal("", Informations.CurrentlyWrittenWord);
        Assert.Empty(f.Words.SelectedLetters);
        Assert.Empty(f.Words.LinesInScene);
        Assert.True(f.Words.Button_Mix.ActiveSelf);

        // Nothing left to take back: nothing happens.
        f.Host.Press(Key.Backspace);
        Assert.Equal("", Informations.CurrentlyWrittenWord);
        Assert.Equal(0, Informations.SelectedLetterCount);
    }
}
