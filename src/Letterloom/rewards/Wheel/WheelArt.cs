using System.Numerics;
using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;
using Letterloom.UI;
using static Letterloom.UI.PixelPainter;

namespace Letterloom.Rewards.Wheel;

/// <summary>
/// The wheel's pictures, painted once: the turning face with its twelve sectors, the fixed rim with its lights, the
/// pointer and the close glyph. Where each sector goes follows from the spin: the pointer stands at the top, and a
/// spin for sector angle s rests at rotation −s (mod 360, clockwise), so the point of the face under the pointer is
/// the one that started at 90° + s counter-clockwise from the right. That is where sector s is painted.
/// </summary>
public static class WheelArt
{
    public const int FaceSize = 800;
    public const int RimSize = 900;

    public static readonly Color32 Night = new(40, 14, 64, 255);
    public static readonly Color32 NightDeep = new(20, 6, 34, 255);
    private static readonly Color32[] Palette =
    [
        Theme.Accent, new(104, 44, 180, 255), new(226, 84, 170, 255),
    ];
    private static readonly Color32 Bankrupt = new(46, 30, 56, 255);

    // Thread-safe and painted once, whichever thread asks first.
    private static readonly Lazy<Texture> face = new(PaintFace);
    private static readonly Lazy<Texture> rim = new(PaintRim);
    private static readonly Lazy<Texture> pointer = new(PaintPointer);
    private static readonly Lazy<Texture> close = new(PaintClose);

    public static Texture Face => face.Value;
    public static Texture Rim => rim.Value;
    public static Texture Pointer => pointer.Value;
    public static Texture Close => close.Value;

    /// <summary>Direction of a sector's middle on the face, degrees counter-clockwise from the right.</summary>
    public static float SectorCentre(WheelPrize prize) => 90f + prize.SectorAngle;

    /// <summary>The colour a sector is painted in; the label colour is chosen to read on it.</summary>
    public static Color32 SectorColor(int row)
    {
        var prize = WheelPrizeTable.Rows[row];
        if (prize.Jackpot) return Theme.Gold;
        if (prize.Change < 0) return Bankrupt;
        // Rows 9 and 10 continue the cycle across the dark sector so no two neighbours share a colour.
        return Palette[row < 8 ? row % 3 : (row + 1) % 3];
    }

    private static Texture PaintFace()
    {
        var p = new PixelPainter(FaceSize, FaceSize);
        var c = new Vector2(FaceSize / 2f);
        var r = FaceSize / 2f - 2;
        p.Fill(Circle(c, r), at =>
        {
            var row = RowAt(at, c);
            var baseColor = SectorColor(row);
            // A little light towards the rim and shade towards the hub gives the flat sectors some depth.
            var t = Vector2.Distance(at, c) / r;
            var shade = WheelPrizeTable.Rows[row].Jackpot
                ? Color32.Lerp(Theme.GoldDark, baseColor, MathF.Min(1, t * 1.6f))
                : Color32.Lerp(Color32.Lerp(baseColor, Color32.Black, 0.35f), baseColor, MathF.Min(1, t * 1.5f));
            return shade;
        });
        // Thin light lines between the sectors.
        var lines = new List<Func<Vector2, float>>();
        for (var k = 0; k < 12; k++)
        {
            var a = (105f + 30f * k) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), -MathF.Sin(a));
            lines.Add(Capsule(c + dir * 40, c + dir * (r - 4), 3f));
        }
        p.Fill(Union(lines.ToArray()), new Color32(255, 236, 250, 200));
        return p.ToTexture("WheelFace");
    }

    /// <summary>The table row whose sector covers a pixel of the face.</summary>
    private static int RowAt(Vector2 pixel, Vector2 centre)
    {
        var angle = MathF.Atan2(centre.Y - pixel.Y, pixel.X - centre.X) * 180f / MathF.PI;
        var fromFirstEdge = ((angle - 105f) % 360f + 360f) % 360f;
        return Math.Min(11, (int)(fromFirstEdge / 30f));
    }

    private static Texture PaintRim()
    {
        var p = new PixelPainter(RimSize, RimSize);
        var c = new Vector2(RimSize / 2f);
        const float outer = RimSize / 2f - 6, inner = FaceSize / 2f - 14;
        p.Fill(Circle(c + new Vector2(0, 8), outer), new Color32(0, 0, 0, 90));
        p.Fill(Ring(c, inner, outer), Vertical(new Color32(255, 220, 110, 255), Theme.GoldDark, 0, RimSize));
        p.Fill(Ring(c, inner, inner + 10), new Color32(150, 90, 0, 255));
        // Twenty-four lights, the nearest one found from the angle so one pass paints them all.
        const float lightRadius = (outer + inner + 10) / 2f;
        p.Fill(at =>
        {
            var d = at - c;
            var angle = MathF.Atan2(d.Y, d.X);
            var step = MathF.PI / 12f;
            var nearest = MathF.Round(angle / step) * step;
            var centre = c + new Vector2(MathF.Cos(nearest), MathF.Sin(nearest)) * lightRadius;
            return Vector2.Distance(at, centre) - 13f;
        }, new Color32(255, 252, 226, 255));
        return p.ToTexture("WheelRim");
    }

    private static Texture PaintPointer()
    {
        var p = new PixelPainter(140, 170);
        var outline = Polygon([new Vector2(12, 44), new Vector2(128, 44), new Vector2(70, 164)]);
        var body = Polygon([new Vector2(26, 52), new Vector2(114, 52), new Vector2(70, 146)]);
        p.Fill(Union(outline, Circle(new Vector2(70, 50), 46)), new Color32(120, 60, 0, 255));
        p.Fill(Union(body, Circle(new Vector2(70, 50), 36)), Vertical(new Color32(255, 226, 120, 255), Theme.GoldDark, 10, 150));
        p.Fill(Circle(new Vector2(70, 50), 14), Theme.Accent);
        return p.ToTexture("WheelPointer");
    }

    private static Texture PaintClose()
    {
        var p = new PixelPainter(64, 64);
        p.Fill(Union(Capsule(new Vector2(16, 16), new Vector2(48, 48), 6), Capsule(new Vector2(48, 16), new Vector2(16, 48), 6)), Color32.White);
        return p.ToTexture("Close");
    }

    /// <summary>The coin shows in the hub, where the sector lines meet.</summary>
    public static Texture Hub => RewardIcons.Coin;
}
