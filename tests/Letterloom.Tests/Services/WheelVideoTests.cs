/*
 * Drives the wheel screen through a headless game, where time moves only when a test runs frames.
 * Each test boots, opens the wheel from the menu, waits for the video load and taps the spin
 * button, then reads the outcome from the shown video, the CarkManager and the player's gold. The
 * button's alpha and the reason line under it are checked as the two signs of whether a press can
 * work. Failed loads are brought about through a settings key that must be set before the boot.
 */
using Letterloom.Engine.Core;
using Letterloom.Rewards.Wheel;
using Letterloom.Scenes;
using Letterloom.Services;
using Letterloom.Services.Ads;
using Letterloom.State;

namespace Letterloom.Tests.Services;

/// <summary>The wheel's own video: the spin button shows it, watching it spins the wheel, and it leaves the chest alone.</summary>
public class WheelVideoTests : IDisposable
{
    /// <summary>
    /// Serves both as the number queued for the random source and as the index of the expected row
    /// in WheelPrizeTable.Rows.
    /// </summary>
    private const int JackpotRow = 11;
    private readonly ServicesGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The frame after opening lets the wheel come up before its root is looked up.
    /// </summary>
    private GameObject OpenWheel()
    {
        game.Menu.OpenTheWheel();
        game.Host.Frame();
        return game.Find(WheelScreen.RootName);
    }

    /// <summary>
    /// Looked up afresh at each use, so it works only once the wheel has been opened.
    /// </summary>
    private CarkManager Cark => game.Find(CarkManager.ObjectName).GetComponent<CarkManager>();

    private static float SpinAlpha(GameObject wheel) => wheel.FindDescendant("SpinButton").GetComponent<Letterloom.Engine.UI.CanvasGroup>().Alpha;

    private void PressSpin(GameObject wheel) => game.Host.Tap(wheel.FindDescendant("SpinButton"));

    [Fact]
    public void PaidView_SpinsTheWheel_AndSavesAtOnce_BeforeThePrizeExists()
    {
        game.Boot();
        var wheel = OpenWheel();
        game.Host.Run(ServicesGame.LoadWait);
        // Read before the press, as the base for both the unchanged gold during the spin and the
        // prize after it.
        var gems = Informations.Gems;
        PressSpin(wheel);
        Assert.NotNull(game.Video);
        Assert.False(Cark.IsSpinning);

        // A mark in the store shows whether the save happened with the reward.
        Informations.TotalTries = 4242;
        // Queued before the video completes, because the wheel starts to spin with the reward and
        // the draw must find the number waiting.
        game.T.Random.Enqueue(JackpotRow);
        Assert.True(game.RunUntil(() => game.LogCount(AdManager.RewardedCompletedLog) > 0));
        Assert.True(Cark.IsSpinning);
        // Gold is the same in memory and in the save file, so at this point neither a cost nor a
        // prize has been booked.
        Assert.Equal(gems, Informations.Gems);
        Assert.Equal(4242, game.Saved(() => Informations.TotalTries));
        Assert.Equal(gems, game.Saved(() => Informations.Gems));

        // The prize comes when the four-second turn ends.
        game.Host.Run(4.1f);
        Assert.False(Cark.IsSpinning);
        Assert.Equal(gems + WheelPrizeTable.Rows[JackpotRow].Change, Informations.Gems);
        Assert.Equal(WheelPrizeTable.Rows[JackpotRow].Message, Cark.tebriktxt.Value);
    }

    [Fact]
    public void WheelVideo_LeavesTheChestOffered()
    {
        game.Boot();
        game.Host.Run(ServicesGame.LoadWait);
        // Makes sure the chest is on offer beforehand; otherwise its state after the wheel's video
        // would prove nothing.
        Assert.True(game.Menu.ChestButtonObject.ActiveSelf);
        var wheel = OpenWheel();
        game.Host.Run(ServicesGame.LoadWait);
        PressSpin(wheel);
        Assert.True(game.RunUntil(() => game.LogCount(AdManager.ClosedLog) > 0));

        Assert.True(Informations.Chest_RewardedAdLoaded);
        // Slightly more than the four-second turn, so the spin is over before the wheel is closed.
        game.Host.Run(4.2f);
        game.Host.Tap(wheel.FindDescendant("CloseButton"));
        game.Host.Run(1f);
        Assert.True(SceneCanvas.IsShown(game.Menu.CanvasInScene));
        Assert.True(game.Menu.ChestButtonObject.ActiveSelf);

        // And the chest's own video is still there to watch.
        game.Tap("ChestButton");
        Assert.NotNull(game.Video);
    }

