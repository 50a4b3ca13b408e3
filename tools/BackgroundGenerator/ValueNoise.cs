namespace Letterloom.Tools.BackgroundGenerator;

/// <summary>Smooth seeded 2-D value noise and its fractal sum, for clouds, nebulae and sand ripples.</summary>
public sealed class ValueNoise(int seed)
{
    /// <summary>Noise in 0..1 with features about one unit apart.</summary>
    public double At(double x, double y)
    {
        var xi = (int)Math.Floor(x);
        var yi = (int)Math.Floor(y);
        var tx = Fade(x - xi);
        var ty = Fade(y - yi);
        var top = Lerp(Hash(xi, yi), Hash(xi + 1, yi), tx);
        var bottom = Lerp(Hash(xi, yi + 1), Hash(xi + 1, yi + 1), tx);
        return Lerp(top, bottom, ty);
    }

    /// <summary>Several octaves summed, each twice as fine and half as strong; still 0..1.</summary>
    public double Fractal(double x, double y, int octaves = 5)
    {
        double sum = 0, weight = 1, total = 0;
        for (var i = 0; i < octaves; i++)
        {
            sum += At(x, y) * weight;
            total += weight;
            x = x * 2 + 17.3;
            y = y * 2 + 5.1;
            weight *= 0.5;
        }
        return sum / total;
    }

    private double Hash(int x, int y)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177;
            h ^= h >> 16;
            return h / (double)uint.MaxValue;
        }
    }

    private static double Fade(double t) => t * t * (3 - 2 * t);

    private static double Lerp(double a, double b, double t) => a + (b - a) * t;
}
