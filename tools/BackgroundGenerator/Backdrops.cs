/*
 * Paints ten portrait pictures, each as a stack of translucent layers on a Canvas. A painter lays
 * a full-height gradient first, adds lights, clouds and land from far to near, and ends with a
 * vignette; since each layer blends over what is already there, the order of calls is part of the
 * picture. Positions are canvas pixels with y growing downwards. The generator program walks the
 * list of painters in order, giving each a fresh canvas, and fixed seeds make the random motifs
 * repeatable.
 */
using static Letterloom.Tools.BackgroundGenerator.Curves;

namespace Letterloom.Tools.BackgroundGenerator;

/// <summary>
/// The ten backgrounds, one per block of fifty levels, each its own hue and motif.
/// All stay in mid-to-dark saturated tones so white text and light letter tiles read well on them.
/// </summary>
public static class Backdrops
{
    /// <summary>
    /// The gradient and vignette scale with the canvas, but the painters place ridges, glows and
    /// bands at absolute pixels, so a new size means retuning those numbers.
    /// </summary>
    public const int Width = 1080, Height = 1920;

    /// <summary>
    /// The position decides the file name: index 0 becomes Bg_1.png, so inserting or moving an
    /// entry renumbers the pictures after it. The name is only printed in the report.
    /// </summary>
    public static IReadOnlyList<(string Name, Action<Canvas> Paint)> All { get; } =
    [
        ("Twilight hills", TwilightHills),
        ("Ocean waves", OceanWaves),
        ("Forest bokeh", ForestBokeh),
        ("Desert dunes", DesertDunes),
        ("Aurora night", AuroraNight),
        ("Rose bokeh", RoseBokeh),
        ("Lagoon light", LagoonLight),
        ("Amber mountains", AmberMountains),
        ("Crimson clouds", CrimsonClouds),
        ("Nebula", Nebula),
    ];

    private static Rgb C(string hex) => Rgb.Hex(hex);

    /// <summary>
    /// Each ridge fills everything from its edge to the bottom of the canvas, so the highest and
    /// farthest must come first; painted last, it would cover the nearer ones. Amplitudes add up:
    /// the first edge stays within 1230 ± 85, that is 1145 to 1315.
    /// </summary>
    private static void TwilightHills(Canvas c)
    {
        Shapes.VerticalGradient(c, (0, C("#1f1540")), (0.45, C("#4a2f7a")), (0.68, C("#8a4f8e")), (1, C("#3a2358")));
        // Star centres stay above row 800, well clear of the first ridge, which reaches no higher
        // than 1145.
        Shapes.Stars(c, seed: 11, count: 70, bottom: 800, maxAlpha: 0.35);
        Shapes.Glow(c, 700, 1260, 420, C("#d9849e"), 0.28);
        Shapes.Ridge(c, Waves(1230, new(60, 1400, 0.6), new(25, 520, 2.1)), C("#6f4a93"), C("#5a3b80"), 300);
        Shapes.Ridge(c, Waves(1370, new(70, 1700, 2.4), new(20, 610, 0.3)), C("#553678"), C("#452c66"), 300);
        Shapes.Ridge(c, Waves(1520, new(80, 1900, 4.0), new(22, 700, 1.2)), C("#3f2760"), C("#33204f"), 300);
        Shapes.Ridge(c, Waves(1690, new(70, 1500, 5.3), new(18, 480, 2.8)), C("#2e1c49"), C("#24163a"), 250);
        // Painted last so that it darkens the hills as well as the sky. The middle is untouched,
        // and a strength of 0.35 takes about 0.32 off the brightness at the very corners.
        Shapes.Vignette(c, 0.35);
    }

