using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Matrix3x2 = System.Numerics.Matrix3x2;
using NVector2 = System.Numerics.Vector2;

namespace Letterloom.Desktop.Rendering;

/// <summary>
/// One growing list of textured, vertex-coloured triangles in target pixels, drawn in a single call and flushed only
/// when the texture or the scissor changes or the buffer fills. Colours are premultiplied by alpha. Glyph quads from
/// FontStashSharp come in through <see cref="IFontStashRenderer2"/> and are carried by <see cref="GlyphTransform"/>
/// from the text's own layout space into pixels, so text joins the same batch as the shapes around it.
/// </summary>
public sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    // 16-bit indices: one flush holds at most this many vertices.
    private const int MaxVertices = 65000;
    private const int MaxIndices = MaxVertices * 3;

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly RasterizerState rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly short[] indices = new short[MaxIndices];
    private int vertexCount, indexCount;
    private Texture2D texture;
    private Rectangle scissor;

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = true, LightingEnabled = false };
    }

    public GraphicsDevice GraphicsDevice => device;

    /// <summary>Text layout space (pixels of the glyph raster, y down) into target pixels, for glyph quads.</summary>
    public Matrix3x2 GlyphTransform { get; set; } = Matrix3x2.Identity;

    /// <summary>Colour multiplier for glyph quads (premultiplied), so shadows and fades reuse one layout.</summary>
    public Color GlyphColor { get; set; } = Color.White;

    public int DrawCalls { get; private set; }
    /// <summary>Triangles sent to the driver this frame: what its cost follows most closely.</summary>
    public int Triangles { get; private set; }
    /// <summary>Pixels the shapes of this frame span (their quads' bounds, shadows included), for a comparable bare picture.</summary>
    public float ShapePixels { get; set; }
    public int GlyphQuads { get; private set; }

    public void Begin(int targetWidth, int targetHeight, Rectangle baseScissor)
    {
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, targetWidth, targetHeight, 0, 0, 1);
        effect.View = Matrix.Identity;
        effect.World = Matrix.Identity;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = rasterizer;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        scissor = baseScissor;
        device.ScissorRectangle = scissor;
        texture = null;
        vertexCount = indexCount = 0;
        DrawCalls = GlyphQuads = Triangles = 0;
        ShapePixels = 0;
    }

    public void End() => Flush();

    public Rectangle Scissor
    {
        get => scissor;
        set
        {
            if (value == scissor) return;
            Flush();
            scissor = value;
            device.ScissorRectangle = value;
        }
    }

    /// <summary>Makes room for a shape drawn with <paramref name="tex"/>; returns the index its first vertex gets.</summary>
    public int Reserve(Texture2D tex, int vertexNeed, int indexNeed)
    {
        if (tex != texture)
        {
            Flush();
            texture = tex;
        }
        if (vertexCount + vertexNeed > MaxVertices || indexCount + indexNeed > MaxIndices) Flush();
        return vertexCount;
    }

    public void Vertex(NVector2 pixel, Color color, NVector2 uv)
    {
        ref var v = ref vertices[vertexCount++];
        v.Position = new Vector3(pixel.X, pixel.Y, 0);
        v.Color = color;
        v.TextureCoordinate = new Vector2(uv.X, uv.Y);
    }

    public void Triangle(int a, int b, int c)
    {
        indices[indexCount++] = (short)a;
        indices[indexCount++] = (short)b;
        indices[indexCount++] = (short)c;
    }

    /// <summary>Triangles given as indices counted from a shape's first vertex, <paramref name="first"/>.</summary>
    public void Indices(ReadOnlySpan<short> relative, int first)
    {
        var into = indices.AsSpan(indexCount, relative.Length);
        for (var i = 0; i < relative.Length; i++) into[i] = (short)(relative[i] + first);
        indexCount += relative.Length;
    }

    /// <summary>Whether a local box carried into pixels by <paramref name="toPixels"/> reaches into the clip at all.</summary>
    public bool MayShow(NVector2 min, NVector2 max, in Matrix3x2 toPixels)
    {
        var a = NVector2.Transform(min, toPixels);
        var b = NVector2.Transform(max, toPixels);
        var c = NVector2.Transform(new NVector2(min.X, max.Y), toPixels);
        var d = NVector2.Transform(new NVector2(max.X, min.Y), toPixels);
        var lo = NVector2.Min(NVector2.Min(a, b), NVector2.Min(c, d));
        var hi = NVector2.Max(NVector2.Max(a, b), NVector2.Max(c, d));
        return hi.X >= scissor.Left && lo.X <= scissor.Right && hi.Y >= scissor.Top && lo.Y <= scissor.Bottom;
    }

    /// <summary>Called by FontStashSharp for every glyph; positions arrive in text layout space.</summary>
    public void DrawQuad(Texture2D tex, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        var first = Reserve(tex, 4, 6);
        GlyphVertex(ref topLeft);
        GlyphVertex(ref topRight);
        GlyphVertex(ref bottomLeft);
        GlyphVertex(ref bottomRight);
        Triangle(first, first + 1, first + 2);
        Triangle(first + 1, first + 3, first + 2);
        GlyphQuads++;
    }

    private void GlyphVertex(ref VertexPositionColorTexture source)
    {
        var p = NVector2.Transform(new NVector2(source.Position.X, source.Position.Y), GlyphTransform);
        ref var v = ref vertices[vertexCount++];
        v.Position = new Vector3(p.X, p.Y, 0);
        v.Color = GlyphColor;
        v.TextureCoordinate = source.TextureCoordinate;
    }

    public void Flush()
    {
        if (indexCount == 0 || texture == null)
        {
            vertexCount = indexCount = 0;
            return;
        }
        device.Textures[0] = texture;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.Texture = texture;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, vertexCount, indices, 0, indexCount / 3);
        }
        DrawCalls++;
        Triangles += indexCount / 3;
        vertexCount = indexCount = 0;
    }

    public void Dispose()
    {
        effect.Dispose();
        rasterizer.Dispose();
    }
}
