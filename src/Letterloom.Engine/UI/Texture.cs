using System.Buffers.Binary;

namespace Letterloom.Engine.UI;

/// <summary>
/// A picture. The engine only needs its size (native size, background fit); the renderer decodes the pixels.
/// Pictures made at run time (flags, icons) carry their RGBA pixels directly.
/// </summary>
public sealed class Texture
{
    private Texture(string name, string? filePath, int width, int height, byte[]? pixels)
    {
        Name = name;
        FilePath = filePath;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }
    /// <summary>The PNG file behind the picture, or null for pictures made in memory.</summary>
    public string? FilePath { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>RGBA8 pixels, top row first, for pictures made in memory; null for files.</summary>
    public byte[]? Pixels { get; }

    public static Texture FromPixels(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size");
        return new Texture(name, null, width, height, rgba);
    }

    /// <summary>Reads width and height from the PNG header (signature, then the IHDR chunk).</summary>
    public static Texture FromPngFile(string name, string filePath)
    {
        Span<byte> header = stackalloc byte[24];
        using (var f = File.OpenRead(filePath))
        {
            if (f.Read(header) < 24) throw new InvalidDataException($"{filePath} is too short to be a PNG");
        }
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (!header[..8].SequenceEqual(signature) || header[12] != 'I' || header[13] != 'H' || header[14] != 'D' || header[15] != 'R')
            throw new InvalidDataException($"{filePath} is not a PNG picture");
        var w = BinaryPrimitives.ReadInt32BigEndian(header[16..]);
        var h = BinaryPrimitives.ReadInt32BigEndian(header[20..]);
        return new Texture(name, filePath, w, h, null);
    }

    public override string ToString() => $"{Name} ({Width}×{Height})";
}
