/*
 * Checks that a `ShapeMesh` reused for a changed shape ends up identical to one built from
 * nothing, and that its colours and triangles hold. Shapes are described by a private record that
 * feeds `ShapeTessellator.Prepare`; `Case` pairs a starting shape with a changed copy, and
 * `Snapshot` turns a mesh's points and indices into text so that two meshes can be compared. The
 * last test measures areas instead, so it does not depend on how the triangles are cut.
 */
using System.Numerics;
using Letterloom.Desktop.Rendering;

namespace Letterloom.Tests.Rendering;

/// <summary>A shape's kept triangles follow every change that shapes them, as if it were tessellated afresh.</summary>
public class ShapeMeshTests
{
    private sealed record Shape(Vector2 Min, Vector2 Max, float Radius, ShapeLoop[] Loops, bool Centre, float PixelsPerUnit, float Tolerance)
    {
        /// <summary>
        /// The negative Y scale flips the picture, so winding seen in shape units is reversed on
        /// screen.
        /// </summary>
        public bool PrepareInto(ShapeMesh mesh) =>
            ShapeTessellator.Prepare(mesh, Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit), Min, Max, Radius, Loops, Centre, Tolerance);
    }

    private static readonly ShapeLoop[] Fill = [new(new Vector2(-1), 0f), new(new Vector2(1), 1f)];
    /// <summary>
    /// Insets run from outside the shape to inside it in steps of 8, with opacity rising from 0 to
    /// 1. Only the first loop has opacity 0, which the area test relies on to pick out the outer
    /// ring.
    /// </summary>
    private static readonly ShapeLoop[] Shadow =
        [new(new Vector2(-20), 0f), new(new Vector2(-12), 0.07f), new(new Vector2(-4), 0.31f), new(new Vector2(4), 0.69f), new(new Vector2(12), 1f)];

    /// <summary>
    /// 120 by 80 units about the origin. Half the height is 40, so the case with radius 40 rounds
    /// the short sides into full half circles.
    /// </summary>
    private static readonly Shape Tile = new(new Vector2(-60, -40), new Vector2(60, 40), 24, Fill, true, 1f, ShapeTessellator.ArcTolerancePixels);
    private static readonly Shape SoftShadow = new(new Vector2(-60, -40), new Vector2(60, 40), 24, Shadow, true, 1f, 0.8f);

    public static TheoryData<string> Changes => new()
    {
        "it grows", "it moves within its frame", "its corners round more", "its rim changes",
        "it is drawn larger on screen", "its centre is left open", "its shadow spreads", "its shadow is drawn larger",
    };

    /// <summary>
    /// The keys must match `Changes` word for word, or the case throws. Names are passed because a
    /// public test method cannot take the private `Shape` as a parameter.
    /// </summary>
    private static (Shape Before, Shape After) Case(string change) => change switch
    {
        "it grows" => (Tile, Tile with { Max = new Vector2(140, 40) }),
        "it moves within its frame" => (Tile, Tile with { Min = Tile.Min + new Vector2(5, 0), Max = Tile.Max + new Vector2(5, 0) }),
        "its corners round more" => (Tile, Tile with { Radius = 40 }),
        "its rim changes" => (Tile, Tile with { Loops = [new(new Vector2(-0.5f), 0f), new(new Vector2(0.5f), 1f)] }),
        "it is drawn larger on screen" => (Tile, Tile with { PixelsPerUnit = 4f }),
        "its centre is left open" => (Tile, Tile with { Centre = false }),
        "its shadow spreads" => (SoftShadow, SoftShadow with { Loops = [.. Shadow.Select(l => l with { Inset = l.Inset * 2 })] }),
        "its shadow is drawn larger" => (SoftShadow, SoftShadow with { PixelsPerUnit = 3f }),
        _ => throw new ArgumentException(change),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_kept_shape_changed_matches_one_tessellated_afresh(string change)
    {
        var (before, after) = Case(change);
        var kept = new ShapeMesh();
        Assert.True(before.PrepareInto(kept));
        // Taken as text now, because the next call rewrites this same mesh.
        var old = Snapshot(kept);
        Assert.True(after.PrepareInto(kept));
        var fresh = new ShapeMesh();
        Assert.True(after.PrepareInto(fresh));

        // Guards the test itself: if the change left the mesh as it was, a kept mesh that ignored
        // it would pass the next check.
        Assert.NotEqual(old, Snapshot(fresh));
        Assert.Equal(Snapshot(fresh), Snapshot(kept));
        // Bounds are not part of the snapshot, so they need their own check.
        Assert.Equal((fresh.BoundsMin, fresh.BoundsMax), (kept.BoundsMin, kept.BoundsMax));
    }

    [Fact]
    public void A_shape_whose_colours_change_is_coloured_anew()
    {
        var mesh = new ShapeMesh();
        Assert.True(Tile.PrepareInto(mesh));
        var red = mesh.Colours(new Vector4(1, 0, 0, 1), new Vector4(1, 0, 0, 1)).ToArray();
        var faded = mesh.Colours(new Vector4(0, 0, 1, 0.5f), new Vector4(0, 1, 0, 0.5f)).ToArray();

        Assert.Contains(red, c => c.R == 255 && c.B == 0);
        // Both new colours have no red, so any red found here would be left over from the first
        // colouring.
        Assert.DoesNotContain(faded, c => c.R > 0);
        // Half opacity is 127.5 of 255, so 128 allows for rounding up.
        Assert.All(faded, c => Assert.True(c.A <= 128));
    }

    [Fact]
    public void The_triangles_of_a_shadow_with_uneven_rings_fill_its_outer_ring_without_gaps_or_overlaps()
    {
        var mesh = new ShapeMesh();
        Assert.True(SoftShadow.PrepareInto(mesh));
        var indices = mesh.Indices.ToArray();
        Assert.All(indices, i => Assert.InRange(i, 0, mesh.PointCount - 1));

        // The triangles tile the outermost ring without overlap: their areas add up to its area.
        var points = mesh.Points.ToArray();
        var area = 0f;
        for (var t = 0; t < indices.Length; t += 3)
        {
            var (a, b, c) = (points[indices[t]].Position, points[indices[t + 1]].Position, points[indices[t + 2]].Position);
            // Half the cross product of two edges; the absolute value makes the triangle's winding
            // irrelevant.
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        // The outermost ring is the only one at opacity 0; its points run round it in order.
        var ring = points.Where(p => p.Alpha == 0).Select(p => p.Position).ToArray();
        var enclosed = 0f;
        for (var i = 0; i < ring.Length; i++)
        {
            var (p, q) = (ring[i], ring[(i + 1) % ring.Length]);
            // The signed shoelace sum: the modulo joins the last point to the first, and the
            // points must run in the direction that gives a positive area, or the range below
            // would be upside down.
            enclosed += (p.X * q.Y - q.X * p.Y) / 2f;
        }
        Assert.InRange(area, enclosed * 0.9999f, enclosed * 1.0001f);
    }

    /// <summary>
    /// Positions and heights are rounded to three decimals, but opacity is written in full. Indices
    /// count too, so the same triangles in another order are a difference.
    /// </summary>
    private static string Snapshot(ShapeMesh mesh) =>
        string.Join(";", mesh.Points.ToArray().Select(p => $"{p.Position.X:F3},{p.Position.Y:F3},{p.Alpha},{p.Height:F3}"))
        + "|" + string.Join(",", mesh.Indices.ToArray());
}
