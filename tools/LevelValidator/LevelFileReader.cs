/*
 * Turns level XML into a Level whose words keep file order, so the first PlacedWord becomes the
 * main word. ReadFile and ReadText only supply a stream; Read walks the document and takes each
 * value through Field and ParseInt. Elements are matched by local name, so an XML namespace makes
 * no difference, and bad content surfaces as FormatException.
 */
using System.Xml;
using System.Xml.Linq;

namespace Letterloom.Tools.LevelValidator;

/// <summary>Reads level XML the safe way (no DTDs, nothing resolved) into a <see cref="Level"/>.</summary>
public static class LevelFileReader
{
    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
    };

    public static Level ReadFile(string path, int number)
    {
        using var stream = File.OpenRead(path);
        return Read(stream, number);
    }

    public static Level ReadText(string xml, int number) => Read(new MemoryStream(System.Text.Encoding.UTF8.GetBytes(xml)), number);

    /// <summary>Parses one level; a malformed document or a word element missing its text throws <see cref="FormatException"/>.</summary>
    public static Level Read(Stream stream, int number)
    {
        XDocument document;
        try
        {
            // Load pulls its input through this reader, so Settings applies: a DOCTYPE raises
            // XmlException, which the catch below turns into FormatException.
            using var reader = XmlReader.Create(stream, Settings);
            document = XDocument.Load(reader);
        }
        catch (XmlException e)
        {
            throw new FormatException("not well-formed XML: " + e.Message, e);
        }

        var root = document.Root;
        if (root == null || root.Name.LocalName != "LevelData")
            throw new FormatException("root element is not LevelData");
        var list = root.Elements().FirstOrDefault(e => e.Name.LocalName == "wordList")
            ?? throw new FormatException("no wordList element");

        var words = new List<LevelWord>();
        foreach (var placed in list.Elements().Where(e => e.Name.LocalName == "PlacedWord"))
        {
            // Gives the first child of that name, or null when there is none; an empty word
            // element gives "" and so passes the check below.
            string Field(string name) => placed.Elements().FirstOrDefault(e => e.Name.LocalName == name)?.Value;
            var text = Field("word") ?? throw new FormatException($"PlacedWord {words.Count + 1} has no word element");
            // A missing directionToRight counts as false; a present one must be true, false, 1 or
            // 0, or ToBoolean throws FormatException.
            words.Add(new LevelWord(
                text,
                ParseInt(Field("length"), "length"),
                ParseInt(Field("originX"), "originX"),
                ParseInt(Field("originY"), "originY"),
                Field("directionToRight") is { } across && XmlConvert.ToBoolean(across.Trim())));
        }
        return new Level(number, words);
    }

    private static int ParseInt(string text, string name)
    {
        // An absent element counts as 0, but an empty or overflowing one fails TryParse and
        // throws.
        if (text == null)
            return 0;
        return int.TryParse(text.Trim(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"{name} is not an integer: '{text}'");
    }
}
