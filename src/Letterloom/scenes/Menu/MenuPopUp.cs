using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;
using Letterloom.Rewards;
using Letterloom.UI;

namespace Letterloom.Scenes.Menu;

/// <summary>
/// The pop-up panel over the menu: a veil, a card with the list's title and a close button, and a scrolling list that
/// the quest list or the gift calendar fills.
/// </summary>
public static class MenuPopUp
{
    public const float PanelWidth = 1000f, PanelHeight = 1560f, RowWidth = 920f;

    public static void Build(GameObject canvas, MenuSceneManager menu)
    {
        var popUp = SceneUi.FadeGroup("PopUp", canvas);
        var veil = popUp.AddComponent<Image>();
        veil.Color = Theme.Veil;
        menu.PopUpContainer = popUp;

        var panel = Ui.Panel("Panel", popUp, new Vector2(0, -20), new Vector2(PanelWidth, PanelHeight), Theme.Paper, 60);
        panel.BottomColor = Theme.PaperShade;
        panel.ShadowColor = Theme.Shadow;
        panel.ShadowOffset = new Vector2(0, -16);
        var p = panel.GameObject;

        var header = Ui.Panel("Header", p, new Vector2(0, PanelHeight / 2 - 90), new Vector2(PanelWidth - 40, 140), Theme.Accent, 50);
        header.BottomColor = Theme.AccentDark;
        SceneUi.Tint(menu.ChangeColorList_Image, menu.ChangeColorList_Alpha, header);
        // Centred on the card like every screen's title; its width stops short of the close button on either side.
        var title = Ui.Label("Title", header.GameObject, Vector2.Zero, new Vector2(PanelWidth - 320, 100), "", 62, Theme.White);
        title.ShadowColor = new Color32(60, 0, 50, 150);

        var close = SceneUi.IconButton("CloseButton", header.GameObject, new Vector2(PanelWidth / 2 - 100, 0), 104,
            Theme.White.WithAlpha(60), SceneIcons.Close, 52);
        close.GetComponent<Image>().ShadowColor = Color32.Clear;
        close.Shortcut = Engine.Input.Key.Escape;
        close.OnClick.AddListener(menu.PopUp_Close);

        // The list scrolls inside the card under the header.
        var view = Ui.Node("List", p, new Vector2(0, -90), new Vector2(PanelWidth - 40, PanelHeight - 240));
        view.AddComponent<Image>().Color = Color32.Clear;
        view.AddComponent<RectMask>();
        var content = new GameObject("Content", view);
        content.Transform.SizeDelta = new Vector2(RowWidth, 10);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.Transform;

        var rewards = MenuRewards.Create(content, title, menu, RowWidth);
        menu.questManager = rewards.Quests;
        menu.giftManager = rewards.Gifts;

        popUp.SetActive(false);
    }
}
