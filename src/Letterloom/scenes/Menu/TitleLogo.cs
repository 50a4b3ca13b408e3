using System.Globalization;
using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Maths;
using Letterloom.UI;

namespace Letterloom.Scenes.Menu;

/// <summary>
/// The menu's title, laid in letter tiles like the boxes of the grid: one row per word, centred. The first tile of
/// each row is gold; the others take the accent colour.
/// </summary>
public static class TitleLogo
{
    public const float Tile = 104f, Gap = 12f, RowGap = 18f;

    /// <summary>The English title.</summary>
    public static GameObject English(GameObject parent, MenuSceneManager menu) => Build("enging", parent, menu, "LETTER", "LOOM");

    /// <summary>The Turkish title: "word game".</summary>
    public static GameObject Turkish(GameObject parent, MenuSceneManager menu) => Build("trimg", parent, menu, "KELİME", "OYUNU");

    /// <summary>Tiles are named Tile_0, Tile_1, … in reading order.</summary>
    public static GameObject Build(string name, GameObject parent, MenuSceneManager menu, params string[] words)
    {
        var rows = words.Select(Letters).ToList();
        var widest = rows.Max(r => r.Count);
        var width = widest * Tile + (widest - 1) * Gap;
        var height = rows.Count * Tile + (rows.Count - 1) * RowGap;
        var root = Ui.Node(name, parent, Vector2.Zero, new Vector2(width, height));

        var index = 0;
        for (var r = 0; r < rows.Count; r++)
        {
            var letters = rows[r];
            var rowWidth = letters.Count * Tile + (letters.Count - 1) * Gap;
            var y = height / 2 - Tile / 2 - r * (Tile + RowGap);
            for (var i = 0; i < letters.Count; i++)
            {
                var x = -rowWidth / 2 + Tile / 2 + i * (Tile + Gap);
                AddTile(root, menu, index++, letters[i], new Vector2(x, y), gold: i == 0);
            }
        }
        return root;
    }

    public static int TileCount(GameObject logo) => logo.Children.Count(c => c.Name.StartsWith("Tile_", StringComparison.Ordinal));

    private static void AddTile(GameObject root, MenuSceneManager menu, int index, string letter, Vector2 at, bool gold)
    {
        var face = Ui.Panel("Tile_" + index, root, at, new Vector2(Tile, Tile), gold ? Theme.Gold : Theme.Accent, 22);
        face.BottomColor = gold ? Theme.GoldDark : Theme.AccentDark;
        face.ShadowColor = new Color32(20, 0, 30, 120);
        face.ShadowOffset = new Vector2(0, -8);
        face.OutlineColor = new Color32(255, 255, 255, 70);
        face.OutlineWidth = 3;
        face.RaycastTarget = false;
        // A slight tilt per tile, so the title looks laid by hand.
        face.Transform.Rotation = Tilts[index % Tilts.Length];
        if (!gold) SceneUi.Tint(menu.ChangeColorList_Image, menu.ChangeColorList_Alpha, face);
        var text = Ui.Label("Letter", face.GameObject, new Vector2(0, 2), new Vector2(Tile - 12, Tile - 12), letter, 76,
            Theme.White, Theme.NumberFont);
        text.ShadowColor = gold ? new Color32(120, 60, 0, 150) : new Color32(60, 0, 50, 150);
    }

    private static readonly float[] Tilts = [-4f, 3f, -2f, 4f, -3f, 2f, -1f, 3f, -4f, 2f, -2f];

    private static List<string> Letters(string word)
    {
        var list = new List<string>();
        var e = StringInfo.GetTextElementEnumerator(word);
        while (e.MoveNext()) list.Add((string)e.Current);
        return list;
    }
}
