/*
 * Calls SaveManager.LoadLanguageData directly, without booting a scene, on the packed translation
 * files or on a copy that a test damages through UseTranslationsCopy. Expected texts come from
 * FileTexts, which parses the packed XML by itself, so the loader is not measured against its own
 * output and damage to the copy cannot alter the expectation. Together the tests pin down a chain
 * of fallbacks: the requested language, then English, then the list already loaded, and finally a
 * list that still has an entry for each index.
 */
using Letterloom.State;

namespace Letterloom.Tests.State;

/// <summary>Loading a language's translation file into <c>CurrentTranslations</c>, and what happens when it cannot serve.</summary>
public class TranslationLoadingTests : StateTestBase
{
    /// <summary>
    /// Taken from LanguageTable, so a language added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Languages => new(LanguageTable.Rows.Select(r => r.Name));

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryLanguage_LoadsAllItsTextsInOrder(string language)
    {
        SaveManager.LoadLanguageData(language);

        Assert.Equal(FileTexts(language), Informations.CurrentTranslations);
        // Index 40 is in use, which needs at least 41 texts. Longer files are accepted.
        Assert.True(Informations.CurrentTranslations.Count >= 41);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Turkish_GivesItsCollectCaptionAtForty_AndKeepsTheUnusedTexts()
    {
        SaveManager.LoadLanguageData("Turkish");

        var turkish = FileTexts("Turkish");
        Assert.Equal(turkish[40], Informations.CurrentTranslations[TranslationIndex.Collect]);
        // Guards against a false pass: had the loader fallen back to English, entry 40 would hold
        // the English caption.
        Assert.NotEqual(FileTexts("English")[40], Informations.CurrentTranslations[40]);
        // Entries 3 to 12 must stay in the list even if unused. Leaving these ten out would shift
        // each later text, so the caption at 40 would end up at 30.
        Assert.Equal(turkish.GetRange(3, 10), Informations.CurrentTranslations.GetRange(3, 10));
    }

    [Fact]
    public void Loading_ReplacesTheListAsAWhole()
    {
        SaveManager.LoadLanguageData("German");
        var german = Informations.CurrentTranslations;

        SaveManager.LoadLanguageData("French");

        Assert.NotSame(german, Informations.CurrentTranslations);
        // The list loaded first must stay as it was, so code still holding it keeps a complete set
        // of German texts and not a mixture.
        Assert.Equal(FileTexts("German"), german);
        Assert.Equal(FileTexts("French"), Informations.CurrentTranslations);
    }

    /// <summary>Ways the German file can be broken; each must leave the English texts in place.</summary>
    public static TheoryData<string> BrokenFiles => new(Breakages.Keys);

    /// <summary>
    /// Only the keys travel as theory data, which gives each case a readable name; the test looks
    /// up the action here and hands it the path of the copied German file. Both entity cases repeat
    /// their text TranslationIndex.Count times, so the number of texts is right and the DTD is what
    /// has to cause the refusal. In the inline one, b stands for ten times the ten letters of a,
    /// which makes 100 characters per text.
    /// </summary>
    private static readonly Dictionary<string, Action<string>> Breakages = new()
    {
        ["missing"] = path => File.Delete(path),
        ["not XML"] = path => File.WriteAllText(path, "Level;Stufe\n"),
        ["cut off"] = path => File.WriteAllText(path, File.ReadAllText(path)[..200]),
        ["another root element"] = path => File.WriteAllText(path, File.ReadAllText(path).Replace("LanguageData", "LevelData")),
        ["forty texts"] = path => File.WriteAllText(path, RemoveLastText(File.ReadAllText(path))),
        ["no texts"] = path => File.WriteAllText(path, "<LanguageData><TranslationTexts /></LanguageData>"),
        ["an absent text"] = path => File.WriteAllText(path, WithAbsentFirstText(File.ReadAllText(path))),
        ["an inline DTD"] = path => File.WriteAllText(path,
            "<?xml version=\"1.0\"?><!DOCTYPE LanguageData [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;\">]>" +
            "<LanguageData><TranslationTexts>" + string.Concat(Enumerable.Repeat("<string>&b;</string>", TranslationIndex.Count)) + "</TranslationTexts></LanguageData>"),
        ["an outside entity"] = path => File.WriteAllText(path,
            "<?xml version=\"1.0\"?><!DOCTYPE LanguageData [<!ENTITY x SYSTEM \"file:///etc/hostname\">]>" +
            "<LanguageData><TranslationTexts>" + string.Concat(Enumerable.Repeat("<string>&x;</string>", TranslationIndex.Count)) + "</TranslationTexts></LanguageData>"),
        // Read whole, a text of ten megabytes took forty seconds to start; deep nesting grows the time with its square.
        ["a ten-megabyte text"] = path => File.WriteAllText(path, File.ReadAllText(path).Replace("<string>", "<string>" + new string('x', 10 << 20), StringComparison.Ordinal)),
        ["nested thirty thousand deep"] = path => File.WriteAllText(path, File.ReadAllText(path).Replace("</TranslationTexts>",
            string.Concat(Enumerable.Repeat("<a>", 30_000)) + string.Concat(Enumerable.Repeat("</a>", 30_000)) + "</TranslationTexts>", StringComparison.Ordinal)),
    };

    /// <summary>Namespace declarations carry no meaning and unknown elements are skipped: each of these reads as the file itself.</summary>
    [Theory]
    [InlineData("<LanguageData xmlns=\"urn:letterloom:texts\">")]
    [InlineData("<LanguageData xmlns=\"http://tempuri.org/\" xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\">")]
    [InlineData("<LanguageData xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" version=\"2\"><Author>us</Author>")]
    public void RootWithANamespaceOrExtras_ReadsTheSame(string root)
    {
        UseTranslationsCopy(folder =>
        {
            var path = Path.Combine(folder, "German.xml");
            var xml = File.ReadAllText(path);
            var start = xml.IndexOf("<LanguageData", StringComparison.Ordinal);
            // Keeps what stands before the root tag, swaps the tag and goes on right after its
            // closing bracket. The extra Author element of the third case therefore lands inside
            // the root, ahead of the texts.
            File.WriteAllText(path, xml[..start] + root + xml[(xml.IndexOf('>', start) + 1)..]);
        });

        SaveManager.LoadLanguageData("German");

        Assert.Equal(FileTexts("German"), Informations.CurrentTranslations);
        Assert.Empty(Log.Errors);
    }

    private static string RemoveLastText(string xml)
    {
        var last = xml.LastIndexOf("<string>", StringComparison.Ordinal);
        // Searching from the start of the last text finds its own closing tag. Adding that tag's
        // length puts the end just past it, so the whole element goes: of the texts A, B and C, A
        // and B remain.
        var end = xml.IndexOf("</string>", last, StringComparison.Ordinal) + "</string>".Length;
        return xml.Remove(last, end - last);
    }

    /// <summary>Puts an explicitly absent text first and drops the last one, so the count stays right and only the absent text is wrong.</summary>
    private static string WithAbsentFirstText(string xml)
    {
        var first = xml.IndexOf("<string>", StringComparison.Ordinal);
        // The files declare the xsi namespace on their root already.
        xml = xml.Insert(first, "<string xsi:nil=\"true\" />");
        return RemoveLastText(xml);
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void BrokenFile_IsLogged_AndTheEnglishTextsAreUsed(string breakage)
    {
        // Only the German file is damaged; the copy's English one must stay whole for the fallback
        // to work.
        UseTranslationsCopy(folder => Breakages[breakage](Path.Combine(folder, "German.xml")));

        SaveManager.LoadLanguageData("German");

        Assert.Equal(FileTexts("English"), Informations.CurrentTranslations);
        Assert.Contains(Log.Errors, e => e.Contains("Translations/German"));
    }

    /// <summary>
    /// The third case would reach the real German file if it were used as a path. Getting English
    /// instead shows that the name itself is checked against the table.
    /// </summary>
    [Theory]
    [InlineData("Klingon")]
    [InlineData("german")]
    [InlineData("../Translations/German")]
    [InlineData("")]
    [InlineData(null)]
    public void NameOutsideTheTable_IsRefused_AndTheEnglishTextsAreUsed(string language)
    {
        SaveManager.LoadLanguageData(language);

        Assert.Equal(FileTexts("English"), Informations.CurrentTranslations);
        Assert.Contains(Log.Errors, e => e.Contains("is not a language of the game"));
    }

    [Fact]
    public void EnglishBrokenToo_KeepsTheTextsAlreadyLoaded()
    {
        // Loaded while the packed files are still being served, so that there is a list to keep
        // once both German and English fail.
        SaveManager.LoadLanguageData("Italian");
        UseTranslationsCopy(folder =>
        {
            // German is missing and English is cut short, so the request and its fallback fail in
            // different ways.
            File.Delete(Path.Combine(folder, "German.xml"));
            File.WriteAllText(Path.Combine(folder, "English.xml"), "<LanguageData>");
        });

        SaveManager.LoadLanguageData("German");

        Assert.Equal(FileTexts("Italian"), Informations.CurrentTranslations);
        Assert.Contains(Log.Errors, e => e.Contains("No translation file could be loaded"));
    }

    [Fact]
    public void NoTranslationAtAll_StillGivesEveryIndex()
    {
        // Unlike the test above, this one loads nothing beforehand, so there is no earlier list to
        // keep.
        UseTranslationsCopy(folder =>
        {
            foreach (var file in Directory.GetFiles(folder)) File.Delete(file);
        });

        SaveManager.LoadLanguageData("Spanish");

        // Checks the length and not the content: code that reads the list by a TranslationIndex
        // must not run past its end, even when there are no texts to show.
        Assert.Equal(TranslationIndex.Count, Informations.CurrentTranslations.Count);
    }
}
