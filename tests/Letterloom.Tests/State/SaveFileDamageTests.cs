/*
 * Damages real save files, or the place they are written to, and checks what SaveManager makes of
 * it. Most load tests call SaveTwice, spoil the save file, reset the in-memory store and load
 * again. The gold then tells the source: 1234 from the backup, 2000 from the save file. The last
 * two tests make the folder unwritable instead and check that play goes on in memory.
 */
using Letterloom.Engine.Platform;
using Letterloom.State;

namespace Letterloom.Tests.State;

/// <summary>Save files that cannot be loaded, and saves that cannot be written: the game goes on and nothing is deleted.</summary>
public class SaveFileDamageTests : StateTestBase
{
    /// <summary>Ways a save file goes bad, each made from a real save of the sample store.</summary>
    public static TheoryData<string> Damages => new(DamageKinds.Keys);

    /// <summary>
    /// Maps a damage's name to a function from good bytes to bad ones. Damages hands out the keys,
    /// so an entry added here runs in both theories, with and without a backup.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[], byte[]>> DamageKinds = new()
    {
        ["empty"] = _ => [],
        ["truncated"] = good => good[..(good.Length / 2)],
        ["last byte missing"] = good => good[..^1],
        ["overwritten in the middle"] = good =>
        {
            var bad = (byte[])good.Clone();
            // Overwrites 16 bytes from the midpoint, which needs a save of at least 31 bytes; the
            // clone keeps the good bytes untouched.
            Array.Fill(bad, (byte)0xFF, bad.Length / 2, 16);
            return bad;
        },
        ["random bytes"] = _ =>
        {
            var bytes = new byte[300];
            // The fixed seed gives the same bytes in each run, so a failure can be repeated.
            new Random(20260314).NextBytes(bytes);
            return bytes;
        },
        ["plain text"] = _ => "Gems=999999\n"u8.ToArray(),
        ["bytes after the record"] = good => [.. good, 0x00],
        ["a CBOR number"] = _ => CborTree.Encode(42L),
        ["a CBOR map of no record"] = _ => CborTree.Encode(new OrderedDictionary<string, object> { ["Gems"] = 999999L }),
        ["a quest record instead of a save"] = good =>
        {
            // Takes the first quest out of the list's value: a well-formed record, but of another
            // type than the save.
            var quest = ((List<object>)CborTree.Field(CborTree.Decode(good), "QuestList")[2])[0];
            return CborTree.Encode(quest);
        },
        ["a foreign type name"] = good => Edit(good, tree => ((OrderedDictionary<string, object>)tree)["type"] = "Other.Game.SaveState"),
        ["a field of the wrong type"] = good => Edit(good, tree =>
        {
            // Type and value are changed together, so the entry agrees with itself and clashes
            // only with the field it is meant for. The next damage changes the value alone.
            var gems = CborTree.Field(tree, "Gems");
            gems[1] = "string";
            gems[2] = "999999";
        }),
        ["a field stored as another type than it holds"] = good => Edit(good, tree => CborTree.Field(tree, "Gems")[2] = "999999"),
        ["the record's fields stored twice"] = good =>
        {
            // A second "fields" entry in the record's map, holding other values, after the first.
            Assert.Equal(0xA2, good[0]);
            // The second copy is decoded separately and given 999999 gold, so a reader that let
            // the later entry win would show it.
            var fields = CborTree.Fields(CborTree.Decode(good));
            // Field expects a whole record, so the bare list is wrapped in a map just for this
            // lookup.
            CborTree.Field(new OrderedDictionary<string, object> { ["fields"] = fields }, "Gems")[2] = 999999L;
            // Spliced by hand, because the tree's dictionary cannot hold a key twice. The header
            // goes from 0xA2, a map of two entries, to 0xA3, a map of three.
            return [0xA3, .. good[1..], .. CborTree.Encode("fields"), .. CborTree.Encode(fields)];
        },
        ["a text that is not UTF-8"] = good =>
        {
            var bad = (byte[])good.Clone();
            // Finds the saved language name, which SampleStore must therefore keep as "Russian".
            var at = bad.AsSpan().IndexOf("Russian"u8);
            // 0xFF occurs nowhere in valid UTF-8, and replacing one byte by one keeps the text's
            // stored length right.
            bad[at + 1] = 0xFF;
            return bad;
        },
        ["a field stored twice"] = good => Edit(good, tree => CborTree.Fields(tree).Add(CborTree.Field(tree, "Gems"))),
        ["a number too big for its field"] = good => Edit(good, tree => CborTree.Field(tree, "Gems")[2] = long.MaxValue),
        ["a date-time out of range"] = good => Edit(good, tree => ((List<object>)CborTree.Field(tree, "Chest_LastCollectedDate")[2])[0] = long.MaxValue),
        ["a date-time of no kind"] = good => Edit(good, tree => ((List<object>)CborTree.Field(tree, "Chest_LastCollectedDate")[2])[1] = "Martian"),
        ["an absent quest in a played game"] = good => Edit(good, tree => ((List<object>)CborTree.Field(tree, "QuestList")[2])[3] = null),
        ["no gift list in a played game"] = good => Edit(good, tree => CborTree.Field(tree, "GiftList")[2] = null),
    };

