// The menu's wheel button opens the screen over the menu canvas:
//     WheelScreen.Open(CanvasInScene);                 // or Open(canvas, onClosed: () => { ... })
// It builds itself anew each time, closes itself with its own button, saves the prize and refreshes the scene's
// gold display on the way out.
using System.Numerics;
using Letterloom.Engine.Animation;
using Letterloom.Engine.Audio;
using Letterloom.Engine.Core;
using Letterloom.Engine.Maths;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Letterloom.State;
using Letterloom.UI;

namespace Letterloom.Rewards.Wheel;

/// <summary>
/// Builds the wheel-of-fortune screen over a canvas: the balance, the wheel in its lit rim under a fixed pointer,
/// the result message, the spin button and a close button. The object named "CarkManager" carries the wheel's logic.
/// </summary>
public static class WheelScreen
{
    public const string RootName = "WheelScreen";
    /// <summary>Gold a spin needs; at least the bankruptcy loss, so a spin never takes the balance below zero.</summary>
    public const int TurnCost = 25;

    /// <summary>The spare translation "Spin", which every language file carries.</summary>
    private const int SpinCaption = 10;

    private const float WheelY = 120f, FaceRadius = WheelArt.FaceSize / 2f;
    private static readonly Color32 Brown = new(110, 56, 0, 255);

    /// <summary>Builds the screen as the last child of <paramref name="canvas"/>; its parts wake once all are linked.</summary>
    public static GameObject Open(GameObject canvas, Action onClosed = null) =>
        new Prefab(RootName, root => Build(root, onClosed)).Instantiate(canvas);

    private static void Build(GameObject root, Action onClosed)
    {
        root.Transform.StretchToParent();
        var veil = root.AddComponent<Image>();
        veil.Color = Theme.Veil;
        root.AddComponent<CanvasGroup>();

        var panel = Ui.Panel("Panel", root, Vector2.Zero, new Vector2(980, 1580), WheelArt.Night, 64);
        panel.BottomColor = WheelArt.NightDeep;
        panel.OutlineColor = Theme.Gold;
        panel.OutlineWidth = 6;
        panel.ShadowColor = Theme.Shadow;
        var p = panel.GameObject;

        var cark = new GameObject(CarkManager.ObjectName, root).AddComponent<CarkManager>();
        cark.TurnCost = TurnCost;

        // Balance, with the cost of a spin flashing beside it.
        var balance = Ui.Panel("Balance", p, new Vector2(0, 690), new Vector2(400, 104), new Color32(0, 0, 0, 110), 54);
        Ui.Picture("Coin", balance.GameObject, new Vector2(-140, 0), RewardIcons.Coin, new Vector2(84, 84));
        cark.bilardobakiye = Ui.Label("Amount", balance.GameObject, new Vector2(40, 0), new Vector2(260, 84), "", 60, Theme.White, Theme.NumberFont);
        cark.CoinsDeltaText = Ui.Label("CoinsDelta", p, new Vector2(300, 690), new Vector2(180, 84), "", 58, new Color32(255, 120, 140, 255), Theme.NumberFont);
        cark.CoinsDeltaText.ShadowColor = new Color32(0, 0, 0, 140);
        cark.CoinsDeltaText.GameObject.SetActive(false);

        var closeButton = Ui.CircleButton("CloseButton", p, new Vector2(410, 710), 108, Theme.Danger);
        closeButton.GetComponent<Image>().BottomColor = new Color32(170, 40, 56, 255);
        Ui.Picture("Glyph", closeButton.GameObject, Vector2.Zero, WheelArt.Close, new Vector2(56, 56));

        BuildWheel(p, cark);

        cark.tebriktxt = Ui.Label("Message", p, new Vector2(0, -430), new Vector2(900, 150), "", 60, Theme.Gold, Theme.NumberFont);
        cark.tebriktxt.Wrap = true;
        cark.tebriktxt.ShadowColor = new Color32(0, 0, 0, 160);
        var pop = cark.tebriktxt.GameObject.AddComponent<MessagePop>();
        pop.Message = cark.tebriktxt;
        pop.Animator = cark.tebriktxt.GameObject.AddComponent<Animator>().On(MessagePop.Trigger, MessagePop.Clip());

        cark.TurnButton = BuildSpinButton(p);
        var ads = Services.AdsManager.Attach(root);
        var availability = p.AddComponent<SpinAvailability>();
        availability.Cark = cark;
        availability.Ads = ads;
        availability.Reason = Ui.Label("SpinReason", p, new Vector2(0, -735), new Vector2(920, 64), "", 40, new Color32(255, 236, 200, 255),
            LanguageFont.CurrentOrDefault);
        availability.Reason.Wrap = true;
        availability.Reason.ShadowColor = new Color32(0, 0, 0, 150);
        availability.Reason.GameObject.SetActive(false);
        cark.TurnButton.OnClick.AddListener(() => OnSpinPressed(ads, availability));
        // Until a spin can start (gold, video) the button looks unavailable and the line under it says why; a press
        // then shows no video, and only asks for one again when the video is what is missing.
        cark.TurnButton.GetComponent<ButtonFade>().Ready = () => availability.CanSpin;

        var jackpot = new GameObject("JackpotSound", root);
        jackpot.AddComponent<AudioSource>();
        cark.jackpotsound = jackpot;
        cark.jackpotClip = Device.Resources.LoadAudio("Sounds/Jackpot");

        var view = root.AddComponent<WheelScreenView>();
        view.Cark = cark;
        view.CloseButton = closeButton;
        view.ClickSource = root.AddComponent<AudioSource>();
        view.ClickClip = Device.Resources.LoadAudio("Sounds/Click");
        view.OnClosed = onClosed;
        closeButton.OnClick.AddListener(view.Close);
        closeButton.Shortcut = Engine.Input.Key.Escape;
        cark.TurnButton.Shortcut = Engine.Input.Key.Enter;
        Fade(closeButton);
        AddAnimations(root, view);
    }

