/*
 * Checks the round trip of the static Informations store through the save file. A typical test
 * fills or edits the store, writes it with SaveManager.SaveGame, clears it with
 * ResetToProcessStart as a new process would, and reads it back with SaveManager.LoadGame. The
 * reset in the middle gives the assertions their meaning, because values left over in the static
 * store would otherwise pass for loaded ones. The base class supplies an empty data folder and a
 * collected log, so tests can also assert which files exist and which errors were logged.
 */
using Letterloom.Engine.Maths;
using Letterloom.State;

namespace Letterloom.Tests.State;

/// <summary>Saving the store to "GameData.obi" and loading it back.</summary>
public class SaveFileTests : StateTestBase
{
    [Fact]
    public void SaveThenLoad_GivesBackEveryField()
    {
        SampleStore.Fill();
        SaveManager.SaveGame();
        Informations.ResetToProcessStart();
        // Values that are not in the file must survive a load untouched.
        Informations.PU_LetterPrice = 7;
        // Set after the reset, so the load is the only step that could disturb these values before
        // they are asserted.
        Informations.CurrentFontIndex = 3;
        Informations.CorrectColor = new Color32(1, 2, 3, 4);

        SaveManager.LoadGame();

        Assert.True(Informations.GameRanOnThisDeviceBefore);
        Assert.Equal("Russian", Informations.CurrentLanguage);
        Assert.Equal(6, Informations.CurrentLanguageInt);
        Assert.True(Informations.SoundOn);
        Assert.Equal(1234, Informations.Gems);
        Assert.Equal(37, Informations.LatestLevel);
        // Cyrillic and Turkish letters show that text outside ASCII survives the file.
        Assert.Equal(["КОТ", "ТОК", "ÇAY"], Informations.LatestLevel_FoundWords);
        Assert.Equal((7, 8, 9), (Informations.TotalTries, Informations.TotalFoundWords, Informations.TotalFoundLetters));
        Assert.True(Informations.QuestDailyCompleted);
        Assert.False(Informations.QuestDailyCollected);
        Assert.Equal(4, Informations.QuestDailyCurrentAmount);
        Assert.Equal(4, Informations.GiftCurrentDay);
        Assert.True(Informations.GiftDayIncreased);
        AssertSameInstant(SampleStore.QuestDate, Informations.Quest_LastQuestGivenDate);
        AssertSameInstant(SampleStore.GiftDate, Informations.Gift_LastIncreasedDate);
        AssertSameInstant(SampleStore.ChestDate, Informations.Chest_LastCollectedDate);

        Assert.Equal(10, Informations.QuestList.Count);
        for (var i = 0; i < 10; i++)
        {
            var q = Informations.QuestList[i];
            // Expected values follow from the index. Quest 2 is completed but not collected, pays
            // 100 + 50 * 2 = 200 and has the goal 5 * 3 = 15; being the one quest whose two flags
            // differ, it would reveal them being swapped.
            Assert.Equal((i, i < 3, i < 2, 1, 100 + 50 * i, 36, 5 * (i + 1)),
                (q.questListIndex, q.completed, q.collected, q.questType, q.rewardAmount, q.currentAmount, q.goalAmount));
            // The last quest has a null text and the last gift below an empty one, so together
            // they prove that the file keeps null and empty apart.
            Assert.Equal(i == 9 ? null : "Пройди уровни " + i, q.questText);
        }
        Assert.Equal(11, Informations.GiftList.Count);
        for (var i = 0; i < 11; i++)
        {
            var g = Informations.GiftList[i];
            Assert.Equal((i < 4, i < 3, 100 * (i + 1), 4, i + 1), (g.completed, g.collected, g.rewardAmount, g.currentAmount, g.goalAmount));
            Assert.Equal(i == 10 ? "" : "День " + (i + 1), g.giftText);
        }

        Assert.Equal(7, Informations.PU_LetterPrice);
        Assert.Equal(3, Informations.CurrentFontIndex);
        Assert.Equal(new Color32(1, 2, 3, 4), Informations.CorrectColor);
    }

    [Fact]
    public void SaveRecord_TakesTheStoreListsByReference_AndLoadHandsItsListsToTheStore()
    {
        SampleStore.Fill();
        var record = new SaveData();
        // Because the record shares the store's lists, an edit made to the store after the record
        // is built shows up in the record too.
        Assert.Same(Informations.QuestList, record.QuestList);
        Assert.Same(Informations.GiftList, record.GiftList);
        Assert.Same(Informations.LatestLevel_FoundWords, record.LatestLevel_FoundWords);

        SaveManager.SaveGame();
        SaveManager.LoadGame();
        // Held to show at the end that a load puts a new list in the store and does not refill the
        // old one.
        var oldFound = Informations.LatestLevel_FoundWords;
        // A change through the store's list after loading is what the next save writes.
        Informations.QuestList[0].questText = "changed";
        Informations.LatestLevel_FoundWords.Add("NEW");
        SaveManager.SaveGame();
        Informations.ResetToProcessStart();
        SaveManager.LoadGame();

        Assert.Equal("changed", Informations.QuestList[0].questText);
        Assert.Equal("NEW", Informations.LatestLevel_FoundWords[^1]);
        Assert.NotSame(oldFound, Informations.LatestLevel_FoundWords);
    }

