namespace Letterloom.Tools.SoundGenerator;

/// <summary>A mono buffer of float samples in -1..1 at the game's sample rate, with the edits the clips need.</summary>
public sealed class Signal
{
    public const int SampleRate = 44100;

    public Signal(double seconds) => Samples = new float[(int)Math.Round(seconds * SampleRate)];

    public float[] Samples { get; }

    public int Length => Samples.Length;

    public double Seconds => (double)Length / SampleRate;

    /// <summary>Mixes another signal in, starting at the given time; what runs past the end is dropped.</summary>
    public Signal Add(Signal other, double atSeconds = 0, double gain = 1)
    {
        var start = (int)Math.Round(atSeconds * SampleRate);
        var count = Math.Min(other.Length, Length - start);
        for (var i = 0; i < count; i++)
            Samples[start + i] += (float)(other.Samples[i] * gain);
        return this;
    }

    public Signal Scale(double gain)
    {
        for (var i = 0; i < Length; i++)
            Samples[i] = (float)(Samples[i] * gain);
        return this;
    }

    /// <summary>Raised-cosine fades, so no clip starts or stops on a step (an audible click).</summary>
    public Signal FadeIn(double seconds)
    {
        var n = Math.Min(Length, (int)(seconds * SampleRate));
        for (var i = 0; i < n; i++)
            Samples[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / n));
        return this;
    }

    public Signal FadeOut(double seconds)
    {
        var n = Math.Min(Length, (int)(seconds * SampleRate));
        for (var i = 0; i < n; i++)
            Samples[Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / n));
        return this;
    }

    public double Peak => Samples.Length == 0 ? 0 : Samples.Max(Math.Abs);

    public double Rms => Math.Sqrt(Samples.Sum(s => (double)s * s) / Math.Max(1, Length));

    /// <summary>Scales the signal so its highest sample sits at the given level in dB below full scale.</summary>
    public Signal NormalizePeak(double dbfs)
    {
        var peak = Peak;
        return peak == 0 ? this : Scale(Decibels.ToGain(dbfs) / peak);
    }
}