    /// <summary>
    /// What the spin button does, in this one place: it shows the wheel's rewarded video, whose reward then calls
    /// <see cref="CarkManager.TurnWheel"/> on "CarkManager". With less gold than a spin costs no video is shown:
    /// the wheel would refuse the spin after it, and the video would have been watched for nothing.
    /// </summary>
    private static void OnSpinPressed(Services.AdsManager ads, SpinAvailability availability)
    {
        if (availability.Now == SpinAvailability.Answer.NeedsGold) return;
        ads.ShowRewardedAd();
    }

    private static void BuildWheel(GameObject panel, CarkManager cark)
    {
        var wheel = Ui.Node("Wheel", panel, new Vector2(0, WheelY), new Vector2(WheelArt.RimSize, WheelArt.RimSize));
        Ui.Picture("Rim", wheel, Vector2.Zero, WheelArt.Rim, new Vector2(WheelArt.RimSize, WheelArt.RimSize));

        var face = Ui.Picture("Circle", wheel, Vector2.Zero, WheelArt.Face, new Vector2(WheelArt.FaceSize, WheelArt.FaceSize));
        for (var row = 0; row < WheelPrizeTable.Rows.Count; row++) AddSectorLabel(face.GameObject, row);
        cark.Circle = face.GameObject;

        var hub = Ui.Panel("Hub", wheel, Vector2.Zero, new Vector2(176, 176), new Color32(120, 60, 0, 255), 88);
        hub.ShadowColor = Theme.Shadow;
        Ui.Picture("Coin", hub.GameObject, Vector2.Zero, WheelArt.Hub, new Vector2(156, 156));
        var pointer = Ui.Picture("Pointer", wheel, new Vector2(0, FaceRadius + 36), WheelArt.Pointer, new Vector2(112, 136));
        pointer.ShadowColor = Theme.Shadow;
    }

