using Letterloom.Engine.Platform;
using Letterloom.State;

namespace Letterloom.Rewards;

/// <summary>
/// The daily quest lives in four fields of the store rather than in a record; these are its renewal rule and the
/// record its rows show. The menu's quest list and the end screen's daily row both use them.
/// </summary>
public static class DailyQuest
{
    /// <summary>On the first check of a new calendar day, starts the daily quest over and saves; otherwise does nothing.</summary>
    public static void RenewIfNewDay()
    {
        var now = Device.Clock.Now;
        if (!CalendarDay.IsNewDay(Informations.Quest_LastQuestGivenDate, now)) return;
        Informations.QuestDailyCompleted = false;
        Informations.QuestDailyCollected = false;
        Informations.QuestDailyCurrentAmount = 0;
        Informations.Quest_LastQuestGivenDate = now;
        SaveManager.SaveGame();
    }

    /// <summary>A fresh record of the daily quest as the store holds it; a row gets its own copy.</summary>
    public static Quest BuildRecord() => new(
        0,
        Informations.QuestDailyCompleted,
        Informations.QuestDailyCollected,
        Informations.CurrentTranslations[TranslationIndex.DailyQuest],
        1,
        Informations.DailyQuestRewardAmount,
        Informations.QuestDailyCurrentAmount,
        Informations.DailyQuestGoalAmount);
}
