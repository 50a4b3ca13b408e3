/*
 * Builds preview scenes for the quest list, the gift list and the reward wheel. Register only
 * stores the builders; each one runs when its scene is loaded. A builder starts with Background,
 * which fills the sample state and returns the canvas, then lays its screen on top. Loading the
 * rows or spinning the wheel is left to a PreviewOpener, so it happens in that component's Start,
 * after the scene has been put together.
 */
using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Maths;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Letterloom.Rewards;
using Letterloom.Rewards.Wheel;
using Letterloom.Scenes;
using Letterloom.State;
using Letterloom.UI;

namespace Letterloom.Dev;

/// <summary>
/// Developer scenes that show the reward screens over a background with sample progress: "--scene QuestsPreview"
/// (and "QuestsEndPreview", scrolled to the end), "GiftsPreview" (and "GiftsCollectPreview", which collects the
/// first gift), "WheelPreview" and "WheelSpinPreview" (which spins at once); "--language NAME" picks the language.
/// </summary>
public static class RewardPreviews
{
    public static void Register(Runtime runtime)
    {
        runtime.RegisterScene("QuestsPreview", () => BuildList(showQuests: true));
        runtime.RegisterScene("QuestsEndPreview", () => BuildList(showQuests: true, then: ScrollToEnd));
        runtime.RegisterScene("GiftsPreview", () => BuildList(showQuests: false));
        runtime.RegisterScene("GiftsCollectPreview", () => BuildList(showQuests: false, then: CollectFirst));
        runtime.RegisterScene("WheelPreview", () => BuildWheel(spin: false));
        runtime.RegisterScene("WheelSpinPreview", () => BuildWheel(spin: true));
    }

    private static GameObject Background()
    {
        // Comes first because the rest of the scene reads this state, such as the font list
        // BuildList hands to the menu. With no language option the value is null and the preview
        // is in English.
        PreviewState.Fill(LaunchOptions.Language);
        var canvas = Canvas.Create("Canvas");
        var picture = Device.Resources.LoadTexture("Backgrounds/Bg_1");
        var bg = Ui.Picture("Background", canvas, Vector2.Zero, picture, Canvas.Size);
        bg.Transform.StretchToParent();
        return canvas;
    }

    /// <summary>
    /// Builds the pop-up frame shared by both lists; showQuests picks which rows go in. The
    /// optional then action receives the content node once those rows have been loaded.
    /// </summary>
    private static void BuildList(bool showQuests, Action<GameObject> then = null)
    {
        var canvas = Background();
        Ui.Fill("Veil", canvas).AddComponent<Image>().Color = Theme.Veil;

        var panel = Ui.Panel("PopUp", canvas, new Vector2(0, -40), new Vector2(1000, 1560), Theme.PaperShade, 56);
        panel.ShadowColor = Theme.Shadow;
        var header = Ui.Panel("Header", panel.GameObject, new Vector2(0, 700), new Vector2(1000, 160), Theme.Accent, 56);
        header.BottomColor = Theme.AccentDark;
        var title = Ui.Label("Title", header.GameObject, Vector2.Zero, new Vector2(760, 110), "", 72, Theme.White);
        title.ShadowColor = Theme.Shadow;

        var view = Ui.Node("List", panel.GameObject, new Vector2(0, -90), new Vector2(960, 1360));
        view.AddComponent<Image>().Color = Color32.Clear;
        view.AddComponent<RectMask>();
        var content = Ui.Node("Content", view, Vector2.Zero, new Vector2(920, 100));
        // ScrollToEnd reaches this ScrollRect through content.Parent, so the content has to stay a
        // direct child of the view.
        view.AddComponent<ScrollRect>().Content = content.Transform;

        var gold = Ui.Label("Gold", canvas, new Vector2(0, 880), new Vector2(500, 90), "", 64, Theme.White);
        gold.ShadowColor = Theme.Shadow;
        var menuObject = new GameObject(MenuSceneManager.ObjectName, canvas);
        var menu = menuObject.AddComponent<MenuSceneManager>();
        menu.FontList = Informations.FontList;
        menu.bakiye = gold;

        // The menu and the managers refer to each other: the menu has to exist before Create, and
        // the managers are handed back to it afterwards, before the opener loads any rows.
        var rewards = MenuRewards.Create(content, title, menu);
        menu.questManager = rewards.Quests;
        menu.giftManager = rewards.Gifts;
        // The load and the follow-up run in one call, in this order, since both follow-ups work on
        // rows that must already be there.
        menuObject.AddComponent<PreviewOpener>().Open = () =>
        {
            if (showQuests) rewards.Quests.LoadTheQuests(); else rewards.Gifts.LoadTheGifts();
            then?.Invoke(content);
        };
    }

    private static void ScrollToEnd(GameObject content)
    {
        // The rows were loaded just before in the same call, so layout is run now; otherwise
        // MaxOffset could still reflect the content's size without them.
        Runtime.Current.RunLayout();
        var scroll = content.Parent.GetComponent<ScrollRect>();
        scroll.ScrollTo(scroll.MaxOffset);
    }

    /// <summary>Presses the first row's collect button a few frames in, to show the collect pop.</summary>
    private static void CollectFirst(GameObject content) =>
        content.AddComponent<PreviewDelay>().Run = () => content.GetChild(0).FindDescendant("CollectButton").GetComponent<Button>().Press();

    private static void BuildWheel(bool spin)
    {
        var canvas = Background();
        var screen = WheelScreen.Open(canvas);
        // The wheel is looked up when the opener runs, not while the scene is being built.
        if (spin) screen.AddComponent<PreviewOpener>().Open = () => screen.FindDescendant(CarkManager.ObjectName).GetComponent<CarkManager>().TurnWheel();
    }
}
