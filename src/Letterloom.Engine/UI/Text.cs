using System.Numerics;
using Letterloom.Engine.Maths;

namespace Letterloom.Engine.UI;

public enum TextAlign
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>A line (or wrapped lines) of text in its rectangle.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";
    public FontAsset? Font { get; set; }
    /// <summary>Glyph height in canvas units.</summary>
    public float FontSize { get; set; } = 48;
    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;
    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool Wrap { get; set; }
    /// <summary>Shrinks the size (never grows it) until the text fits the rectangle.</summary>
    public bool ShrinkToFit { get; set; }
    public Color32 ShadowColor { get; set; } = Color32.Clear;
    public Vector2 ShadowOffset { get; set; } = new(0, -3);
    /// <summary>Extra space between characters in canvas units.</summary>
    public float CharacterSpacing { get; set; }

    public override string ToString() => $"Text '{Value}' on {GameObject?.Name}";
}
