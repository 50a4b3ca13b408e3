using System.Text;

namespace Letterloom.Tools.LevelGenerator;

/// <summary>
/// Reads a source in the encoding it declares and fails on bytes that encoding cannot hold, so a wrongly
/// declared source stops the run instead of silently losing every word with a special letter.
/// </summary>
public static class SourceText
{
    public const string Utf8 = "utf-8";
    public const string Latin1 = "iso-8859-1";

    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    public static string Read(string path, string encoding)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException("word source missing (run tools/LevelGenerator/generate.sh to install it): " + path);
        return Decode(File.ReadAllBytes(path), encoding, path);
    }

    public static string Decode(byte[] bytes, string encoding, string name)
    {
        switch (encoding.ToLowerInvariant())
        {
            case Utf8:
            case "utf8":
                try
                {
                    return StrictUtf8.GetString(bytes).TrimStart('\uFEFF');
                }
                catch (DecoderFallbackException e)
                {
                    throw new InvalidDataException($"{name} is declared UTF-8 but byte {e.Index} is not UTF-8", e);
                }
            case Latin1:
            case "iso8859-1":
            case "latin1":
                CheckLatin1(bytes, name);
                return Encoding.Latin1.GetString(bytes);
            default:
                throw new InvalidDataException($"{name}: unknown encoding '{encoding}'");
        }
    }

    /// <summary>
    /// Every byte decodes in ISO-8859-1, so look for the signs of another encoding: control codes 0x80–0x9F
    /// (Windows-1252 punctuation) or non-ASCII text that is valid UTF-8 throughout.
    /// </summary>
    private static void CheckLatin1(byte[] bytes, string name)
    {
        var nonAscii = false;
        for (var i = 0; i < bytes.Length; i++)
        {
            if (bytes[i] >= 0x80 && bytes[i] <= 0x9F)
                throw new InvalidDataException($"{name} is declared ISO-8859-1 but byte {i} (0x{bytes[i]:X2}) is a control code there");
            nonAscii |= bytes[i] >= 0x80;
        }
        if (!nonAscii)
            return;
        try
        {
            StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return;
        }
        throw new InvalidDataException($"{name} is declared ISO-8859-1 but reads as UTF-8 throughout");
    }
}
