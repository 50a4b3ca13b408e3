using System.Globalization;
using Letterloom.Engine.Platform;

namespace Letterloom.State;

/// <summary>
/// Writes the saved fields of <see cref="Informations"/> to "GameData.obi" in the data folder and reads them back.
/// A save replaces the file atomically and first keeps the previous one as "GameData.obi.bak" (made the same way;
/// a backup that cannot be made does not stop the save). A file that cannot be read as a save record (damaged, a
/// folder, a link leading out of the data folder) is moved aside, never deleted, and the backup is tried; with
/// neither, the store is left as it is, so the start-up runs a first run. A save file that exists but cannot be read
/// at the moment (locked, no permission) is left where it is and saving is held for the run, so that nothing
/// overwrites it. A save that cannot be written is logged, the player is told (see <see cref="SaveHealth"/>) and
/// the next save tries again. No save problem stops the game.
/// </summary>
public static partial class SaveManager
{
    public const string SaveFileName = "GameData.obi";
    public const string BackupSuffix = ".bak";
    public const string DamagedSuffix = ".damaged-";

    /// <summary>Far above any save the game writes; a bigger file is not read into memory.</summary>
    public const long MaxSaveFileBytes = 4 * 1024 * 1024;

    /// <summary>The log line each save writes once it is on disk (the fault trials read it).</summary>
    public const string SavedLog = "Saved: level ";

    public static string SaveFilePath => Path.Combine(Device.DataFolder.Path, SaveFileName);

    public static string BackupFilePath => SaveFilePath + BackupSuffix;

    /// <summary>Set when the save file could not be read at start-up: it may hold progress newer than the store's.</summary>
    private static string heldBecause;

    private static bool backupFailureLogged;
    private static bool heldLogged;

    /// <summary>Forgets what this process learnt about the save files, as a fresh process would. Tests only.</summary>
    internal static void ForgetForTests()
    {
        heldBecause = null;
        backupFailureLogged = false;
        heldLogged = false;
        SaveHealth.Forget();
    }

    /// <summary>
    /// Writes the current saved fields of the store to the save file, then writes the settings store (it holds the
    /// score, which would otherwise reach the disk only at the end of a level).
    /// </summary>
    public static void SaveGame()
    {
        try
        {
            WriteSaveFile();
        }
        finally
        {
            Device.Settings.Save();
        }
    }

