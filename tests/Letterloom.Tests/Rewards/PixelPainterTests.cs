/*
 * Checks the painter's soft-edged fill against a plain calculation made for each pixel. Each shape
 * is a function giving the signed distance from a point to the outline, negative inside. The
 * theory looks one up by name, fills a new painter with a red-to-blue gradient and reads the
 * texture's four bytes per pixel back. A name in Shapes needs a matching arm in Shape, since an
 * unknown one throws.
 */
using System.Numerics;
using Letterloom.Engine.Maths;
using Letterloom.UI;
using static Letterloom.UI.PixelPainter;

namespace Letterloom.Tests.Rewards;

public sealed class PixelPainterTests
{
    public static TheoryData<string, int, int> Shapes => new()
    {
        // Sizes off the painter's block grid, so the blocks at the right and bottom edges are partial.
        { "circle", 37, 29 },
        { "thin ring", 64, 64 },
        { "hairline capsule", 40, 23 },
        { "star polygon", 50, 50 },
        { "union with a cut", 45, 61 },
        { "overlap of two discs", 33, 33 },
        { "square edges on block lines", 32, 32 },
    };

    private static Func<Vector2, float> Shape(string name) => name switch
    {
        "circle" => Circle(new Vector2(17, 13), 11.3f),
        "thin ring" => Ring(new Vector2(32, 32), 20f, 21.2f),
        "hairline capsule" => Capsule(new Vector2(3, 4), new Vector2(36, 19), 0.4f),
        "star polygon" => Polygon([new(25, 2), new(31, 19), new(48, 19), new(34, 30), new(40, 47), new(25, 37), new(10, 47), new(16, 30), new(2, 19), new(19, 19)]),
        "union with a cut" => Subtract(Union(RoundRect(new(4, 4), new(40, 30), 6), Circle(new(22, 44), 14)), Circle(new(22, 24), 7)),
        "overlap of two discs" => Overlap(Circle(new(12, 16), 12), Circle(new(21, 16), 12)),
        "square edges on block lines" => RoundRect(new(8, 8), new(24, 24), 0),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// The larger of two distances is negative only where both are, which leaves the area the
    /// shapes share.
    /// </summary>
    private static Func<Vector2, float> Overlap(Func<Vector2, float> a, Func<Vector2, float> b) => p => Math.Max(a(p), b(p));

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_pixel_is_covered_by_as_much_of_it_as_lies_inside_the_shape(string name, int width, int height)
    {
        var shape = Shape(name);
        var painter = new PixelPainter(width, height);
        // A gradient, so pixels inside wholly covered stretches still get their own colour.
        painter.Fill(shape, Vertical(new Color32(255, 0, 0), new Color32(0, 0, 255), 0, height));
        var pixels = painter.ToTexture("probe").Pixels;

        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Coverage fades over one pixel around the outline: a distance of -0.5 or less
                // gives 1, 0 gives 0.5, and 0.5 or more gives 0.
                var coverage = Math.Clamp(0.5f - shape(p), 0f, 1f);
                var i = (y * width + x) * 4;
                // Alpha is a whole byte, so it may differ by half a step: coverage 0.5 is 127.5,
                // and both 127 and 128 pass.
                Assert.True(Math.Abs(pixels[i + 3] - coverage * 255f) <= 0.5f, $"{name}: alpha at ({x}, {y}) is {pixels[i + 3]}, coverage {coverage}");
                // Pixels outside the shape have no colour to compare. On partly covered ones the
                // colour must be the full gradient colour, not scaled by coverage.
                if (coverage <= 0) continue;
                var expected = Color32.Lerp(new Color32(255, 0, 0), new Color32(0, 0, 255), p.Y / height);
                Assert.Equal((expected.R, expected.B), (pixels[i], pixels[i + 2]));
            }
    }
}
