/*
 * Lays out a reward row under a given root and hands the pieces back in a RewardRowParts, which
 * the row prefabs copy onto their scripts. Build sizes the root, works out an icon, a content and
 * a chip column from the width, then passes the same parts object through the helpers, each adding
 * its nodes and filling its fields. Positions count from the centre of the parent. Texts start
 * empty and the button, mark and pop start inactive, since the row scripts fill and switch them
 * later. Node names matter, because the animation tracks refer to them.
 */
using System.Numerics;
using Letterloom.Engine.Animation;
using Letterloom.Engine.Audio;
using Letterloom.Engine.Core;
using Letterloom.Engine.Maths;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Letterloom.UI;

namespace Letterloom.Rewards;

/// <summary>
/// Builds the look shared by quest and gift rows: a card with an accent icon, the text over a progress bar (or the
/// collect button in its place), and on the right the reward chip above the progress count or the collected mark.
/// The "+reward" pop that rises from the chip is played by the row's animator on the trigger "Collected".
/// </summary>
public static class RewardRowBuilder
{
    public const float DefaultWidth = 920f;
    public const float Height = 200f;
    /// <summary>
    /// The row scripts fire this trigger as the literal "Collected", so a change here must be made
    /// there too or the pop will not play.
    /// </summary>
    public const string CollectedTrigger = "Collected";

    private const float Pad = 36f, IconSize = 124f, ChipWidth = 196f, Gap = 26f;
    /// <summary>
    /// Centres of the two lines in a row reaching from -100 to 100. The text, 72 high, spans 2 to
    /// 74 and the button, 80 high, spans -82 to -2, so they clear each other by 4.
    /// </summary>
    private const float UpperY = 38f, LowerY = -42f;

    public static RewardRowParts Build(GameObject root, float width, Texture icon)
    {
        var parts = new RewardRowParts { Root = root };
        root.Transform.SizeDelta = new Vector2(width, Height);
        // Falls back to the number font while no font list is published; the row scripts set the
        // language font on the translated texts later.
        var font = LanguageFont.CurrentOrDefault;

        var card = root.AddComponent<Image>();
        card.Color = Theme.Paper;
        card.CornerRadius = 40;
        card.ShadowColor = Theme.Shadow;
        card.OutlineColor = Theme.PaperShade;
        card.OutlineWidth = 3;

        // Icon: an accent disc (tinted at start) with a white glyph.
        var left = -width / 2 + Pad;
        var disc = Ui.Panel("IconDisc", root, new Vector2(left + IconSize / 2, 0), new Vector2(IconSize, IconSize), Theme.Accent, IconSize / 2);
        disc.BottomColor = Theme.AccentDark;
        Tint(parts, disc, 255);
        parts.Icon = Ui.Picture("Icon", disc.GameObject, new Vector2(0, 2), icon, new Vector2(74, 74));

        var x0 = left + IconSize + Gap;
        // The content column takes what the fixed columns leave, width - 444. At 920, left is
        // -424, x0 is -274, chipX is 326 and x1 is 202, giving a content width of 476 centred on
        // -36. A width of 444 or less leaves no room for it.
        var chipX = width / 2 - Pad - ChipWidth / 2;
        var x1 = chipX - ChipWidth / 2 - Gap;
        var contentWidth = x1 - x0;
        var contentX = (x0 + x1) / 2;

        parts.Text = Ui.Label("Text", root, new Vector2(contentX, UpperY), new Vector2(contentWidth, 72), "", 42, Theme.Ink, font, TextAlign.MiddleLeft);

        // Bar and button share one place and width, and RewardRowProgress.Show activates one or
        // the other. The count and the collected mark share the spot under the chip in the same
        // way.
        BuildSlider(parts, root, new Vector2(contentX, LowerY), contentWidth, chipX);
        BuildCollectButton(parts, root, new Vector2(contentX, LowerY), contentWidth, font);
        BuildChip(parts, root, new Vector2(chipX, UpperY));
        BuildCollectedMark(parts, root, new Vector2(chipX, LowerY), font);
        BuildCollectAnimation(parts, root, new Vector2(chipX, UpperY));

        parts.AudioSource = root.AddComponent<AudioSource>();
        parts.CollectClip = Device.Resources.LoadAudio("Sounds/Collect");
        return parts;
    }

    private static void BuildSlider(RewardRowParts parts, GameObject root, Vector2 at, float width, float countX)
    {
        var back = Ui.Panel("Progress", root, at, new Vector2(width, 40), Theme.PaperShade, 20);
        var fill = Ui.Panel("Fill", back.GameObject, Vector2.Zero, new Vector2(width, 40), Theme.Accent, 20);
        fill.BottomColor = Theme.AccentDark;
        // Registers the fill beside the icon disc, so the row's script recolours both when it
        // starts.
        Tint(parts, fill, 255);
        var bar = back.GameObject.AddComponent<ProgressBar>();
        bar.Fill = fill.Transform;
        bar.Value = 0;
        parts.Slider = bar;
        // The count sits in the right column under the chip but belongs to the bar, so it hides with it.
        parts.ProgressText = Ui.Label("Count", back.GameObject, new Vector2(countX - at.X, 0), new Vector2(ChipWidth, 48), "", 34,
            Theme.Ink, Theme.NumberFont);
    }

