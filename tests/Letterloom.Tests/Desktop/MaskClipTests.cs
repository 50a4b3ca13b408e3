/*
 * Builds small scenes of boxes, runs TreeWalk over them with a recording draw target, and compares
 * the draws and the scissor in force at each with an expected list. Draw boots the scene headless,
 * walks its canvases and hands back the recorded lines; Box makes the pictures and, on request,
 * masks them. The order of the lines matters as much as their rectangles, since a clip left behind
 * would show on a later box.
 */
using System.Numerics;
using Letterloom.Desktop.Rendering;
using Letterloom.Engine.Core;
using Letterloom.Engine.Hosting;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Letterloom.Tests.Desktop;

/// <summary>The drawing walk's scissor: a rect mask clips its subtree, and whatever is drawn after it is not clipped.</summary>
public class MaskClipTests
{
    // At 540 × 960 pixels the canvas is drawn at half size, so a 400-unit box centred on (540, 960) covers the
    // pixels 170..370 across and 380..580 down.
    private static readonly CanvasViewport Window = new(540, 960);
    private static readonly Rectangle Whole = new(0, 0, 540, 960);
    private static readonly Rectangle Outer = new(170, 380, 200, 200);

    private sealed class Recorder : IDrawTarget
    {
        public readonly List<string> Draws = new();
        public Rectangle Scissor { get; set; }

        /// <summary>
        /// Notes the scissor at the moment of the call and ignores the geometry, so a box that
        /// overhangs the mask still reports the clip alone.
        /// </summary>
        public void Draw(Image image, (Vector2 Min, Vector2 Max) rect, in Matrix3x2 toPixels, in Matrix3x2 canvasToPixels, in Matrix3x2 world, float alpha) =>
            Draws.Add($"{image.GameObject.Name} {Scissor}");

        public void Draw(Text text, (Vector2 Min, Vector2 Max) rect, in Matrix3x2 toPixels, in Matrix3x2 canvasToPixels, in Matrix3x2 world, float alpha) =>
            Draws.Add($"{text.GameObject.Name} {Scissor}");
    }

    private static List<string> Draw(Action<GameObject> build)
    {
        Device.UseForTests();
        new HeadlessHost(rt => rt.RegisterScene("Masks", () => build(Canvas.Create("Canvas")))).Boot("Masks");
        var target = new Recorder { Scissor = Whole };
        foreach (var canvas in Runtime.Current.CanvasesInDrawOrder())
        {
            var (size, pivot) = canvas.GameObject.Transform.ParentFrame;
            TreeWalk.Draw(target, canvas.GameObject, Matrix3x2.Identity, Window.CanvasToPixels, 1f, Whole, size, pivot);
        }
        // The walk must leave the target as it found it, or a leftover clip would reach whatever
        // is drawn next.
        Assert.Equal(Whole, target.Scissor);
        return target.Draws;
    }

    private static GameObject Box(string name, GameObject parent, Vector2 centre, float size, bool masked = false)
    {
        var go = new GameObject(name, parent);
        go.Transform.SizeDelta = new Vector2(size, size);
        // Centres are canvas units with y up for nested boxes too, not offsets from the parent.
        go.Transform.Position = new Vector3(centre, 0);
        go.AddComponent(new Image());
        if (masked) go.AddComponent(new RectMask());
        return go;
    }

    [Fact]
    public void The_clip_is_restored_for_what_follows_a_masked_subtree()
    {
        var draws = Draw(canvas =>
        {
            var list = Box("List", canvas, new Vector2(540, 960), 400, masked: true);
            Box("Row", list, new Vector2(540, 1100), 600);
            Box("After", canvas, new Vector2(540, 300), 100);
        });
        // The mask's own picture is not clipped by it; its children are; the sibling after it is not.
        Assert.Equal([$"List {Whole}", $"Row {Outer}", $"After {Whole}"], draws);
    }

    [Fact]
    public void Nested_masks_clip_to_their_overlap_and_give_back_the_outer_clip()
    {
        var draws = Draw(canvas =>
        {
            var list = Box("List", canvas, new Vector2(540, 960), 400, masked: true);
            // 200 units centred on (740, 960): pixels 320..420 across, 430..530 down; its right half is outside the outer mask.
            var inner = Box("Inner", list, new Vector2(740, 960), 200, masked: true);
            Box("Deep", inner, new Vector2(740, 960), 50);
            Box("Beside", list, new Vector2(400, 960), 50);
        });
        // Deep gets the overlap of 170..370 with 320..420 across and of 380..580 with 430..530
        // down: 320..370 by 430..530, so 50 wide and 100 tall. Beside follows with the outer clip
        // back in place.
        Assert.Equal([$"List {Whole}", $"Inner {Outer}", $"Deep {new Rectangle(320, 430, 50, 100)}", $"Beside {Outer}"], draws);
    }

    [Fact]
    public void A_mask_outside_the_clip_hides_its_whole_subtree()
    {
        var draws = Draw(canvas =>
        {
            var list = Box("List", canvas, new Vector2(540, 960), 400, masked: true);
            var away = Box("Away", list, new Vector2(100, 100), 50, masked: true);
            Box("Hidden", away, new Vector2(100, 100), 50);
            Box("Shown", list, new Vector2(540, 960), 50);
        });
        // Away covers about 37..63 across and 897..923 down, wholly outside the outer mask, so the
        // overlap is empty. Its own picture is still submitted under the outer clip, but Hidden
        // never reaches the target.
        Assert.Equal([$"List {Whole}", $"Away {Outer}", $"Shown {Outer}"], draws);
    }
}
