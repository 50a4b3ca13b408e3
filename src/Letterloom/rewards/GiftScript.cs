using System.Collections;
using Letterloom.Engine.Animation;
using Letterloom.Engine.Audio;
using Letterloom.Engine.Core;
using Letterloom.Engine.UI;
using Letterloom.Scenes;
using Letterloom.State;

namespace Letterloom.Rewards;

/// <summary>
/// One row of the gift calendar: the gift's day, its reward and how far the gift day has come, and its collect
/// button once the day is reached. It holds the entry of the gift list itself, so a collection here is the list's.
/// </summary>
public class GiftScript : Component
{
    public Gift gift;
    public MenuSceneManager menuSceneManager;
    public AudioSource audioSource;
    public AudioClip collectClip;

    public Text visualGiftText;
    public Text visualRewardText;
    public ProgressBar visualGiftSlider;
    /// <summary>"gift day / day of the gift" beside the bar; hidden with the bar and once collected.</summary>
    public Text visualProgressText;
    public GameObject visualCollectButton;
    public Text visualCollectButtonText;
    public GameObject visualCollectedImage;
    public Text visualCollectedText;

    public Text giftAnimationText;
    public Animator giftAnimator;
    public GameObject giftCollectAnimationObject;
    public AnimationClip giftCollectAnimationClip;
    public Button collectButton;

    public List<Image> ChangeColorList_Image = new();
    public List<int> ChangeColorList_Alpha = new();

    protected override void Start()
    {
        SetTheColors();
        SetStartingVariables();
    }

    private void SetStartingVariables()
    {
        RewardRowProgress.ShowCaptions(visualCollectedText, visualCollectButtonText);
        collectButton.OnClick.RemoveAllListeners();
        collectButton.OnClick.AddListener(CollectTheReward);
    }

    public void UpdateGiftVisuals()
    {
        visualGiftText.Value = gift.giftText;
        visualGiftText.Font = LanguageFont.Current;
        visualRewardText.Value = gift.rewardAmount.ToString();
        giftAnimationText.Value = "+" + gift.rewardAmount;

        if (gift.currentAmount > gift.goalAmount) gift.currentAmount = gift.goalAmount;
        if (gift.currentAmount >= gift.goalAmount) gift.completed = true;
        RewardRowProgress.Show(visualGiftSlider, visualProgressText, visualCollectButton, visualCollectedImage,
            gift.currentAmount, gift.goalAmount, gift.completed, gift.collected);
    }

    private void CollectTheReward()
    {
        if (!gift.completed || gift.collected) return;
        if (Informations.SoundOn) audioSource?.PlayOneShot(collectClip);
        Gold.Add(gift.rewardAmount);
        Informations.GiftDayIncreased = false;
        gift.collected = true;
        SaveManager.SaveGame();
        UpdateGiftVisuals();
        PlayCollectedAnimation();
        (menuSceneManager ?? GameObject.Find("MenuSceneManager")?.GetComponent<MenuSceneManager>())?.UpdateTheMenuUI();
    }

    private void PlayCollectedAnimation()
    {
        giftCollectAnimationObject.SetActive(true);
        giftAnimator.SetTrigger("Collected");
        StartCoroutine(HideCollectAnimation());
    }

    private IEnumerator HideCollectAnimation()
    {
        yield return Wait.ForClip(giftCollectAnimationClip);
        giftCollectAnimationObject.SetActive(false);
    }

    private void SetTheColors() => AccentTint.Apply(ChangeColorList_Image, ChangeColorList_Alpha);
}
