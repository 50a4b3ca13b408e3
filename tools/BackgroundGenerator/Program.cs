using Letterloom.Tools.BackgroundGenerator;
using StbImageWriteSharp;

// Paints the ten play-scene backgrounds into resources/Backgrounds as Bg_1.png … Bg_10.png
// (or into the folder given with --out). Fixed seeds: every run writes the same bytes.
var outDir = args.Length == 2 && args[0] == "--out" ? args[1] : Path.Combine(RepoRoot(), "src", "Letterloom", "resources", "Backgrounds");
Directory.CreateDirectory(outDir);
// A longer match search than the default 8: slower to write, about a tenth smaller.
StbImageWrite.stbi_write_png_compression_level = 20;
Console.WriteLine($"Painting {Backdrops.All.Count} backgrounds ({Backdrops.Width}×{Backdrops.Height}) into {outDir}");
Console.WriteLine($"{"file",-10} {"motif",-16} {"KiB",6} {"mean luma",10} {"max luma",9}");
for (var i = 0; i < Backdrops.All.Count; i++)
{
    var (name, paint) = Backdrops.All[i];
    var canvas = new Canvas(Backdrops.Width, Backdrops.Height);
    paint(canvas);
    var file = Path.Combine(outDir, $"Bg_{i + 1}.png");
    using (var stream = File.Create(file))
        new ImageWriter().WritePng(canvas.ToRgb8(), canvas.Width, canvas.Height, ColorComponents.RedGreenBlue, stream);
    var (mean, max) = Luma(canvas);
    Console.WriteLine($"{Path.GetFileName(file),-10} {name,-16} {new FileInfo(file).Length / 1024,6} {mean,10:F3} {max,9:F3}");
}

// How light the picture is overall and at its lightest: white text needs both to stay well below 1.
static (double Mean, double Max) Luma(Canvas c)
{
    double sum = 0, max = 0;
    for (var y = 0; y < c.Height; y += 4)
    {
        for (var x = 0; x < c.Width; x += 4)
        {
            var l = c.Get(x, y).Luma;
            sum += l;
            max = Math.Max(max, l);
        }
    }
    return (sum / ((c.Height / 4) * (c.Width / 4)), max);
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
