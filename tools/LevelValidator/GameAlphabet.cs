using System.Globalization;
using System.Text;

namespace Letterloom.Tools.LevelValidator;

/// <summary>
/// The letters a language's level files may hold, and how a dictionary word is folded into them.
/// Level files hold upper case; the letter wheel compares letters ordinally after upper-casing.
/// </summary>
public sealed class GameAlphabet
{
    public static readonly IReadOnlyList<string> Languages =
        ["English", "Dutch", "French", "German", "Italian", "Norwegian", "Russian", "Spanish", "Turkish"];

    private const string Latin = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    public string Language { get; }
    public CultureInfo Culture { get; }

    /// <summary>Upper-case letters of the game alphabet.</summary>
    public string Letters { get; }

    private readonly HashSet<char> letterSet;

    /// <summary>Lower-case letters (or pairs) that are spelled differently in the game, such as ß → ss.</summary>
    private readonly Dictionary<char, string> replacements;

    private GameAlphabet(string language, string cultureName, string letters, Dictionary<char, string> replacements)
    {
        Language = language;
        Culture = CultureInfo.GetCultureInfo(cultureName);
        Letters = letters;
        letterSet = [.. letters];
        this.replacements = replacements;
    }

    private static readonly Dictionary<string, GameAlphabet> ByLanguage = new()
    {
        ["English"] = new("English", "en-US", Latin, []),
        ["Dutch"] = new("Dutch", "nl-NL", Latin, []),
        ["French"] = new("French", "fr-FR", Latin, new() { ['œ'] = "oe", ['æ'] = "ae" }),
        ["German"] = new("German", "de-DE", Latin + "ÄÖÜ", new() { ['ß'] = "ss" }),
        ["Italian"] = new("Italian", "it-IT", Latin, []),
        ["Norwegian"] = new("Norwegian", "nb-NO", Latin + "ÆØÅ", []),
        ["Russian"] = new("Russian", "ru-RU", "АБВГДЕЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯ", new() { ['ё'] = "е" }),
        ["Spanish"] = new("Spanish", "es-ES", Latin + "Ñ", []),
        // Turkish has no Q, W or X; dotted and dotless I are two letters.
        ["Turkish"] = new("Turkish", "tr-TR", "ABCÇDEFGĞHIİJKLMNOÖPRSŞTUÜVYZ", []),
    };

    public static GameAlphabet For(string language) =>
        ByLanguage.TryGetValue(language, out var alphabet)
            ? alphabet
            : throw new ArgumentException("Unknown language: " + language, nameof(language));

    public bool Contains(char letter) => letterSet.Contains(letter);

    /// <summary>
    /// The letters a wrongly read source loses first: those beyond A–Z (Ä, Ø, Ñ, Ş), which is every letter of an
    /// alphabet that is not Latin, and none of plain A–Z.
    /// </summary>
    public IReadOnlyList<char> SpecialLetters => [.. Letters.Where(c => c > 'Z')];

    /// <summary>True when every character of the text is a letter of this alphabet.</summary>
    public bool IsGameWord(string word) => word.Length > 0 && word.All(letterSet.Contains);

    /// <summary>Upper-cases with the language's culture (Turkish i → İ, ı → I).</summary>
    public string ToUpper(string text) => text.ToUpper(Culture);

    /// <summary>Lower-cases with the language's culture (Turkish I → ı, İ → i).</summary>
    public string ToLower(string text) => text.ToLower(Culture);

    /// <summary>
    /// Folds a dictionary word into the game alphabet: letters of the alphabet stay, listed replacements
    /// apply, other accented letters lose their accent. Returns null when a letter has no place in the
    /// alphabet (a digit, an apostrophe, a letter foreign to the language).
    /// </summary>
    public string Fold(string word)
    {
        // Every game letter lies in the Basic Multilingual Plane; emoji and the like have no place.
        if (word.Any(char.IsSurrogate))
            return null;
        var lower = ToLower(word.Normalize(NormalizationForm.FormC));
        var result = new StringBuilder(lower.Length + 2);
        foreach (var c in lower)
        {
            if (replacements.TryGetValue(c, out var replacement))
            {
                result.Append(replacement);
                continue;
            }
            if (letterSet.Contains(char.ToUpper(c, Culture)))
            {
                result.Append(c);
                continue;
            }
            var decomposed = c.ToString().Normalize(NormalizationForm.FormD);
            var bare = decomposed[0];
            var onlyMarks = decomposed.Skip(1)
                .All(m => CharUnicodeInfo.GetUnicodeCategory(m) == UnicodeCategory.NonSpacingMark);
            if (decomposed.Length > 1 && onlyMarks && letterSet.Contains(char.ToUpper(bare, Culture)))
                result.Append(bare);
            else
                return null;
        }
        var upper = ToUpper(result.ToString());
        return IsGameWord(upper) ? upper : null;
    }
}
