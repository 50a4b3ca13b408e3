using Letterloom.Engine.Core;

namespace Letterloom.Scenes;

/// <summary>The menu scene's controller: progress, gold, the pop-up panel and the language list.</summary>
public class MenuSceneManager : Component
{
    public bool Notify_Quest;
    public bool Notify_Gift;

    public virtual void UpdateTheMenuUI() { }
    public virtual void CheckForChestAd() { }
    public virtual void PlayCurrencyGainAnimation(int amount) { }
}
