using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;
using Letterloom.Services;

namespace Letterloom.Scenes;

/// <summary>The reward chest's video, as both scenes' chest buttons ask for it.</summary>
public static class RewardedChest
{
    /// <summary>
    /// Hides the scene's canvas (see <see cref="SceneCanvas"/>) and shows the chest video; the video brings the scene
    /// back when it closes. With no video service at all the canvas stays and a log line says why.
    /// </summary>
    public static void Show(GameObject canvas)
    {
        var ads = AdManager.instance;
        if (ads == null)
        {
            Device.Log.Info("No rewarded video is available for the chest.");
            return;
        }
        SceneCanvas.HideForVideo(canvas);
        ads.ShowRewardedAd();
    }
}
