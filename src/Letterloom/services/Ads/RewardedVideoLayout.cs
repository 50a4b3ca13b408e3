/*
 * Assembles the object tree of the house video screen and returns the pieces that change while it
 * plays. Build works from back to front: sky, moving scene, provider's frame, then the two cards.
 * Motion is not computed here: the scene's moving transforms are handed to SponsoredReel, while
 * CountdownRing and ProgressBar show the progress. Each call builds a new tree and the class keeps
 * no reference to it, so the caller has to hold on to the returned parts.
 */
using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;
using Letterloom.UI;

namespace Letterloom.Services.Ads;

/// <summary>
/// Builds the house video screen: a dusk landscape with drifting pebbles and the advert of a made-up garden game,
/// under the provider's frame (the "sponsored" tag, the countdown ring, the close button, the progress bar), with
/// the leave question and the reward card hidden until needed.
/// </summary>
public static class RewardedVideoLayout
{
    public const string RootName = "RewardedVideo";
    public const string CloseButtonName = "AdCloseButton";
    public const string KeepWatchingButtonName = "AdKeepWatchingButton";
    public const string CloseVideoButtonName = "AdCloseVideoButton";

    /// <summary>Above every screen of the game, menus and pop-ups included.</summary>
    public const int SortOrder = 10_000;

    private static readonly Color32 SkyTop = new(44, 26, 92, 255);
    private static readonly Color32 SkyBottom = new(255, 140, 112, 255);
    /// <summary>
    /// Shared by the tag, the countdown face and the close button; alpha 120 of 255 lets the video
    /// show through at a bit over half strength.
    /// </summary>
    private static readonly Color32 FrameShade = new(12, 6, 24, 120);

