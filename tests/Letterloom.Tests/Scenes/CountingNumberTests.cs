/*
 * Tests CountingNumber.CountTo on a text in a minimal scene, stepping a headless host frame by
 * frame. A first call sets the starting value, a second starts the run, and the text is read back
 * as a number after the frames. The text has to belong to a booted scene, since the run advances
 * with the host's frames.
 */
using Letterloom.Engine.Core;
using Letterloom.Engine.Hosting;
using Letterloom.Engine.UI;
using Letterloom.UI;

namespace Letterloom.Tests.Scenes;

/// <summary>A balance runs to each new value over half a second: first value at once, no overshoot, the exact end.</summary>
public class CountingNumberTests
{
    private readonly Text text;
    private readonly HeadlessHost host;

    public CountingNumberTests()
    {
        // Filled by the scene's factory while Boot runs, so the field can be set only afterwards.
        Text made = null;
        host = new HeadlessHost(rt => rt.RegisterScene("Balance", () => made = new GameObject("Gold").AddComponent<Text>())).Boot("Balance");
        text = made;
    }

    private int Shown => int.Parse(text.Value);

    /// <summary>Steps of one frame from <paramref name="from"/> to <paramref name="to"/>: every step on the way, the last one exact.</summary>
    [Theory]
    [InlineData(500, 550)]
    [InlineData(500, 250)]
    [InlineData(0, 100000)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(3, 4)]
    public void RunsSteadilyToTheNewValue_AndLandsOnItInHalfASecond(int from, int to)
    {
        CountingNumber.CountTo(text, from);
        Assert.Equal(from.ToString(), text.Value);

        CountingNumber.CountTo(text, to);
        var seen = new List<int>();
        // Stops a little before the half second is over to collect values on the way; the three
        // frames after the loop carry the run past its end.
        for (var t = 0f; t < CountingNumber.Seconds - 0.02f; t += host.FrameTime)
        {
            host.Frame();
            seen.Add(Shown);
        }
        host.Frames(3);

        Assert.Equal(to, Shown);
        Assert.All(seen, v => Assert.InRange(v, Math.Min(from, to), Math.Max(from, to)));
        // Sorting by the negated value gives the falling order for a countdown. Repeated values
        // are allowed, as neighbouring frames may show the same number.
        Assert.Equal(seen.OrderBy(v => to > from ? v : -v), seen);
        // A step such as 3 to 4 has too few whole numbers in between to be seen moving.
        if (Math.Abs(to - from) > 10) Assert.True(seen.Distinct().Count() > 5, "the number should be seen moving");
    }

    [Fact]
    public void ANewValueMidRun_RunsOnFromWhatIsShown()
    {
        CountingNumber.CountTo(text, 1000);
        CountingNumber.CountTo(text, 0);
        host.Run(0.2f);
        var midway = Shown;
        Assert.InRange(midway, 1, 999);

        CountingNumber.CountTo(text, 2000);
        host.Frame();
        // The run goes on from the value shown and not from 0 or 1000, and one frame may add at
        // most 400, so a jump to 2000 fails.
        Assert.InRange(Shown, midway, midway + 400);
        host.Run(CountingNumber.Seconds);
        Assert.Equal(2000, Shown);
    }

    [Fact]
    public void AHiddenBalance_ShowsItsNewValueAtOnce()
    {
        CountingNumber.CountTo(text, 100);
        text.GameObject.SetActive(false);

        CountingNumber.CountTo(text, 400);

        Assert.Equal("400", text.Value);
        // Showing the text again must not start or resume a run, so the value stays after a frame.
        text.GameObject.SetActive(true);
        host.Frame();
        Assert.Equal("400", text.Value);
    }
}
