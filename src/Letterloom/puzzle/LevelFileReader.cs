using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Letterloom.Puzzle;

/// <summary>
/// Reads the XML of a level file into a <see cref="LevelData"/>. Elements are matched by their local name, so a
/// namespace declared on the root (default or prefixed) changes nothing; fields may come in any order, unknown
/// elements and attributes are skipped, and a missing number or flag keeps its default. The reader prohibits DTDs
/// and resolves nothing. Anything it cannot read throws <see cref="FormatException"/> with the reason.
/// </summary>
public static class LevelFileReader
{
    private static readonly XmlReaderSettings SafeSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
    };

    public static LevelData Read(string xml)
    {
        XDocument document;
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml), SafeSettings);
            document = XDocument.Load(reader);
        }
        catch (XmlException e)
        {
            throw new FormatException("it is not well-formed XML (" + e.Message + ")", e);
        }

        var root = document.Root;
        if (root == null || root.Name.LocalName != "LevelData")
            throw new FormatException($"its root element is {root?.Name.LocalName ?? "missing"}, not LevelData");

        var data = new LevelData();
        var list = Child(root, "wordList");
        if (list == null) return data;

        data.wordList = new List<PlacedWord>();
        foreach (var element in list.Elements())
        {
            if (element.Name.LocalName != "PlacedWord") continue;
            var number = data.wordList.Count + 1;
            var word = Child(element, "word")?.Value
                ?? throw new FormatException($"PlacedWord {number} has no word element");
            data.wordList.Add(new PlacedWord(
                word,
                Integer(element, "length", number),
                Integer(element, "originX", number),
                Integer(element, "originY", number),
                Flag(element, "directionToRight", number)));
        }
        return data;
    }

    private static XElement Child(XElement parent, string localName) =>
        parent.Elements().FirstOrDefault(e => e.Name.LocalName == localName);

    private static int Integer(XElement placed, string field, int number)
    {
        var text = Child(placed, field)?.Value;
        if (text == null) return 0;
        if (int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) return value;
        throw new FormatException($"{field} of PlacedWord {number} is not a whole number: '{text}'");
    }

    private static bool Flag(XElement placed, string field, int number)
    {
        var text = Child(placed, field)?.Value;
        if (text == null) return false;
        try
        {
            return XmlConvert.ToBoolean(text.Trim());
        }
        catch (FormatException)
        {
            throw new FormatException($"{field} of PlacedWord {number} is not true, false, 1 or 0: '{text}'");
        }
    }
}
