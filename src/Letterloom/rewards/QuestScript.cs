using System.Collections;
using Letterloom.Engine.Animation;
using Letterloom.Engine.Audio;
using Letterloom.Engine.Core;
using Letterloom.Engine.UI;
using Letterloom.Scenes;
using Letterloom.State;

namespace Letterloom.Rewards;

/// <summary>
/// One row of the quest list, or the daily-quest row of the end screen: shows a quest's text, reward and progress and
/// pays the reward once when its collect button is pressed. The creator sets <see cref="quest"/> (the list entry
/// itself for a regular quest, a copy for the daily one) and <see cref="menuSceneManager"/>, then calls
/// <see cref="SetStartingVariables"/>, <see cref="UpdateQuestVisuals"/> and, for the daily row,
/// <see cref="ExtraUpdateForDailyQuest"/>.
/// </summary>
public class QuestScript : Component
{
    public Quest quest;
    public MenuSceneManager menuSceneManager;
    public AudioSource audioSource;
    public AudioClip collectClip;

    public Text visualQuestText;
    public Text visualRewardText;
    public ProgressBar visualQuestSlider;
    /// <summary>"current / goal" beside the bar; hidden with the bar and once collected.</summary>
    public Text visualProgressText;
    public GameObject visualCollectButton;
    public Text visualCollectButtonText;
    public GameObject visualCollectedImage;
    public Text visualCollectedText;
    /// <summary>The row's glyph; the daily row shows the calendar instead of the star.</summary>
    public Image visualIcon;
    public Texture dailyIcon;

    public Text questAnimationText;
    public Animator questAnimator;
    public GameObject questCollectAnimationObject;
    public AnimationClip questCollectAnimationClip;
    public Button collectButton;

    /// <summary>True for the end-screen row: a collection there refreshes the play scene instead of the menu.</summary>
    public bool OutOfMenuScreen;

    public List<Image> ChangeColorList_Image = new();
    public List<int> ChangeColorList_Alpha = new();

    protected override void Start() => SetTheColors();

    public void SetStartingVariables(bool isDailyQuest)
    {
        RewardRowProgress.ShowCaptions(visualCollectedText, visualCollectButtonText);

        if (!isDailyQuest) quest.currentAmount = Informations.CompletedLevels();
        if (isDailyQuest && visualIcon != null && dailyIcon != null) visualIcon.Picture = dailyIcon;

        collectButton.OnClick.RemoveAllListeners();
        collectButton.OnClick.AddListener(isDailyQuest ? CollectTheRewardDaily : CollectTheReward);
    }

    public void UpdateQuestVisuals()
    {
        visualQuestText.Value = quest.questText;
        visualQuestText.Font = LanguageFont.Current;
        visualRewardText.Value = quest.rewardAmount.ToString();
        questAnimationText.Value = "+" + quest.rewardAmount;

        if (quest.currentAmount > quest.goalAmount) quest.currentAmount = quest.goalAmount;
        if (quest.currentAmount >= quest.goalAmount) quest.completed = true;
        RewardRowProgress.Show(visualQuestSlider, visualProgressText, visualCollectButton, visualCollectedImage,
            quest.currentAmount, quest.goalAmount, quest.completed, quest.collected);
    }

    public void ExtraUpdateForDailyQuest()
    {
        if (quest.currentAmount < quest.goalAmount) return;
        quest.completed = true;
        Informations.QuestDailyCompleted = true;
    }

    private void CollectTheReward()
    {
        if (!quest.completed || quest.collected) return;
        PaySound();
        Gold.Add(quest.rewardAmount);
        quest.collected = true;
        AfterCollection();
    }

    private void CollectTheRewardDaily()
    {
        if (!quest.completed || quest.collected) return;
        PaySound();
        Gold.Add(quest.rewardAmount);
        quest.collected = true;
        Informations.QuestDailyCompleted = true;
        Informations.QuestDailyCollected = true;
        AfterCollection();
    }

    private void PaySound()
    {
        if (Informations.SoundOn) audioSource?.PlayOneShot(collectClip);
    }

    private void AfterCollection()
    {
        SaveManager.SaveGame();
        UpdateQuestVisuals();
        PlayCollectedAnimation();
        if (OutOfMenuScreen)
            GameObject.Find("PlaySceneManager")?.GetComponent<PlaySceneManager>()?.UpdateInLevelUI();
        else
            (menuSceneManager ?? GameObject.Find("MenuSceneManager")?.GetComponent<MenuSceneManager>())?.UpdateTheMenuUI();
    }

    private void PlayCollectedAnimation()
    {
        questCollectAnimationObject.SetActive(true);
        questAnimator.SetTrigger("Collected");
        StartCoroutine(HideCollectAnimation());
    }

    private IEnumerator HideCollectAnimation()
    {
        yield return Wait.ForClip(questCollectAnimationClip);
        questCollectAnimationObject.SetActive(false);
    }

    private void SetTheColors() => AccentTint.Apply(ChangeColorList_Image, ChangeColorList_Alpha);
}
