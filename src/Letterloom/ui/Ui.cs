using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;

namespace Letterloom.UI;

/// <summary>Small builders for the elements every screen is made of, so scene builders read like a scene file.</summary>
public static class Ui
{
    /// <summary>An empty rectangle (a container) at a position relative to its parent's centre.</summary>
    public static GameObject Node(string name, GameObject parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.Transform.SizeDelta = size;
        go.Transform.AnchoredPosition = position;
        return go;
    }

    /// <summary>A container stretched over its whole parent.</summary>
    public static GameObject Fill(string name, GameObject parent)
    {
        var go = new GameObject(name, parent);
        go.Transform.StretchToParent();
        return go;
    }

    /// <summary>A filled rectangle with rounded corners (radius 0 for square, half the side for a circle).</summary>
    public static Image Panel(string name, GameObject parent, Vector2 position, Vector2 size, Color32 color, float radius = 0)
    {
        var go = Node(name, parent, position, size);
        var img = go.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = radius;
        return img;
    }

    public static Image Picture(string name, GameObject parent, Vector2 position, Texture picture, Vector2? size = null)
    {
        var go = Node(name, parent, position, size ?? new Vector2(picture?.Width ?? 100, picture?.Height ?? 100));
        var img = go.AddComponent<Image>();
        img.Picture = picture;
        return img;
    }

    public static Text Label(string name, GameObject parent, Vector2 position, Vector2 size, string value, float fontSize,
        Color32 color, FontAsset font = null, TextAlign align = TextAlign.MiddleCenter)
    {
        var go = Node(name, parent, position, size);
        var t = go.AddComponent<Text>();
        t.Value = value;
        t.FontSize = fontSize;
        t.Color = color;
        t.Font = font ?? Theme.NumberFont;
        t.Alignment = align;
        t.ShrinkToFit = true;
        return t;
    }

    /// <summary>A rounded button with a centred caption; returns the button (its object holds the face image).</summary>
    public static Button TextButton(string name, GameObject parent, Vector2 position, Vector2 size, string caption,
        Color32 face, Color32 captionColor, float fontSize = 56, FontAsset font = null, float radius = -1)
    {
        var img = Panel(name, parent, position, size, face, radius < 0 ? Math.Min(size.X, size.Y) / 2 : radius);
        img.ShadowColor = Theme.Shadow;
        var button = img.GameObject.AddComponent<Button>();
        Label("Caption", img.GameObject, Vector2.Zero, size - new Vector2(24, 8), caption, fontSize, captionColor, font);
        return button;
    }

    /// <summary>A round icon button: a coloured circle whose glyph is drawn by the caller as children.</summary>
    public static Button CircleButton(string name, GameObject parent, Vector2 position, float diameter, Color32 face)
    {
        var img = Panel(name, parent, position, new Vector2(diameter, diameter), face, diameter / 2);
        img.ShadowColor = Theme.Shadow;
        return img.GameObject.AddComponent<Button>();
    }
}
