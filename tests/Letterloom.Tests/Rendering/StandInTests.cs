using System.Numerics;
using Letterloom.Desktop.Rendering;

namespace Letterloom.Tests.Rendering;

/// <summary>Which kept corner tile may stand in for a shape that changes size, and when a shadow's middle is hidden.</summary>
public class StandInTests
{
    public static TheoryData<string, CornerKey, CornerKey, bool> Pairs => new()
    {
        { "near fill", CornerKey.Fill(40), CornerKey.Fill(36), true },
        { "near fill, larger", CornerKey.Fill(40), CornerKey.Fill(46), true },
        { "too far", CornerKey.Fill(40), CornerKey.Fill(30), false },
        { "another kind", CornerKey.Fill(40), CornerKey.Outline(40, 4), false },
        { "another density", CornerKey.Fill(95), CornerKey.Fill(100), false },
        { "tiny corner", CornerKey.Fill(1.2f), CornerKey.Fill(1.1f), false },
        { "outline scaled whole", CornerKey.Outline(40, 4), CornerKey.Outline(36, 3.6f), true },
        { "outline of another weight", CornerKey.Outline(40, 4), CornerKey.Outline(38, 8), false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_tile_stands_in_only_for_a_near_corner_of_its_own_kind(string name, CornerKey wanted, CornerKey kept, bool suits)
    {
        var distance = ShapeAtlas.StandInDistance(wanted, kept);
        Assert.True(suits == float.IsFinite(distance), $"{name}: distance {distance}");
    }

    [Fact]
    public void The_nearer_of_two_tiles_is_the_better_stand_in()
    {
        var wanted = CornerKey.Fill(40);
        Assert.True(ShapeAtlas.StandInDistance(wanted, CornerKey.Fill(39)) < ShapeAtlas.StandInDistance(wanted, CornerKey.Fill(44)));
        Assert.Equal(0f, ShapeAtlas.StandInDistance(wanted, wanted), 3);
    }

    // Shape size, corner radius, shadow offset (canvas units), scale, turned; whether the fill hides the shadow's middle.
    public static TheoryData<Vector2, float, Vector2, Vector2, bool, bool> Shadows => new()
    {
        { new Vector2(200, 200), 20, new Vector2(0, -6), Vector2.One, false, true },
        { new Vector2(900, 120), 40, new Vector2(0, -10), Vector2.One, false, true },
        { new Vector2(200, 200), 20, new Vector2(0, -6), new Vector2(2), false, true },
        { new Vector2(120, 120), 4, new Vector2(0, -6), Vector2.One, false, true },
        // Squashed to a tenth, the drop in the shape's own frame is ten times as long and leaves the shape.
        { new Vector2(200, 200), 20, new Vector2(0, -6), new Vector2(1, 0.1f), false, false },
        // A turned shape is not worked out: its shadow is drawn whole.
        { new Vector2(200, 200), 20, new Vector2(0, -6), Vector2.One, true, false },
    };

    [Theory]
    [MemberData(nameof(Shadows))]
    public void A_shadow_middle_is_left_out_only_where_the_fill_covers_it(Vector2 size, float radius, Vector2 offset, Vector2 scale, bool turned, bool hidden)
    {
        var min = -size / 2;
        var max = size / 2;
        var sigma = MathF.Max(4f, offset.Length() * 1.2f);
        var clamped = NineSlice.ClampRadius(min, max, radius);
        var tile = new CornerTile(CornerKey.Shadow(clamped, sigma));
        var world = Matrix3x2.CreateScale(scale) * (turned ? Matrix3x2.CreateRotation(0.3f) : Matrix3x2.Identity) * Matrix3x2.CreateTranslation(500, 800);
        Assert.Equal(hidden, ImagePainter.MiddleHidden(world, offset, min, max, clamped, sigma / CornerTile.ShadowTexelsPerSigma, tile));
    }
}
