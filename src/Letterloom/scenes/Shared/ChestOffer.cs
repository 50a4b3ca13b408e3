using Letterloom.Rewards;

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
}