    /// <summary>The prize written across its sector, upright when the sector is under the pointer.</summary>
    private static void AddSectorLabel(GameObject face, int row)
    {
        var prize = WheelPrizeTable.Rows[row];
        var angle = WheelArt.SectorCentre(prize);
        var rad = angle * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));

        var group = Ui.Node("Sector_" + prize.SectorAngle, face, dir * FaceRadius * 0.62f, new Vector2(200, 220));
        group.Transform.Rotation = angle - 90f;
        var onGold = prize.Jackpot;
        // The pass is a word, so it takes the language's font; the numbers keep the wheel's own.
        var label = Ui.Label("Label", group, new Vector2(0, 44), new Vector2(180, 90), prize.TranslatedLabel(), prize.Change == 0 ? 48 : 68,
            onGold ? Brown : Theme.White, prize.Change == 0 ? LanguageFont.CurrentOrDefault : Theme.NumberFont);
        if (prize.Change == 0) label.ShrinkToFit = true;
        label.ShadowColor = onGold ? new Color32(255, 240, 180, 160) : new Color32(0, 0, 0, 130);
        if (prize.Change != 0)
            Ui.Picture("Coin", group, new Vector2(0, -36), RewardIcons.Coin, new Vector2(58, 58));
    }

    private static Button BuildSpinButton(GameObject panel)
    {
        var font = LanguageFont.CurrentOrDefault;
        var button = Ui.TextButton("SpinButton", panel, new Vector2(0, -610), new Vector2(600, 168), "", Theme.Gold, Brown, 76, font);
        var face = button.GetComponent<Image>();
        face.BottomColor = Theme.GoldDark;
        face.OutlineColor = new Color32(255, 236, 170, 255);
        face.OutlineWidth = 4;
        var caption = button.GameObject.FindDescendant("Caption").GetComponent<Text>();
        caption.Value = Informations.CurrentTranslations[SpinCaption];
        caption.Transform.AnchoredPosition = new Vector2(-100, 4);
        caption.Transform.SizeDelta = new Vector2(300, 120);
        caption.ShadowColor = new Color32(255, 240, 190, 180);

        var cost = Ui.Panel("Cost", button.GameObject, new Vector2(170, 0), new Vector2(176, 92), new Color32(120, 60, 0, 70), 46);
        Ui.Picture("Coin", cost.GameObject, new Vector2(-46, 0), RewardIcons.Coin, new Vector2(62, 62));
        Ui.Label("Amount", cost.GameObject, new Vector2(30, 0), new Vector2(90, 70), TurnCost.ToString(), 50, Brown, Theme.NumberFont);
        Fade(button);
        return button;
    }

    private static void Fade(Button button)
    {
        var fade = button.GameObject.AddComponent<ButtonFade>();
        fade.Button = button;
        fade.Group = button.GameObject.AddComponent<CanvasGroup>();
    }

    private static void AddAnimations(GameObject root, WheelScreenView view)
    {
        var open = new AnimationClip(WheelScreenView.OpenTrigger)
            .Add(Track.Alpha("", Ease.OutQuad, (0f, 0f), (0.25f, 1f)))
            .Add(Track.Scale("Panel", Ease.OutBack, (0f, 0.86f), (0.38f, 1f)));
        var close = new AnimationClip(WheelScreenView.CloseTrigger)
            .Add(Track.Alpha("", Ease.InQuad, (0f, 1f), (0.22f, 0f)))
            .Add(Track.Scale("Panel", Ease.InQuad, (0f, 1f), (0.22f, 0.9f)));
        view.ScreenAnimator = root.AddComponent<Animator>().On(WheelScreenView.OpenTrigger, open).On(WheelScreenView.CloseTrigger, close);
        view.ClosingClip = close;
    }
}
