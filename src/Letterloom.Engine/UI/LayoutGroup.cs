using System.Numerics;
using Letterloom.Engine.Core;

namespace Letterloom.Engine.UI;

/// <summary>
/// Lays out the active children side by side (horizontal) or stacked from the top (vertical), centred on the
/// group's rectangle, with <see cref="Spacing"/> between them. With <see cref="FitToContent"/> the group takes the
/// size of what it holds. Children keep their own sizes; the runtime runs layout every frame before drawing.
/// </summary>
public abstract class LayoutGroup : Component
{
    public float Spacing { get; set; }
    public bool FitToContent { get; set; }
    protected abstract bool Horizontal { get; }

    internal void Layout()
    {
        var kids = GameObject.Children.Where(c => c.ActiveSelf && !c.IsDestroyed).ToList();
        // Sizes are taken before the group fits itself, so that a stretched child keeps the size it had.
        var sizes = kids.Select(k => k.Transform.Size).ToList();
        var along = 0f;
        var across = 0f;
        foreach (var s in sizes)
        {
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
            var s = sizes[i];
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
        }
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
