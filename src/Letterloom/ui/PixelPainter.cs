using System.Numerics;
using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;

namespace Letterloom.UI;

/// <summary>
/// Paints small pictures in memory (coins, icons, the wheel's face) from shapes given as signed distances, so the
/// edges come out smooth at any size without shipping picture files. Pixel coordinates: x right, y down, pixel
/// centres at half units.
/// </summary>
public sealed class PixelPainter
{
    private readonly Vector4[] pixels; // straight colour with alpha, 0..1

    public PixelPainter(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new Vector4[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Side of the pixel blocks that are first judged as a whole from their centre.</summary>
    private const int Block = 8;
    /// <summary>Farthest a pixel centre in a block lies from the block's centre, plus room for rounding.</summary>
    private static readonly float BlockReach = (Block - 1) / 2f * MathF.Sqrt(2) + 0.01f;

    /// <summary>Lays a colour over every pixel, weighted by how much of the pixel lies inside the shape.</summary>
    /// <param name="distance">Signed distance in pixels from the shape's edge: negative inside. It must not change
    /// faster than the distance itself (true of the shapes below and of their unions, cuts and overlaps): a block
    /// whose centre lies far enough outside or inside is then wholly empty or wholly covered, which spares most of
    /// the distance evaluations of a picture.</param>
    /// <param name="color">Colour at a point (for gradients); evaluated only where the shape covers.</param>
    public void Fill(Func<Vector2, float> distance, Func<Vector2, Color32> color)
    {
        for (var by = 0; by < Height; by += Block)
            for (var bx = 0; bx < Width; bx += Block)
            {
                int x1 = Math.Min(bx + Block, Width), y1 = Math.Min(by + Block, Height);
                var centre = distance(new Vector2((bx + x1) / 2f, (by + y1) / 2f));
                if (centre - BlockReach >= 0.5f) continue;
                var covered = centre + BlockReach <= -0.5f;
                for (var y = by; y < y1; y++)
                    for (var x = bx; x < x1; x++)
                    {
                        var p = new Vector2(x + 0.5f, y + 0.5f);
                        var coverage = covered ? 1f : Math.Clamp(0.5f - distance(p), 0f, 1f);
                        if (coverage <= 0) continue;
                        var c = color(p).ToVector4();
                        Blend(x, y, c with { W = c.W * coverage });
                    }
            }
    }

    public void Fill(Func<Vector2, float> distance, Color32 color) => Fill(distance, _ => color);

    private void Blend(int x, int y, Vector4 src)
    {
        ref var dst = ref pixels[y * Width + x];
        var a = src.W + dst.W * (1 - src.W);
        if (a <= 0) { dst = Vector4.Zero; return; }
        var rgb = (new Vector3(src.X, src.Y, src.Z) * src.W + new Vector3(dst.X, dst.Y, dst.Z) * dst.W * (1 - src.W)) / a;
        dst = new Vector4(rgb, a);
    }

    public Texture ToTexture(string name)
    {
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            var c = Color32.FromVector4(Vector4.Clamp(pixels[i], Vector4.Zero, Vector4.One));
            bytes[i * 4] = c.R;
            bytes[i * 4 + 1] = c.G;
            bytes[i * 4 + 2] = c.B;
            bytes[i * 4 + 3] = c.A;
        }
        return Texture.FromPixels(name, Width, Height, bytes);
    }

    // Signed distances of the shapes the pictures are made of.

    public static Func<Vector2, float> Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    public static Func<Vector2, float> Ring(Vector2 centre, float inner, float outer) =>
        p => { var d = Vector2.Distance(p, centre); return Math.Max(d - outer, inner - d); };

    public static Func<Vector2, float> RoundRect(Vector2 min, Vector2 max, float radius) => p =>
    {
        var centre = (min + max) / 2;
        var half = (max - min) / 2 - new Vector2(radius);
        var q = Vector2.Abs(p - centre) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0) - radius;
    };

    /// <summary>A thick line with round ends.</summary>
    public static Func<Vector2, float> Capsule(Vector2 a, Vector2 b, float halfWidth) => p =>
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t) - halfWidth;
    };

    /// <summary>A closed polygon (any winding), by the distance to its nearest edge and an even-odd inside test.</summary>
    public static Func<Vector2, float> Polygon(IReadOnlyList<Vector2> points) => p =>
    {
        var best = float.MaxValue;
        var inside = false;
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
        {
            Vector2 a = points[j], b = points[i];
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
            best = Math.Min(best, Vector2.Distance(p, a + ab * t));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside ? -best : best;
    };

    public static Func<Vector2, float> Union(params Func<Vector2, float>[] shapes) => p =>
    {
        var d = float.MaxValue;
        foreach (var s in shapes) d = Math.Min(d, s(p));
        return d;
    };

    public static Func<Vector2, float> Subtract(Func<Vector2, float> shape, Func<Vector2, float> cut) =>
        p => Math.Max(shape(p), -cut(p));

    /// <summary>A vertical gradient between two colours over the rows top..bottom.</summary>
    public static Func<Vector2, Color32> Vertical(Color32 top, Color32 bottom, float y0, float y1) =>
        p => Color32.Lerp(top, bottom, (p.Y - y0) / (y1 - y0));
}
