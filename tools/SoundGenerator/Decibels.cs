namespace Letterloom.Tools.SoundGenerator;

/// <summary>Conversions between linear gain and decibels relative to full scale.</summary>
public static class Decibels
{
    public static double ToGain(double db) => Math.Pow(10, db / 20);

    public static double FromGain(double gain) => gain <= 0 ? double.NegativeInfinity : 20 * Math.Log10(gain);
}
