/*
 * Paints the menu and top bar glyphs into 128 by 128 textures and hands them out through static
 * properties. The first read of a property runs its paint method through a Lazy, and later reads
 * return that same texture. A paint method creates its own PixelPainter, fills shapes from back to
 * front, and ends with ToTexture. Since the methods share only read-only values, different
 * pictures can be painted at the same time. Shapes are distance functions in pixel coordinates
 * with y growing downwards, merged or cut by Union, Subtract and Intersect before they are filled.
 */
using System.Numerics;
using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;
using static Letterloom.UI.PixelPainter;
using static Letterloom.UI.ShapeOps;

namespace Letterloom.UI;

/// <summary>
/// The glyphs of the menu and the top bar, painted once on first use. Glyphs are white so an image colour tints them;
/// the chest and the wheel keep colours of their own, as the pictures they stand for.
/// </summary>
public static class SceneIcons
{
    private const int Size = 128;
    private static readonly Vector2 Mid = new(Size / 2f);

    // Thread-safe and painted once: the start-up paints them on worker threads while the window opens.
    private static readonly Lazy<Texture> soundOn = new(() => PaintSpeaker(true));
    /// <summary>
    /// The flag is bound in a lambda because Lazy takes a factory without parameters; both speaker
    /// states share one paint method.
    /// </summary>
    private static readonly Lazy<Texture> soundOff = new(() => PaintSpeaker(false));
    private static readonly Lazy<Texture> chest = new(PaintChest);
    private static readonly Lazy<Texture> scroll = new(PaintScroll);
    private static readonly Lazy<Texture> wheel = new(PaintWheel);
    private static readonly Lazy<Texture> power = new(PaintPower);
    private static readonly Lazy<Texture> trophy = new(PaintTrophy);
    private static readonly Lazy<Texture> close = new(PaintClose);
    private static readonly Lazy<Texture> home = new(PaintHome);
    private static readonly Lazy<Texture> badge = new(PaintBadge);

    /// <summary>
    /// A read may block while the picture is being painted. If painting throws, Lazy keeps the
    /// exception and throws it again on later reads.
    /// </summary>
    public static Texture SoundOn => soundOn.Value;
    public static Texture SoundOff => soundOff.Value;
    public static Texture Chest => chest.Value;
    public static Texture Scroll => scroll.Value;
    public static Texture Wheel => wheel.Value;
    public static Texture Power => power.Value;
    public static Texture Trophy => trophy.Value;
    public static Texture Close => close.Value;
    public static Texture Home => home.Value;
    /// <summary>The exclamation mark of a notification badge.</summary>
    public static Texture Badge => badge.Value;
    /// <summary>
    /// Forwarded, so both classes hand out the same texture and the picture is not painted twice.
    /// </summary>
    public static Texture Coin => RewardIcons.Coin;
    public static Texture Gift => RewardIcons.Gift;

    private static Texture PaintSpeaker(bool on)
    {
        var p = new PixelPainter(Size, Size);
        // The box reaches x = 42 and the cone starts at x = 36, so they overlap and leave no seam.
        var body = Union(
            RoundRect(new Vector2(14, 46), new Vector2(42, 82), 5),
            Polygon([new Vector2(36, 48), new Vector2(68, 20), new Vector2(68, 108), new Vector2(36, 80)]));
        p.Fill(body, Color32.White);
        if (on)
        {
            // Two sound waves: arcs of rings inside a wedge opening to the right of the cone.
            var c = new Vector2(60, 64);
            // The wedge's far side is straight, at x = 60 + 90 * cos(0.9), about 116. It must stay
            // beyond the outer wave, which reaches x = 60 + 48 = 108, or it would cut that arc
            // flat.
            var wedge = Polygon([c, c + Dir(-0.9f) * 90, c + Dir(0.9f) * 90]);
            p.Fill(Intersect(Ring(c, 18, 28), wedge), Color32.White);
            p.Fill(Intersect(Ring(c, 38, 48), wedge), Color32.White);
        }
        else
        {
            p.Fill(Union(Capsule(new Vector2(82, 46), new Vector2(114, 82), 7), Capsule(new Vector2(114, 46), new Vector2(82, 82), 7)), Color32.White);
        }
        return p.ToTexture(on ? "SoundOn" : "SoundOff");
    }

