/*
 * Splits a command line at its spaces and hands it to DesktopOptions.Parse, which gives null and a
 * message when it refuses, or the options and a null message when it accepts.
 */
using Letterloom.Desktop.Hosting;

namespace Letterloom.Tests.Engine;

/// <summary>The desktop command line: shortcuts past the game's progress need the developer option.</summary>
public class DesktopOptionsTests
{
    /// <summary>
    /// A valid option beside a refused one does not save the line, and level 0 is refused even with
    /// --dev.
    /// </summary>
    [Theory]
    [InlineData("--level 37", "--level is a developer option")]
    [InlineData("--scene Showcase", "--scene is a developer option")]
    [InlineData("--level 37 --language German", "--level is a developer option")]
    [InlineData("--dev --level 0", "--level needs a whole number")]
    [InlineData("--devel", "unknown option")]
    public void Refused(string line, string error)
    {
        Assert.Null(DesktopOptions.Parse(line.Split(' '), out var message));
        Assert.Contains(error, message);
    }

    /// <summary>
    /// The order is free: --dev may follow the option that needs it, and a value may be joined on
    /// by an equals sign.
    /// </summary>
    [Theory]
    [InlineData("--dev --level 37 --language German", 37, "German", null, true)]
    [InlineData("--scene=Showcase --dev", null, null, "Showcase", true)]
    [InlineData("--language Turkish", null, "Turkish", null, false)]
    [InlineData("--reset --screenshot shot.png", null, null, null, false)]
    public void Accepted(string line, int? level, string language, string scene, bool developer)
    {
        var o = DesktopOptions.Parse(line.Split(' '), out var message);

        Assert.Null(message);
        Assert.Equal((level, language, scene, developer), (o.Level, o.Language, o.Scene, o.Developer));
    }
}
