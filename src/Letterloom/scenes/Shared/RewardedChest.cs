using Letterloom.Engine.Platform;

namespace Letterloom.Scenes;

/// <summary>Asks the game's rewarded video for the reward chest; both scenes' chest buttons go through here.</summary>
public static class RewardedChest
{
    /// <summary>Shows the chest's video; false (with a log line) when no video can be shown, so the scene stays as it is.</summary>
    public static bool TryShow()
    {
        Device.Log.Info("No rewarded video is available for the chest.");
        return false;
    }
}
