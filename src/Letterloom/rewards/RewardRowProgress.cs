using Letterloom.Engine.Core;
using Letterloom.Engine.UI;
using Letterloom.State;

namespace Letterloom.Rewards;

/// <summary>
/// What a quest or gift row shows of its progress: the bar and "current / goal" while it runs, the collect button
/// once it is reached, the collected mark once it is paid.
/// </summary>
public static class RewardRowProgress
{
    public static void Show(ProgressBar slider, Text progressText, GameObject collectButton, GameObject collectedMark,
        int current, int goal, bool completed, bool collected)
    {
        slider.MinValue = 0;
        slider.MaxValue = goal;
        slider.Value = current;
        if (progressText != null) progressText.Value = current + " / " + goal;

        var waiting = completed && !collected;
        collectButton.SetActive(waiting);
        slider.GameObject.SetActive(!waiting);
        collectedMark.SetActive(completed && collected);
        progressText?.GameObject.SetActive(!collected);
    }

    /// <summary>"Collected" on the mark and "Collect" on the button, in the current language and its font.</summary>
    public static void ShowCaptions(Text collectedText, Text collectButtonText)
    {
        collectedText.Value = Informations.CurrentTranslations[TranslationIndex.Collected];
        collectedText.Font = LanguageFont.Current;
        collectButtonText.Value = Informations.CurrentTranslations[TranslationIndex.Collect];
        collectButtonText.Font = LanguageFont.Current;
    }
}
