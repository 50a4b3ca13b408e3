namespace Letterloom.State;

/// <summary>
/// The nine languages of the game. A language name that comes from outside the code (the save file) is only used
/// once it is found here, because the name goes into resource paths.
/// </summary>
public static class LanguageTable
{
    public const string English = "English";
    public const string Russian = "Russian";

    public static readonly IReadOnlyList<LanguageRow> Rows =
    [
        new(0, English, 0, ["en"]),
        new(1, "Dutch", 0, ["nl"]),
        new(2, "French", 0, ["fr"]),
        new(3, "German", 0, ["de"]),
        new(4, "Italian", 0, ["it"]),
        // Devices report Norwegian as bokmål, nynorsk or the macro-language; all three get the one Norwegian set.
        new(5, "Norwegian", 0, ["nb", "nn", "no"]),
        new(6, Russian, 1, ["ru"]),
        new(7, "Spanish", 0, ["es"]),
        new(8, "Turkish", 0, ["tr"]),
    ];

    public static LanguageRow EnglishRow => Rows[0];

    /// <summary>The row whose name is exactly <paramref name="name"/> (case matters: it is a resource path).</summary>
    public static bool TryFind(string name, out LanguageRow row)
    {
        foreach (var r in Rows)
        {
            if (string.Equals(r.Name, name, StringComparison.Ordinal))
            {
                row = r;
                return true;
            }
        }
        row = null;
        return false;
    }

    public static bool IsKnown(string name) => TryFind(name, out _);

    /// <summary>The row at <paramref name="index"/>, or null outside 0 to 8.</summary>
    public static LanguageRow ByIndex(int index) => index >= 0 && index < Rows.Count ? Rows[index] : null;

    /// <summary>1 for Russian, 0 for any other name (an unknown name included).</summary>
    public static int FontIndexOf(string name) => TryFind(name, out var row) ? row.FontIndex : 0;

    /// <summary>The row for a device language given as a two-letter ISO code; English for any language without a row.</summary>
    public static LanguageRow ForDeviceLanguage(string twoLetterCode)
    {
        foreach (var r in Rows)
            foreach (var code in r.DeviceLanguageCodes)
                if (string.Equals(code, twoLetterCode, StringComparison.OrdinalIgnoreCase)) return r;
        return EnglishRow;
    }
}
