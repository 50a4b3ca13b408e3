using System.Globalization;
using System.Text;
using Letterloom.State;

namespace Letterloom.Puzzle;

/// <summary>
/// The one way the puzzle upper-cases and counts letters, so that word tables, wheel letters, traced words and box
/// letters always compare equal. Turkish keeps its dotted and dotless i apart (i → İ, ı → I); every other language
/// uses the invariant rules. Lengths and positions count characters (code points), never UTF-16 units.
/// </summary>
public static class WordText
{
    private static readonly CultureInfo TurkishCasing = CultureInfo.GetCultureInfo("tr-TR");

    /// <summary>The casing rules of the language being played.</summary>
    public static CultureInfo Casing =>
        string.Equals(Informations.CurrentLanguage, "Turkish", StringComparison.Ordinal) ? TurkishCasing : CultureInfo.InvariantCulture;

    public static string ToUpper(string text) => text?.ToUpper(Casing);

    /// <summary>Number of characters (code points).</summary>
    public static int Length(string text)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        var count = 0;
        foreach (var _ in text.EnumerateRunes()) count++;
        return count;
    }

    /// <summary>The characters one by one, each as a text of its own.</summary>
    public static List<string> Characters(string text)
    {
        var list = new List<string>();
        if (string.IsNullOrEmpty(text)) return list;
        foreach (var rune in text.EnumerateRunes()) list.Add(rune.ToString());
        return list;
    }

    /// <summary>The last character of a text, or empty text.</summary>
    public static string LastCharacter(string text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        return Rune.DecodeLastFromUtf16(text, out var rune, out _) == System.Buffers.OperationStatus.Done ? rune.ToString() : text[^1..];
    }
}
