using Letterloom.Engine.Core;
using Letterloom.Engine.Maths;
using Letterloom.Engine.Platform;
using Letterloom.Rewards;

namespace Letterloom.State;

/// <summary>
/// The start-up of the game, on the "DontDestroy" object of the menu scene. The first instance becomes the live one,
/// keeps its object across scene changes, restores the save, makes sure a language and its texts are loaded, writes
/// the fixed prices and rewards and, on the first run of an installation, the starting values. A later copy (the
/// menu scene loaded again) removes its own object and does nothing else. The live one saves when the game quits.
/// </summary>
public class DontDestroyScript : Component
{
    /// <summary>The live instance; null until the first one is created.</summary>
    public static DontDestroyScript ThisScript { get; private set; }

    /// <summary>The accent colour, copied into the store at every start.</summary>
    public Color32 CorrectColor { get; } = new(170, 0, 135, 255);

    public const string FirstTimeRunningLog = "First time running";

    // Prices, rewards and the daily goal: written at every start and never saved, so a new value reaches old saves.
    private const int TargetFrameRate = 60;
    private const int LetterPrice = 100;
    private const int WordPrice = 250;
    private const int ChestReward = 100;
    private const int LevelCompletionReward = 50;
    private const int DailyQuestGoal = 5;
    private const int DailyQuestReward = 250;

    // Starting values of a first run.
    private const int StartingGems = 500;
    private const int QuestType = 1;

    /// <summary>The ten quests in list order: gold paid and completed levels needed.</summary>
    private static readonly (int Reward, int Goal)[] FirstRunQuests =
        [(100, 5), (150, 10), (200, 25), (250, 50), (300, 75), (350, 100), (400, 200), (450, 300), (500, 400), (600, 500)];

    /// <summary>The eleven gifts in calendar order: gift day needed and gold paid.</summary>
    private static readonly (int Goal, int Reward)[] FirstRunGifts =
        [(1, 500), (2, 100), (3, 150), (4, 200), (5, 250), (6, 300), (7, 350), (10, 400), (15, 450), (21, 600), (30, 800)];

    /// <summary>
    /// Forgets the live instance, as a fresh process would. Only for tests, which start the game many times in one
    /// process; the game itself never calls it.
    /// </summary>
    public static void ForgetLiveInstanceForTests()
    {
        ThisScript = null;
        SaveManager.ForgetForTests();
    }

    protected override void Awake() => SetDontDestroy();

    protected override void OnApplicationQuit()
    {
        // A copy that is about to remove itself must not save over the live state.
        if (ThisScript == this) SaveManager.SaveGame();
    }

    private void SetDontDestroy()
    {
        if (ThisScript == null)
        {
            ThisScript = this;
            GameObject.DontDestroyOnLoad(GameObject);
            SaveManager.LoadGame();
            UsualLanguageFunction();
            UsualStartingFunction();
            CheckForFirstTimeRunning();
            SaveManager.WarmUpSaving();
        }
        else if (ThisScript != this)
        {
            GameObject.Destroy(GameObject);
        }
    }

    private static void UsualLanguageFunction()
    {
        if (string.IsNullOrEmpty(Informations.CurrentLanguage))
        {
            CheckForSystemLanguage();
            SaveManager.SaveGame();
        }
        Informations.CurrentFontIndex = LanguageTable.FontIndexOf(Informations.CurrentLanguage);
        SaveManager.LoadLanguageData(Informations.CurrentLanguage);
    }

    private void UsualStartingFunction()
    {
        Application.TargetFrameRate = TargetFrameRate;
        Informations.CorrectColor = CorrectColor;
        Informations.PU_LetterPrice = LetterPrice;
        Informations.PU_WordPrice = WordPrice;
        Informations.Chest_RewardAmount = ChestReward;
        Informations.LevelCompletionRewardAmount = LevelCompletionReward;
        Informations.DailyQuestGoalAmount = DailyQuestGoal;
        Informations.DailyQuestRewardAmount = DailyQuestReward;
        if (Informations.GameRanOnThisDeviceBefore)
        {
            UpdateQuestLanguage();
            UpdateGiftLanguage();
        }
    }