    private static void OceanWaves(Canvas c)
    {
        Shapes.VerticalGradient(c, (0, C("#0c2550")), (0.5, C("#1b4f86")), (1, C("#0f3462")));
        Shapes.Glow(c, 820, 330, 260, C("#7fb6e6"), 0.22);
        Shapes.Glow(c, 540, 960, 700, C("#4f8cc4"), 0.18);
        string[] tops = ["#2a669c", "#215a8f", "#1b4e80", "#164373", "#123a66", "#0e305a"];
        // Baselines run from 980 to 1730. The main wavelength shrinks from 900 to 600 while the
        // phases shift with i, so neighbouring crests do not line up.
        for (var i = 0; i < tops.Length; i++)
        {
            var y = 980 + i * 150;
            var edge = Waves(y, new(26, 900 - i * 60, i * 1.3), new(10, 310 + i * 20, i * 2.2));
            Shapes.Ridge(c, edge, C(tops[i]), C(tops[i]) * 0.85, 220, softness: 3);
            // A faint crest of foam just under each wave's edge.
            Shapes.Ridge(c, x => edge(x) + 4, new Rgb(0.75, 0.88, 1), C(tops[i]), 1, softness: 3, alpha: 0.06);
        }
        Shapes.Vignette(c, 0.35);
    }

    private static void ForestBokeh(Canvas c)
    {
        Shapes.VerticalGradient(c, (0, C("#0d3327")), (0.55, C("#1c5a3c")), (1, C("#0b281d")));
        Shapes.Glow(c, 540, 700, 600, C("#5e9a4a"), 0.2);
        Rgb[] lights = [C("#b8e07a"), C("#7fcf8a"), C("#e4e89a"), C("#5fb38a")];
        // Large dim discs go down first, then small brighter ones over them, both drawing from the
        // same colours.
        Shapes.Bokeh(c, seed: 3, count: 22, bandTop: 0, bandBottom: 1500, minRadius: 40, maxRadius: 150, lights, maxAlpha: 0.1);
        Shapes.Bokeh(c, seed: 4, count: 40, bandTop: 100, bandBottom: 1400, minRadius: 10, maxRadius: 36, lights, maxAlpha: 0.14);
        // Two rows of tree tops, the nearer one darker.
        Shapes.Ridge(c, Bumps(1640, new(42, 240, 0.3), new(16, 120, 1.1), new(30, 610, 0.8)), C("#103826"), C("#0b281b"), 300, softness: 3);
        // Bumps only rise above their baseline, so this edge lies between 1684 and 1780.
        Shapes.Ridge(c, Bumps(1780, new(48, 280, 1.9), new(18, 140, 0.2), new(30, 730, 2.2)), C("#0a2519"), C("#071a12"), 200, softness: 3);
        Shapes.Vignette(c, 0.4);
    }

    private static void DesertDunes(Canvas c)
    {
        Shapes.VerticalGradient(c, (0, C("#3b1526")), (0.42, C("#8a3b35")), (0.62, C("#b8643a")), (1, C("#5c2620")));
        // The sun is centred at row 1080 and painted before the dunes, whose first edge lies
        // between 1065 and 1255, so the sand hides its lower part.
        Shapes.Glow(c, 300, 1080, 240, C("#f0b060"), 0.35);
        (string Top, string Bottom, double Y)[] dunes =
            [("#a55435", "#8e4530", 1160), ("#8a4330", "#733728", 1310), ("#6e3426", "#5a2a20", 1480), ("#55271e", "#431e18", 1660)];
        for (var i = 0; i < dunes.Length; i++)
        {
            var d = dunes[i];
            Shapes.Ridge(c, Waves(d.Y, new(70, 1600 + 200 * i, 1.1 * i), new(25, 640, 2 + i)), C(d.Top), C(d.Bottom), 260, softness: 2.5);
        }
        Shapes.Vignette(c, 0.35);
    }

