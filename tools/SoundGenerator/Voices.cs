namespace Letterloom.Tools.SoundGenerator;

/// <summary>The instruments the clips are played on, each a sum of decaying sine partials.</summary>
public static class Voices
{
    /// <summary>One partial: frequency ratio to the fundamental, amplitude, and decay time constant in seconds.</summary>
    private readonly record struct Partial(double Ratio, double Amplitude, double Decay);

    // A marimba bar rings at about 1, 3.9 and 9.2 times its pitch; the upper modes die out fast.
    private static readonly Partial[] MarimbaPartials =
        [new(1.0, 1.0, 0.32), new(3.93, 0.22, 0.09), new(9.24, 0.05, 0.03), new(2.0, 0.08, 0.18)];

    // A small bell: inharmonic modes that ring long, giving the "ting" of a chime.
    private static readonly Partial[] BellPartials =
        [new(1.0, 1.0, 0.9), new(2.0, 0.4, 0.6), new(2.76, 0.35, 0.45), new(4.07, 0.16, 0.3), new(5.4, 0.07, 0.2)];

    public static Signal Marimba(double frequency, double seconds) =>
        Partials(frequency, seconds, MarimbaPartials, attack: 0.004);

    public static Signal Bell(double frequency, double seconds, double ringScale = 1) =>
        Partials(frequency, seconds, BellPartials.Select(p => p with { Decay = p.Decay * ringScale }).ToArray(), attack: 0.003);

    /// <summary>A short soft sine with a slight upward glide: a bubble-like blip.</summary>
    public static Signal Blip(double frequency, double seconds)
    {
        var s = new Signal(seconds);
        var phase = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (double)i / Signal.SampleRate;
            var f = frequency * (1 + 0.12 * (1 - Math.Exp(-t / 0.02)));
            phase += 2 * Math.PI * f / Signal.SampleRate;
            s.Samples[i] = (float)((Math.Sin(phase) + 0.15 * Math.Sin(2 * phase)) * Math.Exp(-t / (seconds / 4)));
        }
        return s.FadeIn(0.003).FadeOut(0.01);
    }

    /// <summary>
    /// A soft, hollow knock whose pitch sinks a little: odd overtones like a muted clarinet, so it is heard clearly on
    /// small speakers without any harshness.
    /// </summary>
    public static Signal Thud(double startFrequency, double endFrequency, double seconds)
    {
        var s = new Signal(seconds);
        var phase = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (double)i / Signal.SampleRate;
            var f = endFrequency + (startFrequency - endFrequency) * Math.Exp(-t / 0.06);
            phase += 2 * Math.PI * f / Signal.SampleRate;
            var tone = Math.Sin(phase) + 0.18 * Math.Sin(2 * phase) + 0.32 * Math.Sin(3 * phase) + 0.12 * Math.Sin(5 * phase);
            s.Samples[i] = (float)(tone * Math.Exp(-t / (seconds / 3)));
        }
        return s.FadeIn(0.006).FadeOut(0.02);
    }

    /// <summary>White noise from a fixed seed, so the clips come out the same on every run.</summary>
    public static Signal Noise(double seconds, int seed)
    {
        var s = new Signal(seconds);
        var state = (uint)seed | 1u;
        for (var i = 0; i < s.Length; i++)
        {
            // xorshift32: tiny, and the same on every runtime.
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            s.Samples[i] = (float)(state / (double)uint.MaxValue * 2 - 1);
        }
        return s;
    }

    private static Signal Partials(double frequency, double seconds, Partial[] partials, double attack)
    {
        var s = new Signal(seconds);
        foreach (var p in partials)
        {
            var f = frequency * p.Ratio;
            if (f >= Signal.SampleRate / 2.2)
                continue;
            var w = 2 * Math.PI * f / Signal.SampleRate;
            for (var i = 0; i < s.Length; i++)
            {
                var t = (double)i / Signal.SampleRate;
                s.Samples[i] += (float)(p.Amplitude * Math.Sin(w * i) * Math.Exp(-t / p.Decay));
            }
        }
        return s.FadeIn(attack).FadeOut(Math.Min(0.05, seconds / 4));
    }
}