    /// <summary>
    /// The result is still well-formed CBOR, so these damages get past the parser and test the
    /// checks on the content.
    /// </summary>
    private static byte[] Edit(byte[] good, Action<object> change)
    {
        var tree = CborTree.Decode(good);
        change(tree);
        return CborTree.Encode(tree);
    }

    /// <summary>Saves the sample store twice: the backup holds 1234 gold, the save file 2000.</summary>
    private byte[] SaveTwice()
    {
        SampleStore.Fill();
        SaveManager.SaveGame();
        Informations.Gems = 2000;
        SaveManager.SaveGame();
        return File.ReadAllBytes(SavePath);
    }

    /// <summary>
    /// The full file name is part of the search, so damaged saves and damaged backups, named
    /// "GameData.obi.bak.damaged-", are counted apart.
    /// </summary>
    private string[] DamagedFiles(string of) => DataFiles(of + ".damaged-");

    [Theory]
    [MemberData(nameof(Damages))]
    public void DamagedSave_IsMovedAside_AndTheBackupLoads(string damage)
    {
        var bad = DamageKinds[damage](SaveTwice());
        File.WriteAllBytes(SavePath, bad);
        // Clears what SaveTwice left in memory, so the values below must have been loaded.
        Informations.ResetToProcessStart();

        SaveManager.LoadGame();

        Assert.Equal(1234, Informations.Gems);
        Assert.Equal("Russian", Informations.CurrentLanguage);
        var aside = Assert.Single(DamagedFiles("GameData.obi"));
        // The file set aside still has the bad bytes exactly as they were.
        Assert.Equal(bad, File.ReadAllBytes(Path.Combine(Services.DataPath, aside)));
        // The backup is copied into the save's place and also remains, so both files are good
        // again.
        Assert.Equal(File.ReadAllBytes(BackupPath), File.ReadAllBytes(SavePath));
        Assert.Contains(Log.Errors, e => e.Contains("GameData.obi") && e.Contains("damaged"));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void DamagedSave_WithoutBackup_LeavesTheStoreForAFirstRun(string damage)
    {
        var bad = DamageKinds[damage](SaveTwice());
        File.Delete(BackupPath);
        File.WriteAllBytes(SavePath, bad);
        Informations.ResetToProcessStart();

        SaveManager.LoadGame();

        Assert.False(Informations.GameRanOnThisDeviceBefore);
        // Values from the damaged file must not leak into the store, not even those read before
        // the damage was met.
        Assert.Equal(0, Informations.Gems);
        Assert.Null(Informations.QuestList);
        Assert.False(File.Exists(SavePath));
        Assert.Single(DamagedFiles("GameData.obi"));
        Assert.Contains(Log.Errors, e => e.Contains("first run"));
    }

    [Fact]
    public void DamagedSaveAndBackup_AreBothKept_AndTheStartUpRunsAFirstRun()
    {
        SaveTwice();
        File.WriteAllBytes(SavePath, [0x01, 0x02]);
        File.WriteAllBytes(BackupPath, [0x03]);

        StartGame("de-DE");

        Assert.Single(DamagedFiles("GameData.obi"));
        Assert.Single(DamagedFiles("GameData.obi.bak"));
        Assert.Equal(500, Informations.Gems);
        Assert.Equal("German", Informations.CurrentLanguage);
        Assert.Contains(DontDestroyScript.FirstTimeRunningLog, Log.Infos);
        // Loading from a cleared store shows that the first run wrote a new, readable save.
        Informations.ResetToProcessStart();
        SaveManager.LoadGame();
        Assert.True(Informations.GameRanOnThisDeviceBefore);
    }

    [Fact]
    public void RepeatedDamage_NeverOverwritesAFileSetAside()
    {
        File.WriteAllBytes(SavePath, [0x01]);
        SaveManager.LoadGame();
        File.WriteAllBytes(SavePath, [0x02]);
        SaveManager.LoadGame();

        var aside = DamagedFiles("GameData.obi");
        Assert.Equal(2, aside.Length);
        // The differing bytes show which damage each file came from, so a second file written over
        // the first would be seen.
        Assert.Equal([[0x01], [0x02]], aside.Select(f => File.ReadAllBytes(Path.Combine(Services.DataPath, f))).ToArray());
    }

    [Fact]
    public void UnknownFields_AreSkipped()
    {
        var good = SaveTwice();
        var tree = CborTree.Decode(good);
        // Put among the known fields and not at the end, so the loader has to step over a whole
        // list and go on reading correctly after it.
        CborTree.Fields(tree).Insert(3, new List<object> { "StarsEarned", "list<int32>", new List<object> { 1L, 2L } });
        ((OrderedDictionary<string, object>)tree)["written by"] = "a later build";
        File.WriteAllBytes(SavePath, CborTree.Encode(tree));
        Informations.ResetToProcessStart();

        SaveManager.LoadGame();

        Assert.Equal(2000, Informations.Gems);
        Assert.Equal(10, Informations.QuestList.Count);
        // An unknown field counts as no damage: the newer amount of 2000 loads and nothing is
        // logged as an error.
        Assert.Empty(Log.Errors);
    }

    /// <summary>Folders in which a save cannot be written, each made after a good save holding 1234 gold (where one can exist).</summary>
    public static TheoryData<string> Unwritable => new("save file slot taken by a folder", "data folder under a file");

    private void MakeUnwritable(string how)
    {
        switch (how)
        {
            case "save file slot taken by a folder":
                // A folder with the save's own name now blocks the writing of a file there.
                File.Delete(SavePath);
                Directory.CreateDirectory(SavePath);
                break;
            case "data folder under a file":
                // The path runs through the save file as if it were a folder, so the data folder
                // cannot be created. This needs a file to exist at SavePath.
                Device.DataFolder = new FixedDataFolder(Path.Combine(SavePath, "inner"));
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void FailedSave_IsLogged_AndKeepsThePreviousFile(string how)
    {
        SampleStore.Fill();
        SaveManager.SaveGame();
        var before = File.ReadAllBytes(SavePath);
        MakeUnwritable(how);
        Informations.Gems = 5;

        SaveManager.SaveGame();

        Assert.Contains(Log.Errors, e => e.Contains("could not be saved"));
        // File.Exists is false for a folder, so the bytes are compared only where a file still
        // stands.
        if (File.Exists(SavePath)) Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.Empty(DataFiles("."));
        // The failed save does not roll back the game: the new amount stays in memory while
        // SaveHealth reports the trouble.
        Assert.Equal(5, Informations.Gems);
        Assert.True(SaveHealth.Failing);
        Assert.True(SaveHealth.NoticeDue);
    }

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void StartUp_WithAnUnwritableDataFolder_StillGivesAPlayableGame(string how)
    {
        // An empty file is enough here: it gives the second kind of damage a file to lie under,
        // and the first one deletes it again.
        File.WriteAllBytes(SavePath, []);
        MakeUnwritable(how);

        StartGame("fr-FR");

        Assert.True(Informations.GameRanOnThisDeviceBefore);
        Assert.Equal("French", Informations.CurrentLanguage);
        Assert.Equal(500, Informations.Gems);
        // Quests, gold and texts are all set up in memory, although nothing could be stored.
        Assert.Equal(10, Informations.QuestList.Count);
        Assert.True(Informations.CurrentTranslations.Count >= TranslationIndex.Count);
    }
}
