/*
 * Builds the row by letting RewardRowBuilder lay out the shared parts under the root, then adding
 * a GiftScript and handing it those parts by reference. The gift and menuSceneManager are left
 * unset here; GiftManager.AddRow assigns both on each instantiated copy before it calls
 * UpdateGiftVisuals.
 */
using Letterloom.Engine.Core;
using Letterloom.UI;

namespace Letterloom.Rewards;

/// <summary>The gift row template: the shared reward row with a gift glyph, each copy carrying a linked <see cref="GiftScript"/>.</summary>
public static class GiftRowPrefab
{
    public const string Name = "GiftRow";

    public static Prefab Create(float width = RewardRowBuilder.DefaultWidth) => new(Name, root =>
    {
        var parts = RewardRowBuilder.Build(root, width, RewardIcons.Gift);
        var row = root.AddComponent<GiftScript>();
        row.audioSource = parts.AudioSource;
        row.collectClip = parts.CollectClip;
        row.visualGiftText = parts.Text;
        row.visualRewardText = parts.RewardText;
        row.visualGiftSlider = parts.Slider;
        row.visualProgressText = parts.ProgressText;
        row.visualCollectButton = parts.CollectButtonObject;
        row.visualCollectButtonText = parts.CollectButtonText;
        row.visualCollectedImage = parts.CollectedImage;
        row.visualCollectedText = parts.CollectedText;
        row.giftAnimationText = parts.AnimationText;
        row.giftAnimator = parts.Animator;
        row.giftCollectAnimationObject = parts.AnimationObject;
        // Takes CollectedClip, not the CollectClip assigned above; the names are easily swapped.
        row.giftCollectAnimationClip = parts.CollectedClip;
        row.collectButton = parts.CollectButton;
        row.ChangeColorList_Image = parts.TintImages;
        row.ChangeColorList_Alpha = parts.TintAlphas;
    });
}