    [Fact]
    public void SpinWithNoVideoLoaded_AsksForALoad_AndTheWheelStaysStill()
    {
        game.T.Settings.SetInt(AdSettings.FailLoadsKey, 1);
        game.Boot();
        var wheel = OpenWheel();
        game.Host.Run(ServicesGame.LoadWait);
        // Removed only after the first load has had time to fail, so the load that the press asks
        // for can succeed.
        game.T.Settings.DeleteKey(AdSettings.FailLoadsKey);
        // Without a video the button looks unavailable, so a press that does nothing is no surprise.
        Assert.True(SpinAlpha(wheel) < 1f);

        PressSpin(wheel);
        game.Host.Frame();
        Assert.Null(game.Video);
        Assert.False(Cark.IsSpinning);

        // The press itself only started a load; after the wait the button is fully opaque and a
        // second press shows the video.
        game.Host.Run(ServicesGame.LoadWait);
        Assert.Equal(1f, SpinAlpha(wheel));
        PressSpin(wheel);
        Assert.NotNull(game.Video);
    }

    /// <summary>
    /// Gives null when the line is hidden, so a test can tell no reason from a wrong one.
    /// </summary>
    private static string Reason(GameObject wheel)
    {
        var line = wheel.FindDescendant("SpinReason");
        return line.ActiveSelf ? line.GetComponent<Letterloom.Engine.UI.Text>().Value : null;
    }

    /// <summary>The wheel refuses a spin with less gold than it costs, so the video would be watched for nothing.</summary>
    [Fact]
    public void WithLessGoldThanASpinCosts_NoVideoIsShown_AndTheButtonSaysWhy()
    {
        game.Boot();
        // One below the cost is the highest amount that must still be refused; the exact cost is
        // tried further down.
        Informations.Gems = WheelScreen.TurnCost - 1;
        var wheel = OpenWheel();
        game.Host.Run(ServicesGame.LoadWait);
        // With a video ready, the refusal below can only come from the missing gold.
        Assert.True(wheel.FindDescendant(AdsManager.ObjectName).GetComponent<AdsManager>().IsVideoReady);

        PressSpin(wheel);
        game.Host.Run(0.5f);

        Assert.Null(game.Video);
        Assert.True(SpinAlpha(wheel) < 1f);
        Assert.Equal("You need 25 gold to spin", Reason(wheel));
        Assert.Equal(WheelScreen.TurnCost - 1, Informations.Gems);

        // With the gold there, the same button shows the video.
        Informations.Gems = WheelScreen.TurnCost;
        // One frame is enough for the button and its line to follow the new amount.
        game.Host.Frame();
        Assert.Null(Reason(wheel));
        PressSpin(wheel);
        Assert.NotNull(game.Video);
    }

    [Fact]
    public void TheLineUnderTheSpinButton_FollowsWhyItCannotBePressed()
    {
        game.T.Settings.SetInt(AdSettings.FailLoadsKey, 1);
        game.Boot();
        var wheel = OpenWheel();
        // After a single frame the load is still under way, so the line speaks of loading and not
        // yet of failure.
        game.Host.Frame();
        Assert.Equal("Loading the video…", Reason(wheel));

        game.Host.Run(ServicesGame.LoadWait);
        Assert.Equal("No video right now. Try again later.", Reason(wheel));

        // A press asks again; this time a video comes.
        game.T.Settings.DeleteKey(AdSettings.FailLoadsKey);
        PressSpin(wheel);
        game.Host.Frame();
        Assert.Equal("Loading the video…", Reason(wheel));
        game.Host.Run(ServicesGame.LoadWait);
        Assert.Null(Reason(wheel));
        Assert.Equal(1f, SpinAlpha(wheel));

        PressSpin(wheel);
        Assert.True(game.RunUntil(() => Cark.IsSpinning));
        Assert.True(game.RunUntil(() => game.LogCount(AdManager.ClosedLog) > 0));
        // The limit of 5 leaves room for the four-second turn, and the last reason is read only
        // after the wheel has stopped.
        Assert.True(game.RunUntil(() => !Cark.IsSpinning, 5f));
        game.Host.Frame();
        Assert.Equal("Open the wheel again for another spin", Reason(wheel));
    }

    [Fact]
    public void TheLine_IsInThePlayersLanguageAndFont()
    {
        game.Boot();
        // Index 6 is Russian, the same pairing that SampleStore uses.
        game.Menu.SelectLanguage(6);
        // No gold brings up the reason about the cost, which carries a number inside the
        // translated text.
        Informations.Gems = 0;
        var wheel = OpenWheel();
        game.Host.Run(ServicesGame.LoadWait);

        var line = wheel.FindDescendant("SpinReason").GetComponent<Letterloom.Engine.UI.Text>();
        Assert.Equal("Чтобы крутить колесо, нужно 25 золота", line.Value);
        Assert.Same(Informations.FontList[1], line.Font);
    }
}
