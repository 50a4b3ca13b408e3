namespace Letterloom.State;

/// <summary>Positions of the texts in <c>Informations.CurrentTranslations</c>; every translation file holds them all.</summary>
public static class TranslationIndex
{
    public const int CompletedLevelsAbove = 0;
    public const int CompletedLevelsBelow = 1;
    public const int Level = 2;
    public const int GiftTitle = 13;
    public const int Collected = 14;
    /// <summary>Gift i of the gift list takes text 15 + i.</summary>
    public const int FirstGift = 15;
    public const int GiftCount = 11;
    public const int QuestTitle = 26;
    public const int DailyQuest = 27;
    /// <summary>Quest i of the quest list takes text 28 + i.</summary>
    public const int FirstQuest = 28;
    public const int QuestCount = 10;
    public const int LevelCompleteHeading = 38;
    public const int MenuButton = 39;
    public const int Collect = 40;
    public const int SaveFailedTitle = 41;
    public const int SaveFailedFolder = 42;
    public const int SaveFailedAdvice = 43;
    public const int SaveFailedOk = 44;

    // Why the wheel's spin button cannot be pressed; the gold one takes the spin's cost for {0}.
    public const int WheelVideoLoading = 45;
    public const int WheelNoVideo = 46;
    public const int WheelNeedsGold = 47;
    public const int WheelSpinUsed = 48;

    public const int BonusWordsTitle = 49;
    public const int BonusWordsNoneYet = 50;
    /// <summary>"{0}" is the number of bonus words per reward, "{1}" the gold they pay.</summary>
    public const int BonusWordsReward = 51;
    public const int AllLevelsCompletedAbove = 52;
    public const int AllLevelsCompletedBelow = 53;

    /// <summary>The answer to a hint pressed with too little gold: the heading, then where more gold is to be had.</summary>
    public const int NotEnoughGold = 54;
    public const int GoldShortTryChest = 55;
    public const int GoldShortTryWheel = 56;
    public const int GoldShortFinishLevels = 57;
    /// <summary>The question before the game quits, and its two answers.</summary>
    public const int QuitQuestion = 58;
    public const int QuitConfirm = 59;
    public const int QuitCancel = 60;

    /// <summary>What a spin of the wheel brought: "{0}" is the gold won or lost; the pass is also its sector's label.</summary>
    public const int WheelWon = 61;
    public const int WheelLost = 62;
    public const int WheelJackpot = 63;
    public const int WheelPass = 64;

    /// <summary>A translation file with fewer texts than this would leave screens blank.</summary>
    public const int Count = 65;
}