    private static void AuroraNight(Canvas c)
    {
        Shapes.VerticalGradient(c, (0, C("#050b20")), (0.5, C("#0b1d3d")), (1, C("#0a2436")));
        Shapes.Stars(c, seed: 5, count: 220, bottom: 1500, maxAlpha: 0.55);
        // One noise serves all three ribbons. The second argument (3, 9, 15) picks a separate row
        // of it, so each shimmers on its own, and the constant added to the noise keeps any
        // stretch from going fully dark.
        var veil = new ValueNoise(8);
        Shapes.Ribbon(c, Waves(900, new(120, 1500, 0.4), new(40, 520, 1.7)), 220, C("#3fe0a0"), 0.42, x => 0.55 + 0.45 * veil.Fractal(x / 60, 3, 3));
        Shapes.Ribbon(c, Waves(640, new(90, 1300, 2.2), new(35, 460, 0.3)), 170, C("#38b8e0"), 0.24, x => 0.5 + 0.5 * veil.Fractal(x / 50, 9, 3));
        Shapes.Ribbon(c, Waves(470, new Wave(70, 1100, 4.1)), 130, C("#8a5ad8"), 0.16, x => 0.5 + 0.5 * veil.Fractal(x / 70, 15, 3));
        Shapes.Ridge(c, Waves(1640, new(60, 1300, 1.3), new(20, 400, 0.2)), C("#0a1a2a"), C("#07121f"), 250, softness: 3);
        Shapes.Ridge(c, Waves(1780, new(40, 900, 3.3), new(15, 300, 2.0)), C("#061019"), C("#040b12"), 150, softness: 3);
        Shapes.Vignette(c, 0.3);
    }

    private static void RoseBokeh(Canvas c)
    {
        Shapes.VerticalGradient(c, (0, C("#33102f")), (0.5, C("#6e2158")), (1, C("#3e1238")));
        Shapes.Glow(c, 250, 500, 500, C("#c0508e"), 0.25);
        Shapes.Glow(c, 850, 1450, 550, C("#a03a78"), 0.22);
        Rgb[] lights = [C("#ff8fc8"), C("#ffb5d5"), C("#e074b4"), C("#f7a0a8")];
        // The band reaches past the canvas at both ends, so some discs are cut by the top and
        // bottom edges; painting clips them.
        Shapes.Bokeh(c, seed: 6, count: 40, bandTop: -100, bandBottom: 2000, minRadius: 40, maxRadius: 170, lights, maxAlpha: 0.11);
        Shapes.Bokeh(c, seed: 7, count: 80, bandTop: 0, bandBottom: 1920, minRadius: 8, maxRadius: 36, lights, maxAlpha: 0.16);
        Shapes.Vignette(c, 0.4);
    }

    private static void LagoonLight(Canvas c)
    {
        Shapes.VerticalGradient(c, (0, C("#0b4a55")), (0.5, C("#0b5e66")), (1, C("#073640")));
        // Sunbeams slanting down through the water.
        var beams = new ValueNoise(14);
        // Serves as both the fade's end and the last painted row, so the beams reach zero opacity
        // exactly where painting stops and leave no seam.
        const double beamDepth = 1200;
        c.Paint((x, y) =>
        {
            // Points with equal x + 0.35y share one noise value, so a beam drifts 35 pixels left
            // for every 100 rows down.
            var along = x + y * 0.35;
            var beam = beams.Fractal(along / 90, 0.5, 2);
            return (C("#9fe8e0"), 0.13 * Ease.SmoothStep(0.5, 0.8, beam) * Ease.SmoothStep(beamDepth, 0, y));
        }, 0, (int)beamDepth);
        // Caustic ripples: slow, soft rings of light.
        (double X, double Y, double Spacing)[] drops = [(300, 600, 90), (820, 1100, 110), (420, 1550, 100)];
        foreach (var d in drops)
        {
            c.Paint((x, y) =>
            {
                var r = Math.Sqrt((x - d.X) * (x - d.X) + (y - d.Y) * (y - d.Y));
                // Peaks at whole multiples of the spacing: with 90, r = 90 gives 1 and r = 45
                // gives 0. The sixth power below thins the rings, turning 0.5 into about 0.016.
                var ring = 0.5 + 0.5 * Math.Cos(2 * Math.PI * r / d.Spacing);
                // The rings fade in from 40 to 160 pixels, leaving the centre empty, and vanish at
                // 650, which must match the row limits below or the rings would be cut off.
                return (C("#7fd6d0"), 0.07 * Math.Pow(ring, 6) * Ease.SmoothStep(650, 250, r) * Ease.SmoothStep(40, 160, r));
            }, (int)d.Y - 650, (int)d.Y + 650);
        }
        Rgb[] bubbles = [C("#a8f0ea"), C("#7fdcd6")];
        Shapes.Bokeh(c, seed: 9, count: 45, bandTop: 200, bandBottom: 1900, minRadius: 6, maxRadius: 28, bubbles, maxAlpha: 0.14);
        Shapes.Vignette(c, 0.4);
    }

