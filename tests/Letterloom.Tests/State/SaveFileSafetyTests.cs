/*
 * Drives SaveManager through real files in a test data folder and checks both what lands on disk
 * and what comes back into the static Informations store. The load tests fill the store with
 * SampleStore, save, disturb the files or the stored values, call Informations.ResetToProcessStart
 * and then load. The reset has to come before LoadGame, because the store is static and values
 * still in memory would otherwise pass for loaded ones. Gold serves as the marker that tells one
 * save from another: the sample store holds 1234, and tests set other amounts before later saves.
 * The last tests turn to DataFolderLock, first within this process and then against a second game
 * process.
 */
using Letterloom.Engine.Platform;
using Letterloom.State;

namespace Letterloom.Tests.State;

/// <summary>
/// The save and its backup on disk: the backup never stands in the way of the save and is always whole, nothing is
/// written through a link, what a killed run left is cleaned up, and a save that cannot be read at the moment is
/// never moved aside or overwritten.
/// </summary>
public class SaveFileSafetyTests : StateTestBase
{
    /// <summary>
    /// The suffix is joined to the folder's own path, so the file lies beside the data folder and
    /// not in it.
    /// </summary>
    private string Outside => Services.DataPath + "-outside.txt";

    /// <summary>
    /// Outside is worked out from Services.DataPath, so it is deleted before the base class tears
    /// down. File.Delete does nothing when the file is absent, so tests that never write it need no
    /// check of their own.
    /// </summary>
    public override void Dispose()
    {
        File.Delete(Outside);
        base.Dispose();
    }

    /// <summary>Gold as the save file on disk holds it.</summary>
    private static long GoldIn(string path) => (long)CborTree.Field(CborTree.Decode(File.ReadAllBytes(path)), nameof(SaveData.Gems))[2];

    /// <summary>
    /// Lists file system entries and not just files, so links and folders with such names count as
    /// well.
    /// </summary>
    private string[] Temporaries() => Directory.GetFileSystemEntries(Services.DataPath, ".*.tmp");

    /// <summary>
    /// The test compares the first text literally and takes the link branch for anything else, so a
    /// new blocker here needs its own branch there.
    /// </summary>
    public static TheoryData<string> BackupBlockers => new("a folder", "a link to a file outside the data folder");

    [Theory]
    [MemberData(nameof(BackupBlockers))]
    public void A_backup_that_cannot_be_written_does_not_stop_the_save(string blocker)
    {
        SampleStore.Fill();
        SaveManager.SaveGame();
        File.WriteAllText(Outside, "someone else's file");
        // The inner folder makes the blocker non-empty, so a plain, non-recursive delete cannot
        // clear it out of the way.
        if (blocker == "a folder") Directory.CreateDirectory(Path.Combine(BackupPath, "inner"));
        else File.CreateSymbolicLink(BackupPath, Outside);

        // Two saves follow the blocker. The one with 5 gold meets it first; the one with 6 should
        // then back up the 5, which is why the link case expects 5 in the backup and 6 in the
        // save.
        Informations.Gems = 5;
        SaveManager.SaveGame();
        Informations.Gems = 6;
        SaveManager.SaveGame();

        Assert.Equal(6, GoldIn(SavePath));
        Assert.Equal("someone else's file", File.ReadAllText(Outside));
        Assert.False(SaveHealth.Failing);
        Assert.Empty(Temporaries());
        // Both later saves run into the folder, yet exactly one matching error is expected: the
        // trouble is reported once, not at each save.
        if (blocker == "a folder") Assert.Single(Log.Errors, e => e.Contains("backup") && e.Contains("the save itself was written"));
        else Assert.Equal(5, GoldIn(BackupPath)); // the link itself was replaced by a real backup
    }

    [Fact]
    public void The_backup_is_always_the_whole_previous_save()
    {
        SampleStore.Fill();
        SaveManager.SaveGame();
        // The whole file is kept for a byte-for-byte comparison, so a backup that is cut short or
        // encoded anew would fail even if its gold were right.
        var first = File.ReadAllBytes(SavePath);
        Informations.Gems = 77;

        SaveManager.SaveGame();

        Assert.Equal(first, File.ReadAllBytes(BackupPath));
        Assert.Equal(77, GoldIn(SavePath));
        Assert.Empty(Temporaries());
    }

