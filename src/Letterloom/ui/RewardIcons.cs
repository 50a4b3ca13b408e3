using System.Numerics;
using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;
using static Letterloom.UI.PixelPainter;

namespace Letterloom.UI;

/// <summary>
/// The small pictures of the reward screens, painted once on first use. Glyphs (star, calendar, gift, check) are white
/// so that an image colour can tint them; the coin keeps its own gold.
/// </summary>
public static class RewardIcons
{
    private const int Size = 128;
    private static readonly Vector2 Mid = new(Size / 2f);

    // Thread-safe and painted once: the start-up paints them on worker threads while the window opens.
    private static readonly Lazy<Texture> coin = new(PaintCoin);
    private static readonly Lazy<Texture> star = new(PaintStar);
    private static readonly Lazy<Texture> calendar = new(PaintCalendar);
    private static readonly Lazy<Texture> gift = new(PaintGift);
    private static readonly Lazy<Texture> check = new(PaintCheck);

    public static Texture Coin => coin.Value;
    public static Texture Star => star.Value;
    public static Texture Calendar => calendar.Value;
    public static Texture Gift => gift.Value;
    public static Texture Check => check.Value;

    private static Texture PaintCoin()
    {
        var p = new PixelPainter(Size, Size);
        p.Fill(Circle(Mid + new Vector2(0, 3), 60), new Color32(150, 90, 0, 110));
        p.Fill(Circle(Mid, 60), Vertical(Theme.Gold, Theme.GoldDark, 4, 124));
        p.Fill(Circle(Mid, 47), Vertical(Theme.GoldDark, new Color32(255, 214, 96), 17, 111));
        p.Fill(Circle(Mid, 42), Vertical(new Color32(255, 226, 120), Theme.Gold, 22, 106));
        p.Fill(Polygon(StarPoints(Mid, 26, 11)), new Color32(214, 142, 20));
        p.Fill(Capsule(new Vector2(36, 40), new Vector2(46, 30), 4), new Color32(255, 255, 255, 150));
        return p.ToTexture("Coin");
    }

    private static Texture PaintStar()
    {
        var p = new PixelPainter(Size, Size);
        p.Fill(Polygon(StarPoints(Mid + new Vector2(0, 4), 58, 25)), Color32.White);
        return p.ToTexture("Star");
    }

    private static Texture PaintCalendar()
    {
        var p = new PixelPainter(Size, Size);
        var sheet = RoundRect(new Vector2(14, 24), new Vector2(114, 116), 16);
        var header = RoundRect(new Vector2(14, 24), new Vector2(114, 52), 16);
        // The sheet as an outline with a solid header and a grid of day dots, so it reads at small sizes.
        p.Fill(Subtract(sheet, RoundRect(new Vector2(24, 52), new Vector2(104, 106), 8)), Color32.White);
        p.Fill(header, Color32.White);
        p.Fill(Capsule(new Vector2(40, 12), new Vector2(40, 34), 7), Color32.White);
        p.Fill(Capsule(new Vector2(88, 12), new Vector2(88, 34), 7), Color32.White);
        for (var row = 0; row < 2; row++)
            for (var col = 0; col < 3; col++)
                p.Fill(RoundRect(new Vector2(34 + col * 24, 62 + row * 22), new Vector2(46 + col * 24, 74 + row * 22), 3), Color32.White);
        return p.ToTexture("Calendar");
    }

    private static Texture PaintGift()
    {
        var p = new PixelPainter(Size, Size);
        var body = RoundRect(new Vector2(20, 58), new Vector2(108, 116), 8);
        var lid = RoundRect(new Vector2(12, 40), new Vector2(116, 60), 7);
        // The ribbon is cut out of the box so the glyph keeps one colour and still shows it.
        var ribbon = RoundRect(new Vector2(57, 36), new Vector2(71, 120), 2);
        var seam = RoundRect(new Vector2(8, 58), new Vector2(120, 63), 0);
        p.Fill(Subtract(Subtract(Union(body, lid), ribbon), seam), Color32.White);
        p.Fill(Ring(new Vector2(48, 28), 6, 15), Color32.White);
        p.Fill(Ring(new Vector2(80, 28), 6, 15), Color32.White);
        return p.ToTexture("Gift");
    }

    private static Texture PaintCheck()
    {
        var p = new PixelPainter(Size, Size);
        p.Fill(Union(Capsule(new Vector2(24, 66), new Vector2(52, 94), 11), Capsule(new Vector2(52, 94), new Vector2(104, 36), 11)), Color32.White);
        return p.ToTexture("Check");
    }

    /// <summary>The corners of a five-pointed star with a point upwards.</summary>
    public static List<Vector2> StarPoints(Vector2 centre, float outer, float inner)
    {
        var points = new List<Vector2>();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            points.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        return points;
    }
}
