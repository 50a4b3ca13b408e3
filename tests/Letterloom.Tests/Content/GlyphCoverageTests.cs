using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using StbTrueTypeSharp;

namespace Letterloom.Tests.Content;

/// <summary>Every character the game can put on screen has a drawn glyph in the font of its language.</summary>
public class GlyphCoverageTests
{
    private static readonly ConcurrentDictionary<string, StbTrueType.stbtt_fontinfo> fonts = new();

    public static TheoryData<string> AllLanguages => TranslationFileTests.AllLanguages;

    /// <summary>Russian is drawn with font 1, every other language with font 0.</summary>
    private static string FontFileFor(string language) => language == "Russian" ? "Font1.ttf" : "Font0.ttf";

    /// <summary>The culture whose casing rules apply to the language (Turkish dotted and dotless i).</summary>
    private static CultureInfo CultureFor(string language) => language switch
    {
        "English" => new CultureInfo("en"),
        "Dutch" => new CultureInfo("nl"),
        "French" => new CultureInfo("fr"),
        "German" => new CultureInfo("de"),
        "Italian" => new CultureInfo("it"),
        "Norwegian" => new CultureInfo("nb"),
        "Russian" => new CultureInfo("ru"),
        "Spanish" => new CultureInfo("es"),
        "Turkish" => new CultureInfo("tr"),
        _ => throw new ArgumentException(language),
    };

    [Theory]
    [InlineData("English", "abcdefghijklmnopqrstuvwxyz")]
    [InlineData("Dutch", "abcdefghijklmnopqrstuvwxyzáéíóúàèëïöü")]
    [InlineData("French", "abcdefghijklmnopqrstuvwxyzàâæçéèêëîïôœùûüÿ")]
    [InlineData("German", "abcdefghijklmnopqrstuvwxyzäöüß")]
    [InlineData("Italian", "abcdefghijklmnopqrstuvwxyzàèéìíîòóùú")]
    [InlineData("Norwegian", "abcdefghijklmnopqrstuvwxyzæøåéèêóòô")]
    [InlineData("Russian", "абвгдеёжзийклмнопрстуфхцчшщъыьэюя")]
    [InlineData("Spanish", "abcdefghijklmnopqrstuvwxyzáéíñóúü")]
    [InlineData("Turkish", "abcçdefgğhıijklmnoöprsştuüvyzâîû")]
    public void Font_draws_the_whole_alphabet_of_its_language_in_both_cases(string language, string alphabet)
    {
        // Checked before any level exists, so a word generated later cannot bring an undrawable letter.
        AssertDrawable(language, Runes(alphabet).ToDictionary(r => r, _ => "alphabet"));
    }

    [Theory]
    [InlineData("Font0.ttf")]
    [InlineData("Font1.ttf")]
    public void Both_fonts_draw_numbers_and_reward_signs(string fontFile)
    {
        // Level numbers, gold amounts and "+500" appear in every language.
        var missing = Runes("0123456789+-:!?.,%").Where(r => !HasDrawnGlyph(fontFile, r)).ToList();

        Assert.True(missing.Count == 0, fontFile + " lacks " + string.Join(", ", missing.Select(Describe)));
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Every_translation_character_has_a_glyph(string language)
    {
        var seen = new Dictionary<Rune, string>();
        var texts = TranslationFileTests.LoadTexts(language);
        for (var i = 0; i < texts.Count; i++)
        {
            foreach (var rune in Runes(texts[i]))
                seen.TryAdd(rune, $"text {i}");
        }

        AssertDrawable(language, seen);
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Every_level_word_character_has_a_glyph(string language)
    {
        // Passes on however many level files exist so far; the whole set is checked once it is in.
        var dir = Path.Combine(TranslationFileTests.ResourcesDir, "Levels", "Levels_" + language);
        var seen = new Dictionary<Rune, string>();
        if (Directory.Exists(dir))
        {
            foreach (var file in Directory.EnumerateFiles(dir, "Level_*.xml"))
            {
                foreach (var word in WordsIn(file))
                {
                    foreach (var rune in Runes(word))
                        seen.TryAdd(rune, Path.GetFileName(file));
                }
            }
        }

        AssertDrawable(language, seen);
    }

    /// <summary>Checks each character, and its upper and lower case form, since the screens may show either.</summary>
    private static void AssertDrawable(string language, Dictionary<Rune, string> seenIn)
    {
        var culture = CultureFor(language);
        var fontFile = FontFileFor(language);
        var missing = new SortedDictionary<int, string>();
        foreach (var (rune, where) in seenIn)
        {
            var forms = Runes(rune.ToString())
                .Concat(Runes(rune.ToString().ToUpper(culture)))
                .Concat(Runes(rune.ToString().ToLower(culture)));
            foreach (var form in forms.Distinct())
            {
                if (!HasDrawnGlyph(fontFile, form))
                    missing.TryAdd(form.Value, $"{Describe(form)} (from {where})");
            }
        }

        Assert.True(missing.Count == 0, $"{language} in {fontFile} lacks: {string.Join(", ", missing.Values)}");
    }

    /// <summary>A glyph counts when the cmap maps the character and, unless it is a space, the outline is not empty.</summary>
    private static bool HasDrawnGlyph(string fontFile, Rune rune)
    {
        var font = fonts.GetOrAdd(fontFile, f =>
            StbTrueType.CreateFont(File.ReadAllBytes(Path.Combine(TranslationFileTests.ResourcesDir, "Fonts", f)), 0)
            ?? throw new InvalidDataException(f + " is not a TrueType font"));
        var glyph = StbTrueType.stbtt_FindGlyphIndex(font, rune.Value);
        if (glyph == 0)
            return false;
        return Rune.IsWhiteSpace(rune) || StbTrueType.stbtt_IsGlyphEmpty(font, glyph) == 0;
    }

    private static IEnumerable<string> WordsIn(string levelFile)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(levelFile, settings);
        return XDocument.Load(reader).Descendants().Where(e => e.Name.LocalName == "word").Select(e => e.Value).ToList();
    }

    private static IEnumerable<Rune> Runes(string text) => text.EnumerateRunes().Where(r => !Rune.IsControl(r));

    private static string Describe(Rune rune) => $"U+{rune.Value:X4} '{rune}'";
}
