/*
 * Builds the bonus button and its hidden word list as separate nodes under one root and connects
 * them. Build makes the button, gets the list from Panel, registers the list's Open as the click
 * action and hands the word manager the button, animator, counter and list. Panel lays out empty
 * texts and a bar, which BonusWordsPanel fills on opening. The caller reorders both nodes
 * afterwards through the returned panel and the word manager's Button_Bonus, so that field must be
 * set before Build returns.
 */
using System.Numerics;
using Letterloom.Engine.Animation;
using Letterloom.Engine.Core;
using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;
using Letterloom.Puzzle;
using Letterloom.UI;
using static Letterloom.Engine.Animation.Track;

namespace Letterloom.Scenes.PlayField;

/// <summary>
/// The bonus button beside the wheel (a star with the counter toward the next gold) that bonus words fly into, and
/// the list it opens. Built by the play field, wired to its word manager.
/// </summary>
public static class BonusWordsBuilder
{
    public const string ButtonName = "Button_Bonus", PanelName = "BonusWordsPanel";
    /// <summary>
    /// Positions in the card count from its centre, so its top edge is at 820 / 2 = 410. The ribbon
    /// and close button follow the height, but the words, track and reward rows have fixed y
    /// values.
    /// </summary>
    public const float CardWidth = 860, CardHeight = 820;

    public static BonusWordsPanel Build(GameObject root, WordManager wordManager, SoundManager sound)
    {
        var accent = PlayFieldLook.Accent;
        var button = Ui.CircleButton(ButtonName, root, PlayFieldLook.BonusPosition, PlayFieldLook.HintSize, PlayFieldLook.Face);
        button.GetComponent<Image>().ShadowColor = PlayFieldLook.SoftShadow;
        button.GameObject.AddComponent<ButtonScaleEffect>();
        // The visual moves inside the button, so its clips never fight the press scale on the button itself.
        var visual = Ui.Node("Visual", button.GameObject, Vector2.Zero, button.Transform.SizeDelta);
        var star = Ui.Picture("Star", visual, new Vector2(0, 2), RewardIcons.Star, new Vector2(92, 92));
        star.Color = Theme.Gold;
        star.RaycastTarget = false;
        // The counter toward the next gold, in the accent so it does not read as a price like the hint buttons' tags.
        var badge = Ui.Panel("Badge", visual, new Vector2(0, -PlayFieldLook.HintSize / 2 - 10), new Vector2(112, 46), accent, 23);
        badge.RaycastTarget = false;
        var counter = Ui.Label("Counter", badge.GameObject, new Vector2(0, 1), new Vector2(100, 40), "0/10", 32, Theme.White, Theme.NumberFont);
        counter.RaycastTarget = false;

        // Track paths start at the button, so they break if Visual or Star is renamed. A finished
        // clip keeps its last values, so both end at scale 1 and rotation 0: in Collect the star
        // reaches 72 degrees at 0.34 and steps back to 0 at 0.35, ready for the next run.
        var animator = button.GameObject.AddComponent<Animator>()
            .On(WordManager.BonusCollectTrigger, new AnimationClip("Collect")
                .Add(new Track("Visual", AnimProperty.Scale, K(0f, 1f, 1f), K(0.1f, 1.22f, 1.22f, Ease.OutQuad), K(0.34f, 1f, 1f, Ease.OutBack)))
                .Add(new Track("Visual/Star", AnimProperty.Rotation, K(0f, 0f), K(0.34f, 72f, Ease.OutCubic), K(0.35f, 0f, Ease.Step))))
            .On(WordManager.BonusAgainTrigger, new AnimationClip("Again")
                .Add(new Track("Visual", AnimProperty.Rotation,
                    K(0f, 0f), K(0.07f, -12f, Ease.OutQuad), K(0.17f, 11f, Ease.InOutQuad), K(0.27f, -8f, Ease.InOutQuad),
                    K(0.36f, 4f, Ease.InOutQuad), K(0.44f, 0f, Ease.OutQuad)))
                .Add(new Track("Visual", AnimProperty.Scale, K(0f, 1f, 1f), K(0.12f, 1.12f, 1.12f, Ease.OutQuad), K(0.44f, 1f, 1f, Ease.InOutQuad))));

        var panel = Panel(root, sound);
        button.OnClick.AddListener(panel.Open);

        wordManager.Button_Bonus = button.GameObject;
        wordManager.BonusButtonAnimator = animator;
        wordManager.BonusCounterText = counter;
        wordManager.BonusWordsList = panel.GameObject;
        return panel;
    }

