using System.Threading.Tasks;

namespace Letterloom.Tools.BackgroundGenerator;

/// <summary>A picture being painted: float RGB pixels, layers blended on top of each other.</summary>
public sealed class Canvas
{
    private readonly float[] pixels;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new float[width * height * 3];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>A per-pixel layer: the function gives the colour and its opacity at a pixel centre.</summary>
    public delegate (Rgb Color, double Alpha) Layer(double x, double y);

    /// <summary>Paints a layer over the rows from top to bottom (clipped); rows are independent, so they run in parallel.</summary>
    public void Paint(Layer layer, int top = 0, int bottom = int.MaxValue)
    {
        top = Math.Max(0, top);
        bottom = Math.Min(Height, bottom);
        Parallel.For(top, bottom, y =>
        {
            for (var x = 0; x < Width; x++)
            {
                var (color, alpha) = layer(x + 0.5, y + 0.5);
                if (alpha > 0)
                    Blend(x, y, color, alpha);
            }
        });
    }

    /// <summary>Paints a layer only inside a box, for small shapes such as bokeh discs and stars.</summary>
    public void PaintBox(Layer layer, double left, double top, double right, double bottom)
    {
        var x0 = Math.Max(0, (int)Math.Floor(left));
        var x1 = Math.Min(Width, (int)Math.Ceiling(right));
        var y0 = Math.Max(0, (int)Math.Floor(top));
        var y1 = Math.Min(Height, (int)Math.Ceiling(bottom));
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var (color, alpha) = layer(x + 0.5, y + 0.5);
                if (alpha > 0)
                    Blend(x, y, color, alpha);
            }
        }
    }

    public Rgb Get(int x, int y)
    {
        var i = (y * Width + x) * 3;
        return new Rgb(pixels[i], pixels[i + 1], pixels[i + 2]);
    }

    private void Blend(int x, int y, Rgb c, double alpha)
    {
        var i = (y * Width + x) * 3;
        var a = (float)Math.Min(1, alpha);
        pixels[i] += (float)(c.R - pixels[i]) * a;
        pixels[i + 1] += (float)(c.G - pixels[i + 1]) * a;
        pixels[i + 2] += (float)(c.B - pixels[i + 2]) * a;
    }

    /// <summary>8-bit RGB rows for the PNG writer. A light ordered dither hides banding in the long gradients.</summary>
    public byte[] ToRgb8()
    {
        // 2×2 Bayer thresholds in quarters of one 8-bit level: enough to break up bands in the glows,
        // and a short enough pattern that the PNG stays small.
        ReadOnlySpan<int> bayer = [0, 2, 3, 1];
        var bytes = new byte[pixels.Length];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var dither = (bayer[(y & 1) * 2 + (x & 1)] + 0.5) / 4.0 - 0.5;
                var i = (y * Width + x) * 3;
                for (var c = 0; c < 3; c++)
                    bytes[i + c] = (byte)Math.Clamp(Math.Round(pixels[i + c] * 255 + dither), 0, 255);
            }
        }
        return bytes;
    }
}
