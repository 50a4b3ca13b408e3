using System.Xml;
using System.Xml.Serialization;

namespace Letterloom.Tests.Content;

/// <summary>The nine translation files under resources/Translations, read the way the game reads them.</summary>
public class TranslationFileTests
{
    /// <summary>The language names in table order; they name the translation and level resources.</summary>
    internal static readonly string[] Languages =
        ["English", "Dutch", "French", "German", "Italian", "Norwegian", "Russian", "Spanish", "Turkish"];

    /// <summary>Every file holds at least these indices, 0 to 40.</summary>
    private const int RequiredTexts = Letterloom.State.TranslationIndex.Count;

    private static readonly int[] GiftDays = [1, 2, 3, 4, 5, 6, 7, 10, 15, 21, 30];
    private static readonly int[] QuestGoals = [5, 10, 25, 50, 75, 100, 200, 300, 400, 500];
    private const int FirstGiftText = 15;
    private const int DailyQuestText = 27;
    private const int DailyQuestGoal = 5;
    private const int FirstQuestText = 28;

    public static TheoryData<string> AllLanguages => new(Languages);

    public static TheoryData<string> TranslatedLanguages => new(Languages.Where(l => l != "English"));

    /// <summary>Test-side copy of the file's record shape, so these tests do not wait on the game's own.</summary>
    public class LanguageData
    {
        public List<string> TranslationTexts;
    }

    internal static string RepoRoot => RepoPaths.Root;

    internal static string ResourcesDir => Path.Combine(RepoRoot, "src", "Letterloom", "resources");

    /// <summary>Parses a translation file with the same safe reader settings the game uses for its XML.</summary>
    internal static List<string> LoadTexts(string language)
    {
        var path = Path.Combine(ResourcesDir, "Translations", language + ".xml");
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(path, settings);
        var data = (LanguageData)new XmlSerializer(typeof(LanguageData)).Deserialize(reader);
        return data.TranslationTexts;
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void File_parses_and_holds_every_index_as_a_trimmed_nonempty_text(string language)
    {
        var texts = LoadTexts(language);

        Assert.NotNull(texts);
        Assert.True(texts.Count >= RequiredTexts, $"{language}: {texts.Count} texts, needs {RequiredTexts}");
        for (var i = 0; i < texts.Count; i++)
        {
            Assert.False(string.IsNullOrWhiteSpace(texts[i]), $"{language}[{i}] is empty");
            // Screens add their own space before a number ("Level 12"), so stray spaces would double up.
            Assert.Equal(texts[i].Trim(), texts[i]);
        }
    }

    [Fact]
    public void All_files_hold_the_same_number_of_texts()
    {
        var counts = Languages.ToDictionary(l => l, l => LoadTexts(l).Count);

        Assert.Single(counts.Values.Distinct());
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Gift_and_quest_texts_name_their_own_day_and_goal(string language)
    {
        // A text shifted by one index would show the wrong day or goal; each must name its own number.
        var texts = LoadTexts(language);

        for (var i = 0; i < GiftDays.Length; i++)
            AssertNamesOnly(GiftDays[i], texts, FirstGiftText + i);
        AssertNamesOnly(DailyQuestGoal, texts, DailyQuestText);
        for (var i = 0; i < QuestGoals.Length; i++)
            AssertNamesOnly(QuestGoals[i], texts, FirstQuestText + i);
    }

    private static void AssertNamesOnly(int number, List<string> texts, int index) =>
        Assert.True(NumbersIn(texts[index]).SequenceEqual([number]), $"text {index} \"{texts[index]}\" should name {number} and no other number");

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Texts_outside_the_gift_and_quest_rows_hold_no_numbers(string language)
    {
        // The level word (2) gets its number appended; a digit elsewhere points at a misplaced text. Placeholders like {0} are not numbers.
        var texts = LoadTexts(language);
        var numbered = Enumerable.Range(FirstGiftText, GiftDays.Length)
            .Append(DailyQuestText)
            .Concat(Enumerable.Range(FirstQuestText, QuestGoals.Length));

        foreach (var i in Enumerable.Range(0, RequiredTexts).Except(numbered))
            Assert.Empty(NumbersIn(texts[i]));
    }

    [Theory]
    [MemberData(nameof(TranslatedLanguages))]
    public void Other_languages_are_not_copies_of_english(string language)
    {
        var english = LoadTexts("English");
        var texts = LoadTexts(language);

        // Short words like "Menu" or "Level" may match; most of a real translation does not. A "-" holds a place
        // that no screen shows yet, in every language alike.
        var real = Enumerable.Range(0, RequiredTexts).Where(i => english[i] != "-").ToList();
        var same = real.Count(i => texts[i] == english[i]);
        Assert.True(same < real.Count / 4, $"{language} shares {same} texts with English");
    }

    private static int[] NumbersIn(string text) =>
        System.Text.RegularExpressions.Regex.Matches(text, @"(?<!\{)[0-9]+(?!\})").Select(m => int.Parse(m.Value)).ToArray();
}
