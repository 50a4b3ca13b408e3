using System.Numerics;
using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;
using Letterloom.UI;
using static Letterloom.UI.PixelPainter;

namespace Letterloom.Scenes.PlayField;

/// <summary>The play field's painted glyphs, white so an image colour tints them; painted once on first use.</summary>
public static class PlayFieldIcons
{
    private const int Size = 128;
    // Thread-safe and painted once: the start-up paints it on a worker thread while the window opens.
    private static readonly Lazy<Texture> shuffle = new(PaintShuffle);

    /// <summary>Two arrows chasing each other round a circle.</summary>
    public static Texture Shuffle => shuffle.Value;

    private static Texture PaintShuffle()
    {
        var p = new PixelPainter(Size, Size);
        var centre = new Vector2(Size / 2f);
        const float radius = 40, half = 7.5f;
        var parts = new List<Func<Vector2, float>>();
        foreach (var (from, to) in new[] { (200f, 330f), (20f, 150f) })
        {
            // The arc as a chain of short round-ended strokes (pixel rows run down, so angles turn clockwise on screen).
            const int steps = 18;
            for (var i = 0; i < steps; i++)
            {
                var a = Point(centre, radius, from + (to - from) * i / steps);
                var b = Point(centre, radius, from + (to - from) * (i + 1) / steps);
                parts.Add(Capsule(a, b, half));
            }
            var tip = to * MathF.PI / 180f;
            var end = Point(centre, radius, to);
            var along = new Vector2(-MathF.Sin(tip), MathF.Cos(tip));
            var outward = new Vector2(MathF.Cos(tip), MathF.Sin(tip));
            parts.Add(Polygon([end + outward * 17, end - outward * 17, end + along * 22]));
        }
        p.Fill(Union(parts.ToArray()), Color32.White);
        return p.ToTexture("Shuffle");
    }

    private static Vector2 Point(Vector2 centre, float radius, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
    }
}