    private static void AmberMountains(Canvas c)
    {
        Shapes.VerticalGradient(c, (0, C("#2e1a0e")), (0.4, C("#6e4416")), (0.6, C("#a8702c")), (1, C("#3a240f")));
        Shapes.Glow(c, 640, 1020, 260, C("#f2c06a"), 0.4);
        (string Top, string Bottom, double Y, double Height)[] ranges =
            [("#8a5a26", "#7a4e22", 1080, 260), ("#6e461c", "#5e3c18", 1250, 230), ("#533414", "#462c11", 1430, 200), ("#3a240d", "#2e1c0a", 1620, 170)];
        for (var i = 0; i < ranges.Length; i++)
        {
            var r = ranges[i];
            // The shares 0.6, 0.3 and 0.1 sum to 1, so a summit never rises more than Height above
            // Y: the first range stays between 820 and 1080. Phases in Peaks count whole periods,
            // not radians as in Waves.
            Shapes.Ridge(c, Peaks(r.Y, new(r.Height * 0.6, 820 - 90 * i, 0.37 * i), new(r.Height * 0.3, 330 - 30 * i, 0.61 + 0.2 * i), new(r.Height * 0.1, 110, 0.13 * i)),
                C(r.Top), C(r.Bottom), 350, softness: 2);
            // Mist settling at the foot of each range.
            Shapes.Ridge(c, _ => r.Y - 20, C("#c89550"), C(r.Bottom), 160, softness: 70, alpha: 0.16);
        }
        Shapes.Vignette(c, 0.35);
    }

    private static void CrimsonClouds(Canvas c)
    {
        Shapes.VerticalGradient(c, (0, C("#2a0a1a")), (0.45, C("#6e1a30")), (0.75, C("#9a2e3a")), (1, C("#4a1020")));
        Shapes.Glow(c, 540, 1180, 300, C("#f08a5a"), 0.3);
        var sky = new ValueNoise(31);
        // A horizontal scale far above the vertical one stretches the noise into flat streaks. The
        // darker layer that follows uses another seed, so its gaps fall elsewhere.
        Shapes.Clouds(c, sky, 520, 110, 0.52, C("#c4505a"), 0.22);
        Shapes.Clouds(c, new ValueNoise(32), 380, 80, 0.58, C("#3a0a18"), 0.25);
        Shapes.Ridge(c, Waves(1700, new(30, 1200, 0.9), new(12, 360, 2.0)), C("#3a0c1c"), C("#2a0814"), 200, softness: 3);
        Shapes.Vignette(c, 0.35);
    }

    private static void Nebula(Canvas c)
    {
        Shapes.VerticalGradient(c, (0, C("#07061a")), (0.5, C("#140d36")), (1, C("#0a0a24")));
        // A higher threshold leaves less cloud: 0.45 spreads this layer widely, while 0.6 keeps
        // the last one to small patches.
        Shapes.Clouds(c, new ValueNoise(41), 700, 700, 0.45, C("#a8389a"), 0.3);
        Shapes.Clouds(c, new ValueNoise(42), 600, 900, 0.5, C("#2a84b8"), 0.28);
        Shapes.Clouds(c, new ValueNoise(43), 300, 300, 0.6, C("#e0a0e8"), 0.08);
        // With no land to hide them, stars may fall anywhere down to the last row, and coming
        // after the clouds they are not tinted by them.
        Shapes.Stars(c, seed: 12, count: 320, bottom: 1920, maxAlpha: 0.6);
        Shapes.Glow(c, 760, 520, 140, C("#ffd0f0"), 0.18);
        Shapes.Vignette(c, 0.35);
    }
}
