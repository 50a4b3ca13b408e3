using Microsoft.Xna.Framework;
using Vector2 = System.Numerics.Vector2;
using Vector4 = System.Numerics.Vector4;

namespace Letterloom.Desktop.Rendering;

/// <summary>
/// The triangles of one shape in its own frame, kept from frame to frame: a shape that keeps its size, corners,
/// rings and on-screen detail is only moved into pixels and coloured each frame, not tessellated again. The
/// colours are kept too, while the shape's two gradient colours stay the same.
/// </summary>
public sealed class ShapeMesh
{
    public struct Point
    {
        public Vector2 Position;
        /// <summary>How far up the gradient the point sits, 0 at the bottom edge, 1 at the top.</summary>
        public float Height;
        public float Alpha;
        /// <summary>Where the picture is sampled when it spans the rectangle (top row at the top).</summary>
        public Vector2 Uv;
    }

    private Point[] points = new Point[64];
    private short[] indices = new short[192];
    private Color[] colours = new Color[64];
    private Vector4 colouredTop, colouredBottom;
    private bool coloured;

    // What the geometry was made from.
    private Vector2 min, max;
    private float radius;
    private bool fillCentre;
    private readonly ShapeLoop[] loops = new ShapeLoop[ShapeTessellator.MaxLoops];
    private readonly int[] perCorner = new int[ShapeTessellator.MaxLoops];
    private int loopCount;

    public int PointCount { get; private set; }
    public int IndexCount { get; private set; }
    public ReadOnlySpan<Point> Points => points.AsSpan(0, PointCount);
    /// <summary>Triangle corners as indices into <see cref="Points"/>.</summary>
    public ReadOnlySpan<short> Indices => indices.AsSpan(0, IndexCount);
    /// <summary>The box around every point, for skipping shapes that fall outside the clip.</summary>
    public Vector2 BoundsMin { get; private set; }
    public Vector2 BoundsMax { get; private set; }
    public bool IsEmpty => IndexCount == 0;

    public bool Matches(Vector2 rectMin, Vector2 rectMax, float cornerRadius, ReadOnlySpan<ShapeLoop> rings, ReadOnlySpan<int> pointsPerCorner, bool centre)
    {
        if (loopCount != rings.Length || min != rectMin || max != rectMax || radius != cornerRadius || fillCentre != centre) return false;
        for (var l = 0; l < rings.Length; l++)
            if (loops[l] != rings[l] || perCorner[l] != pointsPerCorner[l]) return false;
        return true;
    }

    /// <summary>Forgets the old geometry and records what the new one is made from.</summary>
    public void Reset(Vector2 rectMin, Vector2 rectMax, float cornerRadius, ReadOnlySpan<ShapeLoop> rings, ReadOnlySpan<int> pointsPerCorner, bool centre)
    {
        min = rectMin;
        max = rectMax;
        radius = cornerRadius;
        fillCentre = centre;
        loopCount = rings.Length;
        rings.CopyTo(loops);
        pointsPerCorner.CopyTo(perCorner);
        PointCount = IndexCount = 0;
        coloured = false;
        BoundsMin = new Vector2(float.MaxValue);
        BoundsMax = new Vector2(float.MinValue);
    }

    public void AddPoint(Vector2 position, float height, float alpha, Vector2 uv)
    {
        if (PointCount == points.Length)
        {
            Array.Resize(ref points, points.Length * 2);
            Array.Resize(ref colours, points.Length);
        }
        points[PointCount++] = new Point { Position = position, Height = height, Alpha = alpha, Uv = uv };
        BoundsMin = Vector2.Min(BoundsMin, position);
        BoundsMax = Vector2.Max(BoundsMax, position);
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (IndexCount + 3 > indices.Length) Array.Resize(ref indices, indices.Length * 2);
        indices[IndexCount++] = (short)a;
        indices[IndexCount++] = (short)b;
        indices[IndexCount++] = (short)c;
    }

    /// <summary>The premultiplied colour of every point for a gradient from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public ReadOnlySpan<Color> Colours(Vector4 top, Vector4 bottom)
    {
        if (!coloured || top != colouredTop || bottom != colouredBottom)
        {
            for (var i = 0; i < PointCount; i++)
                colours[i] = ShapeTessellator.Premultiply(Vector4.Lerp(bottom, top, points[i].Height), points[i].Alpha);
            colouredTop = top;
            colouredBottom = bottom;
            coloured = true;
        }
        return colours.AsSpan(0, PointCount);
    }
}
