namespace Letterloom.Tools.BackgroundGenerator;

/// <summary>Horizon lines built from sums of sines, for hills, waves, dunes and ridges.</summary>
public static class Curves
{
    public readonly record struct Wave(double Amplitude, double Wavelength, double Phase);

    /// <summary>y = baseline + Σ amplitude · sin(2π x / wavelength + phase).</summary>
    public static Func<double, double> Waves(double baseline, params Wave[] waves) =>
        x => baseline + waves.Sum(w => w.Amplitude * Math.Sin(2 * Math.PI * x / w.Wavelength + w.Phase));

    /// <summary>Mountain ridges rather than rolling hills: triangle waves (straight slopes, pointed tops) rising above the baseline.</summary>
    public static Func<double, double> Peaks(double baseline, params Wave[] waves) =>
        x => baseline - waves.Sum(w =>
        {
            var t = x / w.Wavelength + w.Phase;
            return w.Amplitude * (1 - 2 * Math.Abs(t - Math.Floor(t) - 0.5));
        });

    /// <summary>Rounded humps meeting in sharp dips, like a line of tree tops: |sin| terms rising above the baseline.</summary>
    public static Func<double, double> Bumps(double baseline, params Wave[] waves) =>
        x => baseline - waves.Sum(w => w.Amplitude * Math.Abs(Math.Sin(Math.PI * x / w.Wavelength + w.Phase)));
}
