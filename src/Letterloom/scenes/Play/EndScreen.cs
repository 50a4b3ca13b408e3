/*
 * Build assembles the whole end screen once, while the play scene is being set up, and stores in
 * the PlaySceneManager the objects that change later: the screen itself, its texts and the quest
 * row's script. The captions start empty, and the two buttons call back into the same controller.
 * The scene builder calls it after the short-of-gold notice and before the top bar, because that
 * order sets what lies above what. PlayAnimations finds the card, ribbon, count and stars by their
 * object names, so a renamed or re-parented object drops out of its track.
 */
using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;
using Letterloom.Rewards;
using Letterloom.UI;

namespace Letterloom.Scenes.Play;

/// <summary>
/// The end screen of a level: a veil and a card with the level-complete ribbon, three stars, the completed-levels
/// count, the daily quest's row, the next-level button and the way back to the menu. Hidden until the level is done.
/// </summary>
public static class EndScreen
{
    /// <summary>
    /// The Y values are measured from the card's centre, upwards positive, so the card runs from
    /// 660 to -660. The ribbon, 150 high at 590, reaches 665 and so stands 5 over the top edge; the
    /// menu button, 104 high at -575, ends at -627, 33 above the bottom edge.
    /// </summary>
    public const float CardWidth = 940f, CardHeight = 1320f, RowWidth = 860f;
    public const float RibbonY = 590f, StarsY = 410f, CountY = 140f, RowY = -200f, NextY = -420f, MenuY = -575f;

    public static GameObject Build(GameObject canvas, PlaySceneManager play)
    {
        var screen = SceneUi.FadeGroup("EndScreen", canvas);
        // A deeper veil than the menu's: the finished grid stays a shadow behind the card.
        screen.AddComponent<Image>().Color = Theme.Veil.WithAlpha(210);
        play.EndScreenContainer = screen;

        var card = Ui.Panel("Card", screen, new Vector2(0, -40), new Vector2(CardWidth, CardHeight), Theme.Paper, 64);
        card.BottomColor = Theme.PaperShade;
        card.ShadowColor = Theme.Shadow;
        card.ShadowOffset = new Vector2(0, -18);
        var c = card.GameObject;

        var ribbon = Ui.Panel("Ribbon", c, new Vector2(0, RibbonY), new Vector2(CardWidth + 60, 150), Theme.Accent, 40);
        ribbon.BottomColor = Theme.AccentDark;
        ribbon.ShadowColor = Theme.Shadow;
        SceneUi.Tint(play.ChangeColorList_Image, play.ChangeColorList_Alpha, ribbon);
        play.ES_TopText = Ui.Label("TopText", ribbon.GameObject, new Vector2(0, 2), new Vector2(CardWidth - 60, 110), "", 70, Theme.White);
        play.ES_TopText.ShadowColor = new Color32(60, 0, 50, 160);
        play.ES_TopText.ShadowOffset = new Vector2(0, -4);

        Stars(c);

        play.ES_LL_TopText = Ui.Label("CompletedText", c, new Vector2(0, CountY + 110), new Vector2(820, 60), "", 44, Theme.Ink);
        play.ES_LL_LevelText = Ui.Label("LevelCount", c, new Vector2(0, CountY), new Vector2(600, 160), "", 140, Theme.Accent, Theme.NumberFont);
        play.ES_LL_LevelText.ShadowColor = new Color32(170, 0, 135, 50);
        play.ES_LL_LevelText.ShadowOffset = new Vector2(0, -6);
        play.ES_LL_BottomText = Ui.Label("LevelsText", c, new Vector2(0, CountY - 110), new Vector2(820, 60), "", 44, Theme.Ink);

        var row = QuestRowPrefab.Create(RowWidth).Instantiate(c);
        row.Transform.AnchoredPosition = new Vector2(0, RowY);
        play.ES_QuestScript = row.GetComponent<QuestScript>();

        var (next, nextCaption) = SceneUi.ActionButton("NextLevelButton", c, new Vector2(0, NextY), new Vector2(640, 170),
            Theme.ActionTop, Theme.ActionBottom, 76, Theme.ActionCaptionShadow);
        next.GetComponent<Image>().OutlineColor = new Color32(255, 240, 190, 255);
        next.GetComponent<Image>().OutlineWidth = 5;
        next.OnClick.AddListener(play.LoadTheNextLevel);
        next.Shortcut = Engine.Input.Key.Enter;
        play.ES_NextLevelButtonText = nextCaption;

        var menu = Ui.TextButton("MenuButton", c, new Vector2(0, MenuY), new Vector2(400, 104), "", Theme.Accent.WithAlpha(36),
            Theme.Accent, 48);
        var menuFace = menu.GetComponent<Image>();
        menuFace.ShadowColor = Color32.Clear;
        // The 36 repeats the alpha the button's face was created with; change both together, or
        // the tint and the starting colour disagree.
        SceneUi.Tint(play.ChangeColorList_Image, play.ChangeColorList_Alpha, menuFace, 36);
        SceneUi.Pressable(menu);
        menu.OnClick.AddListener(play.ReturnToMenu);
        // TextButton hands back only the button, so its text is looked up by the child name
        // "Caption"; ActionButton above returns its caption directly.
        play.ES_MenuButtonText = menu.GameObject.FindDescendant("Caption").GetComponent<Text>();

        screen.SetActive(false);
        return screen;
    }

    /// <summary>Three gold stars over the count, the middle one raised and larger.</summary>
    private static void Stars(GameObject card)
    {
        // The left-to-right numbering is also the order of appearance: the opening clip starts
        // each star 0.15 s after the one before, at 1.40, 1.55 and 1.70 s.
        var holder = Ui.Node("Stars", card, new Vector2(0, StarsY), new Vector2(600, 200));
        (string Name, float X, float Y, float Size, float Tilt)[] stars =
            [("Star_0", -170, -16, 130, 12), ("Star_1", 0, 14, 170, 0), ("Star_2", 170, -16, 130, -12)];
        foreach (var (name, x, y, size, tilt) in stars)
        {
            var shade = Ui.Picture(name, holder, new Vector2(x, y), RewardIcons.Star, new Vector2(size, size));
            shade.Color = Theme.GoldDark;
            shade.RaycastTarget = false;
            shade.Transform.Rotation = tilt;
            // The face is a child of the darker star, so it shares its tilt and its pop. At size
            // 130 it measures 119.6 and sits 5 higher, leaving about 10 of dark rim below and
            // almost none above.
            var face = Ui.Picture("Face", shade.GameObject, new Vector2(0, 5), RewardIcons.Star, new Vector2(size * 0.92f, size * 0.92f));
            face.Color = Theme.Gold;
            face.RaycastTarget = false;
        }
    }
}