    [Fact]
    public void Loading_removes_the_temporary_files_a_killed_run_left_and_nothing_else()
    {
        SampleStore.Fill();
        SaveManager.SaveGame();
        // Three name shapes are covered: a number alone, a number with eight hex digits, and the
        // same for the backup's temporary file.
        string[] left = [".GameData.obi.4242.tmp", ".GameData.obi.4242-0badcafe.tmp", ".GameData.obi.bak.77-12345678.tmp"];
        foreach (var name in left) File.WriteAllBytes(Path.Combine(Services.DataPath, name), [0x01]);
        // Nothing writes Outside in this test, so this link dangles. It is removed like the others
        // and makes the count in the log 3 + 1 = 4.
        File.CreateSymbolicLink(Path.Combine(Services.DataPath, ".GameData.obi.9-deadbeef.tmp"), Outside);
        var kept = Path.Combine(Services.DataPath, "GameData.obi.damaged-20260101-000000");
        File.WriteAllBytes(kept, [0x02]);
        Informations.ResetToProcessStart();

        SaveManager.LoadGame();

        Assert.Empty(Temporaries());
        Assert.True(File.Exists(kept));
        Assert.Equal(1234, Informations.Gems);
        Assert.Contains(Log.Infos, l => l.Contains("Removed 4 temporary file"));
    }

    /// <summary>Save files that are no plain file of the data folder; each time a good backup holds 1234 gold.</summary>
    public static TheoryData<string> ForeignSaves => new("a folder", "a link out of the data folder", "a dangling link");

    [Theory]
    [MemberData(nameof(ForeignSaves))]
    public void A_save_that_is_no_plain_file_of_the_data_folder_is_set_aside_and_the_backup_loads(string what)
    {
        SampleStore.Fill();
        SaveManager.SaveGame();
        // Moving the save frees its path for the foreign entry and leaves the 1234 gold in the
        // backup alone.
        File.Move(SavePath, BackupPath, overwrite: true);
        // The outside file is a valid save too, so following the link would load without an error;
        // the set-aside entry and the logged damage are what show that it was refused.
        File.WriteAllBytes(Outside, File.ReadAllBytes(BackupPath));
        switch (what)
        {
            case "a folder": Directory.CreateDirectory(Path.Combine(SavePath, "inner")); break;
            case "a link out of the data folder": File.CreateSymbolicLink(SavePath, Outside); break;
            case "a dangling link": File.CreateSymbolicLink(SavePath, Outside + ".gone"); break;
        }
        var outsideBefore = File.ReadAllBytes(Outside);
        Informations.ResetToProcessStart();

        SaveManager.LoadGame();
        Informations.Gems = 9;
        SaveManager.SaveGame();

        Assert.Equal(9, GoldIn(SavePath));
        // A null LinkTarget shows that the new save is a file of its own; with the unchanged
        // outside bytes it proves that nothing went through the link.
        Assert.Null(new FileInfo(SavePath).LinkTarget);
        Assert.Equal(outsideBefore, File.ReadAllBytes(Outside));
        Assert.Single(DataFiles("GameData.obi.damaged-"));
        Assert.Contains(Log.Errors, e => e.Contains("damaged"));
    }