    /// <summary>
    /// The caller passes the frame's words, but the advert's words and the font are looked up here,
    /// so pass wording for the current language or the screen will mix two. Texts are set once, and
    /// a later language change does not reach a built screen.
    /// </summary>
    public static RewardedVideoParts Build(AdWording words)
    {
        var font = ServiceLanguage.Font;
        var house = HouseAdWording.Current;
        var root = Canvas.Create(RootName, SortOrder);

        // The whole surface catches the pointer, so nothing of the game below can be pressed during the video.
        var sky = Ui.Fill("Sky", root).AddComponent<Image>();
        // Color is the upper end of the gradient and BottomColor the lower. RaycastTarget is left
        // on here, unlike on the decorative panels, because this image is what stops the pointer.
        sky.Color = SkyTop;
        sky.BottomColor = SkyBottom;

        var reelObject = Ui.Fill("Reel", root);
        var reel = reelObject.AddComponent<SponsoredReel>();

        // A corner radius of half the side turns the square panel into a disc: 360 for 720 here,
        // 230 for 460 on the sun.
        var glow = Ui.Panel("SunGlow", reelObject, new Vector2(0, 420), new Vector2(720, 720), new Color32(255, 200, 150, 50), 360);
        glow.RaycastTarget = false;
        var sun = Ui.Panel("Sun", glow.GameObject, Vector2.Zero, new Vector2(460, 460), new Color32(255, 218, 150, 235), 230);
        sun.RaycastTarget = false;
        // The sun is a child of the glow, so moving the glow's transform carries both.
        reel.Sun = glow.Transform;

        // Added after the sun and before the hills, which places the pebbles between them in
        // depth.
        AddDrifters(reelObject, reel);

        // Only the cap of each huge disc matters: the far hill's top lies at -1240 + 850 = -390,
        // the near one's at -1400 + 900 = -500.
        Hill(reelObject, "FarHill", new Vector2(-360, -1240), 1700, new Color32(92, 50, 128, 255));
        Hill(reelObject, "NearHill", new Vector2(420, -1400), 1800, new Color32(64, 34, 98, 255));

        // Pivot at the foot, so the stack sways about its base.
        var stack = Ui.Node("StoneStack", reelObject, new Vector2(0, -190), new Vector2(320, 340));
        stack.Transform.Pivot = new Vector2(0.5f, 0f);
        // Heights and offsets are matched so the stones just touch: the base ends at -110 + 62 =
        // -48 and the middle starts at 2 - 52 = -50. The base's lower edge, -172, sits at the foot
        // of the 340-high node, where the pivot is. Changing one stone's height means shifting
        // those above it.
        Stone(stack, "Base", new Vector2(0, -110), new Vector2(320, 124), new Color32(128, 134, 160, 255));
        Stone(stack, "Middle", new Vector2(6, 2), new Vector2(240, 104), new Color32(158, 164, 186, 255));
        Stone(stack, "Top", new Vector2(-4, 96), new Vector2(168, 86), new Color32(196, 200, 216, 255));
        var leaf = Stone(stack, "Leaf", new Vector2(40, 160), new Vector2(110, 44), new Color32(112, 204, 138, 255));
        leaf.Transform.Rotation = 32;
        reel.Stack = stack.Transform;

        var title = Ui.Label("AdTitle", reelObject, new Vector2(0, -330), new Vector2(940, 150), house.Title, 124, Theme.White, font);
        title.ShadowColor = new Color32(30, 10, 50, 140);
        title.ShadowOffset = new Vector2(0, -6);
        reel.Title = title.Transform;
        var tagline = Ui.Label("AdTagline", reelObject, new Vector2(0, -440), new Vector2(900, 80), house.Tagline, 56,
            new Color32(255, 236, 228, 255), font);
        tagline.ShadowColor = new Color32(30, 10, 50, 110);
        var badge = Ui.Panel("AdBadge", reelObject, new Vector2(0, -570), new Vector2(400, 100), new Color32(255, 255, 255, 46), 50);
        badge.OutlineColor = new Color32(255, 255, 255, 170);
        badge.OutlineWidth = 4;
        badge.RaycastTarget = false;
        Ui.Label("Caption", badge.GameObject, Vector2.Zero, new Vector2(360, 70), house.FreeToPlay, 46, Theme.White, font);

        // The provider's frame.
        var tag = Ui.Panel("SponsoredTag", root, new Vector2(-290, 850), new Vector2(420, 88), FrameShade, 44);
        tag.RaycastTarget = false;
        Ui.Label("Caption", tag.GameObject, Vector2.Zero, new Vector2(380, 60), words.SponsoredBreak, 40, Theme.White, font);

        var ringFace = Ui.Panel("Countdown", root, new Vector2(330, 850), new Vector2(120, 120), FrameShade, 60);
        ringFace.RaycastTarget = false;
        var ring = ringFace.GameObject.AddComponent<CountdownRing>();
        // 24 dots stand 15 degrees apart. With radius 48 and dot size 10 the ring reaches 53 from
        // the centre, inside the face's radius of 60, and leaves the middle free for the number.
        ring.Build(24, 48, 10);
        // Starts empty and is returned in the parts, for the caller to fill in; the reward caption
        // below works the same way.
        var number = Ui.Label("Seconds", ringFace.GameObject, Vector2.Zero, new Vector2(80, 64), "", 46, Theme.White, Theme.NumberFont);

        var close = Ui.CircleButton(CloseButtonName, root, new Vector2(466, 850), 104, FrameShade);
        Cross(close.GameObject, 48, 9, Theme.White);

        var caption = Ui.Label("RewardCaption", root, new Vector2(0, -842), new Vector2(980, 64), "", 44, Theme.White, font);
        caption.ShadowColor = new Color32(30, 10, 50, 140);
        var track = Ui.Panel("Progress", root, new Vector2(0, -902), new Vector2(960, 16), new Color32(255, 255, 255, 70), 8);
        track.RaycastTarget = false;
        // Zero width matches the starting Value of 0, so no gold shows before the video advances.
        var fill = Ui.Panel("Fill", track.GameObject, Vector2.Zero, new Vector2(0, 16), Theme.Gold, 8);
        fill.RaycastTarget = false;
        var progress = track.GameObject.AddComponent<ProgressBar>();
        progress.Fill = fill.Transform;
        progress.Value = 0;

        var (leaveCard, keepWatching, closeVideo) = LeaveCard(root, words, font);
        var endCard = EndCard(root, words, font);

        // Arguments go by position, and keepWatching and closeVideo are both Buttons: swapping
        // them would compile and reverse the answers to the leave question.
        return new RewardedVideoParts(root, reel, ring, number, caption, progress, close, leaveCard, keepWatching, closeVideo, endCard);
    }

    private static void AddDrifters(GameObject reel, SponsoredReel motion)
    {
        // A fixed scatter: size, x, starting y, rise speed, sway, colour.
        (float Size, float X, float Y, float Speed, float Sway, Color32 Color)[] pebbles =
        [
            (180, -400, -700, 46, 30, new Color32(255, 190, 210, 70)),
            (90, -180, -200, 70, 18, new Color32(255, 255, 255, 60)),
            (240, 380, -520, 34, 40, new Color32(180, 150, 255, 60)),
            (60, 250, 200, 90, 14, new Color32(255, 236, 170, 110)),
            (130, -330, 520, 52, 26, new Color32(255, 170, 150, 70)),
            (70, 460, 700, 80, 16, new Color32(255, 255, 255, 80)),
            (200, 60, 880, 40, 34, new Color32(200, 170, 255, 50)),
            (110, -470, 60, 62, 22, new Color32(255, 220, 200, 70)),
            (50, -60, -620, 96, 12, new Color32(255, 255, 255, 110)),
            (150, 300, -60, 44, 28, new Color32(255, 180, 200, 60)),
        ];
        for (var i = 0; i < pebbles.Length; i++)
        {
            var p = pebbles[i];
            // The radius, 0.41 of the size, is half the height of 0.82, so the ends are fully
            // round: size 180 gives a 180 by 147.6 pebble with radius 73.8.
            var img = Ui.Panel("Pebble" + i, reel, new Vector2(p.X, p.Y), new Vector2(p.Size, p.Size * 0.82f), p.Color, p.Size * 0.41f);
            img.RaycastTarget = false;
            // The last argument differs for each pebble, from 0 for the first to 6.93 for the
            // tenth, so they do not all get the same value.
            motion.AddDrifter(img.Transform, p.Speed, p.Sway, i * 0.77f);
        }
    }

