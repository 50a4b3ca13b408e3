using System.Text;
using Letterloom.Puzzle;

namespace Letterloom.Tools.LevelValidator;

/// <summary>Reads level files through the game's <see cref="LevelFileReader"/> and turns them into <see cref="Level"/>s.</summary>
public static class LevelFiles
{
    /// <summary>A level file is a few kilobytes; anything far larger is not one.</summary>
    public const int MaxFileBytes = 256 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>Reads one file; a file too large, not UTF-8 or not a level throws <see cref="FormatException"/>.</summary>
    public static Level ReadFile(string path, int number)
    {
        var info = new FileInfo(path);
        if (info.Length > MaxFileBytes)
            throw new FormatException($"file has {info.Length} bytes; a level file has at most {MaxFileBytes}");
        string xml;
        try
        {
            xml = StrictUtf8.GetString(File.ReadAllBytes(path));
        }
        catch (DecoderFallbackException e)
        {
            throw new FormatException("file is not UTF-8: " + e.Message, e);
        }
        return FromXml(xml, number);
    }

    /// <summary>Parses level XML the way the game does.</summary>
    public static Level FromXml(string xml, int number)
    {
        var data = LevelFileReader.Read(xml);
        var words = (data.wordList ?? [])
            .Select(w => new LevelWord(w.word, w.length, w.originX, w.originY, w.directionToRight))
            .ToList();
        return new Level(number, words);
    }
}
