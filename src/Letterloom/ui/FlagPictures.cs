using System.Numerics;
using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;
using static Letterloom.UI.PixelPainter;
using static Letterloom.UI.ShapeOps;

namespace Letterloom.UI;

/// <summary>
/// The nine round flags of the language list, in the order of the language table (English, Dutch, French, German,
/// Italian, Norwegian, Russian, Spanish, Turkish). Each is painted once, in memory, as a disc with a thin light rim
/// and a soft highlight, so they read as buttons at any size.
/// </summary>
public static class FlagPictures
{
    public const int Size = 128;
    private const float Radius = Size / 2f - 3;
    private static readonly Vector2 Mid = new(Size / 2f);
    // Thread-safe and painted once: the start-up paints them on a worker thread while the window opens.
    private static readonly Lazy<List<Texture>> all = new(PaintAll);

    /// <summary>One flag per language index.</summary>
    public static IReadOnlyList<Texture> All => all.Value;

    private static List<Texture> PaintAll() =>
    [
        Paint("Flag_English", UnionFlag),
        Paint("Flag_Dutch", p => Bands(p, false, new Color32(174, 28, 40), Color32.White, new Color32(33, 70, 139))),
        Paint("Flag_French", p => Bands(p, true, new Color32(0, 38, 84), Color32.White, new Color32(206, 17, 38))),
        Paint("Flag_German", p => Bands(p, false, new Color32(20, 20, 20), new Color32(221, 0, 0), new Color32(255, 206, 0))),
        Paint("Flag_Italian", p => Bands(p, true, new Color32(0, 146, 70), Color32.White, new Color32(206, 43, 55))),
        Paint("Flag_Norwegian", NordicCross),
        Paint("Flag_Russian", p => Bands(p, false, Color32.White, new Color32(0, 57, 166), new Color32(213, 43, 30))),
        Paint("Flag_Spanish", SpanishBands),
        Paint("Flag_Turkish", CrescentAndStar),
    ];

    private static Texture Paint(string name, Action<PixelPainter> design)
    {
        var p = new PixelPainter(Size, Size);
        // A drop shade under the disc, then the design, then rim and highlight over it.
        p.Fill(Circle(Mid + new Vector2(0, 2), Radius + 1), new Color32(30, 10, 40, 90));
        design(p);
        p.Fill(Ring(Mid, Radius - 4, Radius + 0.5f), new Color32(255, 255, 255, 235));
        p.Fill(Intersect(Circle(Mid, Radius - 4), Circle(Mid + new Vector2(-14, -60), 62)), new Color32(255, 255, 255, 46));
        return p.ToTexture(name);
    }

    /// <summary>The design is clipped to the disc.</summary>
    private static void InDisc(PixelPainter p, Func<Vector2, float> shape, Color32 color) =>
        p.Fill(Intersect(shape, Circle(Mid, Radius)), color);

    private static Func<Vector2, float> Rect(float x0, float y0, float x1, float y1) =>
        RoundRect(new Vector2(x0, y0), new Vector2(x1, y1), 0);


    private static void Bands(PixelPainter p, bool vertical, Color32 first, Color32 second, Color32 third)
    {
        var colors = new[] { first, second, third };
        for (var i = 0; i < 3; i++)
        {
            float a = i * Size / 3f - (i == 0 ? 4 : 0), b = (i + 1) * Size / 3f + (i == 2 ? 4 : 0.5f);
            InDisc(p, vertical ? Rect(a, -4, b, Size + 4) : Rect(-4, a, Size + 4, b), colors[i]);
        }
    }

    private static void SpanishBands(PixelPainter p)
    {
        var red = new Color32(198, 11, 30);
        InDisc(p, Rect(-4, -4, Size + 4, Size + 4), red);
        InDisc(p, Rect(-4, Size * 0.25f, Size + 4, Size * 0.75f), new Color32(255, 196, 0));
        // A small shield stands for the arms, so the flag is not read as a plain striped one.
        var shield = Union(RoundRect(new Vector2(33, 48), new Vector2(55, 66), 3), Circle(new Vector2(44, 66), 11));
        InDisc(p, shield, new Color32(232, 170, 0));
        InDisc(p, Union(RoundRect(new Vector2(36, 51), new Vector2(52, 65), 2), Circle(new Vector2(44, 66), 8)), new Color32(173, 21, 25));
        InDisc(p, RoundRect(new Vector2(36, 41), new Vector2(52, 47), 2), new Color32(232, 170, 0));
    }

    private static void NordicCross(PixelPainter p)
    {
        InDisc(p, Rect(-4, -4, Size + 4, Size + 4), new Color32(186, 12, 47));
        // The upright sits left of centre, as on the flag itself.
        const float x = 52, y = Size / 2f;
        InDisc(p, Union(Rect(x - 17, -4, x + 17, Size + 4), Rect(-4, y - 17, Size + 4, y + 17)), Color32.White);
        InDisc(p, Union(Rect(x - 9, -4, x + 9, Size + 4), Rect(-4, y - 9, Size + 4, y + 9)), new Color32(0, 32, 91));
    }

    private static void UnionFlag(PixelPainter p)
    {
        var blue = new Color32(1, 33, 105);
        var red = new Color32(200, 16, 46);
        InDisc(p, Rect(-4, -4, Size + 4, Size + 4), blue);
        Vector2 tl = new(-8, -8), br = new(Size + 8, Size + 8), tr = new(Size + 8, -8), bl = new(-8, Size + 8);
        InDisc(p, Union(Capsule(tl, br, 14), Capsule(tr, bl, 14)), Color32.White);
        InDisc(p, Union(Capsule(tl, br, 5), Capsule(tr, bl, 5)), red);
        var c = Size / 2f;
        InDisc(p, Union(Rect(c - 21, -4, c + 21, Size + 4), Rect(-4, c - 21, Size + 4, c + 21)), Color32.White);
        InDisc(p, Union(Rect(c - 12, -4, c + 12, Size + 4), Rect(-4, c - 12, Size + 4, c + 12)), red);
    }

    private static void CrescentAndStar(PixelPainter p)
    {
        InDisc(p, Rect(-4, -4, Size + 4, Size + 4), new Color32(227, 10, 23));
        var outer = Circle(new Vector2(52, 64), 32);
        var inner = Circle(new Vector2(60, 64), 26);
        InDisc(p, Subtract(outer, inner), Color32.White);
        var star = RewardIcons.StarPoints(new Vector2(88, 64), 15, 6);
        // Turn the star so one point faces the crescent's opening side, as the flag has it.
        var turned = star.Select(v => Rotate(v, new Vector2(88, 64), -MathF.PI / 2)).ToList();
        InDisc(p, Polygon(turned), Color32.White);
    }

    private static Vector2 Rotate(Vector2 v, Vector2 about, float angle)
    {
        var d = v - about;
        var (s, cos) = MathF.SinCos(angle);
        return about + new Vector2(d.X * cos - d.Y * s, d.X * s + d.Y * cos);
    }
}
