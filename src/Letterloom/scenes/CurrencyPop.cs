using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;
using Letterloom.UI;

namespace Letterloom.Scenes;

/// <summary>The small label that shows gold gained ("+50", gold) or spent ("-100", red) beside a gold counter.</summary>
public static class CurrencyPop
{
    public static readonly Color32 SpentRed = new(232, 64, 84, 255);

    /// <summary>An inactive holder (with a canvas group for its fade) and its text.</summary>
    public static (GameObject Holder, Text Text) Build(GameObject parent, string name, Vector2 at, bool gain)
    {
        var holder = Ui.Node(name, parent, at, new Vector2(250, 88));
        holder.AddComponent<CanvasGroup>();
        var pill = Ui.Panel("Pill", holder, Vector2.Zero, new Vector2(250, 88), gain ? Theme.Gold : SpentRed, 44);
        pill.BottomColor = gain ? Theme.GoldDark : new Color32(176, 36, 56, 255);
        pill.ShadowColor = Theme.Shadow;
        pill.RaycastTarget = false;
        Ui.Picture("Coin", pill.GameObject, new Vector2(-80, 0), SceneIcons.Coin, new Vector2(64, 64)).RaycastTarget = false;
        var text = Ui.Label("Amount", pill.GameObject, new Vector2(30, 0), new Vector2(170, 70), "", 52, Theme.White, Theme.NumberFont);
        text.ShadowColor = gain ? new Color32(120, 60, 0, 160) : new Color32(90, 0, 20, 160);
        holder.SetActive(false);
        return (holder, text);
    }
}
