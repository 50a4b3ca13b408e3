namespace Letterloom.Tools.BackgroundGenerator;

/// <summary>A colour with channels 0..1 in sRGB, the space the pictures are painted and stored in.</summary>
public readonly record struct Rgb(double R, double G, double B)
{
    public static Rgb Hex(string hex)
    {
        var v = Convert.ToInt32(hex.TrimStart('#'), 16);
        return new Rgb(((v >> 16) & 255) / 255.0, ((v >> 8) & 255) / 255.0, (v & 255) / 255.0);
    }

    public static Rgb Lerp(Rgb a, Rgb b, double t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t);

    public static Rgb operator *(Rgb c, double k) => new(c.R * k, c.G * k, c.B * k);

    /// <summary>Relative luminance (Rec. 709 weights on the stored values), used to check text contrast.</summary>
    public double Luma => 0.2126 * R + 0.7152 * G + 0.0722 * B;
}
