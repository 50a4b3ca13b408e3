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
        Assert.Equal((null, 10, false, false, false), (o.ScreenshotPath, o.Frames, o.Help, o.Reset, o.Unattended));
    }

    [Theory]
    [InlineData("--screenshot shot.png --frames 5", "shot.png", 5, null, false)]
    [InlineData("--screenshot=out/a.png --frames=3", "out/a.png", 3, null, false)]
    [InlineData("--language German --reset", null, 10, "German", true)]
    [InlineData("--frames 7 --language=Turkish", null, 7, "Turkish", false)]
    public void Options_set_their_values(string line, string screenshot, int frames, string language, bool reset)
    {
        var o = DesktopOptions.Parse(Split(line), out var error);
        Assert.Null(error);
        Assert.Equal((screenshot, frames, language, reset), (o.ScreenshotPath, o.Frames, o.Language, o.Reset));
        Assert.Equal(screenshot != null, o.Unattended);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for_either_way(string arg) => Assert.True(DesktopOptions.Parse([arg], out _).Help);

    // The command line; the option the message must name
    [Theory]
    [InlineData("--fullscreen", "--fullscreen")]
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
    [InlineData("--level 2x", "--level")]
    [InlineData("--language", "--language")]
    [InlineData("--language --reset", "--language")]
    [InlineData("--scene", "--scene")]
    public void A_mistake_stops_the_start_and_names_the_option(string line, string named)
    {
        Assert.Null(DesktopOptions.Parse(Split(line), out var error));
        Assert.NotNull(error);
        Assert.Contains(named, error);
    }

    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
