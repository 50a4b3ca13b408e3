using Letterloom.Engine.Core;
using Letterloom.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Vector2 = System.Numerics.Vector2;

namespace Letterloom.Desktop.Rendering;

/// <summary>
/// The drawing pass: walks every canvas's object tree in hierarchy order (later children on top) and draws its
/// images and texts into the current render target. It only reads the tree. Canvas groups multiply the opacity of
/// their subtree; rect masks clip their subtree with the scissor; inactive objects and disabled graphics are skipped.
/// When the window's shape differs from the canvas, the areas beside it show the scene's background, blurred and
/// darkened, as a phone game's desktop port does, rather than flat bars.
/// </summary>
public sealed class TreeRenderer : IDisposable
{
    /// <summary>The colour of the bars beside the canvas when the window's shape differs from it.</summary>
    public static readonly Color LetterboxColor = new(14, 6, 20);

    private readonly GraphicsDevice device;
    private readonly QuadBatch batch;
    private readonly ImagePainter images;
    private readonly TextPainter texts;

    public TreeRenderer(GraphicsDevice device)
    {
        this.device = device;
        batch = new QuadBatch(device);
        Fonts = new FontLibrary(device);
        Textures = new TextureLibrary(device);
        images = new ImagePainter(Textures, Fonts, new ShapeAtlas(Fonts.SharedAtlas, Fonts.ShapeBand));
        texts = new TextPainter(Fonts);
    }

    public FontLibrary Fonts { get; }
    public TextureLibrary Textures { get; }
    public FrameFigures LastFrame { get; private set; }

    /// <summary>Whether the last picture used stand-ins (shapes or texts drawn from a nearby size) that the next frame replaces.</summary>
    public bool NeedsAnotherFrame => images.DrewStandIns || texts.StandIns > 0;

    /// <summary>Draws the runtime's canvases into a target of the given pixel size (the window or an offscreen target).</summary>
    public void Render(Runtime runtime, int targetWidth, int targetHeight)
    {
        var viewport = new CanvasViewport(targetWidth, targetHeight);
        device.Clear(LetterboxColor);
        var (x, y, w, h) = viewport.PixelRect;
        var canvasRect = new Rectangle(x, y, w, h);
        batch.Begin(targetWidth, targetHeight, canvasRect);
        if (w < targetWidth || h < targetHeight) DrawBackdrop(runtime, targetWidth, targetHeight, canvasRect);
        images.BeginFrame();
        texts.TextCount = 0;
        texts.StandIns = 0;
        var canvasToPixels = viewport.CanvasToPixels;
        foreach (var canvas in runtime.CanvasesInDrawOrder())
        {
            if (!canvas.Enabled) continue;
            var (parentSize, parentPivot) = canvas.GameObject.Transform.ParentFrame;
            DrawNode(canvas.GameObject, Matrix3x2.Identity, canvasToPixels, 1f, canvasRect, parentSize, parentPivot);
        }
        batch.End();
        Textures.EndFrame();
        LastFrame = new FrameFigures(images.ShapeCount, texts.TextCount, batch.GlyphQuads, batch.DrawCalls, batch.Triangles, images.TilesMade, batch.ShapePixels);
    }

    // Each node's size comes from its parent's, carried down the walk, rather than worked out up the chain again.
    private void DrawNode(GameObject node, in Matrix3x2 parentWorld, in Matrix3x2 canvasToPixels, float alpha, Rectangle clip,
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
                    images.Draw(batch, image, rect, toPixels, canvasToPixels, world, alpha);
                    break;
                case Text { Enabled: true, IsDestroyed: false } text:
                    texts.Draw(batch, text, rect, toPixels, canvasToPixels, world, alpha);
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
        if (masked) batch.Scissor = childClip;
        for (var i = 0; i < node.ChildCount; i++)
            DrawNode(node.GetChild(i), world, canvasToPixels, alpha, childClip, size, transform.Pivot);
        if (masked) batch.Scissor = clip;
    }

    /// <summary>The scene's background, blurred and darkened, covering the whole target; the canvas is drawn over its middle.</summary>
    private void DrawBackdrop(Runtime runtime, int targetWidth, int targetHeight, Rectangle canvasRect)
    {
        var canvases = runtime.CanvasesInDrawOrder();
        var picture = canvases.Count > 0 && canvases[0].Enabled ? SceneBackground(canvases[0].GameObject, 0) : null;
        var backdrop = picture == null ? null : Textures.GetBackdrop(picture);
        if (backdrop == null) return;
        // Scaled to cover the target, its shape kept, centred like the canvas.
        var scale = MathF.Max(targetWidth / (float)backdrop.Width, targetHeight / (float)backdrop.Height);
        var size = new Vector2(backdrop.Width * scale, backdrop.Height * scale);
        var min = (new Vector2(targetWidth, targetHeight) - size) / 2;
        batch.Scissor = new Rectangle(0, 0, targetWidth, targetHeight);
        var first = batch.Reserve(backdrop, 4, 6);
        batch.Vertex(min, Color.White, Vector2.Zero);
        batch.Vertex(new Vector2(min.X + size.X, min.Y), Color.White, Vector2.UnitX);
        batch.Vertex(new Vector2(min.X, min.Y + size.Y), Color.White, Vector2.UnitY);
        batch.Vertex(min + size, Color.White, Vector2.One);
        batch.Triangle(first, first + 1, first + 2);
        batch.Triangle(first + 1, first + 3, first + 2);
        batch.Scissor = canvasRect;
    }

    /// <summary>The first picture file drawn across (nearly) the whole canvas: the scene's background.</summary>
    private static Engine.UI.Texture SceneBackground(GameObject node, int depth)
    {
        if (!node.ActiveSelf || node.IsDestroyed || depth > 4) return null;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Image { Enabled: true, Picture.FilePath: not null } image)
            {
                var size = node.Transform.Size;
                if (size.X >= Canvas.Width * 0.9f && size.Y >= Canvas.Height * 0.9f) return image.Picture;
            }
        }
        for (var i = 0; i < node.ChildCount; i++)
            if (SceneBackground(node.GetChild(i), depth + 1) is { } found) return found;
        return null;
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

    public void Dispose()
    {
        batch.Dispose();
        Textures.Dispose();
        Fonts.Dispose();
    }
}