    private static void BuildCollectButton(RewardRowParts parts, GameObject root, Vector2 at, float width, FontAsset font)
    {
        var button = Ui.TextButton("CollectButton", root, at, new Vector2(width, 80), "", Theme.Success, Theme.White, 40, font);
        var face = button.GetComponent<Image>();
        face.BottomColor = new Color32(38, 140, 82, 255);
        // Relies on the button's text object being named "Caption"; the row script writes the
        // translated word into it.
        var caption = button.GameObject.FindDescendant("Caption").GetComponent<Text>();
        caption.ShadowColor = new Color32(0, 60, 30, 110);
        parts.CollectButtonObject = button.GameObject;
        parts.CollectButton = button;
        parts.CollectButtonText = caption;
        button.GameObject.SetActive(false);
    }

    private static void BuildChip(RewardRowParts parts, GameObject root, Vector2 at)
    {
        var chip = Ui.Panel("Reward", root, at, new Vector2(ChipWidth, 84), new Color32(255, 243, 210, 255), 42);
        chip.OutlineColor = Theme.Gold;
        chip.OutlineWidth = 3;
        // With a chip 196 wide, the coin spans -84 to -24 and the amount box starts at -24, so the
        // two meet without overlapping.
        Ui.Picture("Coin", chip.GameObject, new Vector2(-ChipWidth / 2 + 44, 0), RewardIcons.Coin, new Vector2(60, 60));
        parts.RewardText = Ui.Label("Amount", chip.GameObject, new Vector2(30, 0), new Vector2(ChipWidth - 88, 60), "", 42,
            new Color32(150, 88, 0, 255), Theme.NumberFont);
        parts.RewardChip = chip;
    }

    private static void BuildCollectedMark(RewardRowParts parts, GameObject root, Vector2 at, FontAsset font)
    {
        var mark = Ui.Node("CollectedMark", root, at, new Vector2(ChipWidth + 20, 56));
        var tick = Ui.Panel("Tick", mark, new Vector2(-ChipWidth / 2 + 18, 0), new Vector2(48, 48), Theme.Success, 24);
        Ui.Picture("Check", tick.GameObject, Vector2.Zero, RewardIcons.Check, new Vector2(32, 32));
        parts.CollectedText = Ui.Label("Caption", mark, new Vector2(30, 0), new Vector2(ChipWidth - 40, 50), "", 32,
            new Color32(38, 140, 82, 255), font, TextAlign.MiddleLeft);
        parts.CollectedImage = mark;
        mark.SetActive(false);
    }

    /// <summary>
    /// Builds the pop over the chip and the clip that moves it. The holder needs the CanvasGroup
    /// for its alpha track, and the move track takes absolute positions, so it starts from the
    /// given point: at 38 it rises to 74. It stays opaque until 0.7 and is gone at 1.1, after which
    /// the row script deactivates the holder.
    /// </summary>
    private static void BuildCollectAnimation(RewardRowParts parts, GameObject root, Vector2 at)
    {
        var holder = Ui.Node("CollectAnimation", root, at, new Vector2(ChipWidth, 84));
        holder.AddComponent<CanvasGroup>();
        var pill = Ui.Panel("Pill", holder, Vector2.Zero, new Vector2(ChipWidth, 84), Theme.Gold, 42);
        pill.BottomColor = Theme.GoldDark;
        pill.ShadowColor = Theme.Shadow;
        Ui.Picture("Coin", pill.GameObject, new Vector2(-ChipWidth / 2 + 44, 0), RewardIcons.Coin, new Vector2(60, 60));
        parts.AnimationText = Ui.Label("Amount", pill.GameObject, new Vector2(30, 0), new Vector2(ChipWidth - 88, 60), "", 44,
            Theme.White, Theme.NumberFont);
        parts.AnimationText.ShadowColor = new Color32(120, 60, 0, 140);
        parts.AnimationObject = holder;
        holder.SetActive(false);

        // The pop swells over the chip, drifts up a little and fades; the chip and the collected mark answer with a small bounce.
        var clip = new AnimationClip(CollectedTrigger)
            .Add(Track.Scale("CollectAnimation", Ease.OutBack, (0f, 0.4f), (0.22f, 1.12f), (0.34f, 1f), (1.1f, 1.08f)))
            .Add(Track.Move("CollectAnimation", Ease.OutCubic, (0f, at.X, at.Y), (1.1f, at.X, at.Y + 36)))
            .Add(Track.Alpha("CollectAnimation", Ease.Linear, (0f, 1f), (0.7f, 1f), (1.1f, 0f)))
            .Add(Track.Scale("Reward", Ease.OutQuad, (0f, 1f), (0.12f, 1.12f), (0.3f, 1f)))
            .Add(Track.Scale("CollectedMark", Ease.OutBack, (0f, 0.3f), (0.35f, 1f)));
        parts.CollectedClip = clip;
        parts.Animator = root.AddComponent<Animator>().On(CollectedTrigger, clip);
    }

    /// <summary>
    /// Adds to both lists together, because an image and its alpha are matched by index; adding to
    /// one alone would shift the later pairs.
    /// </summary>
    private static void Tint(RewardRowParts parts, Image image, int alpha)
    {
        parts.TintImages.Add(image);
        parts.TintAlphas.Add(alpha);
    }
}
