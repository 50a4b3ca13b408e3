/*
 * Covers two fields of the save, the found bonus words and their counter, through SaveManager and
 * the static Informations store. Each test leaves other values in memory or edits the file before
 * loading, so what it reads afterwards must come from the load. Out-of-range files are made by
 * taking a real save apart with CborTree, since the test needs values that normal play would not
 * give.
 */
using Letterloom.State;

namespace Letterloom.Tests.State;

/// <summary>The bonus-word fields of the save: kept as saved, and brought into range when the file holds nonsense.</summary>
public class BonusSaveFieldTests : StateTestBase
{
    [Fact]
    public void The_levels_bonus_words_and_the_counter_come_back_as_saved()
    {
        SampleStore.Fill();
        Informations.LatestLevel_BonusWords = ["OWN", "NOW"];
        Informations.BonusWords_Counter = 7;
        SaveManager.SaveGame();
        // Both fields are wiped after the save, so the values checked below can only come from the
        // file.
        Informations.LatestLevel_BonusWords = null;
        Informations.BonusWords_Counter = 0;

        SaveManager.LoadGame();

        Assert.Equal(["OWN", "NOW"], Informations.LatestLevel_BonusWords);
        Assert.Equal(7, Informations.BonusWords_Counter);
    }

    [Fact]
    public void A_save_from_before_bonus_words_loads_with_none_found_and_none_counted()
    {
        File.Copy(SaveFileGrowthTests.FirstReleaseSave, SavePath);
        // Stale values stand in memory to show that a load replaces them even when the file has no
        // such fields.
        Informations.LatestLevel_BonusWords = ["STALE"];
        Informations.BonusWords_Counter = 4;

        SaveManager.LoadGame();

        Assert.Equal(600, Informations.Gems);
        Assert.Empty(Informations.LatestLevel_BonusWords);
        Assert.Equal(0, Informations.BonusWords_Counter);
    }

    /// <summary>
    /// Each row is the stored list, the stored counter, and what must be loaded: -3 rises to 0, 12
    /// falls to 9, and a null between two words goes while their order stays.
    /// </summary>
    public static TheoryData<object, long, string[], int> OutOfRange => new()
    {
        { null, -3, [], 0 },
        { new List<object> { "OWN", null, "NOW" }, 12, ["OWN", "NOW"], 9 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void An_absent_list_or_word_is_dropped_and_the_counter_is_held_between_0_and_9(object words, long counter, string[] expectedWords, int expectedCounter)
    {
        SampleStore.Fill();
        SaveManager.SaveGame();
        var tree = CborTree.Decode(File.ReadAllBytes(SavePath));
        // Index 2 is the value in a [name, type, value] entry; name and type stay as saved, so
        // only the content is odd.
        CborTree.Field(tree, "LatestLevel_BonusWords")[2] = words;
        CborTree.Field(tree, "BonusWords_Counter")[2] = counter;
        File.WriteAllBytes(SavePath, CborTree.Encode(tree));

        SaveManager.LoadGame();

        Assert.Equal(expectedWords, Informations.LatestLevel_BonusWords);
        Assert.Equal(expectedCounter, Informations.BonusWords_Counter);
        // The rest of the game loads as saved.
        Assert.Equal(1234, Informations.Gems);
    }
}
