using Letterloom.Engine.Platform;
using Letterloom.Services.MainThread;

namespace Letterloom.Services.Ads;

/// <summary>
/// One rewarded ad of one ad unit, reused for every load and show. A load takes a moment and then holds an ad (or
/// fails, which only the failure event tells); showing plays the video over everything. Each shown ad is used up:
/// the next show needs a new load. Every event is raised on the main thread, in a later frame than its cause.
/// </summary>
public sealed class RewardedAd
{
    private enum State { Empty, Loading, Loaded, Showing, Destroyed }

    private State state;

    public RewardedAd(string adUnitId)
    {
        AdUnitId = adUnitId;
        LocalAds.EnsureHost();
    }

    public string AdUnitId { get; }

    public event EventHandler<Reward> OnUserEarnedReward;
    public event EventHandler<EventArgs> OnAdClosed;
    public event EventHandler<EventArgs> OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs> OnAdFailedToLoad;

    public bool IsLoaded() => state == State.Loaded;

    /// <summary>Starts loading an ad. A load already under way, an ad already held or a video playing is left as it is.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (state != State.Empty) return;
        state = State.Loading;
        LocalAds.EnsureHost().BeginLoad(this, AdSettings.LoadSeconds);
    }

    /// <summary>Plays the loaded ad's video. Without a loaded ad nothing happens.</summary>
    public void Show()
    {
        if (state != State.Loaded)
        {
            Device.Log.Info($"Rewarded ad {AdUnitId} has no loaded ad to show");
            return;
        }
        state = State.Showing;
        Device.Log.Info($"Rewarded video of {AdUnitId} started");
        RewardedVideoOverlay.Play(this, AdSettings.VideoSeconds);
    }

    /// <summary>Gives the ad up: a pending load is dropped, a playing video closes, and no event is raised any more.</summary>
    public void Destroy()
    {
        if (state == State.Showing && RewardedVideoOverlay.Current?.Ad == this) RewardedVideoOverlay.Current.Dismiss();
        state = State.Destroyed;
        OnUserEarnedReward = null;
        OnAdClosed = null;
        OnAdLoaded = null;
        OnAdFailedToLoad = null;
    }

    /// <summary>Plays a video at once, loaded or not: for the developer previews of the video screen only.</summary>
    internal RewardedVideoOverlay ShowForPreview(float seconds)
    {
        state = State.Showing;
        return RewardedVideoOverlay.Play(this, seconds);
    }

    /// <summary>The load's moment has passed (main thread).</summary>
    internal void FinishLoad()
    {
        if (state != State.Loading) return;
        var failure = !AdUnitIdForm.IsValid(AdUnitId) ? $"'{AdUnitId}' is not an ad unit identifier"
            : AdSettings.FailLoads ? "no ad to serve (loads are set to fail)"
            : null;
        if (failure != null)
        {
            state = State.Empty;
            Device.Log.Info($"Rewarded ad {AdUnitId} failed to load: {failure}");
            Raise(() => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(failure)));
            return;
        }
        state = State.Loaded;
        Device.Log.Info($"Rewarded ad {AdUnitId} loaded");
        Raise(() => OnAdLoaded?.Invoke(this, EventArgs.Empty));
    }

    /// <summary>The video ran to its end.</summary>
    internal void VideoCompleted()
    {
        if (state != State.Showing) return;
        Device.Log.Info($"Rewarded video of {AdUnitId} watched to the end");
        Raise(() => OnUserEarnedReward?.Invoke(this, new Reward("Reward", 1)));
    }

    /// <summary>The video screen went away, after the end or early.</summary>
    internal void VideoClosed()
    {
        if (state != State.Showing) return;
        state = State.Empty;
        Raise(() => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }

    // Handlers are looked up when the event is raised, so one removed in the meantime is not called.
    private void Raise(Action raise) => MainThreadDispatcher.Post(() =>
    {
        if (state != State.Destroyed) raise();
    });
}
