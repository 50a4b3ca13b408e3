using System.Numerics;
using Letterloom.Engine.Maths;

namespace Letterloom.Engine.UI;

/// <summary>A picture, or a plain rectangle with rounded corners, tinted by <see cref="Graphic.Color"/>.</summary>
public sealed class Image : Graphic
{
    /// <summary>The picture; null draws a filled (rounded) rectangle in the colour.</summary>
    public Texture? Picture { get; set; }

    /// <summary>Corner radius in canvas units; half the shorter side makes a circle or a pill.</summary>
    public float CornerRadius { get; set; }

    /// <summary>A soft shadow drawn below the shape (transparent for none), offset in canvas units.</summary>
    public Color32 ShadowColor { get; set; } = Color32.Clear;
    public Vector2 ShadowOffset { get; set; } = new(0, -6);

    /// <summary>An outline drawn inside the edge (transparent or zero width for none).</summary>
    public Color32 OutlineColor { get; set; } = Color32.Clear;
    public float OutlineWidth { get; set; }

    /// <summary>A vertical gradient: when set, the bottom edge takes this colour and the top edge <see cref="Graphic.Color"/>.</summary>
    public Color32? BottomColor { get; set; }

    /// <summary>Sizes the rectangle to the picture's own pixel size.</summary>
    public void SetNativeSize()
    {
        if (Picture != null) Transform.Size = new Vector2(Picture.Width, Picture.Height);
    }
}
