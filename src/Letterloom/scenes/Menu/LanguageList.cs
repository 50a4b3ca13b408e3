/*
 * Builds the hidden language picker and hands its veil and card to the menu controller through
 * LangBlur and LangOptionsContainer. MenuSceneBuilder sets the controller's FontList before
 * calling Build, because the captions pick their fonts from it. Table rows, OwnNames and the flag
 * pictures are paired by position, so the three must keep the same order. A press on a cell goes
 * to the controller's SelectLanguage, while CurrentLanguageMark moves the highlight on its own.
 */
using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;
using Letterloom.State;
using Letterloom.UI;

namespace Letterloom.Scenes.Menu;

/// <summary>
/// The language list: a veil over the menu (a tap on it closes the list) and a card of nine flag buttons, one per row
/// of the language table, each captioned with the language's own name in its own font.
/// </summary>
public static class LanguageList
{
    public const float CardY = 300f, Cell = 300f, RowHeight = 250f;

    /// <summary>Each language's name as its speakers write it; the same in every interface language.</summary>
    public static readonly string[] OwnNames =
        ["English", "Nederlands", "Français", "Deutsch", "Italiano", "Norsk", "Русский", "Español", "Türkçe"];

    public static void Build(GameObject canvas, MenuSceneManager menu)
    {
        var blur = SceneUi.FadeGroup("LangBlur", canvas);
        blur.AddComponent<Image>().Color = Theme.Veil;
        var veil = blur.AddComponent<Button>();
        veil.Shortcut = Engine.Input.Key.Escape;
        veil.OnClick.AddListener(menu.OpenLangSelection);
        menu.LangBlur = blur;

        var options = Ui.Node("LangOptions", canvas, new Vector2(0, CardY), new Vector2(960, 3 * RowHeight + 80));
        options.AddComponent<CanvasGroup>();
        var card = options.AddComponent<Image>();
        card.Color = Theme.Paper;
        card.BottomColor = Theme.PaperShade;
        card.CornerRadius = 56;
        card.ShadowColor = Theme.Shadow;
        card.ShadowOffset = new Vector2(0, -16);
        menu.LangOptionsContainer = options;
        var mark = options.AddComponent<CurrentLanguageMark>();

        for (var i = 0; i < LanguageTable.Rows.Count; i++)
        {
            var row = LanguageTable.Rows[i];
            // Columns run -1, 0, 1 and rows 1, 0, -1, so the grid is centred on the card and fills
            // from the top left. Cell 5 has 5 % 3 = 2 and 5 / 3 = 1, which puts it at (300, 0),
            // the right end of the middle row.
            var at = new Vector2((i % 3 - 1) * Cell, (1 - i / 3) * RowHeight);
            var cell = Ui.Panel("Lang_" + row.Name, options, at, new Vector2(Cell - 24, RowHeight - 20), Color32.Clear, 36);
            var selected = Ui.Panel("Current", cell.GameObject, Vector2.Zero, new Vector2(Cell - 24, RowHeight - 20), Theme.Accent.WithAlpha(26), 36);
            selected.OutlineColor = Theme.Accent.WithAlpha(150);
            selected.OutlineWidth = 4;
            selected.RaycastTarget = false;
            selected.GameObject.SetActive(false);
            // CurrentLanguageMark compares a mark's place in this list with the current language
            // index, so the marks are added in row order.
            mark.Marks.Add(selected.GameObject);
            var button = cell.GameObject.AddComponent<Button>();
            // The handler needs a value of its own: a for loop has one i, and handlers capturing
            // it would see its final value.
            var index = row.Index;
            button.OnClick.AddListener(() => menu.SelectLanguage(index));
            SceneUi.Pressable(button);
            var flag = Ui.Picture("Flag", cell.GameObject, new Vector2(0, 26), FlagPictures.All[i], new Vector2(150, 150));
            flag.RaycastTarget = false;
            // A font index past the end of the list falls back to the number font.
            var font = row.FontIndex < menu.FontList.Count ? menu.FontList[row.FontIndex] : Theme.NumberFont;
            Ui.Label("Name", cell.GameObject, new Vector2(0, -84), new Vector2(Cell - 40, 54), OwnNames[i], 40, Theme.Ink, font);
        }

        blur.SetActive(false);
        options.SetActive(false);
    }
}
