using System.Numerics;
using Letterloom.Engine.Core;

namespace Letterloom.Engine.UI;

/// <summary>
/// Lays out the active children side by side (horizontal) or stacked from the top (vertical), centred on the
/// group's rectangle, with <see cref="Spacing"/> between them. With <see cref="FitToContent"/> the group takes the
/// size of what it holds. Children keep their own sizes. The runtime asks for layout every frame before drawing; the
/// group works it out again only when something it depends on differs from what it last left: which children are
/// shown, their sizes and pivots, the group's size, pivot and settings, or a child moved away from its place.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<GameObject> kids = new();
    private readonly List<Placed> placed = new();
    private Vector2 placedGroupSize, placedGroupPivot;
    private float placedSpacing;
    private bool placedFit, hasPlaced;

    /// <summary>What the last layout left on one child, to tell whether it still holds.</summary>
    private readonly record struct Placed(GameObject Child, Vector2 Size, Vector2 Pivot, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 AnchoredPosition);

    public float Spacing { get; set; }
    public bool FitToContent { get; set; }
    protected abstract bool Horizontal { get; }

    internal void Layout()
    {
        kids.Clear();
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf && !children[i].IsDestroyed) kids.Add(children[i]);
        if (StillPlaced()) return;

        // Sizes are taken before the group fits itself, so that a stretched child keeps the size it had.
        placed.Clear();
        var along = 0f;
        var across = 0f;
        for (var i = 0; i < kids.Count; i++)
        {
            var s = kids[i].Transform.Size;
            placed.Add(new Placed(kids[i], s, default, default, default, default));
            along += Horizontal ? s.X : s.Y;
            across = Math.Max(across, Horizontal ? s.Y : s.X);
        }
        if (kids.Count > 1) along += Spacing * (kids.Count - 1);
        if (FitToContent)
            Transform.Size = Horizontal ? new Vector2(along, across) : new Vector2(across, along);

        // Positions in the group's frame, whose origin is the group's pivot.
        var size = Transform.Size;
        var centre = (new Vector2(0.5f, 0.5f) - Transform.Pivot) * size;
        var cursor = -along / 2f;
        for (var i = 0; i < kids.Count; i++)
        {
            var t = kids[i].Transform;
            var s = placed[i].Size;
            t.Anchor = new Vector2(0.5f, 0.5f);
            t.Size = s;
            if (Horizontal)
            {
                var x = centre.X + cursor + t.Pivot.X * s.X;
                t.LocalPosition = new Vector3(x, centre.Y + (t.Pivot.Y - 0.5f) * s.Y, 0);
                cursor += s.X + Spacing;
            }
            else
            {
                var y = centre.Y - cursor - (1 - t.Pivot.Y) * s.Y;
                t.LocalPosition = new Vector3(centre.X + (t.Pivot.X - 0.5f) * s.X, y, 0);
                cursor += s.Y + Spacing;
            }
            placed[i] = new Placed(kids[i], t.Size, t.Pivot, t.AnchorMin, t.AnchorMax, t.AnchoredPosition);
        }
        placedGroupSize = Transform.Size;
        placedGroupPivot = Transform.Pivot;
        placedSpacing = Spacing;
        placedFit = FitToContent;
        hasPlaced = true;
    }

    /// <summary>Whether laying out again would change nothing: the same shown children, each still as it was left.</summary>
    private bool StillPlaced()
    {
        if (!hasPlaced || placed.Count != kids.Count || placedSpacing != Spacing || placedFit != FitToContent) return false;
        if (Transform.Size != placedGroupSize || Transform.Pivot != placedGroupPivot) return false;
        for (var i = 0; i < kids.Count; i++)
        {
            var p = placed[i];
            var t = kids[i].Transform;
            if (p.Child != kids[i] || t.Size != p.Size || t.Pivot != p.Pivot || t.AnchorMin != p.AnchorMin
                || t.AnchorMax != p.AnchorMax || t.AnchoredPosition != p.AnchoredPosition) return false;
        }
        return true;
    }
}

public sealed class HorizontalLayoutGroup : LayoutGroup
{
    protected override bool Horizontal => true;
}

public sealed class VerticalLayoutGroup : LayoutGroup
{
    protected override bool Horizontal => false;
}
