using System.Numerics;
using Letterloom.Engine.Core;

namespace Letterloom.Engine.UI;

/// <summary>
/// The root of an interface: a portrait surface of 1080 × 1920 units, y up, that the backend scales into the
/// window with letterboxing. Canvases draw by <see cref="SortOrder"/>, then in creation order.
/// </summary>
public sealed class Canvas : Component
{
    public const float Width = 1080;
    public const float Height = 1920;
    public static Vector2 Size => new(Width, Height);

    public int SortOrder { get; set; }

    /// <summary>Makes a root object that is a canvas, centred on the surface.</summary>
    public static GameObject Create(string name, int sortOrder = 0)
    {
        var go = new GameObject(name);
        go.Transform.Pivot = new Vector2(0.5f, 0.5f);
        go.Transform.SizeDelta = Size;
        go.Transform.AnchoredPosition = Size / 2;
        go.AddComponent(new Canvas { SortOrder = sortOrder });
        return go;
    }
}
