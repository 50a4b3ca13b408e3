using System.Numerics;
using Letterloom.Desktop.Rendering;

namespace Letterloom.Tests.Desktop;

/// <summary>Where the 1080 × 1920 canvas lands in windows of three shapes, and back from a window pixel to the canvas.</summary>
public class CanvasViewportTests
{
    // window size; the canvas's pixel rectangle in it (x, y, width, height)
    public static TheoryData<int, int, int, int, int, int> Shapes => new()
    {
        { 540, 960, 0, 0, 540, 960 },     // the canvas's own shape, at half size: no bars
        { 1280, 720, 437, 0, 405, 720 },  // wide: bars left and right
        { 600, 1400, 0, 166, 600, 1067 }, // narrow and tall: bars above and below
    };

    [Theory, MemberData(nameof(Shapes))]
    public void The_canvas_fills_the_window_s_height_or_width_centred_between_bars(int w, int h, int x, int y, int cw, int ch)
    {
        Assert.Equal((x, y, cw, ch), new CanvasViewport(w, h).PixelRect);
    }

    [Theory, MemberData(nameof(Shapes))]
    public void Window_pixels_map_to_canvas_units_with_y_up(int w, int h, int x, int y, int cw, int ch)
    {
        var viewport = new CanvasViewport(w, h);
        // The canvas rectangle's corners and centre in pixels (y down) are the canvas's corners and centre (y up).
        AssertNear(new Vector2(0, 1920), viewport.ToCanvas(new Vector2(x, y)));
        AssertNear(new Vector2(1080, 0), viewport.ToCanvas(new Vector2(x + cw, y + ch)));
        AssertNear(new Vector2(540, 960), viewport.ToCanvas(new Vector2(x + cw / 2f, y + ch / 2f)));
        // The drawing matrix is the same mapping the other way.
        foreach (var p in new[] { new Vector2(0, 0), new Vector2(1080, 1920), new Vector2(200, 1500) })
            AssertNear(p, viewport.ToCanvas(Vector2.Transform(p, viewport.CanvasToPixels)));
    }

    [Fact]
    public void A_press_in_the_bars_lands_on_the_nearest_canvas_edge()
    {
        var wide = new CanvasViewport(1280, 720);
        AssertNear(new Vector2(0, 960), wide.ToCanvasClamped(new Vector2(100, 360)));
        AssertNear(new Vector2(1080, 1920), wide.ToCanvasClamped(new Vector2(1270, -5)));
        var tall = new CanvasViewport(600, 1400);
        AssertNear(new Vector2(540, 1920), tall.ToCanvasClamped(new Vector2(300, 20)));
        AssertNear(new Vector2(540, 0), tall.ToCanvasClamped(new Vector2(300, 1390)));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1.5f, $"expected {expected}, got {actual}");
}
