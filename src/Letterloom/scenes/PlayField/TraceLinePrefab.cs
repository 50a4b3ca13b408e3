using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.UI;

namespace Letterloom.Scenes.PlayField;

/// <summary>A trace line: a rounded bar whose reference point is the middle of its left end, so turning and widening it
/// draws a segment from its position towards a target. The pool colours it with the accent.</summary>
public static class TraceLinePrefab
{
    public static Prefab Create() => new("Line", root =>
    {
        root.Transform.Pivot = new Vector2(0f, 0.5f);
        root.Transform.SizeDelta = new Vector2(0, PlayFieldLook.TraceLineWidth);
        var image = root.AddComponent<Image>();
        image.CornerRadius = PlayFieldLook.TraceLineWidth / 2;
        image.RaycastTarget = false;
    });
}
