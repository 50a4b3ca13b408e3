/*
 * Lays out the middle column of the menu and stores the parts that change later on the controller:
 * both logos, the three card labels and the play caption. The title has to be built before
 * MenuAnimations.Build, which adds a track for each logo tile. The labels start blank or at "0",
 * as their contents depend on the language and the save.
 */
using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;
using Letterloom.UI;

namespace Letterloom.Scenes.Menu;

/// <summary>The title, the completed-levels card and the play button, down the middle of the menu.</summary>
public static class MenuProgress
{
    /// <summary>
    /// Heights are centres measured from the middle of the menu. The card, 340 high, spans 210 to
    /// -130 and the play button, 190 high, spans -225 to -415, which leaves 95 units between them.
    /// </summary>
    public const float TitleY = 520f, CardY = 40f, PlayY = -320f;

    public static void Build(GameObject menuRoot, MenuSceneManager menu)
    {
        var title = Ui.Node("Title", menuRoot, new Vector2(0, TitleY), new Vector2(700, 560));
        menu.enging = TitleLogo.English(title, menu);
        menu.trimg = TitleLogo.Turkish(title, menu);
        menu.trimg.SetActive(false);

        var card = Ui.Panel("Progress", menuRoot, new Vector2(0, CardY), new Vector2(700, 340), Theme.Paper.WithAlpha(240), 56);
        card.BottomColor = Theme.PaperShade.WithAlpha(240);
        card.ShadowColor = Theme.Shadow;
        card.ShadowOffset = new Vector2(0, -12);
        var c = card.GameObject;
        menu.MiddleCompletedText = Ui.Label("CompletedText", c, new Vector2(0, 112), new Vector2(620, 60), "", 44, Theme.Ink);
        menu.MiddleLatestLevelText = Ui.Label("LatestLevelText", c, new Vector2(0, 0), new Vector2(620, 170), "0", 150,
            Theme.Accent, Theme.NumberFont);
        menu.MiddleLatestLevelText.ShadowColor = new Color32(170, 0, 135, 50);
        menu.MiddleLatestLevelText.ShadowOffset = new Vector2(0, -6);
        menu.MiddleLevelText = Ui.Label("LevelText", c, new Vector2(0, -112), new Vector2(620, 60), "", 44, Theme.Ink);

        var (play, caption) = SceneUi.ActionButton("PlayButton", menuRoot, new Vector2(0, PlayY), new Vector2(660, 190),
            Theme.ActionTop, Theme.ActionBottom, 84, Theme.ActionCaptionShadow);
        play.GetComponent<Image>().OutlineColor = new Color32(255, 240, 190, 255);
        play.GetComponent<Image>().OutlineWidth = 5;
        // The quit dialog's confirm button also uses Enter; the PanelGuard on the menu root lists
        // that dialog among its panels.
        play.Shortcut = Engine.Input.Key.Enter;
        play.OnClick.AddListener(menu.LoadTheLatestLevel);
        menu.PlayButtonText = caption;
    }
}
