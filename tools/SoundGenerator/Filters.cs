namespace Letterloom.Tools.SoundGenerator;

/// <summary>Simple recursive filters that soften noise and tones in place.</summary>
public static class Filters
{
    /// <summary>One-pole low-pass: rolls off the top so nothing sounds harsh.</summary>
    public static Signal LowPass(Signal s, double cutoff)
    {
        var a = 1 - Math.Exp(-2 * Math.PI * cutoff / Signal.SampleRate);
        var y = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            y += a * (s.Samples[i] - y);
            s.Samples[i] = (float)y;
        }
        return s;
    }

    /// <summary>One-pole high-pass: the input minus its low-passed part.</summary>
    public static Signal HighPass(Signal s, double cutoff)
    {
        var a = 1 - Math.Exp(-2 * Math.PI * cutoff / Signal.SampleRate);
        var y = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            y += a * (s.Samples[i] - y);
            s.Samples[i] -= (float)y;
        }
        return s;
    }

    /// <summary>State-variable band-pass whose centre moves from one frequency to another over the signal (a whoosh).</summary>
    public static Signal BandPassSweep(Signal s, double fromHz, double toHz, double q)
    {
        double low = 0, band = 0;
        var damping = 1 / q;
        for (var i = 0; i < s.Length; i++)
        {
            var progress = (double)i / Math.Max(1, s.Length - 1);
            var centre = fromHz * Math.Pow(toHz / fromHz, progress);
            var f = 2 * Math.Sin(Math.PI * centre / Signal.SampleRate);
            low += f * band;
            var high = s.Samples[i] - low - damping * band;
            band += f * high;
            s.Samples[i] = (float)band;
        }
        return s;
    }
}