    [Fact]
    public void CutShortFirstRun_KeepsAbsentValuesAbsent()
    {
        // What a first run leaves when it ends right after its language save: a language, no lists.
        Informations.CurrentLanguage = "German";
        Informations.CurrentLanguageInt = 3;
        SaveManager.SaveGame();
        Informations.ResetToProcessStart();
        // Without a non-null list here, the null asserted below could simply be left over from the
        // reset; now it must have come from the file.
        Informations.QuestList = [];

        SaveManager.LoadGame();

        Assert.False(Informations.GameRanOnThisDeviceBefore);
        Assert.Equal("German", Informations.CurrentLanguage);
        Assert.Null(Informations.QuestList);
        Assert.Null(Informations.GiftList);
        Assert.Null(Informations.LatestLevel_FoundWords);
        Assert.Equal(DateTime.MinValue, Informations.Chest_LastCollectedDate);
        // Absent lists are a valid state of the save, not damage, so loading them logs nothing.
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void NoFile_LeavesTheStoreAtZeroAndCreatesNoFile()
    {
        SaveManager.LoadGame();

        Assert.False(Informations.GameRanOnThisDeviceBefore);
        Assert.Null(Informations.CurrentLanguage);
        Assert.Equal(0, Informations.Gems);
        Assert.Null(Informations.QuestList);
        Assert.Equal(DateTime.MinValue, Informations.Quest_LastQuestGivenDate);
        // Loading must only read: with no save present, it leaves the data folder empty.
        Assert.Empty(Directory.GetFileSystemEntries(Services.DataPath));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Save_ReplacesTheFileAndKeepsThePreviousOneAsBackup()
    {
        SampleStore.Fill();
        SaveManager.SaveGame();
        // Raw bytes are compared, so the backup must be the earlier file unchanged and not a fresh
        // write of similar content.
        var first = File.ReadAllBytes(SavePath);
        Informations.Gems = 99;
        SaveManager.SaveGame();

        Assert.Equal(first, File.ReadAllBytes(BackupPath));
        Assert.Equal(["GameData.obi", "GameData.obi.bak"], DataFiles("GameData"));
        // No entry whose name starts with a dot may remain in the data folder after a save.
        Assert.Empty(DataFiles("."));
    }

    /// <summary>
    /// Matching is exact and case-sensitive, as the second case shows. The last two contain path
    /// steps, and the final one would even resolve to an existing translation if used as a path, so
    /// the name has to be judged by the table and not by whether a file is found.
    /// </summary>
    [Theory]
    [InlineData("Klingon")]
    [InlineData("russian")]
    [InlineData("../../../etc/passwd")]
    [InlineData("Russian/../English")]
    public void SavedLanguageOutsideTheTable_IsTreatedAsAbsent(string tampered)
    {
        SampleStore.Fill();
        Informations.CurrentLanguage = tampered;
        SaveManager.SaveGame();
        Informations.ResetToProcessStart();

        SaveManager.LoadGame();

        Assert.Null(Informations.CurrentLanguage);
        // Only the language is dropped; the gems that SampleStore.Fill put in the same file still
        // load.
        Assert.Equal(1234, Informations.Gems);
        Assert.Contains(Log.Errors, e => e.Contains(tampered, StringComparison.Ordinal));
    }

    [Fact]
    public void SavedLanguage_TakesItsIndexFromTheTable()
    {
        SampleStore.Fill();
        // Index 2 belongs to French while the name stays Russian. The name decides, so the load
        // must replace the 2 with 6.
        Informations.CurrentLanguageInt = 2;
        SaveManager.SaveGame();
        Informations.ResetToProcessStart();

        SaveManager.LoadGame();

        Assert.Equal(("Russian", 6), (Informations.CurrentLanguage, Informations.CurrentLanguageInt));
    }

    /// <summary>Equal date-times may differ in kind; the file keeps both the ticks and the kind.</summary>
    private static void AssertSameInstant(DateTime expected, DateTime actual)
    {
        Assert.Equal(expected.Ticks, actual.Ticks);
        Assert.Equal(expected.Kind, actual.Kind);
    }
}
