using Letterloom.Tools.SoundGenerator;

// Renders every sound clip of the game into resources/Sounds (or the folder given with --out).
// The same code always writes the same bytes, so the clips can be regenerated and diffed.
var outDir = args.Length == 2 && args[0] == "--out" ? args[1] : Path.Combine(RepoRoot(), "src", "Letterloom", "resources", "Sounds");
Directory.CreateDirectory(outDir);
Console.WriteLine($"Writing {SoundBook.All.Count} clips to {outDir}");
Console.WriteLine($"{"clip",-14} {"seconds",8} {"peak dBFS",10} {"RMS dBFS",9}");
foreach (var clip in SoundBook.All)
{
    // Start and end on silence whatever the voices left there (the last fifth fades, so tails end softly), then set the level.
    var raw = clip.Render();
    var signal = raw.FadeIn(0.001).FadeOut(Math.Min(0.3, raw.Seconds / 5)).NormalizePeak(clip.PeakDbfs);
    File.WriteAllBytes(Path.Combine(outDir, clip.FileName), WavFile.Encode(signal.Samples, Signal.SampleRate));
    Console.WriteLine($"{clip.FileName,-14} {signal.Seconds,8:F3} {Decibels.FromGain(signal.Peak),10:F1} {Decibels.FromGain(signal.Rms),9:F1}");
}

static string RepoRoot()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Letterloom.slnx")))
            return dir.FullName;
    }
    throw new InvalidOperationException("Run inside the Letterloom repository or pass --out DIR.");
}
