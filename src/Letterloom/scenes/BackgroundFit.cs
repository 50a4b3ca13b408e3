using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;

namespace Letterloom.Scenes;

/// <summary>Sizes a background picture so that it covers the whole canvas and keeps its proportions.</summary>
public static class BackgroundFit
{
    /// <summary>
    /// The picture's size after the fit: as wide as the canvas when the canvas is relatively wider (or as wide),
    /// otherwise as tall as the canvas, with the width rounded up so no seam shows at the sides.
    /// </summary>
    public static Vector2 CoverSize(Vector2 canvas, Vector2 picture)
    {
        if (canvas.X / canvas.Y >= picture.X / picture.Y) return new Vector2(canvas.X, picture.Y * canvas.X / picture.X);
        return new Vector2(MathF.Ceiling(picture.X * canvas.Y / picture.Y), canvas.Y);
    }

    public static void Apply(GameObject canvas, GameObject background)
    {
        var image = background?.GetComponent<Image>();
        if (canvas == null || image?.Picture == null)
        {
            Device.Log.Error("Background fit: the scene has no canvas or no background picture; the background keeps its size.");
            return;
        }
        image.SetNativeSize();
        image.Transform.Size = CoverSize(canvas.Transform.Size, image.Transform.Size);
    }
}
