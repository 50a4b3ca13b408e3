using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;
using Letterloom.Services.MainThread;

namespace Letterloom.Services.Ads;

/// <summary>
/// The rewarded-video provider of this build. It serves the game's own house videos instead of a network's, with
/// the network SDK's shape: initialise once, create a rewarded ad per ad unit, load, ask, show.
/// </summary>
public static class LocalAds
{
    public const string HostObjectName = "AdsSdk";

    private static Runtime hostRuntime;
    private static AdsSdkHost host;
    private static bool initialized;

    /// <summary>
    /// Brings the provider up. The callback runs on the main thread in a later frame; the game does not wait for it,
    /// and loads made before it runs work all the same. Calling it again only calls the new callback.
    /// </summary>
    public static void Initialize(Action<AdsInitializationStatus> onComplete)
    {
        EnsureHost();
        if (!initialized)
        {
            initialized = true;
            Device.Log.Info("Rewarded video provider ready: house videos, no network");
        }
        if (onComplete != null)
            MainThreadDispatcher.Post(() => onComplete(new AdsInitializationStatus(true, "house videos")));
    }

    /// <summary>The provider's kept-alive object in the running game, made on first use.</summary>
    internal static AdsSdkHost EnsureHost()
    {
        MainThreadDispatcher.EnsurePump();
        var runtime = Runtime.Current;
        if (host != null && hostRuntime == runtime && !host.IsDestroyed) return host;
        if (hostRuntime != runtime) initialized = false;
        var go = new GameObject(HostObjectName);
        GameObject.DontDestroyOnLoad(go);
        host = go.AddComponent<AdsSdkHost>();
        hostRuntime = runtime;
        return host;
    }
}
