using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;
using Letterloom.Rewards.Wheel;
using Letterloom.Services.Ads;
using Letterloom.State;

namespace Letterloom.Services;

/// <summary>
/// The wheel of fortune's rewarded video, on the wheel screen beside "CarkManager". The spin button shows the video;
/// watching it to the end spins the wheel. It loads its next video as soon as one has closed.
/// </summary>
public class AdsManager : Component
{
    public const string ObjectName = "AdsManager";

    /// <summary>Named by the wheel screens of old; nothing assigns or reads it.</summary>
    public static AdManager instance;

    /// <summary>The wheel's ad unit, a setting read once, when the component is made; not the chest's unit.</summary>
    public string RewardedUnitID = AdSettings.WheelUnitId;

    private RewardedAd rewardedAd;
    private bool lastLoadFailed;

    /// <summary>Puts the wheel's video on the wheel screen <paramref name="wheelScreenRoot"/>; it goes with the screen.</summary>
    public static AdsManager Attach(GameObject wheelScreenRoot)
    {
        var go = new GameObject(ObjectName, wheelScreenRoot);
        if (Dev.LayoutLog.Requested) go.AddComponent<WheelResultLog>().Wheel = wheelScreenRoot.FindDescendant(CarkManager.ObjectName)?.GetComponent<CarkManager>();
        return go.AddComponent<AdsManager>();
    }

    protected override void Start()
    {
        LocalAds.Initialize(_ => { });
        rewardedAd = new RewardedAd(RewardedUnitID);
        rewardedAd.OnUserEarnedReward += HandleUserEarnedReward;
        rewardedAd.OnAdClosed += HandleRewardedAdClosed;
        rewardedAd.OnAdLoaded += HandleRewardedAdLoaded;
        rewardedAd.OnAdFailedToLoad += HandleRewardedAdFailedToLoad;
        RequestRewardedAd();
    }

    /// <summary>A video is loaded, so the spin button will show it.</summary>
    public bool IsVideoReady => rewardedAd != null && rewardedAd.IsLoaded();

    /// <summary>The last load found no video to serve, and no new load has been asked for since.</summary>
    public bool IsVideoUnavailable => !IsVideoReady && lastLoadFailed;

    public void RequestRewardedAd()
    {
        lastLoadFailed = false;
        var request = new AdRequest.Builder().Build();
        rewardedAd?.LoadAd(request);
    }

    /// <summary>The spin button: the video if one is loaded, else a load is asked for and the wheel stays still.</summary>
    public void ShowRewardedAd()
    {
        if (rewardedAd != null && rewardedAd.IsLoaded())
        {
            rewardedAd.Show();
            return;
        }
        RequestRewardedAd();
    }

    public void HandleRewardedAdLoaded(object sender, EventArgs args)
    {
    }

    public void HandleRewardedAdFailedToLoad(object sender, AdFailedToLoadEventArgs args) => lastLoadFailed = true;

    public void HandleUserEarnedReward(object sender, Reward args)
    {
        var wheel = GameObject.Find(CarkManager.ObjectName)?.GetComponent<CarkManager>();
        if (wheel == null) Device.Log.Error("The wheel video was watched but no wheel is open to spin.");
        else wheel.TurnWheel();
        SaveManager.SaveGame();
        Device.Log.Info(AdManager.RewardedCompletedLog);
    }

    public void HandleRewardedAdClosed(object sender, EventArgs args)
    {
        Device.Log.Info(AdManager.ClosedLog);
        // The chest's flag is the chest video's alone: clearing it here would hide the chest for the rest of the run
        // while its video stays loaded and no new one is ever asked for.
        RequestRewardedAd();
    }

    protected override void OnDestroy() => rewardedAd?.Destroy();
}
