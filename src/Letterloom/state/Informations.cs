using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;
using Letterloom.Puzzle;
using Letterloom.Rewards;

namespace Letterloom.State;

/// <summary>
/// The one store of game state, read and written by every component by field name. It has no logic: screens read
/// it when they refresh and operations assign it. Lists are shared by reference and replaced, never cleared.
/// Every field starts at the zero of its type; the start-up fills it before anything reads it.
/// </summary>
public static class Informations
{
    // Language, fonts and first run
    public static bool GameRanOnThisDeviceBefore { get; set; }
    public static string CurrentLanguage { get; set; }
    public static int CurrentLanguageInt { get; set; }
    public static int CurrentFontIndex { get; set; }
    public static List<string> CurrentTranslations { get; set; }
    public static List<FontAsset> FontList { get; set; }

    // Progress, currency and settings
    public static int Gems { get; set; }
    public static int LatestLevel { get; set; }
    public static List<string> LatestLevel_FoundWords { get; set; }
    public static bool SoundOn { get; set; }
    public static int TotalTries { get; set; }
    public static int TotalFoundWords { get; set; }
    public static int TotalFoundLetters { get; set; }

    // Bonus words: the ones found in the level in progress, and how many count toward the next reward (0 to 9)
    public static List<string> LatestLevel_BonusWords { get; set; }
    public static int BonusWords_Counter { get; set; }

    // Set once the last level has been completed: the level then stays at the last, so it alone cannot say so.
    public static bool AllLevelsCompleted { get; set; }

    /// <summary>How many levels the player has completed: one less than the level in progress, or all of them.</summary>
    public static int CompletedLevels() => AllLevelsCompleted ? SavedRange.LastLevel : Math.Max(LatestLevel - 1, 0);

    // Quests and daily gifts
    public static List<Quest> QuestList { get; set; }
    public static bool QuestDailyCompleted { get; set; }
    public static bool QuestDailyCollected { get; set; }
    public static int QuestDailyCurrentAmount { get; set; }
    public static DateTime Quest_LastQuestGivenDate { get; set; }
    public static int DailyQuestGoalAmount { get; set; }
    public static int DailyQuestRewardAmount { get; set; }
    public static List<Gift> GiftList { get; set; }
    public static int GiftCurrentDay { get; set; }
    public static bool GiftDayIncreased { get; set; }
    public static DateTime Gift_LastIncreasedDate { get; set; }

    // Prices, rewards and colour (written at every start, never saved)
    public static int LevelCompletionRewardAmount { get; set; }
    public static int PU_LetterPrice { get; set; }
    public static int PU_WordPrice { get; set; }
    public static int Chest_RewardAmount { get; set; }
    public static Color32 CorrectColor { get; set; }

    // Reward chest
    public static bool Chest_RewardedAdLoaded { get; set; }
    public static DateTime Chest_LastCollectedDate { get; set; }

    // Scene and level being played
    public static bool CurrentlyInMenuScene { get; set; }
    public static LevelData CurrentLevelData { get; set; }
    public static int CurrentLevelInt { get; set; }
    public static string CorrectWord { get; set; }
    public static string CurrentlyWrittenWord { get; set; }
    public static string CurrentlyWrittenWord_Display { get; set; }
    public static bool PlayerTouchingTheScreen { get; set; }
    public static int SelectedLetterCount { get; set; }

    /// <summary>Puts every field back to the zero of its type, as at process start (tests use it between cases).</summary>
    public static void ResetToProcessStart()
    {
        foreach (var p in typeof(Informations).GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
            p.SetValue(null, p.PropertyType.IsValueType ? Activator.CreateInstance(p.PropertyType) : null);
    }
}
