/*
 * Sets the static Informations store to fixed values that save tests write out and compare after
 * loading. Other tests lean on some of them, such as 1234 gold and the language "Russian", so
 * changing one here means changing those tests. Fill only assigns memory; the caller saves.
 */
using Letterloom.Rewards;
using Letterloom.State;

namespace Letterloom.Tests.State;

/// <summary>A store with a distinct value in every saved field, as after some weeks of play.</summary>
internal static class SampleStore
{
    /// <summary>
    /// The three dates differ in DateTimeKind and carry odd ticks, here 0.1234567 seconds, so a
    /// save that loses the kind or rounds the time shows up.
    /// </summary>
    public static readonly DateTime QuestDate = new DateTime(2026, 3, 13, 23, 59, 58, DateTimeKind.Local).AddTicks(1234567);
    public static readonly DateTime GiftDate = new DateTime(2025, 12, 31, 8, 15, 0, DateTimeKind.Utc).AddTicks(7);
    public static readonly DateTime ChestDate = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Unspecified).AddTicks(9876543);

    public static void Fill()
    {
        Informations.GameRanOnThisDeviceBefore = true;
        Informations.CurrentLanguage = "Russian";
        Informations.CurrentLanguageInt = 6;
        Informations.SoundOn = true;
        Informations.Gems = 1234;
        Informations.LatestLevel = 37;
        // Cyrillic and Turkish letters take more than one byte in UTF-8.
        Informations.LatestLevel_FoundWords = ["КОТ", "ТОК", "ÇAY"];
        Informations.TotalTries = 7;
        Informations.TotalFoundWords = 8;
        Informations.TotalFoundLetters = 9;
        // The values grow with the index, so swapped entries are noticed: quest 2 has 100 + 50 * 2
        // = 200 and 5 * 3 = 15.
        Informations.QuestList = Enumerable.Range(0, 10)
            .Select(i => new Quest(i, i < 3, i < 2, "Пройди уровни " + i, 1, 100 + 50 * i, 36, 5 * (i + 1)))
            .ToList();
        // A null text here and an empty one in the last gift cover both, as the two must not be
        // confused.
        Informations.QuestList[9].questText = null;
        Informations.QuestDailyCompleted = true;
        Informations.QuestDailyCollected = false;
        Informations.QuestDailyCurrentAmount = 4;
        Informations.Quest_LastQuestGivenDate = QuestDate;
        Informations.GiftList = Enumerable.Range(0, 11)
            .Select(i => new Gift(i < 4, i < 3, "День " + (i + 1), 100 * (i + 1), 4, i + 1))
            .ToList();
        Informations.GiftList[10].giftText = "";
        Informations.GiftCurrentDay = 4;
        Informations.GiftDayIncreased = true;
        Informations.Gift_LastIncreasedDate = GiftDate;
        Informations.Chest_LastCollectedDate = ChestDate;
    }
}
