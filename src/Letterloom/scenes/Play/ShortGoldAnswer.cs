using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Input;
using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;
using Letterloom.Rewards.Wheel;
using Letterloom.State;
using Letterloom.UI;

namespace Letterloom.Scenes.Play;

/// <summary>
/// What a hint pressed with too little gold shows: the button shakes, its price turns red for a moment, and a short
/// notice says that gold is short and where more is to be had (the chest while it is offered, else the wheel while a
/// spin is affordable, else finishing levels). Nothing is charged or revealed.
/// </summary>
public sealed class ShortGoldAnswer : Component
{
    public const float ShakeSeconds = 0.45f, RedSeconds = 1.2f, NoticeSeconds = 2.4f, FadeSeconds = 0.25f;
    private const float ShakeWidth = 16f, ShakeWaves = 4f;
    /// <summary>Brighter than the spent label's red, so a small price on its dark tag reads at a glance.</summary>
    public static readonly Color32 PriceRed = new(255, 92, 108, 255);

    public GameObject Notice;
    public Text Heading;
    public Text Pointer;
    /// <summary>The chest of the top bar: shown means offered, and it is pointed at with a shake of its own.</summary>
    public GameObject ChestButton;

    private readonly Dictionary<GameObject, (Vector2 At, float Left)> shaking = new();
    private readonly Dictionary<Text, (Color32 Colour, float Left)> reddened = new();
    private float noticeLeft;
    private long shownInFrame = -1;

    public bool IsShaking(GameObject target) => shaking.ContainsKey(target);

    /// <summary>The translation the notice's second line shows for the current state of the game.</summary>
    public int PointerIndex()
    {
        if (ChestButton != null && ChestButton.ActiveInHierarchy) return TranslationIndex.GoldShortTryChest;
        return Informations.Gems >= WheelScreen.TurnCost ? TranslationIndex.GoldShortTryWheel : TranslationIndex.GoldShortFinishLevels;
    }

    public void Answer(GameObject hintButton, Text price)
    {
        if (hintButton != null) Shake(hintButton);
        if (price != null)
        {
            // A second press keeps the colour the price had before the first.
            var rest = reddened.TryGetValue(price, out var red) ? red.Colour : price.Color;
            price.Color = PriceRed;
            reddened[price] = (rest, RedSeconds);
        }
        var pointer = PointerIndex();
        if (pointer == TranslationIndex.GoldShortTryChest) Shake(ChestButton);
        Translated.Put(Heading, TranslationIndex.NotEnoughGold);
        Translated.Put(Pointer, pointer);
        if (Notice == null) return;
        Notice.SetActive(true);
        noticeLeft = NoticeSeconds;
        shownInFrame = Time.FrameCount;
        SetNoticeAlpha();
    }

    private void Shake(GameObject target)
    {
        var rest = shaking.TryGetValue(target, out var s) ? s.At : target.Transform.AnchoredPosition;
        shaking[target] = (rest, ShakeSeconds);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        foreach (var (target, (rest, left)) in shaking.ToList())
        {
            var now = left - dt;
            if (now <= 0 || target.IsDestroyed)
            {
                shaking.Remove(target);
                if (!target.IsDestroyed) target.Transform.AnchoredPosition = rest;
                continue;
            }
            shaking[target] = (rest, now);
            // A side-to-side "no" that dies away.
            var t = 1f - now / ShakeSeconds;
            var x = ShakeWidth * (1f - t) * MathF.Sin(t * ShakeWaves * 2f * MathF.PI);
            target.Transform.AnchoredPosition = rest + new Vector2(x, 0);
        }
        foreach (var (price, (rest, left)) in reddened.ToList())
        {
            var now = left - dt;
            if (now > 0)
            {
                reddened[price] = (rest, now);
                continue;
            }
            reddened.Remove(price);
            price.Color = rest;
        }
        if (noticeLeft > 0)
        {
            // A new press or typed letter starts something else (a trace shows its word where the notice sits).
            // The press that asked for the hint may fall in the frame the notice came up; only a later one counts.
            var later = Time.FrameCount > shownInFrame;
            if (later && (Input.PointerDownThisFrame || Input.TypedText.Length > 0)) noticeLeft = Math.Min(noticeLeft, FadeSeconds);
            noticeLeft -= dt;
            SetNoticeAlpha();
            if (noticeLeft <= 0) Notice?.SetActive(false);
        }
    }

    private void SetNoticeAlpha()
    {
        var group = Notice?.GetComponent<CanvasGroup>();
        if (group == null) return;
        var sinceShown = NoticeSeconds - noticeLeft;
        group.Alpha = Math.Clamp(Math.Min(sinceShown / FadeSeconds + 0.4f, noticeLeft / FadeSeconds), 0f, 1f);
    }

    /// <summary>The hidden notice between the grid and the wheel, and the answer that drives it.</summary>
    public static ShortGoldAnswer Build(GameObject canvas, GameObject chestButton)
    {
        var notice = Ui.Node("ShortGoldNotice", canvas, new Vector2(0, 10), new Vector2(820, 178));
        notice.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var card = Ui.Panel("Card", notice, Vector2.Zero, new Vector2(820, 178), Theme.Ink.WithAlpha(236), 44);
        card.OutlineColor = CurrencyPop.SpentRed;
        card.OutlineWidth = 4;
        card.ShadowColor = Theme.Shadow;
        card.RaycastTarget = false;
        // On an object of its own that stays shown, so the shakes and the red run on while the notice is hidden.
        var answer = Ui.Node(nameof(ShortGoldAnswer), canvas, Vector2.Zero, Vector2.Zero).AddComponent<ShortGoldAnswer>();
        answer.Notice = notice;
        answer.ChestButton = chestButton;
        answer.Heading = Ui.Label("Heading", card.GameObject, new Vector2(0, 36), new Vector2(760, 66), "", 54, new Color32(255, 150, 160, 255));
        answer.Heading.RaycastTarget = false;
        answer.Pointer = Ui.Label("Pointer", card.GameObject, new Vector2(0, -38), new Vector2(760, 60), "", 44, Theme.White);
        answer.Pointer.RaycastTarget = false;
        notice.SetActive(false);
        return answer;
    }
}
