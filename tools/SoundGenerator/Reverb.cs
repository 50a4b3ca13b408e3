namespace Letterloom.Tools.SoundGenerator;

/// <summary>A small Schroeder room (parallel combs into series all-passes) that gives the chimes some air.</summary>
public static class Reverb
{
    // Mutually prime delays in samples, so the echoes do not pile up into a metallic ring.
    private static readonly int[] CombDelays = [1557, 1617, 1491, 1422];
    private static readonly int[] AllPassDelays = [225, 556];

    /// <summary>Returns the signal with a room tail mixed in; the caller leaves silence at the end for the tail.</summary>
    public static Signal Apply(Signal dry, double wet, double feedback = 0.78, double damping = 0.35)
    {
        var room = new float[dry.Length];
        foreach (var delay in CombDelays)
        {
            var line = new float[delay];
            var filtered = 0.0;
            for (var i = 0; i < dry.Length; i++)
            {
                var output = line[i % delay];
                filtered = output * (1 - damping) + filtered * damping;
                line[i % delay] = (float)(dry.Samples[i] + filtered * feedback);
                room[i] += output / CombDelays.Length;
            }
        }
        foreach (var delay in AllPassDelays)
        {
            var line = new float[delay];
            for (var i = 0; i < room.Length; i++)
            {
                var buffered = line[i % delay];
                var input = room[i];
                line[i % delay] = (float)(input + buffered * 0.5);
                room[i] = buffered - input * 0.5f;
            }
        }
        for (var i = 0; i < dry.Length; i++)
            dry.Samples[i] += (float)(room[i] * wet);
        return dry;
    }
}
