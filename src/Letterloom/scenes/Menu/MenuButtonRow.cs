using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;
using Letterloom.UI;

namespace Letterloom.Scenes.Menu;

/// <summary>
/// The round buttons under the play button: quests, daily gifts, the wheel of fortune and the reward chest. Each has
/// a fixed place, so nothing moves under the player's pointer when the chest comes or goes; the chest's place stays
/// empty while it is not offered.
/// </summary>
public static class MenuButtonRow
{
    public const float Y = -640f, Diameter = 176f, Gap = 54f;

    /// <summary>The places from left to right: quests, gifts, wheel, chest.</summary>
    public static readonly float[] SlotX = Slots(4);

    public static void Build(GameObject menuRoot, MenuSceneManager menu)
    {
        var row = Ui.Node("ButtonsRow", menuRoot, new Vector2(0, Y), new Vector2(1000, Diameter));

        var quests = RoundButton(row, menu, "QuestButton", SlotX[0], SceneIcons.Scroll, 96);
        quests.OnClick.AddListener(() => menu.PopUp_Open(MenuSceneManager.QuestContent));
        (menu.NotificationFrameImage_Quest, menu.NotificationImage_Quest) = Badge(quests.GameObject);

        var gifts = RoundButton(row, menu, "GiftButton", SlotX[1], SceneIcons.Gift, 96);
        gifts.OnClick.AddListener(() => menu.PopUp_Open(MenuSceneManager.GiftContent));
        (menu.NotificationFrameImage_Gift, menu.NotificationImage_Gift) = Badge(gifts.GameObject);

        var wheel = SceneUi.IconButton("WheelButton", row, new Vector2(SlotX[2], 0), Diameter, Theme.Paper, SceneIcons.Wheel, 132);
        Face(wheel);
        wheel.OnClick.AddListener(menu.OpenTheWheel);

        var chest = SceneUi.IconButton("ChestButton", row, new Vector2(SlotX[3], 0), Diameter, Theme.Paper, SceneIcons.Chest, 124);
        Face(chest);
        chest.OnClick.AddListener(menu.PlayChestAd);
        menu.ChestButtonObject = chest.GameObject;
        chest.GameObject.SetActive(false);
    }

    /// <summary>A paper disc with an accent glyph (the glyph takes part in the accent tint).</summary>
    private static Button RoundButton(GameObject row, MenuSceneManager menu, string name, float x, Texture glyph, float glyphSize)
    {
        var button = SceneUi.IconButton(name, row, new Vector2(x, 0), Diameter, Theme.Paper, glyph, glyphSize, Theme.Accent);
        Face(button);
        SceneUi.Tint(menu.ChangeColorList_Image, menu.ChangeColorList_Alpha, button.GameObject.FindDescendant("Glyph").GetComponent<Image>());
        return button;
    }

    /// <summary>Centres of <paramref name="count"/> buttons side by side, the whole row centred.</summary>
    private static float[] Slots(int count) =>
        Enumerable.Range(0, count).Select(i => (i - (count - 1) / 2f) * (Diameter + Gap)).ToArray();

    private static void Face(Button button)
    {
        var face = button.GetComponent<Image>();
        face.BottomColor = Theme.PaperShade;
        face.OutlineColor = new Color32(255, 255, 255, 255);
        face.OutlineWidth = 4;
        face.ShadowOffset = new Vector2(0, -10);
    }

    /// <summary>The notification badge on a button's upper right: a white frame and a red dot with "!" over it.</summary>
    private static (GameObject Frame, GameObject Dot) Badge(GameObject button)
    {
        var at = new Vector2(Diameter * 0.34f, Diameter * 0.34f);
        var frame = Ui.Panel("NotificationFrame", button, at, new Vector2(64, 64), Color32.White, 32);
        frame.ShadowColor = Theme.Shadow;
        frame.RaycastTarget = false;
        var dot = Ui.Panel("Notification", button, at, new Vector2(52, 52), Theme.Danger, 26);
        dot.BottomColor = new Color32(176, 36, 56, 255);
        dot.RaycastTarget = false;
        Ui.Picture("Mark", dot.GameObject, Vector2.Zero, SceneIcons.Badge, new Vector2(40, 40)).RaycastTarget = false;
        frame.GameObject.SetActive(false);
        dot.GameObject.SetActive(false);
        return (frame.GameObject, dot.GameObject);
    }
}