    private static void WriteSaveFile()
    {
        var path = SaveFilePath;
        if (heldBecause != null)
        {
            // Said once: a held run would otherwise repeat it at every word.
            if (!heldLogged) Device.Log.Error($"The game is not saved to {path}: {heldBecause}");
            heldLogged = true;
            SaveHealth.Failed();
            return;
        }
        try
        {
            var data = new SaveData();
            var bytes = SaveFileFormat.Write(data);
            AtomicFile.WriteAllBytes(path, bytes, BackupFilePath, out var backupFailure);
            if (backupFailure == null) backupFailureLogged = false;
            else if (!backupFailureLogged)
            {
                backupFailureLogged = true;
                Device.Log.Error($"The backup {BackupFilePath} could not be written ({backupFailure.Message}); the save itself was written.");
            }
            SaveHealth.Succeeded();
            Device.Log.Info(SavedLog + data.LatestLevel + ", found words [" + string.Join(", ", (data.LatestLevel_FoundWords ?? []).Select(w => LogText.Safe(w, 32))) + "]");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Device.Log.Error($"The game could not be saved to {path}: {e.Message} The previous save file is kept and the next save tries again.");
            SaveHealth.Failed();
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
        var backup = BackupFilePath;
        // The game holds the data folder alone (a lock file), so temporary files found now are left by an ended run.
        var stale = AtomicFile.RemoveStaleTemporaries(path) + AtomicFile.RemoveStaleTemporaries(backup);
        if (stale > 0) Device.Log.Info($"Removed {stale} temporary file(s) left by an earlier run that ended while saving.");

        var main = Inspect(path);
        if (main.Outcome == ReadOutcome.Loaded)
        {
            SetTheData(main.Data);
            return;
        }
        if (main.Outcome == ReadOutcome.Unreadable)
        {
            heldBecause = $"the save file could not be read at start-up ({main.Problem}); it is kept as it is, and the game does not save over it in this run.";
            SaveHealth.Failed();
        }
        else if (main.Outcome == ReadOutcome.Damaged)
        {
            MoveAside(path);
        }

        var second = Inspect(backup);
        switch (second.Outcome)
        {
            case ReadOutcome.Loaded:
                Device.Log.Info(main.Outcome == ReadOutcome.Missing
                    ? $"There is no save file, but a backup {backup}: it is loaded."
                    : $"Loaded the backup save {backup}; the changes of the last save are lost.");
                if (heldBecause == null) PutBackupInPlace(backup, path);
                SetTheData(second.Data);
                return;
            case ReadOutcome.Damaged:
                if (heldBecause == null) MoveAside(backup);
                break;
            case ReadOutcome.Unreadable when heldBecause == null:
                // The next save would copy a new file over this backup, which may be the player's only progress.
                heldBecause = $"the backup save could not be read at start-up ({second.Problem}); it is kept as it is, and the game does not save in this run.";
                SaveHealth.Failed();
                break;
        }
        if (main.Outcome != ReadOutcome.Missing || second.Outcome != ReadOutcome.Missing)
            Device.Log.Error("No readable save file is left: the game starts as on its first run.");
    }

    private enum ReadOutcome
    {
        Missing,
        Loaded,
        Damaged,
        Unreadable,
    }

    private readonly record struct ReadResult(ReadOutcome Outcome, SaveData Data = null, string Problem = null);

    /// <summary>Reads one save file without changing anything on disk.</summary>
    private static ReadResult Inspect(string path)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget == null && !entry.Exists && !Directory.Exists(path)) return new ReadResult(ReadOutcome.Missing);
        try
        {
            if (Directory.Exists(path) && entry.LinkTarget == null) throw new SaveFileDamagedException("it is a folder, not a file");
            if (entry.LinkTarget != null && !LinkStaysInDataFolder(entry))
                throw new SaveFileDamagedException($"it is a link to {LogText.Safe(entry.LinkTarget, 200)}, outside the data folder");
            return new ReadResult(ReadOutcome.Loaded, ReadSaveFile(path));
        }
        catch (SaveFileDamagedException e)
        {
            Device.Log.Error($"The save file {path} is damaged and cannot be loaded: {LogText.Safe(e.Message, 200).TrimEnd('.')}.");
            return new ReadResult(ReadOutcome.Damaged);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Device.Log.Error($"The save file {path} cannot be read: {e.Message}");
            return new ReadResult(ReadOutcome.Unreadable, Problem: e.Message);
        }
    }

    /// <summary>Reads one save file as loading does, changing neither the store nor the disk (checks and tools use it).</summary>
    /// <exception cref="SaveFileDamagedException">The file does not hold a whole save record the game can go on with.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static SaveData ReadSaveFile(string path)
    {
        var data = SaveFileFormat.Read(ReadCapped(path));
        var gap = FindGap(data);
        if (gap != null) throw new SaveFileDamagedException(gap);
        return data;
    }

    /// <summary>A link is read only when the file it finally leads to lies in the data folder itself.</summary>
    private static bool LinkStaysInDataFolder(FileInfo link)
    {
        var target = link.ResolveLinkTarget(returnFinalTarget: true);
        if (target == null) return false;
        var folder = Path.GetFullPath(Device.DataFolder.Path).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        return Path.GetFullPath(target.FullName).StartsWith(folder, StringComparison.Ordinal) && target is FileInfo;
    }

    /// <summary>The whole file, or damage when it is empty or longer than any save; never more than the cap is read.</summary>
    private static byte[] ReadCapped(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var length = stream.Length;
        if (length == 0) throw new SaveFileDamagedException("the file is empty");
        if (length > MaxSaveFileBytes) throw new SaveFileDamagedException($"the file is {length} bytes long, far more than a save");
        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        return bytes;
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
                Device.Log.Error($"The save file names the language '{LogText.Safe(dataToSet.CurrentLanguage)}', which the game does not have; the device language is used instead.");
            Informations.CurrentLanguage = null;
            Informations.CurrentLanguageInt = 0;
        }
        Informations.SoundOn = dataToSet.SoundOn;
        Informations.Gems = SavedRange.Gold(dataToSet.Gems);
        // A first run cut short has no level yet; the first-run values give it one.
        Informations.LatestLevel = dataToSet.GameRanOnThisDeviceBefore ? SavedRange.Level(dataToSet.LatestLevel) : dataToSet.LatestLevel;
        Informations.LatestLevel_FoundWords = SavedRange.Distinct(dataToSet.LatestLevel_FoundWords);
        Informations.TotalTries = SavedRange.Count(dataToSet.TotalTries, nameof(SaveData.TotalTries));
        Informations.TotalFoundWords = SavedRange.Count(dataToSet.TotalFoundWords, nameof(SaveData.TotalFoundWords));
        Informations.TotalFoundLetters = SavedRange.Count(dataToSet.TotalFoundLetters, nameof(SaveData.TotalFoundLetters));
        Informations.QuestList = SavedRange.Quests(dataToSet.QuestList);
        Informations.QuestDailyCompleted = dataToSet.QuestDailyCompleted;
        Informations.QuestDailyCollected = dataToSet.QuestDailyCollected;
        Informations.QuestDailyCurrentAmount = SavedRange.Count(dataToSet.QuestDailyCurrentAmount, nameof(SaveData.QuestDailyCurrentAmount));
        Informations.Quest_LastQuestGivenDate = dataToSet.Quest_LastQuestGivenDate;
        Informations.GiftList = SavedRange.Gifts(dataToSet.GiftList);
        Informations.GiftCurrentDay = SavedRange.Count(dataToSet.GiftCurrentDay, nameof(SaveData.GiftCurrentDay));
        Informations.GiftDayIncreased = dataToSet.GiftDayIncreased;
        Informations.Gift_LastIncreasedDate = dataToSet.Gift_LastIncreasedDate;
        Informations.Chest_LastCollectedDate = SavedRange.NotAfterNow(dataToSet.Chest_LastCollectedDate, nameof(SaveData.Chest_LastCollectedDate));
        // Saves from before bonus words have neither field: no bonus words yet, nothing counted toward a reward.
        Informations.LatestLevel_BonusWords = SavedRange.Distinct(dataToSet.LatestLevel_BonusWords, "bonus words") ?? new List<string>();
        Informations.BonusWords_Counter = Math.Clamp(dataToSet.BonusWords_Counter, 0, Puzzle.WordManager.BonusWordsPerReward - 1);
        // Saves from before the flag existed say false; one whose level stands at the last cannot tell, so the flag stays off until it is played.
        Informations.AllLevelsCompleted = dataToSet.AllLevelsCompleted;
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

    /// <summary>Renames an unreadable file (or folder, or link) so that a later save cannot overwrite it; it stays for inspection.</summary>
    private static void MoveAside(string path)
    {
        var stamp = Device.Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = path + DamagedSuffix + stamp;
        for (var n = 2; Path.Exists(target) || new FileInfo(target).LinkTarget != null; n++) target = path + DamagedSuffix + stamp + "-" + n;
        try
        {
            // A rename moves the entry itself: a link is moved, not what it points to.
            if (Directory.Exists(path) && new FileInfo(path).LinkTarget == null) Directory.Move(path, target);
            else File.Move(path, target);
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
        if (Path.Exists(path) || new FileInfo(path).LinkTarget != null) return;
        try
        {
            AtomicFile.WriteAllBytes(path, ReadCapped(backup));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SaveFileDamagedException)
        {
            Device.Log.Error($"Could not copy the backup save {backup} to {path}: {e.Message}");
        }
    }
}
