using System.Globalization;
using System.Xml;
using Letterloom.State;

namespace Letterloom.Puzzle;

/// <summary>
/// Reads the XML of a level file into a <see cref="LevelData"/>. Elements are matched by their local name, so a
/// namespace declared on the root (default or prefixed) changes nothing; fields may come in any order (the first of a
/// name counts), unknown elements and attributes are skipped, and a missing number or flag keeps its default.
/// The reader streams, prohibits DTDs, resolves nothing, and refuses files longer or deeper than any level.
/// Anything it cannot read throws <see cref="FormatException"/> with the reason.
/// </summary>
public static class LevelFileReader
{
    /// <summary>Characters a level file may hold: a real one is a few kilobytes.</summary>
    public const long MaxCharacters = 1024 * 1024;

    /// <summary>Element nesting a level file may reach: a real one has four levels.</summary>
    public const int MaxDepth = 32;

    public static LevelData Read(string xml) => Read(new StringReader(xml));

    /// <summary>Reads a level from a text source, such as a file opened by a tool.</summary>
    public static LevelData Read(TextReader text)
    {
        try
        {
            using var reader = ContentXml.Open(text, MaxCharacters);
            ContentXml.ReadRoot(reader, "LevelData");
            var data = new LevelData();
            var seenList = false;
            ContentXml.ForEachChild(reader, MaxDepth, () =>
            {
                if (seenList || reader.LocalName != "wordList") return false;
                seenList = true;
                data.wordList = ReadWordList(reader);
                return true;
            });
            ContentXml.ReadToEnd(reader, MaxDepth);
            return data;
        }
        catch (XmlException e)
        {
            throw new FormatException("it is not well-formed XML (" + e.Message + ")", e);
        }
    }

    private static List<PlacedWord> ReadWordList(XmlReader reader)
    {
        var list = new List<PlacedWord>();
        ContentXml.ForEachChild(reader, MaxDepth, () =>
        {
            if (reader.LocalName != "PlacedWord") return false;
            list.Add(ReadPlacedWord(reader, list.Count + 1));
            return true;
        });
        return list;
    }

    private static PlacedWord ReadPlacedWord(XmlReader reader, int number)
    {
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        ContentXml.ForEachChild(reader, MaxDepth, () =>
        {
            var name = reader.LocalName;
            if (name is not ("word" or "length" or "originX" or "originY" or "directionToRight")) return false;
            fields.TryAdd(name, ContentXml.ReadText(reader, MaxDepth));
            return true;
        });
        var word = fields.GetValueOrDefault("word") ?? throw new FormatException($"PlacedWord {number} has no word element");
        return new PlacedWord(
            word,
            Integer(fields, "length", number),
            Integer(fields, "originX", number),
            Integer(fields, "originY", number),
            Flag(fields, "directionToRight", number));
    }

    private static int Integer(Dictionary<string, string> fields, string field, int number)
    {
        if (!fields.TryGetValue(field, out var text)) return 0;
        if (int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) return value;
        throw new FormatException($"{field} of PlacedWord {number} is not a whole number: '{ContentXml.Shown(text)}'");
    }

    private static bool Flag(Dictionary<string, string> fields, string field, int number)
    {
        if (!fields.TryGetValue(field, out var text)) return false;
        try
        {
            return XmlConvert.ToBoolean(text.Trim());
        }
        catch (FormatException)
        {
            throw new FormatException($"{field} of PlacedWord {number} is not true, false, 1 or 0: '{ContentXml.Shown(text)}'");
        }
    }
}
