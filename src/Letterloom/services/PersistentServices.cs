using Letterloom.Engine.Core;

namespace Letterloom.Services;

/// <summary>
/// The services that live for the whole run, on kept-alive objects of their own: the chest video
/// (<see cref="AdManager"/>), the leaderboard with its sign-in (<see cref="LeaderBoardSettings"/>) and the app-services
/// start (<see cref="AppServicesInit"/>). Scene builders call <see cref="Create"/>; every call after the first finds
/// them already there.
/// </summary>
public static class PersistentServices
{
    private static Runtime madeIn;
    private static GameObject gameServices;

    public static void Create()
    {
        AdManager.CreatePersistent();
        if (gameServices != null && madeIn == Runtime.Current && !gameServices.IsDestroyed) return;
        gameServices = new GameObject(LeaderBoardSettings.ObjectName);
        GameObject.DontDestroyOnLoad(gameServices);
        gameServices.AddComponent<LeaderBoardSettings>();
        gameServices.AddComponent<AppServicesInit>();
        // Window tests find the services' buttons by the places logged here (only with LETTERLOOM_DEBUG_LAYOUT=1).
        Dev.LayoutLog.AddTo(gameServices, null, "ChestButton", "WheelButton", "SpinButton", "LeaderboardButton",
            Ads.RewardedVideoLayout.CloseButtonName, GameServices.LeaderboardLayout.CloseButtonName);
        madeIn = Runtime.Current;
    }
}
