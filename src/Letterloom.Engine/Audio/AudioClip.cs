/*
 * Holds a sound's samples in memory and parses them from WAVE bytes. FromWav checks the 12-byte
 * header, then walks the chunks in file order: the format chunk sets channels, rate and bits, and
 * the first data chunk ends the walk with a clip or an exception. Length divides by rate times
 * channels because Samples counts each channel's values separately.
 */
using System.Buffers.Binary;

namespace Letterloom.Engine.Audio;

/// <summary>A sound as 16-bit PCM samples, interleaved by channel.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate, int channels)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public short[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)(SampleRate * Channels);

    /// <summary>Reads a RIFF/WAVE file of 16-bit PCM.</summary>
    public static AudioClip FromWav(string name, byte[] bytes)
    {
        ReadOnlySpan<byte> data = bytes;
        if (data.Length < 12 || data[..4].SequenceCompareTo("RIFF"u8) != 0 || data.Slice(8, 4).SequenceCompareTo("WAVE"u8) != 0)
            throw new InvalidDataException($"{name} is not a WAVE file");
        int channels = 0, rate = 0, bits = 0;
        var pos = 12;
        while (pos + 8 <= data.Length)
        {
            var id = data.Slice(pos, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(pos + 4, 4));
            // A chunk that claims more bytes than remain is cut at the end of the input, so a
            // truncated data chunk still yields its samples.
            var body = data.Slice(pos + 8, Math.Min(size, data.Length - pos - 8));
            if (id.SequenceCompareTo("fmt "u8) == 0)
            {
                if (BinaryPrimitives.ReadInt16LittleEndian(body) != 1) throw new InvalidDataException($"{name}: only PCM WAVE is supported");
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id.SequenceCompareTo("data"u8) == 0)
            {
                // Both values stay 0 until a format chunk is read, so a data chunk that precedes
                // it is rejected here too.
                if (bits != 16 || channels == 0) throw new InvalidDataException($"{name}: only 16-bit PCM WAVE is supported");
                // An odd last byte is dropped: 5 bytes give 2 samples.
                var samples = new short[body.Length / 2];
                for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body.Slice(i * 2, 2));
                return new AudioClip(name, samples, rate, channels);
            }
            // Chunks are padded to even length: size 5 advances 8 + 5 + 1 = 14.
            pos += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"{name}: no sample data");
    }
}
