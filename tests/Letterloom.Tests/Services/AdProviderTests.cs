/*
 * Exercises RewardedAd by itself in a scene with nothing else in it. The constructor clears the ad
 * variables and the static game state, swaps in test services and boots a headless host; MakeAd
 * then creates the ad and writes its events as words into one list. Tests load, show or destroy
 * the ad, run the host's time forward and compare that list, which checks the order of events as
 * well as their presence.
 */
using Letterloom.Engine.Core;
using Letterloom.Engine.Hosting;
using Letterloom.Engine.Input;
using Letterloom.Engine.Platform;
using Letterloom.Services.Ads;
using Letterloom.Services.MainThread;
using Letterloom.State;

namespace Letterloom.Tests.Services;

/// <summary>The rewarded-video provider on its own: loads take their set moment, bad unit identifiers fail, events come on the frame thread.</summary>
public class AdProviderTests : IDisposable
{
    private readonly TestServices services;
    private readonly HeadlessHost host;
    private RewardedAd ad;
    /// <summary>
    /// One list for all four events, so that their order can be compared, such as earned before
    /// closed.
    /// </summary>
    private readonly List<string> events = new();

    public AdProviderTests()
    {
        // Environment variables belong to the whole process, so a value set on the machine or left
        // by another test would change how loads and videos run here.
        foreach (var variable in new[] { AdSettings.FailLoadsVariable, AdSettings.LoadSecondsVariable, AdSettings.VideoSecondsVariable })
            Environment.SetEnvironmentVariable(variable, null);
        Informations.ResetToProcessStart();
        services = Device.UseForTests();
        host = new HeadlessHost(rt => rt.RegisterScene("Empty", () => new GameObject("Nothing"))).Boot("Empty");
    }

