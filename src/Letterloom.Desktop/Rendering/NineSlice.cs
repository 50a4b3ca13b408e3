using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Vector2 = System.Numerics.Vector2;
using Vector4 = System.Numerics.Vector4;

namespace Letterloom.Desktop.Rendering;

/// <summary>
/// A rounded shape as a 3 × 3 grid of quads over one corner tile: the corners map the tile mirrored, the edges
/// and the middle stretch its innermost texels. Quads with no width are left out, so a circle is four quads. The
/// grid's vertices are carried into pixels by the shape's own matrix, so it turns and scales like the triangles did.
/// </summary>
public static class NineSlice
{
    /// <summary>A corner radius as drawn: no more than half the shorter side, so a too-large radius makes a circle or a pill.</summary>
    public static float ClampRadius(Vector2 min, Vector2 max, float radius) =>
        Math.Clamp(radius, 0, MathF.Min(max.X - min.X, max.Y - min.Y) / 2f);

    /// <summary>Where one axis of the grid falls: four positions (outer, inner, inner, outer) and the tile texel each samples.</summary>
    public readonly struct Axis
    {
        public readonly float P0, P1, P2, P3;
        public readonly float Texel0, Texel1;

        private Axis(float p0, float p1, float p2, float p3, float texel0, float texel1)
        {
            (P0, P1, P2, P3) = (p0, p1, p2, p3);
            (Texel0, Texel1) = (texel0, texel1);
        }

        /// <summary>
        /// One axis of a shape spanning <paramref name="min"/>..<paramref name="max"/> in local units, drawn with
        /// <paramref name="tile"/> at <paramref name="unitsPerTexel"/>.
        /// </summary>
        public static Axis Of(float min, float max, float unitsPerTexel, in CornerTile tile)
        {
            var centre = (min + max) / 2f;
            // From the middle to the corner arc's centre.
            var toArc = (max - min) / 2f - tile.Radius * unitsPerTexel;
            var outer = toArc + tile.Outer * unitsPerTexel;
            var inner = toArc + tile.Inner * unitsPerTexel;
            float texel = 0;
            if (inner <= 0)
            {
                // The two corners meet in the middle, where the tile is sampled partway in.
                inner = 0;
                texel = Math.Clamp(-toArc / unitsPerTexel - tile.Inner, 0, tile.Size - 1);
            }
            return new Axis(centre - outer, centre - inner, centre + inner, centre + outer, tile.Size - 1, texel);
        }

        public float Position(int i) => i switch { 0 => P0, 1 => P1, 2 => P2, _ => P3 };
        public float Texel(int i) => i is 0 or 3 ? Texel0 : Texel1;
    }

    /// <summary>
    /// Draws the grid. <paramref name="tileOrigin"/> is the atlas texel where the tile's texel 0 sits; colours run from
    /// <paramref name="bottom"/> at <paramref name="min"/>.Y to <paramref name="top"/> at <paramref name="max"/>.Y
    /// (straight RGBA). With <paramref name="skipMiddle"/> the middle quad is left out (something opaque covers it).
    /// Returns false when the shape falls outside the clip.
    /// </summary>
    public static bool Draw(QuadBatch batch, Texture2D atlas, Vector2 tileOrigin, in CornerTile tile, in Matrix3x2 toPixels,
        Vector2 min, Vector2 max, float unitsPerTexel, Vector4 top, Vector4 bottom, bool skipMiddle = false)
    {
        var x = Axis.Of(min.X, max.X, unitsPerTexel, tile);
        var y = Axis.Of(min.Y, max.Y, unitsPerTexel, tile);
        if (!batch.MayShow(new Vector2(x.P0, y.P0), new Vector2(x.P3, y.P3), toPixels)) return false;

        var first = batch.Reserve(atlas, 16, 54);
        batch.ShapePixels += MathF.Abs(toPixels.GetDeterminant()) * (x.P3 - x.P0) * (y.P3 - y.P0);
        var texelSize = new Vector2(1f / atlas.Width, 1f / atlas.Height);
        var height = max.Y - min.Y;
        for (var j = 0; j < 4; j++)
        {
            var py = y.Position(j);
            var colour = ShapeTessellator.Premultiply(Vector4.Lerp(bottom, top, Math.Clamp((py - min.Y) / height, 0f, 1f)), 1f);
            var v = (tileOrigin.Y + y.Texel(j) + 0.5f) * texelSize.Y;
            for (var i = 0; i < 4; i++)
            {
                var u = (tileOrigin.X + x.Texel(i) + 0.5f) * texelSize.X;
                batch.Vertex(Vector2.Transform(new Vector2(x.Position(i), py), toPixels), colour, new Vector2(u, v));
            }
        }
        for (var j = 0; j < 3; j++)
        {
            if (!(y.Position(j + 1) > y.Position(j))) continue;
            for (var i = 0; i < 3; i++)
            {
                if (!(x.Position(i + 1) > x.Position(i)) || (i == 1 && j == 1 && (tile.HollowMiddle || skipMiddle))) continue;
                var a = first + j * 4 + i;
                batch.Triangle(a, a + 1, a + 4);
                batch.Triangle(a + 1, a + 5, a + 4);
            }
        }
        return true;
    }
}
