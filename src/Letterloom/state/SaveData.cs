/*
 * Carries the saved part of the store to and from the save file. SaveManager builds one for each
 * save, and SaveFileFormat writes its public fields by reflection. On loading, SaveFileFormat
 * fills an instance without running the constructor, then SaveManager checks it and copies it into
 * the store. A new saved field needs a line in the constructor and one in SaveManager.SetTheData.
 */
using Letterloom.Rewards;

namespace Letterloom.State;

/// <summary>
/// The save record: the saved fields of <see cref="Informations"/>, in file order. Building one takes a snapshot of the
/// store; the three lists are taken by reference, not copied.
/// </summary>
public class SaveData
{
    /// <summary>
    /// Field names and types go into the file: after a rename the old value is skipped and the new
    /// name gets its default, while a changed type makes existing saves count as damaged.
    /// </summary>
    public bool GameRanOnThisDeviceBefore;
    public string CurrentLanguage;
    /// <summary>
    /// Not restored from the file: loading takes the index from the table row that CurrentLanguage
    /// names, or 0 without one.
    /// </summary>
    public int CurrentLanguageInt;
    public bool SoundOn;
    public int Gems;
    public int LatestLevel;
    public List<string> LatestLevel_FoundWords;
    public int TotalTries;
    public int TotalFoundWords;
    public int TotalFoundLetters;
    public List<Quest> QuestList;
    public bool QuestDailyCompleted;
    public bool QuestDailyCollected;
    public int QuestDailyCurrentAmount;
    public DateTime Quest_LastQuestGivenDate;
    public List<Gift> GiftList;
    public int GiftCurrentDay;
    public bool GiftDayIncreased;
    public DateTime Gift_LastIncreasedDate;
    public DateTime Chest_LastCollectedDate;
    public List<string> LatestLevel_BonusWords;
    public int BonusWords_Counter;
    public bool AllLevelsCompleted;

    public SaveData()
    {
        GameRanOnThisDeviceBefore = Informations.GameRanOnThisDeviceBefore;
        CurrentLanguage = Informations.CurrentLanguage;
        CurrentLanguageInt = Informations.CurrentLanguageInt;
        SoundOn = Informations.SoundOn;
        Gems = Informations.Gems;
        LatestLevel = Informations.LatestLevel;
        LatestLevel_FoundWords = Informations.LatestLevel_FoundWords;
        TotalTries = Informations.TotalTries;
        TotalFoundWords = Informations.TotalFoundWords;
        TotalFoundLetters = Informations.TotalFoundLetters;
        QuestList = Informations.QuestList;
        QuestDailyCompleted = Informations.QuestDailyCompleted;
        QuestDailyCollected = Informations.QuestDailyCollected;
        QuestDailyCurrentAmount = Informations.QuestDailyCurrentAmount;
        Quest_LastQuestGivenDate = Informations.Quest_LastQuestGivenDate;
        GiftList = Informations.GiftList;
        GiftCurrentDay = Informations.GiftCurrentDay;
        GiftDayIncreased = Informations.GiftDayIncreased;
        Gift_LastIncreasedDate = Informations.Gift_LastIncreasedDate;
        Chest_LastCollectedDate = Informations.Chest_LastCollectedDate;
        // Null is written as an empty list here; the other lists stay null, which loading refuses
        // once GameRanOnThisDeviceBefore is true.
        LatestLevel_BonusWords = Informations.LatestLevel_BonusWords ?? new List<string>();
        BonusWords_Counter = Informations.BonusWords_Counter;
        AllLevelsCompleted = Informations.AllLevelsCompleted;
    }
}
