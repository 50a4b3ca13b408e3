using Letterloom.Engine.Maths;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Vector2 = System.Numerics.Vector2;
using Vector4 = System.Numerics.Vector4;

namespace Letterloom.Desktop.Rendering;

/// <summary>One ring of a shape: the outline inset by some local units (negative grows it), at some opacity.</summary>
public readonly record struct ShapeLoop(Vector2 Inset, float Alpha);

/// <summary>
/// Turns rounded rectangles into triangles. A shape is a set of nested loops around its outline, each at its own
/// inset and opacity, joined by strips, with a fan filling the innermost loop. A solid fill is a core plus a rim about
/// one pixel wide that fades to nothing, which smooths the edge at any rotation or scale without multisampling; a soft
/// shadow is the same with a wide rim of several steps.
/// </summary>
public sealed class ShapeTessellator
{
    private const int MaxCornerSegments = 32;
    private const int MaxLoops = 6;
    /// <summary>Largest distance, in pixels, between a true corner arc and its chords.</summary>
    private const float ArcTolerancePixels = 0.15f;

    private readonly Vector2[] directions = new Vector2[4 * (MaxCornerSegments + 1)];

    /// <summary>Total width of the anti-aliasing rim in pixels, centred on the true edge.</summary>
    public const float FeatherPixels = 1.25f;

    /// <summary>
    /// Emits a shape. <paramref name="toPixels"/> maps the shape's own frame to target pixels; colours run from
    /// <paramref name="bottom"/> at <paramref name="min"/>.Y to <paramref name="top"/> at <paramref name="max"/>.Y,
    /// straight (not premultiplied) RGBA 0..1, multiplied by each loop's alpha. With <paramref name="mapUv"/> the
    /// texture spans the rectangle (top row at the top); otherwise every vertex samples <paramref name="uv"/>.
    /// </summary>
    public void Emit(QuadBatch batch, Texture2D texture, in Matrix3x2 toPixels, Vector2 min, Vector2 max, float radius,
        ReadOnlySpan<ShapeLoop> loops, bool fillCentre, Vector4 top, Vector4 bottom, bool mapUv, Vector2 uv)
    {
        if (loops.Length == 0 || loops.Length > MaxLoops) return;
        var size = max - min;
        if (size.X <= 0 || size.Y <= 0) return;
        radius = Math.Clamp(radius, 0, MathF.Min(size.X, size.Y) / 2f);

        var pixelScale = MathF.Max(AxisScale(toPixels.M11, toPixels.M12), AxisScale(toPixels.M21, toPixels.M22));
        var outerRadius = radius - MathF.Min(loops[^1].Inset.X, loops[0].Inset.X);
        var perCorner = CornerSegments(MathF.Max(outerRadius, 0) * pixelScale) + 1;
        var loopLength = 4 * perCorner;
        PrepareDirections(perCorner);

        var vertexNeed = loopLength * loops.Length + (fillCentre ? 1 : 0);
        var indexNeed = 6 * loopLength * (loops.Length - 1) + (fillCentre ? 3 * loopLength : 0);
        var first = batch.Reserve(texture, vertexNeed, indexNeed);

        for (var l = 0; l < loops.Length; l++)
        {
            var inset = Vector2.Min(loops[l].Inset, size / 2f);
            var alpha = loops[l].Alpha;
            for (var i = 0; i < loopLength; i++)
            {
                var p = LoopPoint(i / perCorner, directions[i], min, max, radius, inset);
                batch.Vertex(Vector2.Transform(p, toPixels), Shade(p.Y, min.Y, size.Y, top, bottom, alpha), mapUv ? Uv(p, min, size) : uv);
            }
        }

        for (var l = 0; l + 1 < loops.Length; l++)
        {
            var a = first + l * loopLength;
            var b = a + loopLength;
            for (var i = 0; i < loopLength; i++)
            {
                var j = (i + 1) % loopLength;
                batch.Triangle(a + i, b + i, b + j);
                batch.Triangle(a + i, b + j, a + j);
            }
        }

        if (!fillCentre) return;
        var centre = (min + max) / 2f;
        var c = first + loopLength * loops.Length;
        var innerAlpha = loops[^1].Alpha;
        batch.Vertex(Vector2.Transform(centre, toPixels), Shade(centre.Y, min.Y, size.Y, top, bottom, innerAlpha), mapUv ? Uv(centre, min, size) : uv);
        var inner = first + loopLength * (loops.Length - 1);
        for (var i = 0; i < loopLength; i++)
            batch.Triangle(c, inner + i, inner + (i + 1) % loopLength);
    }

    /// <summary>Length of a matrix row: how many pixels one local unit along that axis covers.</summary>
    public static float AxisScale(float x, float y) => MathF.Sqrt(x * x + y * y);

    private static int CornerSegments(float radiusPixels)
    {
        if (radiusPixels <= ArcTolerancePixels * 2) return 2;
        var step = 2f * MathF.Acos(1f - ArcTolerancePixels / radiusPixels);
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / 2f / step), 2, MaxCornerSegments);
    }

    /// <summary>Outward directions of every loop point: corners top-right, top-left, bottom-left, bottom-right (counter-clockwise).</summary>
    private void PrepareDirections(int perCorner)
    {
        var segments = perCorner - 1;
        for (var corner = 0; corner < 4; corner++)
            for (var k = 0; k < perCorner; k++)
            {
                var angle = (corner + k / (float)segments) * (MathF.PI / 2f);
                directions[corner * perCorner + k] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            }
    }

    /// <summary>A point of the outline moved inward by <paramref name="inset"/>: corner arcs keep their centres, so rings stay even.</summary>
    private static Vector2 LoopPoint(int corner, Vector2 direction, Vector2 min, Vector2 max, float radius, Vector2 inset)
    {
        var rx = MathF.Max(radius - inset.X, 0);
        var ry = MathF.Max(radius - inset.Y, 0);
        var right = corner is 0 or 3;
        var upper = corner is 0 or 1;
        var cx = right ? max.X - inset.X - rx : min.X + inset.X + rx;
        var cy = upper ? max.Y - inset.Y - ry : min.Y + inset.Y + ry;
        return new Vector2(cx + rx * direction.X, cy + ry * direction.Y);
    }

    private static Vector2 Uv(Vector2 p, Vector2 min, Vector2 size) =>
        new((p.X - min.X) / size.X, 1f - (p.Y - min.Y) / size.Y);

    private static Color Shade(float y, float minY, float height, Vector4 top, Vector4 bottom, float alpha)
    {
        var t = Math.Clamp((y - minY) / height, 0f, 1f);
        return Premultiply(Vector4.Lerp(bottom, top, t), alpha);
    }

    /// <summary>A straight RGBA colour (0..1) times an opacity, premultiplied for the batch's blend.</summary>
    public static Color Premultiply(Vector4 c, float alpha)
    {
        var a = Math.Clamp(c.W * alpha, 0f, 1f);
        return new Color(c.X * a, c.Y * a, c.Z * a, a);
    }

    public static Color Premultiply(Color32 c, float alpha) => Premultiply(c.ToVector4(), alpha);
}
