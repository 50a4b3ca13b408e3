using System.Globalization;
using Letterloom.Engine.Animation;
using Letterloom.Engine.Core;
using Letterloom.Engine.Input;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Letterloom.Puzzle;
using Letterloom.State;

namespace Letterloom.Scenes.PlayField;

/// <summary>
/// The list behind the bonus button: the bonus words found in this level, and how far the counter is toward the
/// next gold. Opens over the play field (which it keeps from taking traces) and closes on a tap beside the card, on
/// its close button, or with Escape or Enter.
/// </summary>
public class BonusWordsPanel : Component
{
    public const string OpenTrigger = "Open";

    /// <summary>Between two words of the list.</summary>
    public const string WordSeparator = "   ";

    public Text Title;
    public Text Words;
    public Text Progress;
    public ProgressBar ProgressBar;
    public Text Reward;
    public Animator Animator;
    public SoundManager soundManager;

    public bool IsOpen => GameObject.ActiveSelf;

    public void Open()
    {
        soundManager?.PlayClickSound();
        Fill();
        GameObject.SetActive(true);
        Animator?.SetTrigger(OpenTrigger);
        Device.Log.Info($"Bonus words shown: {Informations.LatestLevel_BonusWords?.Count ?? 0}.");
    }

    public void Close()
    {
        if (!IsOpen) return;
        soundManager?.PlayClickSound();
        GameObject.SetActive(false);
    }

    /// <summary>The texts of the current language, the words found so far and the counter.</summary>
    public void Fill()
    {
        Translated.Put(Title, TranslationIndex.BonusWordsTitle);
        var found = Informations.LatestLevel_BonusWords;
        if (found is { Count: > 0 })
        {
            Translated.Put(Words, string.Join(WordSeparator, found));
            Words.Font = GameFont.Current;
        }
        else
        {
            Translated.Put(Words, TranslationIndex.BonusWordsNoneYet);
        }
        var counter = Math.Clamp(Informations.BonusWords_Counter, 0, WordManager.BonusWordsPerReward);
        if (Progress != null) Progress.Value = string.Create(CultureInfo.InvariantCulture, $"{counter} / {WordManager.BonusWordsPerReward}");
        if (ProgressBar != null)
        {
            ProgressBar.MaxValue = WordManager.BonusWordsPerReward;
            ProgressBar.Value = counter;
        }
        Translated.Put(Reward, RewardText(Translated.At(TranslationIndex.BonusWordsReward)));
    }

    /// <summary>The reward sentence with its two numbers; a text whose placeholders are broken is shown as it stands.</summary>
    public static string RewardText(string pattern)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern ?? "", WordManager.BonusWordsPerReward, WordManager.BonusRewardAmount);
        }
        catch (FormatException)
        {
            Device.Log.Error($"The bonus reward text '{pattern}' has broken placeholders; it is shown without its numbers.");
            return pattern ?? "";
        }
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.Enter)) Close();
    }
}
