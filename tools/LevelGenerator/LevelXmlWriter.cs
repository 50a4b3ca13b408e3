/*
 * Turns a level into the bytes of its XML file, built wholly in memory so that the caller decides
 * where they go. The fixed settings and invariant number formatting make equal levels give equal
 * bytes on any machine.
 */
using System.Globalization;
using System.Text;
using System.Xml;
using Letterloom.Tools.LevelValidator;

namespace Letterloom.Tools.LevelGenerator;

/// <summary>Writes a level in the game's level-file shape: UTF-8 without BOM, two-space indent, LF line ends.</summary>
public static class LevelXmlWriter
{
    private static readonly XmlWriterSettings Settings = new()
    {
        Encoding = new UTF8Encoding(false),
        Indent = true,
        IndentChars = "  ",
        NewLineChars = "\n",
        NewLineHandling = NewLineHandling.Replace,
    };

    public static byte[] ToBytes(Level level)
    {
        using var stream = new MemoryStream();
        // The writer buffers, so this inner block must close before the final newline is added and
        // the bytes are taken. Closing it leaves the stream open, because CloseOutput is off by
        // default.
        using (var writer = XmlWriter.Create(stream, Settings))
        {
            writer.WriteStartDocument();
            writer.WriteStartElement("LevelData");
            writer.WriteStartElement("wordList");
            foreach (var w in level.Words)
            {
                writer.WriteStartElement("PlacedWord");
                writer.WriteElementString("word", w.Word);
                writer.WriteElementString("length", w.Word.Length.ToString(CultureInfo.InvariantCulture));
                writer.WriteElementString("originX", w.OriginX.ToString(CultureInfo.InvariantCulture));
                writer.WriteElementString("originY", w.OriginY.ToString(CultureInfo.InvariantCulture));
                // Written as literals because bool.ToString would give "True" and "False", which
                // XML booleans do not allow.
                writer.WriteElementString("directionToRight", w.Across ? "true" : "false");
                writer.WriteEndElement();
            }
            writer.WriteEndElement();
            writer.WriteEndElement();
            writer.WriteEndDocument();
        }
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }
}
