using System.Numerics;
using Letterloom.Desktop.Rendering;

namespace Letterloom.Tests.Rendering;

/// <summary>A shape drawn as nine quads over one corner tile shows the rounded rectangle it stands for, at every size and radius.</summary>
public class NineSliceTests
{
    // Width, height, corner radius in pixels (before clamping), kind.
    public static TheoryData<float, float, float, CornerKind> Shapes => new()
    {
        { 120, 80, 24, CornerKind.Fill },
        { 120, 80, 0, CornerKind.Fill },
        { 40, 40, 20, CornerKind.Fill },
        { 40, 40, 1000, CornerKind.Fill },
        { 200, 30, 500, CornerKind.Fill },
        { 3, 50, 1, CornerKind.Fill },
        { 300, 260, 130, CornerKind.Fill },
        { 120, 80, 24, CornerKind.Outline },
        { 50, 50, 25, CornerKind.Outline },
        { 120, 80, 24, CornerKind.Shadow },
        { 30, 30, 15, CornerKind.Shadow },
        { 300, 40, 4, CornerKind.Shadow },
    };

    private const float OutlineWidth = 3f;
    private const float Sigma = 6f;

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_quads_cover_the_rectangle_and_its_fringe_and_carry_its_coverage(float width, float height, float radius, CornerKind kind)
    {
        var min = new Vector2(-width / 2 + 7, -height / 2 - 3);
        var max = min + new Vector2(width, height);
        var r = NineSlice.ClampRadius(min, max, radius);
        var (tile, unitsPerTexel) = TileFor(kind, r);
        var x = NineSlice.Axis.Of(min.X, max.X, unitsPerTexel, tile);
        var y = NineSlice.Axis.Of(min.Y, max.Y, unitsPerTexel, tile);

        foreach (var axis in new[] { x, y })
        {
            Assert.True(axis.P0 <= axis.P1 && axis.P1 <= axis.P2 && axis.P2 <= axis.P3, "slices out of order");
            Assert.InRange(axis.Texel1, 0, tile.Size - 1);
        }
        // The grid reaches past the rectangle, by at least the fringe, so nothing is cut off.
        Assert.True(x.P0 < min.X && x.P3 > max.X && y.P0 < min.Y && y.P3 > max.Y);

        // Everywhere over the grid the quads show the shape's own coverage: no seams, no misplaced corners.
        var reference = new RoundedRect(min, max, r, kind);
        for (var i = 0; i <= 60; i++)
            for (var j = 0; j <= 60; j++)
            {
                var p = new Vector2(x.P0 + (x.P3 - x.P0) * i / 60f, y.P0 + (y.P3 - y.P0) * j / 60f);
                var drawn = tile.Coverage(tile.Inner + TexelAt(x, p.X), tile.Inner + TexelAt(y, p.Y));
                Assert.True(MathF.Abs(drawn - reference.Coverage(p)) < 0.06f,
                    $"at {p}: drawn {drawn:F3}, shape {reference.Coverage(p):F3}");
            }
        // The outer edge of the grid is empty, so cutting the quads there shows no edge.
        Assert.Equal(0f, tile.Coverage(tile.Outer, tile.Inner));
    }

    [Theory]
    [InlineData(CornerKind.Fill)]
    [InlineData(CornerKind.Outline)]
    public void An_edge_falls_half_covered_on_the_rectangle(CornerKind kind)
    {
        var min = new Vector2(0, 0);
        var max = new Vector2(90, 60);
        var (tile, unitsPerTexel) = TileFor(kind, 12);
        var x = NineSlice.Axis.Of(min.X, max.X, unitsPerTexel, tile);
        var y = NineSlice.Axis.Of(min.Y, max.Y, unitsPerTexel, tile);
        var middle = tile.Inner + TexelAt(y, 30);
        Assert.Equal(0.5f, tile.Coverage(tile.Inner + TexelAt(x, 0), middle), 0.02f);
        Assert.Equal(0.5f, tile.Coverage(tile.Inner + TexelAt(x, 90), middle), 0.02f);
    }

