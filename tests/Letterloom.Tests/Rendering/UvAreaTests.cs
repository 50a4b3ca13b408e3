using System.Numerics;
using Letterloom.Desktop.Rendering;

namespace Letterloom.Tests.Rendering;

/// <summary>A picture kept in an atlas is sampled only inside its own spot, wherever its shape's points fall.</summary>
public class UvAreaTests
{
    // A 128-texel picture one texel in from its spot's corner at (300, 40) of a 2048 atlas.
    private static readonly UvArea Spot = new(new Vector2(301, 41) / 2048f, new Vector2(429, 169) / 2048f);

    public static TheoryData<string, float, float, float, float> Points => new()
    {
        // picture point (0..1 across it), expected atlas texel
        { "top left corner", 0f, 0f, 301f, 41f },
        { "bottom right corner", 1f, 1f, 429f, 169f },
        { "middle", 0.5f, 0.5f, 365f, 105f },
        { "rim point left of the picture", -0.02f, 0.5f, 301f, 105f },
        { "rim point below the picture", 0.25f, 1.03f, 333f, 169f },
        { "rim point off a corner", 1.05f, -0.04f, 429f, 41f },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_point_of_the_picture_lands_in_its_spot(string where, float u, float v, float texelX, float texelY)
    {
        var texel = Spot.Map(new Vector2(u, v)) * 2048f;
        Assert.True(Vector2.Distance(texel, new Vector2(texelX, texelY)) < 1e-3f, $"{where}: {texel}");
    }

    [Fact]
    public void The_whole_texture_is_sampled_as_the_picture_spans_it()
    {
        Assert.Equal(new Vector2(0.25f, 0.75f), UvArea.Whole.Map(new Vector2(0.25f, 0.75f)));
        Assert.Equal(Vector2.Zero, UvArea.Whole.Map(new Vector2(-0.1f, -0.2f)));
    }
}
