using Letterloom.Engine.Maths;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Vector2 = System.Numerics.Vector2;
using Vector4 = System.Numerics.Vector4;

namespace Letterloom.Desktop.Rendering;

/// <summary>One ring of a shape: the outline inset by some local units (negative grows it), at some opacity.</summary>
public readonly record struct ShapeLoop(Vector2 Inset, float Alpha);

/// <summary>The part of a texture a picture spans, in texture coordinates: the whole texture, or its spot in an atlas.</summary>
public readonly record struct UvArea(Vector2 Min, Vector2 Max)
{
    public static readonly UvArea Whole = new(Vector2.Zero, Vector2.One);

    /// <summary>A point of the picture (0..1 across it) in the texture; the rim's points just outside stay on the picture's edge.</summary>
    public Vector2 Map(Vector2 uv) => Vector2.Clamp(Min + uv * (Max - Min), Min, Max);
}

/// <summary>
/// Turns rounded rectangles into triangles. A shape is a set of nested loops around its outline, each at its own
/// inset and opacity, joined by strips, with a fan filling the innermost loop. A solid fill is a core plus a rim about
/// one pixel wide that fades to nothing, which smooths the edge at any rotation or scale without multisampling; a soft
/// shadow is the same with a wide rim of several steps. A blurred shape's loops each get as many corner points as their
/// own radius needs on screen (a loop whose corners have shrunk to nothing gets one). The triangles are kept in a
/// <see cref="ShapeMesh"/> until the shape changes.
/// </summary>
public sealed class ShapeTessellator
{
    private const int MaxCornerSegments = 32;
    public const int MaxLoops = 6;
    /// <summary>Largest distance, in pixels, between a true corner arc and its chords.</summary>
    public const float ArcTolerancePixels = 0.15f;

    /// <summary>Total width of the anti-aliasing rim in pixels, centred on the true edge.</summary>
    public const float FeatherPixels = 1.25f;

    /// <summary>
    /// Emits a shape and tells whether anything was drawn. <paramref name="toPixels"/> maps the shape's own frame to
    /// target pixels; colours run from <paramref name="bottom"/> at <paramref name="min"/>.Y to <paramref name="top"/>
    /// at <paramref name="max"/>.Y, straight (not premultiplied) RGBA 0..1, multiplied by each loop's alpha. With
    /// <paramref name="mapUv"/> the texture spans the rectangle (top row at the top); otherwise every vertex samples
    /// <paramref name="uv"/>. A shape wholly outside the batch's clip is skipped. <paramref name="tolerancePixels"/>
    /// is how far the chords of a corner may stray from the arc; blurred shapes can afford more.
    /// </summary>
    public bool Emit(QuadBatch batch, ShapeMesh mesh, Texture2D texture, in Matrix3x2 toPixels, Vector2 min, Vector2 max, float radius,
        ReadOnlySpan<ShapeLoop> loops, bool fillCentre, Vector4 top, Vector4 bottom, UvArea? picture, Vector2 uv,
        float tolerancePixels = ArcTolerancePixels) =>
        Prepare(mesh, toPixels, min, max, radius, loops, fillCentre, tolerancePixels) && Draw(batch, mesh, texture, toPixels, top, bottom, picture, uv);

    /// <summary>
    /// Brings <paramref name="mesh"/> up to date for a shape drawn through <paramref name="toPixels"/>, tessellating
    /// again only when something that shapes the triangles differs from the last time; false when there is no shape.
    /// </summary>
    public static bool Prepare(ShapeMesh mesh, in Matrix3x2 toPixels, Vector2 min, Vector2 max, float radius,
        ReadOnlySpan<ShapeLoop> loops, bool fillCentre, float tolerancePixels = ArcTolerancePixels)
    {
        if (loops.Length == 0 || loops.Length > MaxLoops) return false;
        var size = max - min;
        if (size.X <= 0 || size.Y <= 0) return false;
        radius = Math.Clamp(radius, 0, MathF.Min(size.X, size.Y) / 2f);

        var pixelScale = MathF.Max(AxisScale(toPixels.M11, toPixels.M12), AxisScale(toPixels.M21, toPixels.M22));
        Span<int> perCorner = stackalloc int[loops.Length];
        if (tolerancePixels <= ArcTolerancePixels)
        {
            // Crisp edges: every ring as finely divided as the outermost, so rim and core line up point for point.
            var outerRadius = radius - MathF.Min(loops[^1].Inset.X, loops[0].Inset.X);
            perCorner.Fill(CornerSegments(MathF.Max(outerRadius, 0) * pixelScale, ArcTolerancePixels) + 1);
        }
        else
        {
            for (var l = 0; l < loops.Length; l++)
            {
                var (rx, ry) = CornerRadii(radius, Vector2.Min(loops[l].Inset, size / 2f));
                var pixels = MathF.Max(rx, ry) * pixelScale;
                perCorner[l] = pixels > 0 ? CornerSegments(pixels, tolerancePixels) + 1 : 1;
            }
        }
        if (!mesh.Matches(min, max, radius, loops, perCorner, fillCentre)) Build(mesh, min, max, radius, loops, perCorner, fillCentre);
        return !mesh.IsEmpty;
    }

    private static bool Draw(QuadBatch batch, ShapeMesh mesh, Texture2D texture, in Matrix3x2 toPixels, Vector4 top, Vector4 bottom, UvArea? picture, Vector2 uv)
    {
        if (!batch.MayShow(mesh.BoundsMin, mesh.BoundsMax, toPixels)) return false;
        var points = mesh.Points;
        var colours = mesh.Colours(top, bottom);
        var first = batch.Reserve(texture, points.Length, mesh.IndexCount);
        if (picture is { } area)
            for (var i = 0; i < points.Length; i++)
                batch.Vertex(Vector2.Transform(points[i].Position, toPixels), colours[i], area.Map(points[i].Uv));
        else
            for (var i = 0; i < points.Length; i++)
                batch.Vertex(Vector2.Transform(points[i].Position, toPixels), colours[i], uv);
        batch.Indices(mesh.Indices, first);
        return true;
    }

