/*
 * Builds WAVE files in memory and checks how AudioClip.FromWav reads or refuses them, then how
 * ResourceStore loads one from disk. Wav writes a readable file by default; its optional arguments
 * vary the layout or spoil one property, and some of the Broken cases patch the finished bytes
 * instead. Whatever is spoilt must end in an InvalidDataException.
 */
using System.Text;
using Letterloom.Engine.Audio;
using Letterloom.Engine.Resources;

namespace Letterloom.Tests.Engine;

/// <summary>Reading 16-bit PCM WAVE files into clips.</summary>
public class AudioClipTests
{
    /// <summary>A WAVE file of <paramref name="frames"/> frames whose samples count up from 1.</summary>
    private static byte[] Wav(int rate, short channels, int frames, short format = 1, short bits = 16,
        bool oddChunkFirst = false, bool longFormat = false, bool withData = true)
    {
        var body = new MemoryStream();
        // BinaryWriter writes numbers in little-endian order, as RIFF needs, and a u8 literal goes
        // out as bare bytes, without the length prefix a string would get.
        var w = new BinaryWriter(body);
        w.Write("WAVE"u8);
        if (oddChunkFirst)
        {
            w.Write("LIST"u8);
            // The size says 5 while 6 bytes follow: RIFF leaves the pad byte out of the count, so
            // a reader has to step over it to find the next chunk.
            w.Write(5);
            w.Write("INFOx"u8);
            w.Write((byte)0); // pad to an even length
        }
        w.Write("fmt "u8);
        w.Write(longFormat ? 18 : 16);
        w.Write(format);
        w.Write(channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write(bits);
        if (longFormat) w.Write((short)0);
        if (withData)
        {
            w.Write("data"u8);
            w.Write(frames * channels * 2);
            // Values past 32767 wrap in the cast: 88200 samples end in 22664. The test repeats the
            // cast for the last sample it expects.
            for (var i = 0; i < frames * channels; i++) w.Write((short)(i + 1));
        }
        w.Flush();
        var file = new MemoryStream();
        var fw = new BinaryWriter(file);
        fw.Write("RIFF"u8);
        fw.Write((int)body.Length);
        fw.Write(body.ToArray());
        return file.ToArray();
    }

    [Theory]
    [InlineData(8000, 1, 4000, false, false, 0.5f)]
    [InlineData(44100, 2, 44100, false, false, 1f)]
    [InlineData(22050, 1, 11025, true, false, 0.5f)]
    [InlineData(48000, 2, 12000, true, true, 0.25f)]
    public void A_wave_file_gives_its_samples_and_length_in_seconds(int rate, short channels, int frames, bool oddChunkFirst, bool longFormat, float seconds)
    {
        var clip = AudioClip.FromWav("Tone", Wav(rate, channels, frames, oddChunkFirst: oddChunkFirst, longFormat: longFormat));

        // Length is frames over rate, whatever the channel count: 44100 stereo frames at 44100 Hz
        // last 1 s, though they hold 88200 samples.
        Assert.Equal(seconds, clip.Length, 1e-6f);
        Assert.Equal((rate, (int)channels), (clip.SampleRate, clip.Channels));
        Assert.Equal(frames * channels, clip.Samples.Length);
        Assert.Equal(1, clip.Samples[0]);
        Assert.Equal((short)(frames * channels), clip.Samples[^1]);
    }

    /// <summary>
    /// Offset 8, patched in one case, is the W of WAVE, after the four letters RIFF and the
    /// four-byte size.
    /// </summary>
    public static TheoryData<string, byte[]> Broken => new()
    {
        { "too short", "RIFF"u8.ToArray() },
        { "not RIFF", Encoding.ASCII.GetBytes("RIFX").Concat(Wav(8000, 1, 10).Skip(4)).ToArray() },
        { "not WAVE", Wav(8000, 1, 10).Select((b, i) => i == 8 ? (byte)'X' : b).ToArray() },
        { "floating point samples", Wav(8000, 1, 10, format: 3) },
        { "8-bit samples", Wav(8000, 1, 10, bits: 8) },
        { "no sample data", Wav(8000, 1, 10, withData: false) },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Anything_but_16_bit_PCM_WAVE_is_refused(string what, byte[] bytes)
    {
        _ = what; // names the case in the test list
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("Broken", bytes));
    }

    [Fact]
    public void A_packed_sound_loads_by_path_without_extension_once()
    {
        var root = Path.Combine(Path.GetTempPath(), "letterloom-audio-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Sounds"));
        try
        {
            File.WriteAllBytes(Path.Combine(root, "Sounds", "Click.wav"), Wav(16000, 1, 1600));
            var store = new ResourceStore(root);

            var clip = store.LoadAudio("Sounds/Click");

            Assert.Equal(0.1f, clip.Length, 1e-6f);
            // The second load gives the same object, so the store keeps what it has read; a path
            // with no file gives null instead of throwing.
            Assert.Same(clip, store.LoadAudio("Sounds/Click"));
            Assert.Null(store.LoadAudio("Sounds/Missing"));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
