using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;
using Letterloom.UI;

namespace Letterloom.Scenes;

/// <summary>Element builders the menu and the play scene share, on top of the common ones.</summary>
public static class SceneUi
{
    /// <summary>A translucent dark disc for the buttons that sit on the background (top bars).</summary>
    public static readonly Color32 GlassFace = new(20, 6, 32, 120);
    public static readonly Color32 GlassOutline = new(255, 255, 255, 60);

    /// <summary>A round button with a centred glyph; the button grows while pressed.</summary>
    public static Button IconButton(string name, GameObject parent, Vector2 position, float diameter, Color32 face,
        Texture glyph, float glyphSize, Color32? glyphColor = null)
    {
        var button = Ui.CircleButton(name, parent, position, diameter, face);
        if (glyph != null)
        {
            var g = Ui.Picture("Glyph", button.GameObject, Vector2.Zero, glyph, new Vector2(glyphSize, glyphSize));
            g.RaycastTarget = false;
            g.Color = glyphColor ?? Color32.White;
        }
        Pressable(button);
        return button;
    }

    /// <summary>A glass button of the top bar.</summary>
    public static Button GlassButton(string name, GameObject parent, Vector2 position, float diameter, Texture glyph, float glyphSize)
    {
        var button = IconButton(name, parent, position, diameter, GlassFace, glyph, glyphSize);
        var face = button.GetComponent<Image>();
        face.ShadowColor = Color32.Clear;
        face.OutlineColor = GlassOutline;
        face.OutlineWidth = 3;
        return button;
    }

    /// <summary>A translucent pill for counters (gold, level) on the background.</summary>
    public static Image GlassPill(string name, GameObject parent, Vector2 position, Vector2 size)
    {
        var pill = Ui.Panel(name, parent, position, size, GlassFace, size.Y / 2);
        pill.OutlineColor = GlassOutline;
        pill.OutlineWidth = 3;
        return pill;
    }

    /// <summary>A big rounded action button with a caption (play, next level).</summary>
    public static (Button Button, Text Caption) ActionButton(string name, GameObject parent, Vector2 position, Vector2 size,
        Color32 top, Color32 bottom, float fontSize, Color32 captionShadow)
    {
        var button = Ui.TextButton(name, parent, position, size, "", top, Theme.White, fontSize);
        var face = button.GetComponent<Image>();
        face.BottomColor = bottom;
        face.ShadowOffset = new Vector2(0, -10);
        var caption = button.GameObject.FindDescendant("Caption").GetComponent<Text>();
        caption.ShadowColor = captionShadow;
        caption.ShadowOffset = new Vector2(0, -5);
        Pressable(button);
        return (button, caption);
    }

    /// <summary>Buttons grow a little while pressed.</summary>
    public static void Pressable(Button button) => button.GameObject.AddComponent<ButtonScaleEffect>();

    /// <summary>Adds an image to a scene's accent tint with its own opacity.</summary>
    public static void Tint(List<Image> images, List<int> alphas, Image image, int alpha = 255)
    {
        images.Add(image);
        alphas.Add(alpha);
    }

    /// <summary>A container that fades as a whole (animated through its canvas group).</summary>
    public static GameObject FadeGroup(string name, GameObject parent)
    {
        var go = Ui.Fill(name, parent);
        go.AddComponent<CanvasGroup>();
        return go;
    }
}