    private static void Build(ShapeMesh mesh, Vector2 min, Vector2 max, float radius, ReadOnlySpan<ShapeLoop> loops, ReadOnlySpan<int> perCorner, bool fillCentre)
    {
        mesh.Reset(min, max, radius, loops, perCorner, fillCentre);
        var size = max - min;
        Span<int> starts = stackalloc int[loops.Length];
        for (var l = 0; l < loops.Length; l++)
        {
            starts[l] = mesh.PointCount;
            var inset = Vector2.Min(loops[l].Inset, size / 2f);
            var n = perCorner[l];
            // Outward directions: corners top-right, top-left, bottom-left, bottom-right (counter-clockwise).
            for (var corner = 0; corner < 4; corner++)
                for (var k = 0; k < n; k++)
                {
                    var angle = (corner + (n == 1 ? 0.5f : k / (float)(n - 1))) * (MathF.PI / 2f);
                    var p = LoopPoint(corner, new Vector2(MathF.Cos(angle), MathF.Sin(angle)), min, max, radius, inset);
                    mesh.AddPoint(p, Height(p, min, size), loops[l].Alpha, Uv(p, min, size));
                }
        }

        for (var l = 0; l + 1 < loops.Length; l++)
            Strip(mesh, starts[l], perCorner[l], starts[l + 1], perCorner[l + 1]);

        if (!fillCentre) return;
        var centre = (min + max) / 2f;
        var c = mesh.PointCount;
        mesh.AddPoint(centre, Height(centre, min, size), loops[^1].Alpha, Uv(centre, min, size));
        var inner = starts[^1];
        var loopLength = 4 * perCorner[^1];
        for (var i = 0; i < loopLength; i++)
            mesh.AddTriangle(c, inner + i, inner + (i + 1) % loopLength);
    }

    /// <summary>
    /// Joins two loops: each corner's arcs are zipped together (points taken in order of how far round the arc they
    /// are, so loops with different point counts join evenly), and a quad spans each straight edge between corners.
    /// </summary>
    private static void Strip(ShapeMesh mesh, int a, int na, int b, int nb)
    {
        for (var corner = 0; corner < 4; corner++)
        {
            var a0 = a + corner * na;
            var b0 = b + corner * nb;
            int i = 0, j = 0;
            while (i < na - 1 || j < nb - 1)
            {
                // On a tie the inner loop moves first, which splits equal-count strips as quads along one diagonal.
                var moveOuter = j == nb - 1 || (i < na - 1 && (i + 1) / (float)(na - 1) < (j + 1) / (float)(nb - 1));
                if (moveOuter)
                {
                    mesh.AddTriangle(a0 + i, b0 + j, a0 + i + 1);
                    i++;
                }
                else
                {
                    mesh.AddTriangle(a0 + i, b0 + j, b0 + j + 1);
                    j++;
                }
            }
            var aLast = a0 + na - 1;
            var bLast = b0 + nb - 1;
            var aNext = a + (corner + 1) % 4 * na;
            var bNext = b + (corner + 1) % 4 * nb;
            mesh.AddTriangle(aLast, bLast, bNext);
            mesh.AddTriangle(aLast, bNext, aNext);
        }
    }

    /// <summary>Length of a matrix row: how many pixels one local unit along that axis covers.</summary>
    public static float AxisScale(float x, float y) => MathF.Sqrt(x * x + y * y);

    private static int CornerSegments(float radiusPixels, float tolerancePixels)
    {
        if (radiusPixels <= tolerancePixels * 2) return 2;
        var step = 2f * MathF.Acos(1f - tolerancePixels / radiusPixels);
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / 2f / step), 2, MaxCornerSegments);
    }

    /// <summary>The corner radii of a loop moved inward by <paramref name="inset"/>: corner arcs keep their centres, so rings stay even.</summary>
    private static (float X, float Y) CornerRadii(float radius, Vector2 inset) =>
        (MathF.Max(radius - inset.X, 0), MathF.Max(radius - inset.Y, 0));

    /// <summary>A point of the outline moved inward by <paramref name="inset"/>.</summary>
    private static Vector2 LoopPoint(int corner, Vector2 direction, Vector2 min, Vector2 max, float radius, Vector2 inset)
    {
        var (rx, ry) = CornerRadii(radius, inset);
        var right = corner is 0 or 3;
        var upper = corner is 0 or 1;
        var cx = right ? max.X - inset.X - rx : min.X + inset.X + rx;
        var cy = upper ? max.Y - inset.Y - ry : min.Y + inset.Y + ry;
        return new Vector2(cx + rx * direction.X, cy + ry * direction.Y);
    }

    private static Vector2 Uv(Vector2 p, Vector2 min, Vector2 size) =>
        new((p.X - min.X) / size.X, 1f - (p.Y - min.Y) / size.Y);

    private static float Height(Vector2 p, Vector2 min, Vector2 size) => Math.Clamp((p.Y - min.Y) / size.Y, 0f, 1f);

    /// <summary>A straight RGBA colour (0..1) times an opacity, premultiplied for the batch's blend.</summary>
    public static Color Premultiply(Vector4 c, float alpha)
    {
        var a = Math.Clamp(c.W * alpha, 0f, 1f);
        return new Color(c.X * a, c.Y * a, c.Z * a, a);
    }

    public static Color Premultiply(Color32 c, float alpha) => Premultiply(c.ToVector4(), alpha);
}
