namespace Letterloom.Tools.BackgroundGenerator;

/// <summary>The painted motifs. Every edge is soft and every detail low in contrast, so text stays readable on top.</summary>
public static class Shapes
{
    /// <summary>Top-to-bottom gradient through colour stops at fractions of the height.</summary>
    public static void VerticalGradient(Canvas c, params (double At, Rgb Color)[] stops) =>
        c.Paint((_, y) =>
        {
            var t = y / c.Height;
            var i = 0;
            while (i < stops.Length - 2 && t > stops[i + 1].At)
                i++;
            var (a, b) = (stops[i], stops[i + 1]);
            return (Rgb.Lerp(a.Color, b.Color, Ease.SmoothStep(a.At, b.At, t)), 1);
        });

    /// <summary>A soft round light (Gaussian falloff), for suns, moons and haze.</summary>
    public static void Glow(Canvas c, double cx, double cy, double radius, Rgb color, double strength) =>
        c.Paint((x, y) =>
        {
            var d2 = ((x - cx) * (x - cx) + (y - cy) * (y - cy)) / (radius * radius);
            return (color, strength * Math.Exp(-d2));
        }, (int)(cy - 3 * radius), (int)(cy + 3 * radius));

    /// <summary>Land or water below the curve y = edge(x): colour runs from top at the edge to bottom depth pixels lower.</summary>
    public static void Ridge(Canvas c, Func<double, double> edge, Rgb top, Rgb bottom, double depth, double softness = 2, double alpha = 1)
    {
        var edges = Enumerable.Range(0, c.Width).Select(x => edge(x + 0.5)).ToArray();
        c.Paint((x, y) =>
        {
            var e = edges[(int)x];
            var cover = Ease.SmoothStep(e - softness, e + softness, y);
            if (cover <= 0)
                return (top, 0);
            return (Rgb.Lerp(top, bottom, Math.Clamp((y - e) / depth, 0, 1)), cover * alpha);
        }, (int)(edges.Min() - softness) - 1);
    }

    /// <summary>Out-of-focus light discs, scattered from a seed inside a horizontal band, each with a faint brighter rim.</summary>
    public static void Bokeh(Canvas c, int seed, int count, double bandTop, double bandBottom, double minRadius, double maxRadius, Rgb[] colors, double maxAlpha)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var cx = random.NextDouble() * c.Width;
            var cy = bandTop + random.NextDouble() * (bandBottom - bandTop);
            // More small discs than large ones, like real lens blur.
            var r = minRadius + (maxRadius - minRadius) * Math.Pow(random.NextDouble(), 2);
            var color = colors[random.Next(colors.Length)];
            var alpha = maxAlpha * (0.35 + 0.65 * random.NextDouble());
            c.PaintBox((x, y) =>
            {
                var d = Math.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / r;
                var disc = Ease.SmoothStep(1, 0.9, d);
                var rim = 0.35 * Ease.SmoothStep(0.7, 0.95, d) * disc;
                return (color, alpha * (disc * 0.75 + rim));
            }, cx - r, cy - r, cx + r, cy + r);
        }
    }

    /// <summary>A curtain of light hanging from the curve: brightest just above it, fading slowly upwards and quickly below, shimmering along x.</summary>
    public static void Ribbon(Canvas c, Func<double, double> baseLine, double height, Rgb color, double strength, Func<double, double> shimmer)
    {
        var lines = Enumerable.Range(0, c.Width).Select(x => baseLine(x + 0.5)).ToArray();
        c.Paint((x, y) =>
        {
            var above = lines[(int)x] - y;
            var rise = Ease.SmoothStep(-0.3 * height, 0.25 * height, above);
            var fade = Math.Exp(-Math.Max(0, above) / height);
            return (color, strength * rise * fade * shimmer(x));
        }, (int)(lines.Min() - 5 * height), (int)(lines.Max() + height));
    }

    /// <summary>Tiny soft stars above a line, placed from a seed.</summary>
    public static void Stars(Canvas c, int seed, int count, double bottom, double maxAlpha)
    {
        var random = new Random(seed);
        var white = new Rgb(1, 1, 1);
        for (var i = 0; i < count; i++)
        {
            var cx = random.NextDouble() * c.Width;
            // Denser near the top, thinning out towards the horizon.
            var cy = bottom * Math.Pow(random.NextDouble(), 1.6);
            var r = 1.2 + 1.8 * Math.Pow(random.NextDouble(), 3);
            var alpha = maxAlpha * (0.3 + 0.7 * random.NextDouble());
            c.PaintBox((x, y) =>
            {
                var d2 = ((x - cx) * (x - cx) + (y - cy) * (y - cy)) / (r * r);
                return (white, alpha * Math.Exp(-d2 * 1.5));
            }, cx - 3 * r, cy - 3 * r, cx + 3 * r, cy + 3 * r);
        }
    }

    /// <summary>Soft fractal clouds: colour shows where the noise rises above a threshold.</summary>
    public static void Clouds(Canvas c, ValueNoise noise, double scaleX, double scaleY, double threshold, Rgb color, double strength, int top = 0, int bottom = int.MaxValue) =>
        c.Paint((x, y) =>
        {
            var n = noise.Fractal(x / scaleX, y / scaleY, 5);
            return (color, strength * Ease.SmoothStep(threshold, threshold + 0.25, n));
        }, top, bottom);

    /// <summary>Darkens the corners a little, keeping the eye and the text in the middle.</summary>
    public static void Vignette(Canvas c, double strength)
    {
        var black = new Rgb(0, 0, 0);
        c.Paint((x, y) =>
        {
            var dx = (x / c.Width - 0.5) * 2;
            var dy = (y / c.Height - 0.5) * 2;
            return (black, strength * Ease.SmoothStep(0.6, 1.6, Math.Sqrt(dx * dx + dy * dy)));
        });
    }
}
