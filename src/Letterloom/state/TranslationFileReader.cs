using System.Xml;

namespace Letterloom.State;

/// <summary>
/// Reads a translation file (root <c>LanguageData</c>, one <c>TranslationTexts</c>, one <c>string</c> per text in
/// index order) into a <see cref="LanguageData"/>. Elements are matched by local name, so namespace declarations on
/// the root, a default namespace included, carry no meaning; other elements are skipped. An element marked
/// <c>xsi:nil</c> is an absent text. The reader streams, prohibits DTDs, resolves nothing, and refuses files longer,
/// deeper or with more texts than any translation; it throws <see cref="FormatException"/> with the reason.
/// </summary>
public static class TranslationFileReader
{
    /// <summary>Characters a translation file may hold: a real one is a few kilobytes.</summary>
    public const long MaxCharacters = 256 * 1024;

    /// <summary>Texts a file may hold: far more than the game has.</summary>
    public const int MaxTexts = 1000;

    private const int MaxDepth = 16;
    private const string InstanceNamespace = "http://www.w3.org/2001/XMLSchema-instance";

    public static LanguageData Read(TextReader text)
    {
        try
        {
            using var reader = ContentXml.Open(text, MaxCharacters);
            ContentXml.ReadRoot(reader, "LanguageData");
            var data = new LanguageData();
            var seenTexts = false;
            ContentXml.ForEachChild(reader, MaxDepth, () =>
            {
                if (seenTexts || reader.LocalName != "TranslationTexts") return false;
                seenTexts = true;
                ReadTexts(reader, data.TranslationTexts);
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

    private static void ReadTexts(XmlReader reader, List<string> texts)
    {
        ContentXml.ForEachChild(reader, MaxDepth, () =>
        {
            if (reader.LocalName != "string") return false;
            if (texts.Count >= MaxTexts) throw new FormatException($"it holds more than {MaxTexts} texts");
            var nil = reader.GetAttribute("nil", InstanceNamespace);
            var text = ContentXml.ReadText(reader, MaxDepth);
            texts.Add(nil != null && XmlConvert.ToBoolean(nil.Trim()) ? null : text);
            return true;
        });
    }
}
