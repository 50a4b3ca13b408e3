/*
 * Splits sample command lines into arguments, passes them to DesktopOptions.Parse and checks the
 * two outcomes: an options object with a null error, or a null object with an error text. A value
 * may follow its option as a separate argument or after an equals sign. The level and scene
 * shortcuts count as mistakes unless --dev is present, so the accepted samples pair them with it.
 */
using Letterloom.Desktop.Hosting;

namespace Letterloom.Tests.Desktop;

/// <summary>The desktop game's command line: what each option sets, and the mistakes that stop the start.</summary>
public class DesktopOptionsTests
{
    [Fact]
    public void No_options_mean_a_normal_start()
    {
        var o = DesktopOptions.Parse([], out var error);
        Assert.Null(error);
        // The default of 10 frames returns in the samples below that leave out --frames.
        Assert.Equal((null, 10, false, false, false, false), (o.ScreenshotPath, o.Frames, o.Help, o.Reset, o.Developer, o.Unattended));
    }

    // The command line; what it sets: screenshot, frames, level, language, scene, reset, developer
    [Theory]
    [InlineData("--screenshot shot.png --frames 5", "shot.png", 5, null, null, null, false, false)]
    [InlineData("--screenshot=out/a.png --frames=3", "out/a.png", 3, null, null, null, false, false)]
    [InlineData("--language German --reset", null, 10, null, "German", null, true, false)]
    [InlineData("--frames 7 --language=Turkish", null, 7, null, "Turkish", null, false, false)]
    [InlineData("--reset --screenshot shot.png", "shot.png", 10, null, null, null, true, false)]
    // Shortcuts past the game's progress come with the developer option.
    [InlineData("--dev --level 37 --language German", null, 10, 37, "German", null, false, true)]
    [InlineData("--scene=Showcase --dev", null, 10, null, null, "Showcase", false, true)]
    public void Options_set_their_values(string line, string screenshot, int frames, int? level, string language, string scene,
        bool reset, bool developer)
    {
        var o = DesktopOptions.Parse(Split(line), out var error);
        Assert.Null(error);
        Assert.Equal((screenshot, frames, level, language, scene, reset, developer),
            (o.ScreenshotPath, o.Frames, o.Level, o.Language, o.Scene, o.Reset, o.Developer));
        // Unattended must be true exactly when a screenshot path was given, so "--frames 7"
        // without one leaves it false.
        Assert.Equal(screenshot != null, o.Unattended);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for_either_way(string arg) => Assert.True(DesktopOptions.Parse([arg], out _).Help);

    // The command line; what the message must say (at least the option's name)
    [Theory]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    [InlineData("--devel", "unknown option")]
    [InlineData("level", "level")]
    [InlineData("--frames 5 --nope", "--nope")]
    [InlineData("--screenshot", "--screenshot")]
    [InlineData("--screenshot --frames 3", "--screenshot")]
    [InlineData("--screenshot=", "--screenshot")]
    [InlineData("--frames", "--frames")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--frames -3", "--frames")]
    [InlineData("--frames ten", "--frames")]
    [InlineData("--bench-frames", "--bench-frames")]
    [InlineData("--level", "--level")]
    [InlineData("--dev --level 2x", "--level")]
    [InlineData("--dev --level 0", "--level needs a whole number")]
    [InlineData("--language", "--language")]
    [InlineData("--language --reset", "--language")]
    [InlineData("--scene", "--scene")]
    // Without the developer option the shortcuts are refused, whatever comes with them.
    [InlineData("--level 37", "--level is a developer option")]
    [InlineData("--level 37 --language German", "--level is a developer option")]
    [InlineData("--scene Showcase", "--scene is a developer option")]
    public void A_mistake_stops_the_start_and_says_what_was_wrong(string line, string said)
    {
        // Parse must return null as well as set the error, so a caller gets no half-read options
        // to go on with. In "--screenshot --frames 3" the next option is not taken as the path,
        // and the message names --screenshot.
        Assert.Null(DesktopOptions.Parse(Split(line), out var error));
        Assert.NotNull(error);
        Assert.Contains(said, error);
    }

    /// <summary>
    /// Arguments are cut at spaces with no quoting, so a sample value cannot contain one.
    /// "--screenshot=" stays a single argument with nothing after the sign.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