    private static Texture PaintChest()
    {
        var p = new PixelPainter(Size, Size);
        var wood = new Color32(168, 92, 40);
        var woodDark = new Color32(110, 54, 22);
        var metal = Theme.Gold;
        // The shadow ends at y = 116 and the box painted over it at y = 112, so only a strip at
        // the bottom stays visible.
        p.Fill(RoundRect(new Vector2(12, 58), new Vector2(116, 116), 10), new Color32(60, 24, 10, 90));
        // Lid: a rounded top over the box.
        p.Fill(Union(RoundRect(new Vector2(12, 30), new Vector2(116, 62), 26), RoundRect(new Vector2(12, 44), new Vector2(116, 62), 4)),
            Vertical(new Color32(200, 118, 56), wood, 30, 62));
        // Painted after the lid, whose last two pixel rows it covers; the gold band then hides the
        // joint.
        p.Fill(RoundRect(new Vector2(12, 60), new Vector2(116, 112), 8), Vertical(wood, woodDark, 60, 112));
        // Metal bands and the lock.
        p.Fill(RoundRect(new Vector2(10, 56), new Vector2(118, 66), 3), metal);
        p.Fill(RoundRect(new Vector2(26, 28), new Vector2(38, 112), 3), metal);
        p.Fill(RoundRect(new Vector2(90, 28), new Vector2(102, 112), 3), metal);
        p.Fill(RoundRect(new Vector2(52, 50), new Vector2(76, 80), 6), Vertical(new Color32(255, 226, 120), Theme.GoldDark, 50, 80));
        // The keyhole is a circle and a slot that starts at the circle's centre, so they join.
        // Both must follow the lock plate, which would cover them.
        p.Fill(Circle(new Vector2(64, 62), 4.5f), woodDark);
        p.Fill(RoundRect(new Vector2(62, 62), new Vector2(66, 72), 1.5f), woodDark);
        p.Fill(Capsule(new Vector2(24, 40), new Vector2(44, 34), 3), new Color32(255, 255, 255, 90));
        return p.ToTexture("Chest");
    }

    private static Texture PaintScroll()
    {
        var p = new PixelPainter(Size, Size);
        // A sheet with a rolled top and bottom and three text lines cut out of it.
        var sheet = RoundRect(new Vector2(28, 22), new Vector2(100, 106), 6);
        var lines = Union(
            RoundRect(new Vector2(42, 42), new Vector2(86, 50), 4),
            RoundRect(new Vector2(42, 60), new Vector2(86, 68), 4),
            RoundRect(new Vector2(42, 78), new Vector2(72, 86), 4));
        p.Fill(Subtract(sheet, lines), Color32.White);
        // The rolls overlap the ends of the sheet but stop short of the text lines: the upper one
        // ends at y = 30, and the first line starts at y = 42.
        p.Fill(RoundRect(new Vector2(18, 14), new Vector2(110, 30), 8), Color32.White);
        p.Fill(RoundRect(new Vector2(18, 98), new Vector2(110, 114), 8), Color32.White);
        return p.ToTexture("Scroll");
    }

    private static Texture PaintWheel()
    {
        var p = new PixelPainter(Size, Size);
        Color32[] sectors =
        [
            new(236, 72, 96), new(255, 176, 46), new(90, 196, 120), new(60, 150, 230),
            new(170, 0, 135), new(255, 214, 64), new(64, 200, 200), new(150, 90, 220),
        ];
        p.Fill(Circle(Mid + new Vector2(0, 3), 58), new Color32(40, 10, 50, 90));
        // The discs shrink from 58 to 53 to the sectors' 46, so each leaves a rim of the one
        // below: dark gold 5 pixels wide, then gold 7 wide.
        p.Fill(Circle(Mid, 58), Theme.GoldDark);
        p.Fill(Circle(Mid, 53), Theme.Gold);
        for (var i = 0; i < sectors.Length; i++)
        {
            // Sectors start at the top and run clockwise. With eight colours each spans 45
            // degrees: sector 0 goes from -90 to -45, sector 2 from 0 to 45. The angles follow the
            // array's length.
            var a0 = i * MathF.Tau / sectors.Length - MathF.PI / 2;
            var a1 = a0 + MathF.Tau / sectors.Length;
            // The corners lie at 70, well outside the circle of 46, so the circle alone shapes the
            // outer edge and the wedge's straight sides never show there.
            var wedge = Polygon([Mid, Mid + Dir(a0) * 70, Mid + Dir((a0 + a1) / 2) * 70, Mid + Dir(a1) * 70]);
            p.Fill(Intersect(wedge, Circle(Mid, 46)), sectors[i]);
        }
        p.Fill(Circle(Mid, 13), Color32.White);
        p.Fill(Circle(Mid, 7), Theme.GoldDark);
        // The pointer at the top.
        p.Fill(Polygon([new Vector2(54, 2), new Vector2(74, 2), new Vector2(64, 22)]), Color32.White);
        return p.ToTexture("Wheel");
    }