    [Fact]
    public void A_link_to_a_file_inside_the_data_folder_is_read()
    {
        SampleStore.Fill();
        SaveManager.SaveGame();
        // The link's target counts, not the link itself: this one stays within the data folder, so
        // it loads and nothing is set aside.
        var real = Path.Combine(Services.DataPath, "progress.obi");
        File.Move(SavePath, real);
        File.CreateSymbolicLink(SavePath, real);
        Informations.ResetToProcessStart();

        SaveManager.LoadGame();

        Assert.Equal(1234, Informations.Gems);
        Assert.Empty(DataFiles("GameData.obi.damaged-"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_that_cannot_be_read_right_now_is_never_moved_or_overwritten(bool withBackup)
    {
        SampleStore.Fill();
        SaveManager.SaveGame();
        // The second save leaves 2000 gold in the save and 1234 in the backup, so the amount after
        // loading tells which file was used.
        Informations.Gems = 2000;
        SaveManager.SaveGame();
        if (!withBackup) File.Delete(BackupPath);
        var saved = File.ReadAllBytes(SavePath);

        // Another program holds the file without sharing (a backup tool, a virus scanner).
        using (new FileStream(SavePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            StartGame("en-US");
            // With the save held, the backup gives 1234; without a backup the game starts afresh
            // with 500.
            Assert.Equal(withBackup ? 1234 : 500, Informations.Gems);
            Informations.Gems = 1;
            SaveManager.SaveGame();
        }
        // Let go of later, the file still holds progress this run never saw.
        SaveManager.SaveGame();

        Assert.Equal(saved, File.ReadAllBytes(SavePath));
        Assert.Empty(DataFiles("GameData.obi.damaged-"));
        Assert.True(SaveHealth.Failing);
        Assert.True(SaveHealth.NoticeDue);
        Assert.Contains(Log.Errors, e => e.Contains("does not save over it"));
        // A new start forgets the refusal, and with the file free again the 2000 gold loads.
        Informations.ResetToProcessStart();
        DontDestroyScript.ForgetLiveInstanceForTests();
        SaveManager.LoadGame();
        Assert.Equal(2000, Informations.Gems);
    }

    [Fact]
    public void A_failed_save_is_due_to_be_told_once_until_a_save_works_again()
    {
        SampleStore.Fill();
        var real = Device.DataFolder;
        // Puts a plain file where a parent folder would have to be, so the data folder cannot be
        // created and saving fails.
        void BreakFolder()
        {
            File.WriteAllBytes(SavePath, [0x01]);
            Device.DataFolder = new FixedDataFolder(Path.Combine(SavePath, "inner"));
        }

        BreakFolder();
        SaveManager.SaveGame();
        Assert.True(SaveHealth.NoticeDue);
        SaveHealth.MarkNoticeShown();
        // The second failure in a row raises no new notice, though Failing stays true; only a
        // working save in between makes the next failure due again.
        SaveManager.SaveGame();
        Assert.False(SaveHealth.NoticeDue);
        Assert.True(SaveHealth.Failing);

        Device.DataFolder = real;
        File.Delete(SavePath);
        SaveManager.SaveGame();
        Assert.False(SaveHealth.Failing);
        Assert.Contains("The game is saved again.", Log.Infos);

        BreakFolder();
        SaveManager.SaveGame();
        Assert.True(SaveHealth.NoticeDue);
    }

    /// <summary>A saved field, the number stored in it, and the number the game takes.</summary>
    public static TheoryData<string, int, int> OutOfRange => new()
    {
        { nameof(SaveData.LatestLevel), -1, 1 },
        { nameof(SaveData.LatestLevel), 0, 1 },
        { nameof(SaveData.LatestLevel), int.MaxValue, 1000 },
        { nameof(SaveData.LatestLevel), 1000, 1000 },
        { nameof(SaveData.Gems), -50, 0 },
        { nameof(SaveData.Gems), int.MaxValue, int.MaxValue },
        { nameof(SaveData.TotalTries), -3, 0 },
        { nameof(SaveData.QuestDailyCurrentAmount), int.MinValue, 0 },
        { nameof(SaveData.GiftCurrentDay), -9, 0 },
    };

    /// <summary>
    /// The number goes through the store into a real file, so the range is applied on load. An
    /// error naming the field is expected exactly when the number changed: 1000 stays 1000
    /// silently, while int.MaxValue becomes 1000 and is logged.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void Saved_numbers_are_brought_into_their_range(string field, int stored, int taken)
    {
        SampleStore.Fill();
        typeof(Informations).GetProperty(field)!.SetValue(null, stored);
        SaveManager.SaveGame();
        Informations.ResetToProcessStart();

        SaveManager.LoadGame();

        Assert.Equal(taken, typeof(Informations).GetProperty(field)!.GetValue(null));
        Assert.Equal(stored != taken, Log.Errors.Any(e => e.Contains(field)));
    }

    /// <summary>Minutes from now to the saved last chest → minutes from now after loading (a later date becomes now).</summary>
    [Theory]
    [InlineData(-90, -90)]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(10 * 365 * 24 * 60, 0)]
    public void A_last_chest_later_than_now_is_taken_as_now(int savedMinutes, int loadedMinutes)
    {
        SampleStore.Fill();
        var now = Services.Clock.Now;
        Informations.Chest_LastCollectedDate = now.AddMinutes(savedMinutes);
        SaveManager.SaveGame();
        Informations.ResetToProcessStart();

        SaveManager.LoadGame();

        Assert.Equal(now.AddMinutes(loadedMinutes), Informations.Chest_LastCollectedDate);
        Assert.Equal(savedMinutes != loadedMinutes, Log.Errors.Any(e => e.Contains(nameof(SaveData.Chest_LastCollectedDate))));
        // The hour till the next chest runs from the load, not from a date the clock may never reach.
        Services.Clock.Advance(TimeSpan.FromHours(1));
        // A chest saved ten years ahead is taken as now, so one hour later it is 60 minutes old
        // and on offer; the ad is given as loaded so that only the time decides.
        Assert.True(Letterloom.Scenes.ChestOffer.IsOffered(new Letterloom.Rewards.TimeManager(), Informations.Chest_LastCollectedDate, Services.Clock.Now, adLoaded: true));
    }

    [Fact]
    public void Quest_and_gift_numbers_from_the_save_are_never_negative()
    {
        SampleStore.Fill();
        Informations.QuestList[2].rewardAmount = -100;
        // The index is not merely kept from going negative: 7 is replaced by the quest's place in
        // the list, 2.
        Informations.QuestList[2].questListIndex = 7;
        Informations.GiftList[1].rewardAmount = -500;
        Informations.GiftList[1].currentAmount = -1;
        SaveManager.SaveGame();
        Informations.ResetToProcessStart();

        SaveManager.LoadGame();

        Assert.Equal(0, Informations.QuestList[2].rewardAmount);
        Assert.Equal(2, Informations.QuestList[2].questListIndex);
        Assert.Equal(0, Informations.GiftList[1].rewardAmount);
        Assert.Equal(0, Informations.GiftList[1].currentAmount);
    }

    [Fact]
    public void A_language_name_from_the_save_reaches_the_log_short_and_harmless()
    {
        SampleStore.Fill();
        Informations.CurrentLanguage = "Kling\0on\u001b[31m\u202Eesrever" + new string('x', 4_000_000);
        SaveManager.SaveGame();
        Informations.ResetToProcessStart();

        SaveManager.LoadGame();

        var line = Assert.Single(Log.Errors, e => e.Contains("names the language"));
        Assert.True(line.Length < 400, $"{line.Length} characters");
        // U+202E, which reverses the text direction, is a format character that char.IsControl
        // does not report, so it is checked by itself.
        Assert.DoesNotContain(line, c => char.IsControl(c) || c == '\u202E');
        Assert.Contains("Kling\\u{0000}on\\u{001B}[31m\\u{202E}esrever", line);
        Assert.Null(Informations.CurrentLanguage);
    }

    [Fact]
    public void The_lock_of_a_data_folder_is_held_by_one_game_at_a_time_and_clears_what_an_ended_run_left()
    {
        string[] left = [".settings.json.12-0123abcd.tmp", ".leaderboard.json.9.tmp", ".GameData.obi.bak.3-ffffffff.tmp"];
        foreach (var name in left) File.WriteAllBytes(Path.Combine(Services.DataPath, name), [0x01]);
        // This name has no number between its stem and the ending, so it must survive: four
        // temporary files exist and three are removed.
        var theirs = Path.Combine(Services.DataPath, ".notes.tmp");
        File.WriteAllBytes(theirs, [0x02]);

        using (var first = DataFolderLock.TryTake(Services.DataPath, out var none))
        {
            Assert.NotNull(first);
            Assert.Null(none);
            Assert.Equal(3, first.RemovedTemporaries);
            Assert.Equal([theirs], Temporaries());
            Assert.Null(DataFolderLock.TryTake(Services.DataPath, out var problem));
            Assert.Contains("already running", problem);
        }
        // Leaving the block above disposed the first lock, which is what lets the folder be taken
        // again.
        using var again = DataFolderLock.TryTake(Services.DataPath, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public async Task A_second_game_on_a_data_folder_in_use_ends_at_once_and_says_why()
    {
        using var held = DataFolderLock.TryTake(Services.DataPath, out _);
        var game = Path.Combine(AppContext.BaseDirectory, "Letterloom.Desktop.dll");
        // The child is pointed at the held folder through its environment, with no display and a
        // null sound driver.
        var start = new System.Diagnostics.ProcessStartInfo("dotnet", [game])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { [UserDataFolder.OverrideVariable] = Services.DataPath, ["DISPLAY"] = "", ["ALSOFT_DRIVERS"] = "null" },
        };

        using var process = System.Diagnostics.Process.Start(start)!;
        // Reading starts before the wait, so the child cannot stall on a full error pipe.
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), "the second game did not end");

        Assert.Equal(3, process.ExitCode);
        Assert.Contains("already running", await errors);
        Assert.False(File.Exists(SavePath));
    }
}
