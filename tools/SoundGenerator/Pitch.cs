namespace Letterloom.Tools.SoundGenerator;

/// <summary>Equal-tempered pitches by MIDI note number (60 = middle C, 69 = A 440 Hz).</summary>
public static class Pitch
{
    public const int C5 = 72, D5 = 74, E5 = 76, G5 = 79, A5 = 81, B5 = 83;
    public const int C6 = 84, D6 = 86, E6 = 88, G6 = 91, A6 = 93, C7 = 96, D7 = 98;

    public static double Hz(int note) => 440 * Math.Pow(2, (note - 69) / 12.0);
}