    private static Texture PaintPower()
    {
        var p = new PixelPainter(Size, Size);
        // The triangle opens upwards from just below the ring's centre (64, 70) and cuts a gap
        // about 34 pixels wide at the ring's top, y = 26. The stem is filled separately
        // afterwards, so the cut does not remove it.
        var ring = Subtract(Ring(Mid + new Vector2(0, 6), 32, 44), Polygon([Mid + new Vector2(0, 8), new Vector2(34, -10), new Vector2(94, -10)]));
        p.Fill(ring, Color32.White);
        p.Fill(Capsule(new Vector2(64, 20), new Vector2(64, 62), 7), Color32.White);
        return p.ToTexture("Power");
    }

    private static Texture PaintTrophy()
    {
        var p = new PixelPainter(Size, Size);
        // The circle, cut to its lower half, is 56 wide like the rectangle above it, so the sides
        // run on into the curve.
        var bowl = Union(RoundRect(new Vector2(36, 16), new Vector2(92, 48), 5),
            Intersect(Circle(new Vector2(64, 46), 28), RoundRect(new Vector2(36, 46), new Vector2(92, 80), 0)));
        // The clip keeps the outer part of the ring and a little overlap with the bowl, whose side
        // is at x = 36. The right handle mirrors it at 128 - x, so change both together.
        var leftHandle = Intersect(Ring(new Vector2(38, 38), 9, 17), RoundRect(new Vector2(14, 18), new Vector2(40, 60), 0));
        var rightHandle = Intersect(Ring(new Vector2(90, 38), 9, 17), RoundRect(new Vector2(88, 18), new Vector2(114, 60), 0));
        p.Fill(Union(bowl, leftHandle, rightHandle, Capsule(new Vector2(64, 72), new Vector2(64, 94), 7),
            RoundRect(new Vector2(40, 94), new Vector2(88, 110), 5)), Color32.White);
        return p.ToTexture("Trophy");
    }

    private static Texture PaintClose()
    {
        var p = new PixelPainter(Size, Size);
        p.Fill(Union(Capsule(new Vector2(34, 34), new Vector2(94, 94), 11), Capsule(new Vector2(94, 34), new Vector2(34, 94), 11)), Color32.White);
        return p.ToTexture("Close");
    }

    private static Texture PaintHome()
    {
        var p = new PixelPainter(Size, Size);
        // One outline holds both roof and walls; the eaves stand out 16 pixels on either side.
        var roof = Polygon([new Vector2(64, 14), new Vector2(116, 60), new Vector2(100, 60), new Vector2(100, 110),
            new Vector2(28, 110), new Vector2(28, 60), new Vector2(12, 60)]);
        // The door reaches y = 112, past the wall's foot at 110, so no sill is left beneath it.
        p.Fill(Subtract(roof, RoundRect(new Vector2(52, 74), new Vector2(76, 112), 5)), Color32.White);
        return p.ToTexture("Home");
    }

    private static Texture PaintBadge()
    {
        var p = new PixelPainter(Size, Size);
        p.Fill(Capsule(new Vector2(64, 26), new Vector2(64, 74), 11), Color32.White);
        p.Fill(Circle(new Vector2(64, 100), 11), Color32.White);
        return p.ToTexture("Badge");
    }

    /// <summary>
    /// Unit vector for an angle in radians: 0 points right, and positive angles turn clockwise on
    /// screen because y grows downwards. -PI / 2 gives (0, -1), straight up.
    /// </summary>
    private static Vector2 Dir(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

}
