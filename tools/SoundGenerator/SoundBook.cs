using static Letterloom.Tools.SoundGenerator.Pitch;

namespace Letterloom.Tools.SoundGenerator;

/// <summary>Every clip of the game: its file name, how it is played, and the peak level it is set to.</summary>
public static class SoundBook
{
    public sealed record Clip(string FileName, double PeakDbfs, Func<Signal> Render);

    // Letter tones climb a major pentatonic from C5, so any traced word sounds like a little tune.
    private static readonly int[] LetterScale = [C5, D5, E5, G5, A5, C6, D6];

    public static IReadOnlyList<Clip> All { get; } =
    [
        .. LetterScale.Select((note, i) => new Clip($"Letter_{i + 1}.wav", -5, () => LetterTone(note))),
        new("Level_1.wav", -4, CorrectWord),
        new("Level_2.wav", -4, WrongWord),
        new("Level_3.wav", -3.5, () => AfterSilence(CorrectWordRing, LevelComplete())),
        new("Level_4.wav", -6, SceneStart),
        new("Level_5.wav", -8, AlreadyFound),
        new("Click.wav", -9, Click),
        new("Collect.wav", -4, Collect),
        new("Jackpot.wav", -3.5, Jackpot),
        new("BonusWord.wav", -6, BonusWord),
    ];

    /// <summary>
    /// The level-complete sound is played the moment the last word is accepted, together with the word's own sound;
    /// it waits this long, as the word's letters land, so the word's chime has rung out before the fanfare.
    /// </summary>
    private const double CorrectWordRing = 0.85;

    private static Signal AfterSilence(double seconds, Signal sound) => new Signal(seconds + sound.Seconds).Add(sound, seconds);

    /// <summary>A light, quick sparkle up to a high ringing note: a find, but not one that fills the grid.</summary>
    private static Signal BonusWord()
    {
        var s = new Signal(0.9);
        int[] run = [E6, G6, C7];
        for (var i = 0; i < run.Length; i++)
        {
            s.Add(Voices.Bell(Hz(run[i]), 0.35 + i * 0.15, 0.5), i * 0.055, 0.55 + i * 0.15);
            s.Add(Voices.Blip(Hz(run[i]), 0.05), i * 0.055, 0.25);
        }
        s.Add(Voices.Marimba(Hz(C6), 0.3), 0, 0.35);
        return Reverb.Apply(s, wet: 0.25);
    }

    private static Signal LetterTone(int note)
    {
        var s = new Signal(0.75).Add(Voices.Marimba(Hz(note), 0.6));
        return Reverb.Apply(s, wet: 0.18);
    }

    /// <summary>A bright rising fourth on bells, the second note close behind the first.</summary>
    private static Signal CorrectWord()
    {
        var s = new Signal(1.0)
            .Add(Voices.Bell(Hz(G5), 0.7, 0.6), 0, 0.8)
            .Add(Voices.Marimba(Hz(G5), 0.4), 0, 0.4)
            .Add(Voices.Bell(Hz(C6), 0.8, 0.7), 0.09, 0.9)
            .Add(Voices.Marimba(Hz(C6), 0.4), 0.09, 0.3);
        return Reverb.Apply(s, wet: 0.22);
    }

    /// <summary>
    /// Two short, muted notes falling a minor third (A4 to F#4): a friendly "no". Their pitch and overtones sit above
    /// 300 Hz, where laptop and phone speakers still play, and the low-pass keeps them round rather than buzzing.
    /// </summary>
    private static Signal WrongWord()
    {
        var s = new Signal(0.5)
            .Add(Voices.Thud(Hz(A5 - 12), Hz(A5 - 13), 0.15), 0, 1.0)
            .Add(Voices.Thud(Hz(A5 - 15), Hz(A5 - 16), 0.24), 0.13, 0.9);
        return Filters.LowPass(s, 2600);
    }

