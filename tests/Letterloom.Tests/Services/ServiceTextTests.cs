/*
 * Gathers the texts the services show and looks up each character in the font file its language
 * uses. Reflection reads the string properties of the wording objects, so a newly added property
 * is tested without a change here. Characters that fail are collected first and reported together,
 * once each.
 */
using System.Reflection;
using System.Text;
using Letterloom.Services.Ads;
using Letterloom.Services.GameServices;
using Letterloom.Services.Legacy;
using Letterloom.State;
using StbTrueTypeSharp;

namespace Letterloom.Tests.Services;

/// <summary>Every text the services put on screen exists in all nine languages and is drawable in its language's font.</summary>
public class ServiceTextTests
{
    public static TheoryData<string> Languages => new(LanguageTable.Rows.Select(r => r.Name));

    /// <summary>
    /// Parsed fonts are kept by file name in a static field, since languages share files and each
    /// theory case gets a new instance.
    /// </summary>
    private static readonly Dictionary<string, StbTrueType.stbtt_fontinfo> Fonts = new();

    private static IEnumerable<string> Texts(object wording) =>
        wording.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.PropertyType == typeof(string))
            .Select(p => (string)p.GetValue(wording));

    [Theory]
    [MemberData(nameof(Languages))]
    public void FramesOfTheVideo_TheHouseVideo_AndTheLeaderboard_AreWrittenAndDrawable(string language)
    {
        var row = LanguageTable.Rows.Single(r => r.Name == language);
        var texts = Texts(AdWording.All[language]).Concat(Texts(HouseAdWording.All[language])).Concat(Texts(LeaderboardWording.All[language])).ToList();
        Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t)));
        // Font index 1 picks Font1.ttf; any other index means Font0.ttf.
        AssertDrawable(row.FontIndex == 1 ? "Font1.ttf" : "Font0.ttf", texts);
    }

    [Fact]
    public void LegacyTexts_AreDrawableInTheLatinFont()
    {
        AssertDrawable("Font0.ttf", LegacyTexts.All.SelectMany(t => new[] { t.Turkish, t.English }).Where(t => t != null));
    }

    private static void AssertDrawable(string fontFile, IEnumerable<string> texts)
    {
        // Runes rather than chars, so a surrogate pair counts as one character.
        var missing = texts.SelectMany(t => t.EnumerateRunes()).Where(r => !Drawn(fontFile, r)).Distinct()
            .Select(r => $"U+{r.Value:X4} '{r}'").ToList();
        Assert.True(missing.Count == 0, fontFile + " lacks " + string.Join(", ", missing));
    }

    private static bool Drawn(string fontFile, Rune rune)
    {
        if (!Fonts.TryGetValue(fontFile, out var font))
        {
            var path = Path.Combine(AppContext.BaseDirectory, "resources", "Fonts", fontFile);
            font = Fonts[fontFile] = StbTrueType.CreateFont(File.ReadAllBytes(path), 0);
        }
        var glyph = StbTrueType.stbtt_FindGlyphIndex(font, rune.Value);
        // Glyph 0 means the font has no such character. An empty outline also counts as missing,
        // except for whitespace, which has nothing to draw.
        return glyph != 0 && (Rune.IsWhiteSpace(rune) || StbTrueType.stbtt_IsGlyphEmpty(font, glyph) == 0);
    }
}
