using System.Collections;
using System.Reflection;
using Letterloom.Scenes;
using Letterloom.State;
using Letterloom.Tests.Scenes;

namespace Letterloom.Tests.State;

/// <summary>
/// Saves written by earlier builds keep loading: the committed save of the first release, and any save that lacks
/// fields added since or holds fields of a later build.
/// </summary>
public class SaveFileGrowthTests : StateTestBase
{
    /// <summary>Written by the game of the first release: German, level 3 with SEI and SIE found, 600 gold, sound off.</summary>
    public static string FirstReleaseSave => Path.Combine(RepoPaths.Root, "tests", "Letterloom.Tests", "State", "Fixtures", "GameData-1.0.obi");

    private static readonly DateTime FixtureDay = new(2026, 12, 25, 13, 20, 0);

    [Fact]
    public void The_first_release_save_starts_the_game_with_all_its_progress()
    {
        File.Copy(FirstReleaseSave, SavePath);

        StartGame("en-US");

        Assert.True(Informations.GameRanOnThisDeviceBefore);
        Assert.Equal("German", Informations.CurrentLanguage);
        Assert.Equal(3, Informations.CurrentLanguageInt);
        Assert.False(Informations.SoundOn);
        Assert.Equal(600, Informations.Gems);
        Assert.Equal(3, Informations.LatestLevel);
        Assert.Equal(["SEI", "SIE"], Informations.LatestLevel_FoundWords);
        Assert.Equal(2, Informations.QuestDailyCurrentAmount);
        Assert.Equal(1, Informations.GiftCurrentDay);
        Assert.Equal(FixtureDay, Informations.Quest_LastQuestGivenDate);
        Assert.Equal(FixtureDay, Informations.Gift_LastIncreasedDate);
        Assert.Equal(10, Informations.QuestList.Count);
        Assert.Equal(11, Informations.GiftList.Count);
        Assert.Equal(FileTexts("German")[TranslationIndex.FirstQuest], Informations.QuestList[0].questText);
        Assert.DoesNotContain(DontDestroyScript.FirstTimeRunningLog, Log.Infos);
        Assert.Empty(DataFiles("GameData.obi.damaged"));
    }

    [Fact]
    public void The_first_release_save_puts_its_found_words_back_in_their_level()
    {
        using var game = new GameFixture(culture: "en-US");
        File.Copy(FirstReleaseSave, Path.Combine(game.T.DataPath, SaveManager.SaveFileName));
        game.Boot();

        game.StartLevel(Informations.LatestLevel);

        // The levels were made anew since that release: a saved word comes back where the level still holds it.
        var level = game.Words.WordDictionary.Keys.Concat(game.Words.WordDictionary_Found.Keys).ToHashSet();
        string[] kept = [.. new[] { "SEI", "SIE" }.Where(level.Contains)];
        Assert.Equal(kept, game.Words.WordDictionary_Found.Keys.Where(k => k is "SEI" or "SIE").ToList());
        Assert.Equal(kept, Informations.LatestLevel_FoundWords);
    }

    /// <summary>Every saved field, as a build that did not have it yet would leave it out.</summary>
    public static TheoryData<string> SavedFields =>
        new(typeof(SaveData).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name));

    [Theory]
    [MemberData(nameof(SavedFields))]
    public void A_field_the_file_lacks_takes_its_default_and_the_rest_loads(string missing)
    {
        var baseline = LoadedFromFixture(_ => { });

        // A field newer than the fixture is missing from it already.
        var loaded = LoadedFromFixture(tree => CborTree.Fields(tree).RemoveAll(f => (string)((List<object>)f)[0] == missing));

        Assert.Empty(DataFiles("GameData.obi.damaged"));
        foreach (var (name, value) in loaded)
        {
            // The language's index always follows from its name.
            var defaulted = name == nameof(SaveData.CurrentLanguageInt) ? missing == nameof(SaveData.CurrentLanguage) : name == missing;
            var expected = defaulted ? DefaultAfterLoad(name, baseline[name]) : baseline[name];
            Assert.True(SameValue(expected, value), $"{name} after leaving out {missing}: expected {Show(expected)}, got {Show(value)}");
        }
    }

    [Fact]
    public void A_quest_field_the_file_lacks_takes_its_default()
    {
        var loaded = LoadedFromFixture(tree =>
        {
            foreach (var quest in (List<object>)CborTree.Field(tree, nameof(SaveData.QuestList))[2])
                CborTree.Fields(quest).Remove(CborTree.Field(quest, "goalAmount"));
        });

        Assert.Empty(DataFiles("GameData.obi.damaged"));
        Assert.All(Informations.QuestList, q => Assert.Equal(0, q.goalAmount));
        Assert.Equal(10, ((IList)loaded[nameof(SaveData.QuestList)]).Count);
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(40, false)]
    [InlineData(200_000, false)]
    public void Fields_of_a_later_build_are_skipped_unless_nested_deeper_than_any_save(int depth, bool loads)
    {
        const string placeholder = "@nested@";
        LoadedFromFixture(tree =>
        {
            CborTree.Fields(tree).Add(new List<object> { "Stickers", "list<list<string>>", placeholder });
            var quest = ((List<object>)CborTree.Field(tree, nameof(SaveData.QuestList))[2])[0];
            CborTree.Fields(quest).Add(new List<object> { "stars", "int32", 3L });
        }, bytes =>
        {
            // Spliced in as raw bytes (arrays of one, each holding the next, around a text): no encoder nests that deep.
            var mark = CborTree.Encode(placeholder);
            var at = bytes.AsSpan().IndexOf(mark);
            var nested = Enumerable.Repeat((byte)0x81, depth).Concat(CborTree.Encode("leaf"));
            return [.. bytes[..at], .. nested, .. bytes[(at + mark.Length)..]];
        });

        Assert.Equal(loads, Informations.Gems == 600);
        Assert.Equal(loads ? 0 : 1, DataFiles("GameData.obi.damaged").Length);
    }

    /// <summary>Writes the fixture, changed, as the save; loads it; returns every saved field of the store.</summary>
    private Dictionary<string, object> LoadedFromFixture(Action<object> change, Func<byte[], byte[]> finish = null)
    {
        var tree = CborTree.Decode(File.ReadAllBytes(FirstReleaseSave));
        change(tree);
        var bytes = CborTree.Encode(tree);
        File.WriteAllBytes(SavePath, finish == null ? bytes : finish(bytes));
        Informations.ResetToProcessStart();
        SaveManager.LoadGame();
        return typeof(SaveData).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .ToDictionary(f => f.Name, f => typeof(Informations).GetProperty(f.Name)!.GetValue(null));
    }

    private static object DefaultAfterLoad(string name, object baseline) => name switch
    {
        // A played game is always at a level: the first one stands in.
        nameof(SaveData.LatestLevel) => 1,
        _ => baseline switch
        {
            IList => Activator.CreateInstance(baseline.GetType()),
            null or string => null,
            _ => Activator.CreateInstance(baseline.GetType()),
        },
    };

    private static bool SameValue(object a, object b) => (a, b) switch
    {
        (IList x, IList y) => x.Count == y.Count && (x.Count == 0 || x[0] is not string || x.Cast<string>().SequenceEqual(y.Cast<string>())),
        _ => Equals(a, b),
    };

    private static string Show(object v) => v is IList l ? $"a list of {l.Count}" : v?.ToString() ?? "null";
}