    /// <summary>A quick C major arpeggio that lands on a ringing chord.</summary>
    private static Signal LevelComplete()
    {
        var s = new Signal(1.5);
        int[] run = [C5, E5, G5, C6];
        for (var i = 0; i < run.Length; i++)
        {
            s.Add(Voices.Marimba(Hz(run[i]), 0.45), i * 0.09, 0.7);
            s.Add(Voices.Bell(Hz(run[i]), 0.5, 0.5), i * 0.09, 0.35);
        }
        foreach (var note in new[] { C6, E6, G6 })
            s.Add(Voices.Bell(Hz(note), 1.0, 0.9), 0.38, 0.45);
        s.Add(Voices.Marimba(Hz(C5), 0.8), 0.38, 0.5);
        return Reverb.Apply(s, wet: 0.25);
    }

    /// <summary>A soft rising whoosh with a few sparkles on top as the board appears.</summary>
    private static Signal SceneStart()
    {
        var noise = Filters.BandPassSweep(Voices.Noise(0.85, seed: 4), 250, 2800, q: 2.2);
        var whoosh = Filters.LowPass(Filters.LowPass(noise, 3500), 3500).FadeIn(0.45).FadeOut(0.4);
        var s = new Signal(1.2).Add(whoosh, 0, 0.9);
        int[] sparkle = [E6, G6, A6, C7];
        for (var i = 0; i < sparkle.Length; i++)
            s.Add(Voices.Bell(Hz(sparkle[i]), 0.5, 0.35), 0.32 + i * 0.08, 0.2);
        return Reverb.Apply(s, wet: 0.2);
    }

    /// <summary>Two quiet blips on one note: heard, but not mistaken for a new find.</summary>
    private static Signal AlreadyFound() =>
        new Signal(0.3)
            .Add(Voices.Blip(Hz(G5), 0.09), 0)
            .Add(Voices.Blip(Hz(G5), 0.09), 0.11, 0.8);

    /// <summary>A tiny filtered tick with a touch of pitch, like a soft switch.</summary>
    private static Signal Click()
    {
        var tick = Filters.LowPass(Filters.HighPass(Voices.Noise(0.03, seed: 7), 1500), 7000);
        var tone = new Signal(0.03);
        for (var i = 0; i < tick.Length; i++)
        {
            var t = (double)i / Signal.SampleRate;
            tick.Samples[i] *= (float)Math.Exp(-t / 0.003);
            tone.Samples[i] = (float)(Math.Sin(2 * Math.PI * 1700 * t) * Math.Exp(-t / 0.006));
        }
        return new Signal(0.04).Add(tick, 0, 0.6).Add(tone, 0, 0.8).FadeIn(0.0008).FadeOut(0.01);
    }

    /// <summary>The classic coin: a short high note jumping up a fourth into a ringing one.</summary>
    private static Signal Collect()
    {
        var s = new Signal(0.75)
            .Add(Voices.Bell(Hz(B5), 0.1, 0.25), 0, 0.8)
            .Add(Voices.Marimba(Hz(B5), 0.1), 0, 0.4)
            .Add(Voices.Bell(Hz(E6), 0.55, 0.6), 0.075, 0.9)
            .Add(Voices.Marimba(Hz(E6), 0.4), 0.075, 0.35);
        return Reverb.Apply(s, wet: 0.2);
    }

    /// <summary>A long run up three octaves, a full ringing chord, and a shower of sparkles.</summary>
    private static Signal Jackpot()
    {
        var s = new Signal(2.2);
        int[] run = [C5, E5, G5, C6, E6, G6, C7];
        for (var i = 0; i < run.Length; i++)
        {
            s.Add(Voices.Marimba(Hz(run[i]), 0.4), i * 0.065, 0.6);
            s.Add(Voices.Bell(Hz(run[i]), 0.5, 0.4), i * 0.065, 0.3);
        }
        const double chordAt = 0.5;
        foreach (var note in new[] { C5, G5, C6, E6, G6 })
            s.Add(Voices.Bell(Hz(note), 1.6, 1.4), chordAt, 0.32);
        s.Add(Voices.Marimba(Hz(C5 - 12), 1.0), chordAt, 0.6);
        int[] sparkle = [C7, G6, E6, D7, A6, C7, G6, E6];
        for (var i = 0; i < sparkle.Length; i++)
            s.Add(Voices.Bell(Hz(sparkle[i]), 0.4, 0.3), chordAt + 0.1 + i * 0.11, 0.14 - i * 0.01);
        return Reverb.Apply(s, wet: 0.25);
    }
}
