using Letterloom.Engine.Core;

namespace Letterloom.Scenes;

/// <summary>The play scene's controller: level start, top bar, level completion and the end screen.</summary>
public class PlaySceneManager : Component
{
    public virtual void UpdateInLevelUI() { }
    public virtual void LevelCompleted() { }
    public virtual void CheckForChestAd() { }
    public virtual void PlayCurrencyGainAnimation(int amount) { }
}