    private static BonusWordsPanel Panel(GameObject root, SoundManager sound)
    {
        var screen = Ui.Fill(PanelName, root);
        var veil = screen.AddComponent<Image>();
        veil.Color = Theme.Veil;
        // The screen fills the root, so this button turns a tap anywhere on the veil into a close.
        var closeOnVeil = screen.AddComponent<Button>();

        var card = Ui.Panel("Card", screen, new Vector2(0, 120), new Vector2(CardWidth, CardHeight), Theme.Paper, 56);
        card.BottomColor = Theme.PaperShade;
        card.ShadowColor = Theme.Shadow;
        card.ShadowOffset = new Vector2(0, -14);
        // The card takes its own taps, so only a tap beside it closes the list.
        card.GameObject.AddComponent<Button>();
        var c = card.GameObject;

        // Centred at y 390 and 120 high, the ribbon spans 330 to 450 and stands 40 above the
        // card's top edge.
        var ribbon = Ui.Panel("Ribbon", c, new Vector2(0, CardHeight / 2 - 20), new Vector2(CardWidth - 120, 120), PlayFieldLook.Accent, 36);
        ribbon.ShadowColor = Theme.Shadow;
        var title = Ui.Label("Title", ribbon.GameObject, new Vector2(0, 2), new Vector2(CardWidth - 200, 90), "", 60, Theme.White, GameFont.Current);
        var words = Ui.Label("Words", c, new Vector2(0, 90), new Vector2(CardWidth - 100, 430), "", 58, Theme.Ink, GameFont.Current);
        // The found words share one label, so a long list has to wrap and shrink to stay within
        // 760 by 430.
        words.Wrap = true;
        words.ShrinkToFit = true;

        var track = Ui.Panel("Track", c, new Vector2(0, -200), new Vector2(CardWidth - 200, 44), Theme.Ink with { A = 40 }, 22);
        // The fill starts without a size, and the bar below receives its transform.
        // BonusWordsPanel.Fill sets the same maximum again, with the counter clamped to it.
        var fill = Ui.Panel("Fill", track.GameObject, Vector2.Zero, Vector2.Zero, Theme.Gold, 22);
        fill.BottomColor = Theme.GoldDark;
        var bar = track.GameObject.AddComponent<ProgressBar>();
        bar.Fill = fill.Transform;
        bar.MaxValue = WordManager.BonusWordsPerReward;
        var progress = Ui.Label("Progress", track.GameObject, new Vector2(0, 1), new Vector2(300, 40), "", 32, Theme.Ink, Theme.NumberFont);
        var coin = Ui.Picture("Coin", c, new Vector2(-CardWidth / 2 + 110, -290), RewardIcons.Coin, new Vector2(60, 60));
        coin.RaycastTarget = false;
        // The box spans x -270 to 350, leaving 20 between it and the coin's right edge at -290.
        var reward = Ui.Label("Reward", c, new Vector2(40, -290), new Vector2(CardWidth - 240, 70), "", 40, Theme.Ink, GameFont.Current);

        var close = SceneUi.IconButton("CloseButton", c, new Vector2(CardWidth / 2 - 40, CardHeight / 2 + 10), 96, Theme.Paper,
            SceneIcons.Close, 44, Theme.Ink);
        close.GetComponent<Image>().BottomColor = Theme.PaperShade;

        var panel = screen.AddComponent<BonusWordsPanel>();
        panel.Title = title;
        panel.Words = words;
        panel.Progress = progress;
        panel.ProgressBar = bar;
        panel.Reward = reward;
        panel.soundManager = sound;
        // The empty path is the screen itself, so veil and card fade in together while the card
        // also grows from 0.8. Closing has no clip; it just deactivates the screen.
        panel.Animator = screen.AddComponent<Animator>().On(BonusWordsPanel.OpenTrigger, new AnimationClip("Open")
            .Add(Alpha("", Ease.OutQuad, (0f, 0f), (0.2f, 1f)))
            .Add(Scale("Card", Ease.OutBack, (0f, 0.8f), (0.32f, 1f))));
        screen.AddComponent<CanvasGroup>();
        closeOnVeil.OnClick.AddListener(panel.Close);
        close.OnClick.AddListener(panel.Close);
        // IsOpen reads this active flag, so the list counts as closed until Open activates it.
        screen.SetActive(false);
        return panel;
    }
}
