using Letterloom.Desktop.Rendering;

namespace Letterloom.Tests.Rendering;

/// <summary>The corner pictures: soft where they should be, safe to filter, and asked for anew only when the shape on screen really changes.</summary>
public class CornerTileTests
{
    public static TheoryData<string, CornerKey> Tiles => new()
    {
        { "small fill", CornerKey.Fill(6) },
        { "square fill", CornerKey.Fill(0) },
        { "large fill", CornerKey.Fill(150) },
        { "thin outline", CornerKey.Outline(12, 0.5f) },
        { "wide outline", CornerKey.Outline(12, 6) },
        { "shadow", CornerKey.Shadow(24, 6) },
        { "shadow of a square", CornerKey.Shadow(0, 10) },
    };

    [Theory]
    [MemberData(nameof(Tiles))]
    public void A_rasterised_tile_is_soft_at_its_edge_empty_outside_and_bordered_by_copies_of_its_edges(string name, CornerKey key)
    {
        var tile = new CornerTile(key);
        var side = tile.Size + 2;
        var texels = new byte[side * side];
        tile.Rasterise(texels);
        byte At(int x, int y) => texels[(y + 1) * side + x + 1];

        // Along the straight edge (the innermost row) coverage falls from its peak to nothing through partial values.
        var row = Enumerable.Range(0, tile.Size).Select(x => At(x, 0)).ToArray();
        Assert.Equal(0, row[^1]);
        Assert.True(row.Max() > 100, $"{name}: no coverage");
        Assert.Contains(row, c => c is > 10 and < 245);
        // The outermost row and column are empty, so the quads' outer edges never show.
        Assert.All(Enumerable.Range(0, tile.Size), i => Assert.Equal(0, At(i, tile.Size - 1)));
        Assert.All(Enumerable.Range(0, tile.Size), i => Assert.Equal(0, At(tile.Size - 1, i)));
        // The border repeats the tile's edges, so filtering at the tile's rim reads nothing from its neighbours.
        for (var i = 0; i < side; i++)
        {
            Assert.Equal(texels[side + i], texels[i]);
            Assert.Equal(texels[i * side + 1], texels[i * side]);
            Assert.Equal(texels[(side - 2) * side + i], texels[(side - 1) * side + i]);
        }
    }

    [Fact]
    public void A_shadow_fades_steadily_outward_from_full_inside()
    {
        var tile = new CornerTile(CornerKey.Shadow(20, 5));
        var last = 1f;
        for (var q = tile.Inner; q <= tile.Outer; q += 0.25f)
        {
            var c = tile.Coverage(q, q);
            Assert.True(c <= last + 1e-5f, $"coverage rises at {q}");
            last = c;
        }
        Assert.Equal(1f, tile.Coverage(tile.Inner, tile.Inner));
    }

    public static TheoryData<string, CornerKey, CornerKey, bool> Keys => new()
    {
        // The window grows by half: every tile is drawn anew at the new pixel size.
        { "fill at a larger window", CornerKey.Fill(12), CornerKey.Fill(18), false },
        { "large fill at a larger window", CornerKey.Fill(160), CornerKey.Fill(240), false },
        { "outline at a larger window", CornerKey.Outline(12, 2), CornerKey.Outline(18, 3), false },
        { "wider outline", CornerKey.Outline(12, 2), CornerKey.Outline(12, 4), false },
        // A resize by a hair keeps the tiles, so dragging the window does not redraw them every frame.
        { "fill resized by a hair", CornerKey.Fill(12), CornerKey.Fill(12.01f), true },
        { "large fill resized by a hair", CornerKey.Fill(160), CornerKey.Fill(160.05f), true },
        // A shadow's tile is measured in blurs, so it serves the shadow at any size on screen.
        { "shadow scaled with its blur", CornerKey.Shadow(24, 6), CornerKey.Shadow(48, 12), true },
        { "shadow with rounder corners", CornerKey.Shadow(24, 6), CornerKey.Shadow(36, 6), false },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Tiles_are_asked_for_anew_only_when_the_shape_on_screen_changes(string change, CornerKey before, CornerKey after, bool same)
    {
        Assert.True(same == (before == after), change);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(7.9f)]
    [InlineData(31.6f)]
    [InlineData(33f)]
    [InlineData(120f)]
    [InlineData(600f)]
    public void A_quantised_radius_stays_within_a_fifth_of_a_texel(float texels)
    {
        var back = CornerKey.StepToRadius(CornerKey.RadiusToStep(texels));
        Assert.InRange(back, texels - 0.2f * MathF.Max(1, texels / 100), texels + 0.2f * MathF.Max(1, texels / 100));
    }
}
