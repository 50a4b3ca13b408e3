using System.Numerics;
using System.Runtime.CompilerServices;
using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;

namespace Letterloom.Engine.Core;

/// <summary>
/// A 64-bit digest of everything the renderer reads from the object tree: which canvases draw in which order, every
/// drawn object's activity and placement, and every image, text, canvas group and mask setting. Two equal digests
/// mean the same picture, so a backend can leave a scene at rest undrawn without each setter having to say that it
/// changed something. A walk over the tree costs far less than drawing it. What the pointer can hit (raycast
/// targets, canvas groups that block it) is part of it too, so an unchanged digest also means the same hit-tests.
/// </summary>
public static class PictureSignature
{
    private const ulong Prime = 0x100000001B3UL;

    public static ulong Of(Runtime runtime)
    {
        var h = 0xCBF29CE484222325UL;
        var canvases = runtime.CanvasesInDrawOrder();
        Mix(ref h, canvases.Count);
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            Mix(ref h, canvas.Enabled ? 1 : 0);
            if (!canvas.Enabled) continue;
            Mix(ref h, canvas.SortOrder);
            Node(ref h, canvas.GameObject);
        }
        return h;
    }

    private static void Node(ref ulong h, GameObject node)
    {
        var drawn = node.ActiveSelf && !node.IsDestroyed;
        Mix(ref h, drawn ? 1 : 0);
        if (!drawn) return;
        var t = node.Transform;
        Mix(ref h, t.AnchorMin);
        Mix(ref h, t.AnchorMax);
        Mix(ref h, t.Pivot);
        Mix(ref h, t.AnchoredPosition);
        Mix(ref h, t.SizeDelta);
        Mix(ref h, t.LocalScale.X);
        Mix(ref h, t.LocalScale.Y);
        Mix(ref h, t.Rotation);
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image image:
                    Mix(ref h, (image.Enabled && !image.IsDestroyed ? 11 : 10) + (image.RaycastTarget ? 100 : 0));
                    if (!image.Enabled) break;
                    Mix(ref h, image.Color);
                    Mix(ref h, image.Picture == null ? 0 : RuntimeHelpers.GetHashCode(image.Picture));
                    Mix(ref h, image.Picture?.Version ?? 0);
                    Mix(ref h, image.CornerRadius);
                    Mix(ref h, image.ShadowColor);
                    Mix(ref h, image.ShadowOffset);
                    Mix(ref h, image.OutlineColor);
                    Mix(ref h, image.OutlineWidth);
                    Mix(ref h, image.BottomColor is { } bottom ? Pack(bottom) | (1L << 32) : 0);
                    break;
                case Text text:
                    Mix(ref h, (text.Enabled && !text.IsDestroyed ? 21 : 20) + (text.RaycastTarget ? 100 : 0));
                    if (!text.Enabled) break;
                    Mix(ref h, text.Color);
                    Mix(ref h, text.Value?.GetHashCode() ?? 0);
                    Mix(ref h, text.Font == null ? 0 : RuntimeHelpers.GetHashCode(text.Font));
                    Mix(ref h, text.FontSize);
                    Mix(ref h, (int)text.Alignment | (text.Wrap ? 16 : 0) | (text.ShrinkToFit ? 32 : 0));
                    Mix(ref h, text.ShadowColor);
                    Mix(ref h, text.ShadowOffset);
                    Mix(ref h, text.CharacterSpacing);
                    break;
                case CanvasGroup group:
                    Mix(ref h, (group.Enabled ? 31 : 30) + (group.BlocksRaycasts ? 100 : 0) + (group.Interactable ? 200 : 0));
                    Mix(ref h, group.Alpha);
                    break;
                case RectMask mask:
                    Mix(ref h, mask.Enabled ? 41 : 40);
                    break;
            }
        }
        Mix(ref h, node.ChildCount);
        for (var i = 0; i < node.ChildCount; i++) Node(ref h, node.GetChild(i));
    }

    private static long Pack(Color32 c) => c.R | ((uint)c.G << 8) | ((uint)c.B << 16) | ((uint)c.A << 24);

    private static void Mix(ref ulong h, long value) => h = (h ^ (ulong)value) * Prime;

    private static void Mix(ref ulong h, float value) => Mix(ref h, BitConverter.SingleToInt32Bits(value));

    private static void Mix(ref ulong h, Vector2 value)
    {
        Mix(ref h, value.X);
        Mix(ref h, value.Y);
    }

    private static void Mix(ref ulong h, Color32 value) => Mix(ref h, Pack(value));
}
