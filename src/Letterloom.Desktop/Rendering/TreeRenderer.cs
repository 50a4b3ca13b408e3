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
/// </summary>
public sealed class TreeRenderer : IDrawTarget, IDisposable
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

    /// <summary>Draws the runtime's canvases into a target of the given pixel size (the window or an offscreen target).</summary>
    public void Render(Runtime runtime, int targetWidth, int targetHeight)
    {
        var viewport = new CanvasViewport(targetWidth, targetHeight);
        device.Clear(LetterboxColor);
        var (x, y, w, h) = viewport.PixelRect;
        var canvasRect = new Rectangle(x, y, w, h);
        batch.Begin(targetWidth, targetHeight, canvasRect);
        images.BeginFrame();
        texts.TextCount = 0;
        var canvasToPixels = viewport.CanvasToPixels;
        foreach (var canvas in runtime.CanvasesInDrawOrder())
        {
            if (!canvas.Enabled) continue;
            var (parentSize, parentPivot) = canvas.GameObject.Transform.ParentFrame;
            TreeWalk.Draw(this, canvas.GameObject, Matrix3x2.Identity, canvasToPixels, 1f, canvasRect, parentSize, parentPivot);
        }
        batch.End();
        Textures.EndFrame();
        LastFrame = new FrameFigures(images.ShapeCount, texts.TextCount, batch.GlyphQuads, batch.DrawCalls, batch.Triangles);
    }

    Rectangle IDrawTarget.Scissor
    {
        get => batch.Scissor;
        set => batch.Scissor = value;
    }

    void IDrawTarget.Draw(Image image, (Vector2 Min, Vector2 Max) rect, in Matrix3x2 toPixels, in Matrix3x2 canvasToPixels, in Matrix3x2 world, float alpha) =>
        images.Draw(batch, image, rect, toPixels, canvasToPixels, world, alpha);

    void IDrawTarget.Draw(Text text, (Vector2 Min, Vector2 Max) rect, in Matrix3x2 toPixels, in Matrix3x2 canvasToPixels, in Matrix3x2 world, float alpha) =>
        texts.Draw(batch, text, rect, toPixels, canvasToPixels, world, alpha);

    public void Dispose()
    {
        batch.Dispose();
        Textures.Dispose();
        Fonts.Dispose();
    }
}
