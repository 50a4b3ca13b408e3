using Letterloom.Engine.Core;
using Letterloom.UI;

namespace Letterloom.Rewards;

/// <summary>
/// The quest row template: a card with the quest's text and progress bar, the reward with a coin, a collect button
/// and a collected mark, and the "Collected" pop. Each copy carries a <see cref="QuestScript"/> with every visual
/// field linked; its creator sets the quest and calls the script's three set-up operations.
/// </summary>
public static class QuestRowPrefab
{
    public const string Name = "QuestRow";

    /// <param name="width">Row width in canvas units; the height is <see cref="RewardRowBuilder.Height"/>.</param>
    public static Prefab Create(float width = RewardRowBuilder.DefaultWidth) => new(Name, root =>
    {
        var parts = RewardRowBuilder.Build(root, width, RewardIcons.Star);
        var row = root.AddComponent<QuestScript>();
        row.audioSource = parts.AudioSource;
        row.collectClip = parts.CollectClip;
        row.visualQuestText = parts.Text;
        row.visualRewardText = parts.RewardText;
        row.visualQuestSlider = parts.Slider;
        row.visualProgressText = parts.ProgressText;
        row.visualCollectButton = parts.CollectButtonObject;
        row.visualCollectButtonText = parts.CollectButtonText;
        row.visualCollectedImage = parts.CollectedImage;
        row.visualCollectedText = parts.CollectedText;
        row.visualIcon = parts.Icon;
        row.dailyIcon = RewardIcons.Calendar;
        row.questAnimationText = parts.AnimationText;
        row.questAnimator = parts.Animator;
        row.questCollectAnimationObject = parts.AnimationObject;
        row.questCollectAnimationClip = parts.CollectedClip;
        row.collectButton = parts.CollectButton;
        row.ChangeColorList_Image = parts.TintImages;
        row.ChangeColorList_Alpha = parts.TintAlphas;
    });
}
