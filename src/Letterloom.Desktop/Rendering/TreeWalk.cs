using Letterloom.Engine.Core;
using Letterloom.Engine.UI;
using Microsoft.Xna.Framework;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Vector2 = System.Numerics.Vector2;

namespace Letterloom.Desktop.Rendering;

/// <summary>
/// The walk of one object tree in hierarchy order (later children on top), reading it only: canvas groups multiply
/// the opacity of their subtree, rect masks clip their subtree with the scissor, inactive objects and disabled
/// graphics are skipped.
/// </summary>
public static class TreeWalk
{
    // Each node's size comes from its parent's, carried down the walk, rather than worked out up the chain again.
    public static void Draw(IDrawTarget target, GameObject node, in Matrix3x2 parentWorld, in Matrix3x2 canvasToPixels, float alpha, Rectangle clip,
        Vector2 parentSize, Vector2 parentPivot)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var transform = node.Transform;
        var size = transform.SizeIn(parentSize);
        var rect = transform.RectOfSize(size);
        var world = transform.LocalMatrixIn(parentSize, parentPivot) * parentWorld;
        var toPixels = world * canvasToPixels;

        var components = node.Components;
        var masked = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true } group:
                    alpha *= Math.Clamp(group.Alpha, 0f, 1f);
                    break;
                case RectMask { Enabled: true }:
                    masked = true;
                    break;
            }
        }
        if (alpha <= 0.001f) return;

        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { Enabled: true, IsDestroyed: false } image:
                    target.Draw(image, rect, toPixels, canvasToPixels, world, alpha);
                    break;
                case Text { Enabled: true, IsDestroyed: false } text:
                    target.Draw(text, rect, toPixels, canvasToPixels, world, alpha);
                    break;
            }
        }

        if (node.ChildCount == 0) return;
        var childClip = clip;
        if (masked)
        {
            childClip = Rectangle.Intersect(clip, PixelBounds(rect, toPixels));
            if (childClip.Width <= 0 || childClip.Height <= 0) return;
        }
        // Each child leaves the scissor as it found it, so one change before and one after cover the subtree.
        if (masked) target.Scissor = childClip;
        for (var i = 0; i < node.ChildCount; i++)
            Draw(target, node.GetChild(i), world, canvasToPixels, alpha, childClip, size, transform.Pivot);
        if (masked) target.Scissor = clip;
    }

    /// <summary>The pixel box around a rectangle, for its mask (masks are axis-aligned; a rotated one clips to its bounds).</summary>
    private static Rectangle PixelBounds((Vector2 Min, Vector2 Max) rect, in Matrix3x2 toPixels)
    {
        var (min, max) = rect;
        var a = Vector2.Transform(min, toPixels);
        var b = Vector2.Transform(max, toPixels);
        var c = Vector2.Transform(new Vector2(min.X, max.Y), toPixels);
        var d = Vector2.Transform(new Vector2(max.X, min.Y), toPixels);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        var x0 = (int)MathF.Floor(lo.X);
        var y0 = (int)MathF.Floor(lo.Y);
        return new Rectangle(x0, y0, (int)MathF.Ceiling(hi.X) - x0, (int)MathF.Ceiling(hi.Y) - y0);
    }
}