    private static void Hill(GameObject parent, string name, Vector2 position, float diameter, Color32 color)
    {
        var hill = Ui.Panel(name, parent, position, new Vector2(diameter, diameter), color, diameter / 2);
        hill.RaycastTarget = false;
    }

    private static Image Stone(GameObject parent, string name, Vector2 position, Vector2 size, Color32 color)
    {
        // Half the height as radius gives a pill shape as long as the stone is wider than it is
        // high. The leaf is made here too and so gets the same shadow.
        var stone = Ui.Panel(name, parent, position, size, color, size.Y / 2);
        stone.ShadowColor = new Color32(20, 0, 40, 80);
        stone.ShadowOffset = new Vector2(0, -8);
        stone.RaycastTarget = false;
        return stone;
    }

    /// <summary>An "×" of two crossed bars, so it needs no glyph from a font.</summary>
    private static void Cross(GameObject parent, float length, float thickness, Color32 color)
    {
        foreach (var angle in new[] { 45f, -45f })
        {
            var bar = Ui.Panel("Bar", parent, Vector2.Zero, new Vector2(length, thickness), color, thickness / 2);
            bar.Transform.Rotation = angle;
            // The bars lie over the button, so they must let the pointer through to it.
            bar.RaycastTarget = false;
        }
    }

    private static (GameObject Card, Button KeepWatching, Button CloseVideo) LeaveCard(GameObject root, AdWording words, Engine.UI.FontAsset font)
    {
        var veil = Ui.Fill("LeaveQuestion", root);
        // This full-surface image keeps its RaycastTarget, so the frame's close button cannot be
        // pressed behind the open question.
        veil.AddComponent<Image>().Color = Theme.Veil;
        var card = Ui.Panel("Card", veil, Vector2.Zero, new Vector2(860, 640), Theme.Paper, 48);
        card.ShadowColor = Theme.Shadow;
        Ui.Label("Title", card.GameObject, new Vector2(0, 210), new Vector2(760, 90), words.LeaveTitle, 64, Theme.Ink, font);
        var body = Ui.Label("Body", card.GameObject, new Vector2(0, 90), new Vector2(740, 130), words.LeaveBody, 44, Theme.Ink, font);
        body.Wrap = true;
        var keep = Ui.TextButton(KeepWatchingButtonName, card.GameObject, new Vector2(0, -70), new Vector2(620, 124), words.KeepWatching,
            Theme.Accent, Theme.White, 52, font);
        var leave = Ui.TextButton(CloseVideoButtonName, card.GameObject, new Vector2(0, -220), new Vector2(620, 112), words.CloseVideo,
            Theme.PaperShade, Theme.Ink, 46, font);
        // Hidden once its children are in place. The veil is returned, not the card, so one
        // SetActive call shows or hides the dimming and the question together.
        veil.SetActive(false);
        return (veil, keep, leave);
    }

    private static GameObject EndCard(GameObject root, AdWording words, Engine.UI.FontAsset font)
    {
        // The holder has no image, and the card and coin ignore the pointer, so unlike the leave
        // question this card does not block the close button.
        var holder = Ui.Fill("RewardCard", root);
        var card = Ui.Panel("Card", holder, new Vector2(0, 60), new Vector2(720, 500), Theme.Paper, 56);
        card.ShadowColor = Theme.Shadow;
        card.RaycastTarget = false;
        var coin = Ui.Panel("Coin", card.GameObject, new Vector2(0, 70), new Vector2(220, 220), Theme.Gold, 110);
        coin.OutlineColor = Theme.GoldDark;
        coin.OutlineWidth = 10;
        coin.RaycastTarget = false;
        // A tick of two bars meeting at the bottom.
        var shortBar = Ui.Panel("TickShort", coin.GameObject, new Vector2(-30, -12), new Vector2(76, 26), Theme.White, 13);
        shortBar.Transform.Rotation = -45;
        shortBar.RaycastTarget = false;
        // Length, offset and angle work together: the rounded lower ends of the two bars have
        // their centres near (-12, -30) and (-11, -31), which makes a smooth corner. Changing one
        // value of either bar pulls the tick apart.
        var longBar = Ui.Panel("TickLong", coin.GameObject, new Vector2(22, 8), new Vector2(128, 26), Theme.White, 13);
        longBar.Transform.Rotation = 50;
        longBar.RaycastTarget = false;
        Ui.Label("Text", card.GameObject, new Vector2(0, -150), new Vector2(640, 90), words.RewardEarned, 64, Theme.Ink, font);
        holder.SetActive(false);
        return holder;
    }
}