    [Theory]
    [InlineData(24f, 21f, CornerKind.Fill)]
    [InlineData(24f, 28f, CornerKind.Fill)]
    [InlineData(60f, 50f, CornerKind.Fill)]
    [InlineData(12f, 11f, CornerKind.Outline)]
    public void A_stand_in_tile_scaled_to_the_corner_shows_nearly_the_same_shape(float radius, float keptRadius, CornerKind kind)
    {
        // A shape in the middle of a scale animation drawn with a nearby tile, scaled so its arc meets the corner.
        var min = new Vector2(0, 0);
        var max = new Vector2(140, 100);
        var width = OutlineWidth * keptRadius / radius;
        var kept = new CornerTile(kind == CornerKind.Fill ? CornerKey.Fill(keptRadius) : CornerKey.Outline(keptRadius, width));
        var unitsPerTexel = radius / kept.Radius;
        var x = NineSlice.Axis.Of(min.X, max.X, unitsPerTexel, kept);
        var y = NineSlice.Axis.Of(min.Y, max.Y, unitsPerTexel, kept);
        var reference = new RoundedRect(min, max, radius, kind);
        for (var i = 0; i <= 60; i++)
            for (var j = 0; j <= 60; j++)
            {
                var p = new Vector2(x.P0 + (x.P3 - x.P0) * i / 60f, y.P0 + (y.P3 - y.P0) * j / 60f);
                var drawn = kept.Coverage(kept.Inner + TexelAt(x, p.X), kept.Inner + TexelAt(y, p.Y));
                // The edge ramp scales with the tile: a little softer or sharper, never misplaced.
                Assert.True(MathF.Abs(drawn - reference.Coverage(p)) < 0.2f, $"at {p}: drawn {drawn:F3}, shape {reference.Coverage(p):F3}");
            }
    }

    private static (CornerTile Tile, float UnitsPerTexel) TileFor(CornerKind kind, float radius) => kind switch
    {
        // One local unit per pixel here.
        CornerKind.Fill => Tile(CornerKey.Fill(radius)),
        CornerKind.Outline => Tile(CornerKey.Outline(radius, OutlineWidth)),
        _ => (new CornerTile(CornerKey.Shadow(radius, Sigma)), Sigma / CornerTile.ShadowTexelsPerSigma),
    };

    private static (CornerTile, float) Tile(CornerKey key) => (new CornerTile(key), 1f / key.TexelsPerPixel);

    /// <summary>The tile texel sampled at a local coordinate: interpolated across its slice, as the rasteriser does.</summary>
    private static float TexelAt(NineSlice.Axis axis, float p)
    {
        for (var i = 0; i < 3; i++)
        {
            float a = axis.Position(i), b = axis.Position(i + 1);
            if (p <= b && b > a) return axis.Texel(i) + (axis.Texel(i + 1) - axis.Texel(i)) * Math.Clamp((p - a) / (b - a), 0, 1);
        }
        return axis.Texel(3);
    }

    /// <summary>The shape worked out directly from its distance to the rounded rectangle, for comparison.</summary>
    private sealed record RoundedRect(Vector2 Min, Vector2 Max, float Radius, CornerKind Kind)
    {
        public float Coverage(Vector2 p)
        {
            var centre = (Min + Max) / 2;
            var half = (Max - Min) / 2;
            var q = Vector2.Abs(p - centre) - half + new Vector2(Radius);
            // One unit per pixel.
            var distance = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - Radius;
            return Kind switch
            {
                CornerKind.Fill => Ramp(distance),
                CornerKind.Outline => MathF.Max(0, Ramp(distance) - Ramp(distance + OutlineWidth)),
                _ => Shadow(distance / Sigma),
            };
        }

        private static float Ramp(float pixels) => Math.Clamp(0.5f - pixels / ShapeTessellator.FeatherPixels, 0, 1);

        /// <summary>The opacity steps the shadow's rings had: 1 at 1.5 blurs inside the edge, down to 0 at 2.5 outside.</summary>
        private static float Shadow(float blurs)
        {
            float[] at = [-1.5f, -0.5f, 0.5f, 1.5f, 2.5f], alpha = [1f, 0.69f, 0.31f, 0.07f, 0f];
            if (blurs <= at[0]) return 1;
            for (var i = 1; i < at.Length; i++)
                if (blurs <= at[i]) return alpha[i - 1] + (alpha[i] - alpha[i - 1]) * (blurs - at[i - 1]) / (at[i] - at[i - 1]);
            return 0;
        }
    }
}
