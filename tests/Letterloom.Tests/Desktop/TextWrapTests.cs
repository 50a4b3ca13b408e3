using Letterloom.Desktop.Rendering;

namespace Letterloom.Tests.Desktop;

/// <summary>Word wrap, measured by a stand-in font whose every character is 10 units wide.</summary>
public class TextWrapTests
{
    private static float Monospace(string s) => s.Length * 10f;

    // text; line width; the lines, joined by '|'
    [Theory]
    [InlineData("one two three", 70, "one two|three")]
    [InlineData("one two three", 130, "one two three")]   // exactly as wide as the line: it fits
    [InlineData("one two three", 129, "one two|three")]
    [InlineData("a extraordinary b", 50, "a|extraordinary|b")] // a word wider than the line has one of its own
    [InlineData("extraordinary", 50, "extraordinary")]
    [InlineData("first\nsecond line", 200, "first|second line")] // a line break always breaks
    [InlineData("a b c d", 30, "a b|c d")]
    [InlineData("", 100, "")]
    [InlineData("end\n", 100, "end|")]
    public void Lines_hold_whole_words_up_to_the_width(string text, float width, string expected)
    {
        var lines = new List<string>();
        TextWrap.Into(lines, text, width, Monospace);
        Assert.Equal(expected, string.Join("|", lines));
    }
}
