using System.Text;
using System.Xml;

namespace Letterloom.State;

/// <summary>
/// The one safe way the game reads its XML content (level and translation files): a streaming reader that prohibits
/// DTDs, resolves nothing and stops at a length cap, and walks elements by local name (so namespaces carry no
/// meaning) while holding the document to a depth cap. Time grows with the file's length, never with its nesting.
/// Every refusal is an <see cref="XmlException"/> or a <see cref="FormatException"/>.
/// </summary>
internal static class ContentXml
{
    public static XmlReader Open(TextReader text, long maxCharacters) => XmlReader.Create(text, new XmlReaderSettings
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        MaxCharactersInDocument = maxCharacters,
    });

    /// <summary>Moves to the root element and checks its local name.</summary>
    public static void ReadRoot(XmlReader reader, string localName)
    {
        if (reader.MoveToContent() != XmlNodeType.Element)
            throw new FormatException($"its root element is missing, not {localName}");
        if (reader.LocalName != localName)
            throw new FormatException($"its root element is {Shown(reader.LocalName)}, not {localName}");
    }

    /// <summary>Reads to the end of the document, so what follows the part the game uses must be well-formed too.</summary>
    public static void ReadToEnd(XmlReader reader, int maxDepth)
    {
        while (reader.Read()) CheckDepth(reader, maxDepth);
    }

    /// <summary>
    /// Walks the child elements of the element the reader stands on and leaves the reader on its end. For each child
    /// <paramref name="readChild"/> either reads it whole, leaving the reader on its end (true), or leaves it to be
    /// skipped (false).
    /// </summary>
    public static void ForEachChild(XmlReader reader, int maxDepth, Func<bool> readChild)
    {
        CheckDepth(reader, maxDepth);
        if (reader.IsEmptyElement) return;
        var depth = reader.Depth;
        while (reader.Read())
        {
            CheckDepth(reader, maxDepth);
            if (reader.NodeType == XmlNodeType.EndElement && reader.Depth == depth) return;
            if (reader.NodeType != XmlNodeType.Element || reader.Depth != depth + 1) continue;
            if (!readChild()) Skip(reader, maxDepth);
        }
    }

    /// <summary>All the text inside the element (nested text included, as an element's value is); reader left on its end.</summary>
    public static string ReadText(XmlReader reader, int maxDepth)
    {
        if (reader.IsEmptyElement) return "";
        var depth = reader.Depth;
        var text = new StringBuilder();
        while (reader.Read())
        {
            CheckDepth(reader, maxDepth);
            switch (reader.NodeType)
            {
                case XmlNodeType.EndElement when reader.Depth == depth:
                    return text.ToString();
                case XmlNodeType.Text or XmlNodeType.CDATA or XmlNodeType.SignificantWhitespace:
                    text.Append(reader.Value);
                    break;
            }
        }
        return text.ToString();
    }

    /// <summary>A piece of file content fit for a log line: short, and with no control characters.</summary>
    public static string Shown(string text)
    {
        const int Max = 40;
        var cut = text.Length > Max ? text[..Max] + "…" : text;
        return new string(cut.Select(c => char.IsControl(c) ? '?' : c).ToArray());
    }

    // Moves past an element without building anything of it, still holding it to the depth cap.
    private static void Skip(XmlReader reader, int maxDepth)
    {
        if (reader.IsEmptyElement) return;
        var depth = reader.Depth;
        while (reader.Read())
        {
            CheckDepth(reader, maxDepth);
            if (reader.NodeType == XmlNodeType.EndElement && reader.Depth == depth) return;
        }
    }

    private static void CheckDepth(XmlReader reader, int maxDepth)
    {
        if (reader.Depth > maxDepth) throw new FormatException($"its elements nest deeper than {maxDepth} levels");
    }
}
