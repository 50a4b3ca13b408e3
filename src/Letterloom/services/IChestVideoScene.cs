namespace Letterloom.Services;

/// <summary>
/// A scene controller the chest video refreshes (the menu's and the play scene's): the services reach the current
/// scene through this, so they need not know the scenes.
/// </summary>
public interface IChestVideoScene
{
    /// <summary>Shows or hides the chest button now that a video is (or is no longer) loaded.</summary>
    void CheckForChestAd();

    /// <summary>Shows the scene's interface again after a video, with the gold it now has.</summary>
    void UpdateSceneUI();

    void PlayCurrencyGainAnimation(int amount);
}
