using System.Collections.Concurrent;
using StbImageSharp;

namespace Letterloom.Desktop.Rendering;

/// <summary>
/// A picture file decoded to premultiplied RGBA on a worker thread, with a small blurred and darkened copy of it
/// that fills the window's side areas when the scene's background is drawn beside the canvas.
/// </summary>
public sealed class DecodedPicture
{
    /// <summary>The blurred copy's width; its height keeps the picture's shape.</summary>
    public const int BackdropWidth = 48;
    /// <summary>How bright the side areas are against the picture itself.</summary>
    public const float BackdropBrightness = 0.45f;

    public int Width { get; private init; }
    public int Height { get; private init; }
    public byte[] Pixels { get; private init; }
    public int BackdropWidthTexels { get; private init; }
    public int BackdropHeightTexels { get; private init; }
    public byte[] Backdrop { get; private init; }

    private static readonly ConcurrentDictionary<string, Task<DecodedPicture>> Started = new(StringComparer.Ordinal);

    /// <summary>Starts decoding a file on a worker thread (once, however often it is asked), before anything can draw it.</summary>
    public static void Start(string path)
    {
        if (path != null) Started.GetOrAdd(path, p => Task.Run(() => FromFile(p)));
    }

    /// <summary>The decoding of a file: the one <see cref="Start"/> began, handed over once, or a new one.</summary>
    public static Task<DecodedPicture> Take(string path) =>
        Started.TryRemove(path, out var started) ? started : Task.Run(() => FromFile(path));

    public static DecodedPicture FromFile(string path)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        var pixels = image.Data;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            if (a == 255) continue;
            pixels[i] = (byte)((pixels[i] * a + 127) / 255);
            pixels[i + 1] = (byte)((pixels[i + 1] * a + 127) / 255);
            pixels[i + 2] = (byte)((pixels[i + 2] * a + 127) / 255);
        }
        var bw = Math.Min(BackdropWidth, image.Width);
        var bh = Math.Max(1, (int)MathF.Round(image.Height * bw / (float)image.Width));
        return new DecodedPicture
        {
            Width = image.Width,
            Height = image.Height,
            Pixels = pixels,
            BackdropWidthTexels = bw,
            BackdropHeightTexels = bh,
            Backdrop = Blurred(pixels, image.Width, image.Height, bw, bh),
        };
    }

    /// <summary>Box-averages the picture down to <paramref name="bw"/> × <paramref name="bh"/>, blurs that twice more and darkens it.</summary>
    public static byte[] Blurred(byte[] rgba, int w, int h, int bw, int bh)
    {
        var small = new float[bw * bh * 4];
        for (var y = 0; y < bh; y++)
        {
            int y0 = y * h / bh, y1 = Math.Max(y0 + 1, (y + 1) * h / bh);
            for (var x = 0; x < bw; x++)
            {
                int x0 = x * w / bw, x1 = Math.Max(x0 + 1, (x + 1) * w / bw);
                float r = 0, g = 0, b = 0, a = 0;
                // Every other pixel is plenty for an average that is blurred again.
                var n = 0;
                for (var sy = y0; sy < y1; sy += 2)
                    for (var sx = x0; sx < x1; sx += 2)
                    {
                        var i = (sy * w + sx) * 4;
                        r += rgba[i]; g += rgba[i + 1]; b += rgba[i + 2]; a += rgba[i + 3];
                        n++;
                    }
                var o = (y * bw + x) * 4;
                small[o] = r / n; small[o + 1] = g / n; small[o + 2] = b / n; small[o + 3] = a / n;
            }
        }
        for (var pass = 0; pass < 2; pass++) small = BoxBlur(small, bw, bh);
        var result = new byte[small.Length];
        for (var i = 0; i < small.Length; i += 4)
        {
            result[i] = (byte)Math.Clamp(small[i] * BackdropBrightness, 0, 255);
            result[i + 1] = (byte)Math.Clamp(small[i + 1] * BackdropBrightness, 0, 255);
            result[i + 2] = (byte)Math.Clamp(small[i + 2] * BackdropBrightness, 0, 255);
            // Opaque: the side areas show no bar colour through it.
            result[i + 3] = 255;
        }
        return result;
    }

    private static float[] BoxBlur(float[] src, int w, int h)
    {
        var dst = new float[src.Length];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                for (var c = 0; c < 4; c++)
                {
                    float sum = 0;
                    for (var dy = -1; dy <= 1; dy++)
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            var sx = Math.Clamp(x + dx, 0, w - 1);
                            var sy = Math.Clamp(y + dy, 0, h - 1);
                            sum += src[(sy * w + sx) * 4 + c];
                        }
                    dst[(y * w + x) * 4 + c] = sum / 9f;
                }
        return dst;
    }
}