    private static void CheckForFirstTimeRunning()
    {
        if (Informations.GameRanOnThisDeviceBefore) return;
        Device.Log.Info(FirstTimeRunningLog);
        Informations.GameRanOnThisDeviceBefore = true;
        SetFirstTimeVariables();
        SaveManager.SaveGame();
    }

    private static void SetFirstTimeVariables()
    {
        // A first run after a cut-short one may pick another language than the saved one whose texts are loaded;
        // the quests and gifts must take the texts of the language picked now.
        var loadedLanguage = Informations.CurrentLanguage;
        CheckForSystemLanguage();
        if (Informations.CurrentLanguage != loadedLanguage) SaveManager.LoadLanguageData(Informations.CurrentLanguage);
        SetVariablesFirstTime_General();
        SetVariablesFirstTime_Quests();
        SetVariablesFirstTime_Gifts();
    }

    /// <summary>Takes the language, its index and its font from the device's language; English for any language the game lacks.</summary>
    private static void CheckForSystemLanguage()
    {
        var row = LanguageTable.ForDeviceLanguage(Device.SystemLanguage.Culture?.TwoLetterISOLanguageName);
        Informations.CurrentLanguage = row.Name;
        Informations.CurrentLanguageInt = row.Index;
        Informations.CurrentFontIndex = row.FontIndex;
    }

    private static void SetVariablesFirstTime_General()
    {
        Informations.GameRanOnThisDeviceBefore = true;
        Informations.SoundOn = true;
        Informations.Gems = StartingGems;
        Informations.LatestLevel = 1;
        Informations.LatestLevel_FoundWords = new List<string>();
        Informations.LatestLevel_BonusWords = new List<string>();
        Informations.BonusWords_Counter = 0;
        Informations.AllLevelsCompleted = false;
        Informations.TotalTries = 0;
        Informations.TotalFoundWords = 0;
        Informations.TotalFoundLetters = 0;
        Informations.Chest_LastCollectedDate = DateTime.MinValue;
    }

    private static void SetVariablesFirstTime_Quests()
    {
        var quests = new List<Quest>();
        for (var i = 0; i < FirstRunQuests.Length; i++)
        {
            var (reward, goal) = FirstRunQuests[i];
            quests.Add(new Quest(i, false, false, Informations.CurrentTranslations[TranslationIndex.FirstQuest + i], QuestType, reward, 0, goal));
        }
        Informations.QuestList = quests;
        Informations.QuestDailyCompleted = false;
        Informations.QuestDailyCollected = false;
        Informations.QuestDailyCurrentAmount = 0;
        Informations.Quest_LastQuestGivenDate = DateTime.MinValue;
    }

    private static void SetVariablesFirstTime_Gifts()
    {
        var gifts = new List<Gift>();
        for (var i = 0; i < FirstRunGifts.Length; i++)
        {
            var (goal, reward) = FirstRunGifts[i];
            gifts.Add(new Gift(false, false, Informations.CurrentTranslations[TranslationIndex.FirstGift + i], reward, 0, goal));
        }
        Informations.GiftList = gifts;
        Informations.GiftCurrentDay = 0;
        Informations.GiftDayIncreased = false;
        Informations.Gift_LastIncreasedDate = DateTime.MinValue;
    }

    /// <summary>Quest i takes translation 28 + i. Entries beyond the ten quests have no text of their own and keep theirs.</summary>
    private static void UpdateQuestLanguage()
    {
        var quests = Informations.QuestList;
        if (quests == null) return;
        for (var i = 0; i < quests.Count && i < TranslationIndex.QuestCount; i++)
            quests[i].questText = Informations.CurrentTranslations[TranslationIndex.FirstQuest + i];
    }

    /// <summary>Gift i takes translation 15 + i. Entries beyond the eleven gifts keep their text.</summary>
    private static void UpdateGiftLanguage()
    {
        var gifts = Informations.GiftList;
        if (gifts == null) return;
        for (var i = 0; i < gifts.Count && i < TranslationIndex.GiftCount; i++)
            gifts[i].giftText = Informations.CurrentTranslations[TranslationIndex.FirstGift + i];
    }
}
