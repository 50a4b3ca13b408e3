using System.Globalization;
using Letterloom.Engine.Platform;

namespace Letterloom.State;

/// <summary>
/// Writes the saved fields of <see cref="Informations"/> to "GameData.obi" in the data folder and reads them back.
/// A save replaces the file atomically and keeps the previous one as "GameData.obi.bak". A file that cannot be read
/// as a save record is moved aside (never deleted) and the backup is tried; with neither, the store is left as it is,
/// so the start-up runs a first run. A save that cannot be written is logged and the previous file stays. No save
/// problem stops the game.
/// </summary>
public static partial class SaveManager
{
    public const string SaveFileName = "GameData.obi";
    public const string BackupSuffix = ".bak";
    public const string DamagedSuffix = ".damaged-";

    /// <summary>Far above any save the game writes; a bigger file is not read into memory.</summary>
    private const long MaxSaveFileBytes = 4 * 1024 * 1024;

    public static string SaveFilePath => Path.Combine(Device.DataFolder.Path, SaveFileName);

    public static string BackupFilePath => SaveFilePath + BackupSuffix;

    /// <summary>Writes the current saved fields of the store to the save file.</summary>
    public static void SaveGame()
    {
        var path = SaveFilePath;
        try
        {
            var bytes = SaveFileFormat.Write(new SaveData());
            AtomicFile.WriteAllBytes(path, bytes, BackupFilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Device.Log.Error($"The game could not be saved to {path}: {e.Message} The previous save file is kept and the game goes on.");
        }
    }

    /// <summary>
    /// Encodes a snapshot once and drops it. The first encoding of a process loads and compiles the encoder (tens of
    /// milliseconds); done at start-up, it stays out of the frame of the first word found.
    /// </summary>
    internal static void WarmUpSaving() => SaveFileFormat.Write(new SaveData());

    /// <summary>Restores the saved fields of the store from the save file, if there is one; otherwise changes nothing.</summary>
    public static void LoadGame()
    {
        var path = SaveFilePath;
        if (!File.Exists(path)) return;
        if (TryRead(path, out var data))
        {
            SetTheData(data);
            return;
        }
        MoveAside(path);

        var backup = BackupFilePath;
        if (File.Exists(backup))
        {
            if (TryRead(backup, out data))
            {
                Device.Log.Info($"Loaded the backup save {backup}; the changes of the last save are lost.");
                PutBackupInPlace(backup, path);
                SetTheData(data);
                return;
            }
            MoveAside(backup);
        }
        Device.Log.Error("No readable save file is left: the game starts as on its first run.");
    }

    /// <summary>Copies the fields of a loaded record into the store; its lists become the store's lists.</summary>
    private static void SetTheData(SaveData dataToSet)
    {
        Informations.GameRanOnThisDeviceBefore = dataToSet.GameRanOnThisDeviceBefore;
        // The language name goes into resource paths, so only a name of the language table is taken. Anything else
        // counts as no language yet, and the start-up picks one from the device.
        if (LanguageTable.TryFind(dataToSet.CurrentLanguage, out var language))
        {
            Informations.CurrentLanguage = language.Name;
            Informations.CurrentLanguageInt = language.Index;
        }
        else
        {
            if (!string.IsNullOrEmpty(dataToSet.CurrentLanguage))
                Device.Log.Error($"The save file names the language '{dataToSet.CurrentLanguage}', which the game does not have; the device language is used instead.");
            Informations.CurrentLanguage = null;
            Informations.CurrentLanguageInt = 0;
        }
        Informations.SoundOn = dataToSet.SoundOn;
        Informations.Gems = dataToSet.Gems;
        Informations.LatestLevel = dataToSet.LatestLevel;
        Informations.LatestLevel_FoundWords = dataToSet.LatestLevel_FoundWords;
        Informations.TotalTries = dataToSet.TotalTries;
        Informations.TotalFoundWords = dataToSet.TotalFoundWords;
        Informations.TotalFoundLetters = dataToSet.TotalFoundLetters;
        Informations.QuestList = dataToSet.QuestList;
        Informations.QuestDailyCompleted = dataToSet.QuestDailyCompleted;
        Informations.QuestDailyCollected = dataToSet.QuestDailyCollected;
        Informations.QuestDailyCurrentAmount = dataToSet.QuestDailyCurrentAmount;
        Informations.Quest_LastQuestGivenDate = dataToSet.Quest_LastQuestGivenDate;
        Informations.GiftList = dataToSet.GiftList;
        Informations.GiftCurrentDay = dataToSet.GiftCurrentDay;
        Informations.GiftDayIncreased = dataToSet.GiftDayIncreased;
        Informations.Gift_LastIncreasedDate = dataToSet.Gift_LastIncreasedDate;
        Informations.Chest_LastCollectedDate = dataToSet.Chest_LastCollectedDate;
        // Saves from before bonus words have neither field: no bonus words yet, nothing counted toward a reward.
        Informations.LatestLevel_BonusWords = dataToSet.LatestLevel_BonusWords?.Where(w => w != null).ToList() ?? new List<string>();
        Informations.BonusWords_Counter = Math.Clamp(dataToSet.BonusWords_Counter, 0, Puzzle.WordManager.BonusWordsPerReward - 1);
    }

    private static bool TryRead(string path, out SaveData data)
    {
        data = null;
        try
        {
            var length = new FileInfo(path).Length;
            if (length == 0) throw new SaveFileDamagedException("the file is empty");
            if (length > MaxSaveFileBytes) throw new SaveFileDamagedException($"the file is {length} bytes long, far more than a save");
            data = SaveFileFormat.Read(File.ReadAllBytes(path));
            var gap = FindGap(data);
            if (gap != null) throw new SaveFileDamagedException(gap);
            return true;
        }
        catch (SaveFileDamagedException e)
        {
            Device.Log.Error($"The save file {path} is damaged and cannot be loaded: {e.Message.TrimEnd('.')}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Device.Log.Error($"The save file {path} cannot be read: {e.Message}");
        }
        data = null;
        return false;
    }

    /// <summary>
    /// What a record that claims a finished first run lacks for the game to go on with it, or null. The first run
    /// always makes the three lists, and nothing in the game puts an absent entry in them.
    /// </summary>
    private static string FindGap(SaveData data)
    {
        if (!data.GameRanOnThisDeviceBefore) return null;
        if (data.LatestLevel_FoundWords == null || data.LatestLevel_FoundWords.Contains(null)) return "the found words are missing or hold an absent word";
        if (data.QuestList == null || data.QuestList.Contains(null)) return "the quest list is missing or holds an absent quest";
        if (data.GiftList == null || data.GiftList.Contains(null)) return "the gift list is missing or holds an absent gift";
        return null;
    }

    /// <summary>Renames an unreadable file so that a later save cannot overwrite it; it stays for inspection.</summary>
    private static void MoveAside(string path)
    {
        var stamp = Device.Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = path + DamagedSuffix + stamp;
        for (var n = 2; File.Exists(target); n++) target = path + DamagedSuffix + stamp + "-" + n;
        try
        {
            File.Move(path, target);
            Device.Log.Error($"Moved the unreadable file {path} aside to {target}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Device.Log.Error($"Could not move the unreadable file {path} aside: {e.Message}");
        }
    }

    /// <summary>
    /// Makes the backup the save file again, so that a start that ends before the next save still finds it.
    /// A file still standing at the save path (it could not be moved aside) is left alone.
    /// </summary>
    private static void PutBackupInPlace(string backup, string path)
    {
        try
        {
            File.Copy(backup, path, overwrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Device.Log.Error($"Could not copy the backup save {backup} to {path}: {e.Message}");
        }
    }
}
