using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;
using Letterloom.Rewards;
using Letterloom.State;

namespace Letterloom.Scenes;

/// <summary>The reward chest's rule: offered while a rewarded video is loaded and a full hour lies between the last chest and now.</summary>
public static class ChestOffer
{
    /// <summary>
    /// The hour is measured on the absolute difference, so a clock moved back past the last chest also offers it.
    /// </summary>
    public static bool IsOffered(TimeManager time, DateTime lastCollected, DateTime now, bool adLoaded)
    {
        if (!adLoaded) return false;
        return time.GetSubDays(lastCollected, now) > 0 || time.GetSubHours(lastCollected, now) >= 1;
    }

    /// <summary>Shows a scene's chest button while the chest is offered; a scene without a clock keeps it hidden.</summary>
    public static void ShowOrHide(GameObject chestButton, TimeManager time, string sceneName)
    {
        if (chestButton == null) return;
        if (time == null)
        {
            Device.Log.Error($"The {sceneName} has no time manager; the chest stays hidden.");
            chestButton.SetActive(false);
            return;
        }
        chestButton.SetActive(IsOffered(time, Informations.Chest_LastCollectedDate, Device.Clock.Now, Informations.Chest_RewardedAdLoaded));
    }
}
