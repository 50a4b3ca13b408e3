using System.Collections;
using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;
using Letterloom.Services.Ads;
using Letterloom.State;

namespace Letterloom.Services;

/// <summary>
/// The reward chest's rewarded video. One instance lives for the whole run and both scenes reach it through
/// <see cref="instance"/>: it keeps a chest video loaded, shows it when the chest is pressed, pays the chest when the
/// video was watched to the end, and has the scene that is current a moment later show its interface again.
/// </summary>
public class AdManager : Component
{
    public const string ObjectName = "AdManager";
    public const string RewardedCompletedLog = "Rewarded completed.";
    public const string ClosedLog = "HandleRewardedAdClosed event received";

    /// <summary>The scene is refreshed this long after a paid or closed video, once the video screen is gone.</summary>
    public const float RefreshDelaySeconds = 0.1f;

    /// <summary>The single live chest video; the scene controllers reach it here.</summary>
    public static AdManager instance;

    /// <summary>The chest's ad unit, a setting read once, when the component is made.</summary>
    public string RewardedUnitID = AdSettings.ChestUnitId;

    private RewardedAd rewardedAd;

    // A second AdManager while the first lives stands aside; the engine has no removal of a single component.
    private bool removed;

    /// <summary>
    /// The live chest video, made on a kept-alive object of its own if there is none yet. Scene builders call it; a
    /// second call returns the same instance.
    /// </summary>
    public static AdManager CreatePersistent()
    {
        if (IsLive(instance)) return instance;
        var go = new GameObject(ObjectName);
        GameObject.DontDestroyOnLoad(go);
        var created = go.AddComponent<AdManager>();
        // Made inside a scene build the component awakes only when the build ends; claim the place now.
        instance ??= created;
        return created;
    }

    /// <summary>Forgets the live instance, as a fresh process would. Only for tests, which start many games in one process.</summary>
    public static void ForgetInstanceForTests() => instance = null;

    protected override void Awake()
    {
        if (instance != null && instance != this && IsLive(instance))
        {
            removed = true;
            Enabled = false;
            return;
        }
        instance = this;
    }

    protected override void Start()
    {
        if (removed) return;
        LocalAds.Initialize(_ => { });
        rewardedAd = new RewardedAd(RewardedUnitID);
        rewardedAd.OnUserEarnedReward += HandleUserEarnedReward;
        rewardedAd.OnAdClosed += HandleRewardedAdClosed;
        rewardedAd.OnAdLoaded += HandleRewardedAdLoaded;
        RequestRewardedAd();
    }

    public void RequestRewardedAd()
    {
        var request = new AdRequest.Builder().Build();
        rewardedAd?.LoadAd(request);
    }

    public void ShowRewardedAd()
    {
        if (rewardedAd != null && rewardedAd.IsLoaded())
        {
            rewardedAd.Show();
            return;
        }
        RequestRewardedAd();
        // The chest button hid the scene before asking; with no video to cover it, the scene comes back at once
        // instead of staying blank until some later refresh.
        if (!removed && rewardedAd != null) StartCoroutine(UpdateMenuUI(false));
    }

    public void HandleRewardedAdLoaded(object sender, EventArgs args)
    {
        Informations.Chest_RewardedAdLoaded = true;
        FindScene()?.CheckForChestAd();
    }

    public void HandleUserEarnedReward(object sender, Reward args)
    {
        Gold.Add(Informations.Chest_RewardAmount);
        Informations.Chest_LastCollectedDate = Device.Clock.Now;
        SaveManager.SaveGame();
        Device.Log.Info(RewardedCompletedLog);
        StartCoroutine(UpdateMenuUI(true));
    }

    public void HandleRewardedAdClosed(object sender, EventArgs args)
    {
        Device.Log.Info(ClosedLog);
        Informations.Chest_RewardedAdLoaded = false;
        StartCoroutine(UpdateMenuUI(false));
        RequestRewardedAd();
    }

    /// <summary>Refreshes whichever scene is current after the wait (a video can outlast its scene).</summary>
    public IEnumerator UpdateMenuUI(bool earned)
    {
        yield return new WaitForSeconds(RefreshDelaySeconds);
        var scene = FindScene();
        if (scene == null) yield break;
        scene.UpdateSceneUI();
        if (earned) scene.PlayCurrencyGainAnimation(Informations.Chest_RewardAmount);
    }

    protected override void OnDestroy()
    {
        rewardedAd?.Destroy();
        if (instance == this) instance = null;
    }

    private static bool IsLive(AdManager manager) => manager != null && !manager.IsDestroyed && !manager.removed;

    // A scene without its controller (a developer preview, the start-over screen) has nothing to refresh.
    private static IChestVideoScene FindScene()
    {
        foreach (var root in Runtime.Current.Roots)
            if (root.ActiveInHierarchy && root.GetComponent<IChestVideoScene>() is { } scene) return scene;
        Device.Log.Info("No scene controller in the current scene; the chest video has nothing to refresh.");
        return null;
    }
}