    public void Dispose()
    {
        // Cleaning up is best effort: a folder that is missing or still in use must not turn a
        // passed test into a failed one.
        try { Directory.Delete(services.DataPath, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    private void MakeAd(string unit)
    {
        ad = new RewardedAd(unit);
        // The thread that makes the ad also runs the host's frames. A loaded event raised on
        // another thread is recorded under a different text, so tests expecting "loaded" fail.
        var thread = Environment.CurrentManagedThreadId;
        ad.OnAdLoaded += (_, _) => events.Add(Environment.CurrentManagedThreadId == thread ? "loaded" : "loaded off the frame thread");
        ad.OnAdFailedToLoad += (_, _) => events.Add("failed");
        ad.OnUserEarnedReward += (_, _) => events.Add("earned");
        ad.OnAdClosed += (_, _) => events.Add("closed");
    }

    /// <summary>The load time comes from the settings store, as text or a whole number; a bad value falls back to the default.</summary>
    [Theory]
    [InlineData(null, 1.5f)]
    [InlineData("0.5", 0.5f)]
    [InlineData("3", 3f)]
    [InlineData("soon", 1.5f)]
    public void LoadTakesTheSetMoment_ThenTheLoadedEventComes(string setting, float seconds)
    {
        // With null the key stays unset and the default of 1.5 s applies. "soon" is stored but
        // cannot be read as a number, so it gives 1.5 s too, plus an error line naming the key.
        if (setting != null) services.Settings.SetString(AdSettings.LoadSecondsKey, setting);
        MakeAd(AdSettings.DefaultChestUnitId);
        ad.LoadAd(new AdRequest.Builder().Build());

        // For a setting of 0.5 this stops at 0.45 s, with no event yet, and the next run reaches
        // 0.55 s, when the ad must be loaded.
        host.Run(seconds - 0.05f);
        Assert.Empty(events);
        Assert.False(ad.IsLoaded());
        host.Run(0.1f);
        Assert.Equal(["loaded"], events);
        Assert.True(ad.IsLoaded());
        Assert.Equal(setting == "soon", services.Log.Errors.Any(l => l.Contains(AdSettings.LoadSecondsKey, StringComparison.Ordinal)));
    }

    /// <summary>The two units are settings in the network's identifier form; anything else fails to load, with a log line.</summary>
    [Theory]
    [InlineData(AdSettings.DefaultChestUnitId, true)]
    [InlineData("ca-app-pub-1234567890123456/9876543210", true)]
    [InlineData("ca-app-pub-123/456", false)]
    [InlineData("../../../../etc/passwd", false)]
    [InlineData("", false)]
    public void UnitIdentifiers_OfTheNetworksForm_Load(string unit, bool loads)
    {
        MakeAd(unit);
        ad.LoadAd(new AdRequest.Builder().Build());
        host.Run(ServicesGame.LoadWait);

        Assert.Equal(loads, ad.IsLoaded());
        // Single also fails on a second event, so a load ends in exactly one of the two outcomes.
        Assert.Equal(loads ? "loaded" : "failed", Assert.Single(events));
        Assert.Equal(!loads, services.Log.Contains("failed to load"));
    }

    [Fact]
    public void UnitSettings_DefaultToTheirPlaceholders_AndFollowTheStore()
    {
        Assert.Equal(AdSettings.DefaultChestUnitId, AdSettings.ChestUnitId);
        Assert.Equal(AdSettings.DefaultWheelUnitId, AdSettings.WheelUnitId);
        Assert.NotEqual(AdSettings.ChestUnitId, AdSettings.WheelUnitId);
        // The property has already been read above, so the new value must come through without a
        // restart: the first answer may not be kept.
        services.Settings.SetString(AdSettings.WheelUnitIdKey, "ca-app-pub-1111111111111111/3333333333");
        Assert.Equal("ca-app-pub-1111111111111111/3333333333", AdSettings.WheelUnitId);
    }

    [Fact]
    public void FailingLoads_BringNoLoadedEvent()
    {
        // The variable stays set until the load time has run out, and the finally clears it even
        // on an exception, since later tests share the process.
        Environment.SetEnvironmentVariable(AdSettings.FailLoadsVariable, "1");
        try
        {
            MakeAd(AdSettings.DefaultChestUnitId);
            ad.LoadAd(new AdRequest.Builder().Build());
            host.Run(ServicesGame.LoadWait);
        }
        finally
        {
            Environment.SetEnvironmentVariable(AdSettings.FailLoadsVariable, null);
        }
        Assert.Equal(["failed"], events);
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void WatchedToTheEnd_EarnsThenCloses_AndTheAdIsUsedUp()
    {
        MakeAd(AdSettings.DefaultChestUnitId);
        ad.LoadAd(new AdRequest.Builder().Build());
        host.Run(ServicesGame.LoadWait);
        events.Clear();

        ad.Show();
        // Showing uses the ad up at once, not when the video ends.
        Assert.False(ad.IsLoaded());
        host.Run(AdSettings.DefaultVideoSeconds - 0.1f);
        Assert.Empty(events);
        // The extra 0.3 s covers the 0.1 s of video still to play and leaves 0.2 s to spare beyond
        // the reward card.
        host.Run(RewardedVideoOverlay.RewardCardSeconds + 0.3f);
        Assert.Equal(["earned", "closed"], events);
        Assert.Null(GameObject.Find(RewardedVideoLayout.RootName));

        // A used-up ad shows nothing until it is loaded again.
        ad.Show();
        host.Frame();
        Assert.Null(GameObject.Find(RewardedVideoLayout.RootName));
    }

    [Fact]
    public void Escape_AsksToLeave_AndAtTheQuestionGoesBackToTheVideo()
    {
        MakeAd(AdSettings.DefaultChestUnitId);
        ad.LoadAd(new AdRequest.Builder().Build());
        host.Run(ServicesGame.LoadWait);
        ad.Show();
        host.Frame();
        var video = RewardedVideoOverlay.Current;

        host.Press(Key.Escape);
        Assert.True(video.AskingToLeave);
        var at = video.Elapsed;
        host.Run(1f);
        // Exact equality is right here: while the question is up the clock must stand still, not
        // merely slow down.
        Assert.Equal(at, video.Elapsed);
        host.Press(Key.Escape);
        Assert.False(video.AskingToLeave);
        host.Run(1f);
        Assert.True(video.Elapsed > at);
    }

    [Fact]
    public void PostedWork_RunsOnTheFrameThread_InTheNextFrame()
    {
        MainThreadDispatcher.EnsurePump();
        // No managed thread has the id -1, so this value means the work has not run yet.
        var ranOn = -1;
        // Posted from a thread of its own and joined, so the test stays on one thread, which plays the frame thread.
        var poster = new Thread(() => MainThreadDispatcher.Post(() => ranOn = Environment.CurrentManagedThreadId));
        poster.Start();
        poster.Join();
        // Join guarantees that the post is done, so -1 here shows that Post queues the work and
        // leaves it to the next frame.
        Assert.Equal(-1, ranOn);

        var thread = Environment.CurrentManagedThreadId;
        host.Frame();
        Assert.Equal(thread, ranOn);
    }

    [Fact]
    public void DestroyedAd_RaisesNothingMore()
    {
        MakeAd(AdSettings.DefaultChestUnitId);
        ad.LoadAd(new AdRequest.Builder().Build());
        // Destroyed while the load is still pending; when its time comes, neither the loaded nor
        // the failed event may be raised.
        ad.Destroy();
        host.Run(ServicesGame.LoadWait);
        Assert.Empty(events);
    }
}
