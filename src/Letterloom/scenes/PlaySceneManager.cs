using System.Collections;
using Letterloom.Engine.Animation;
using Letterloom.Engine.Core;
using Letterloom.Engine.Input;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Letterloom.Puzzle;
using Letterloom.Rewards;
using Letterloom.Services;
using Letterloom.State;

namespace Letterloom.Scenes;

/// <summary>
/// The play scene's controller, on the object "PlaySceneManager": starts the level <c>LatestLevel</c> when the scene
/// is created, picks and fits the background, keeps the top bar current, runs the level completion (advance, pay,
/// save, show the gain, open the end screen with the daily quest) and leaves for the next level or the menu. One
/// scene life is one level: the next level is a fresh load of the scene.
/// </summary>
public class PlaySceneManager : SceneController, IChestVideoScene
{
    public const string ObjectName = "PlaySceneManager";
    public const string EndScreenOpenTrigger = "EndScreen_Open";
    public const string EndScreenCloseTrigger = "EndScreen_Close";
    public const string CloseTrigger = "Close";
    public const string BackgroundPath = "Backgrounds/Bg_{0}";
    public const int LastLevel = 1000;

    /// <summary>Level sound of the play scene's start.</summary>
    private const int LevelStartSound = 4;

    // The ten backgrounds change every 50 levels and run twice over the 1000 levels.
    private const int BackgroundCycle = 500;
    private const float LevelsPerBackground = 50f;
    private const int BackgroundCount = 10;

    /// <summary>Developer shortcuts: one level on, one level back.</summary>
    public const Key NextLevelKey = Key.F2, PreviousLevelKey = Key.F3;

    // Scene references, set by the scene.
    public WordManager wordManager;
    public GameObject BackgroundObject;
    public GameObject EndScreenContainer;
    public AnimationClip EndScreen_ClosingAnimationClip;
    /// <summary>Seconds the end screen's opening stays transparent over the finished grid; it takes no press until then.</summary>
    public float EndScreen_OpeningHold;
    public Text ES_TopText;
    public Text ES_LL_TopText;
    public Text ES_LL_LevelText;
    public Text ES_LL_BottomText;
    public Text ES_NextLevelButtonText;
    public Text ES_MenuButtonText;
    public QuestScript ES_QuestScript;
    public Text TopInfos_CurrencyAmount;
    public Text TopInfos_CurrentLevel;
    public Text GiveLetterButtonText;
    public Text GiveWordButtonText;
    public Play.ShortGoldAnswer ShortGold;
    public List<Image> ChangeColorList_Image = new();
    public List<int> ChangeColorList_Alpha = new();

    /// <summary>The level just completed was the last one: the next-level button plays it again.</summary>
    public bool AllLevelsCompleted => levelCompleted && Informations.CurrentLevelInt >= LastLevel;

    /// <summary>The end screen has opened in this scene life; it opens and fills once.</summary>
    public bool EndScreenOpen { get; private set; }

    // One scene life completes one level; a second report of the same completion must not pay or advance again.
    private bool levelCompleted;
    private bool leaving;

    protected override string ChestPlace => "play scene";

    protected override void Awake()
    {
        Informations.CurrentlyInMenuScene = false;
        StartTheLevel();
        SetBackgroundImage();
    }

    protected override void Start()
    {
        ResizeTheBackgroundImage();
        UpdateInLevelUI();
        SetTheColors();
        soundManager?.PlayLevelSound(LevelStartSound);
    }

    protected override void Update()
    {
        if (leaving || !LaunchOptions.Developer) return;
        if (Input.GetKeyDown(NextLevelKey)) TEST_Next();
        else if (Input.GetKeyDown(PreviousLevelKey)) TEST_Back();
    }

    public void StartTheLevel()
    {
        Informations.CurrentLevelInt = Informations.LatestLevel == 0 ? 1 : Informations.LatestLevel;
        LevelLoading.Load(Informations.LatestLevel);
        Informations.CorrectWord = Informations.CurrentLevelData?.wordList?.FirstOrDefault()?.word;
        wordManager?.StartTheLevel();
        Device.Log.Info($"Level {Informations.CurrentLevelInt} of {Informations.CurrentLanguage} started.");
    }

    /// <summary>The background picture number of a level: 1 to 10, fifty levels each, twice over.</summary>
    public static int BackgroundNumber(int level)
    {
        var l = level > BackgroundCycle ? level - BackgroundCycle : level;
        var n = (int)MathF.Ceiling(l / LevelsPerBackground);
        return Math.Clamp(n, 1, BackgroundCount);
    }

    public void SetBackgroundImage()
    {
        var path = string.Format(BackgroundPath, BackgroundNumber(Informations.CurrentLevelInt));
        var picture = Device.Resources.LoadTexture(path);
        var image = BackgroundObject?.GetComponent<Image>();
        if (picture == null || image == null)
        {
            Device.Log.Error($"Background {path} could not be shown; the scene keeps its own.");
            return;
        }
        image.Picture = picture;
    }

    public void ResizeTheBackgroundImage() => BackgroundFit.Apply(CanvasInScene, BackgroundObject);

    public void SetTheColors() => AccentTint.Apply(ChangeColorList_Image, ChangeColorList_Alpha);

    void IChestVideoScene.UpdateSceneUI() => UpdateInLevelUI();

    public void UpdateInLevelUI()
    {
        SceneCanvas.Show(CanvasInScene);
        Translated.CountGold(TopInfos_CurrencyAmount, Informations.Gems);
        Translated.Put(TopInfos_CurrentLevel, Translated.LevelLabel(Informations.CurrentLevelInt));
        Translated.PutNumber(GiveLetterButtonText, Informations.PU_LetterPrice);
        Translated.PutNumber(GiveWordButtonText, Informations.PU_WordPrice);
        ShowSoundSwitch();
        CheckForChestAd();
    }

    /// <summary>A hint was pressed with too little gold: its button and price answer, and a notice says why.</summary>
    public void AnswerShortGold(GameObject hintButton)
    {
        var price = wordManager != null && hintButton == wordManager.Button_GiveWord ? GiveWordButtonText : GiveLetterButtonText;
        ShortGold?.Answer(hintButton, price);
    }

    public void LevelCompleted()
    {
        if (levelCompleted)
        {
            Device.Log.Info($"Level {Informations.CurrentLevelInt} was already completed in this scene; nothing is paid again.");
            return;
        }
        levelCompleted = true;
        if (Informations.CurrentLevelInt >= LastLevel) Informations.AllLevelsCompleted = true;
        Informations.LatestLevel = Math.Min(Informations.LatestLevel + 1, LastLevel);
        Informations.QuestDailyCurrentAmount = Gold.Sum(Informations.QuestDailyCurrentAmount, 1);
        Gold.Add(Informations.LevelCompletionRewardAmount);
        Informations.LatestLevel_FoundWords = new List<string>();
        Informations.LatestLevel_BonusWords = new List<string>();
        SaveManager.SaveGame();
        PlayCurrencyGainAnimation(Informations.LevelCompletionRewardAmount);
        UpdateInLevelUI();
        EndScreen_Open();
        Device.Log.Info($"Level {Informations.CurrentLevelInt} complete; next level {Informations.LatestLevel}.");
    }

    public void EndScreen_Open()
    {
        if (EndScreenOpen) return;
        EndScreenOpen = true;
        EndScreenContainer?.SetActive(true);
        CanvasAnimator?.SetTrigger(EndScreenOpenTrigger);
        UpdateTheEndScreen();
        // The Enter that submitted the last word, or a tap while the grid is still in view, must not skip the screen.
        if (EndScreenContainer?.GetComponent<CanvasGroup>() is { } group && EndScreen_OpeningHold > 0)
        {
            group.Interactable = false;
            StartCoroutine(AnswerAfterHold(group));
        }
    }

    private IEnumerator AnswerAfterHold(CanvasGroup group)
    {
        yield return new WaitForSeconds(EndScreen_OpeningHold);
        group.Interactable = true;
    }

    public void UpdateTheEndScreen()
    {
        Translated.Put(ES_TopText, TranslationIndex.LevelCompleteHeading);
        if (AllLevelsCompleted)
        {
            // The level stays at the last one, so "levels before the next" would read one short of the whole set.
            Translated.Put(ES_LL_TopText, TranslationIndex.AllLevelsCompletedAbove);
            Translated.PutNumber(ES_LL_LevelText, LastLevel);
            Translated.Put(ES_LL_BottomText, TranslationIndex.AllLevelsCompletedBelow);
        }
        else
        {
            Translated.Put(ES_LL_TopText, TranslationIndex.CompletedLevelsAbove);
            Translated.PutNumber(ES_LL_LevelText, Informations.LatestLevel - 1);
            Translated.Put(ES_LL_BottomText, TranslationIndex.CompletedLevelsBelow);
        }
        Translated.Put(ES_NextLevelButtonText, Translated.LevelLabel(Informations.LatestLevel));
        Translated.Put(ES_MenuButtonText, TranslationIndex.MenuButton);
        CheckForDailyQuest();
    }

    public void CheckForDailyQuest()
    {
        DailyQuest.RenewIfNewDay();
        if (ES_QuestScript == null) return;
        ES_QuestScript.OutOfMenuScreen = true;
        ES_QuestScript.quest = new Quest(DailyQuest.BuildRecord());
        ES_QuestScript.SetStartingVariables(true);
        ES_QuestScript.UpdateQuestVisuals();
        ES_QuestScript.ExtraUpdateForDailyQuest();
    }

    public void LoadTheNextLevel() => Leave(GameScenes.Play);

    public void ReturnToMenu() => Leave(GameScenes.Menu);

    private void Leave(string scene)
    {
        if (leaving) return;
        leaving = true;
        soundManager?.PlayClickSound();
        CanvasAnimator?.SetTrigger(EndScreenCloseTrigger);
        CanvasAnimator?.SetTrigger(CloseTrigger);
        StartCoroutine(LoadAfterClosing(scene));
    }

    private IEnumerator LoadAfterClosing(string scene)
    {
        yield return Wait.ForClip(EndScreen_ClosingAnimationClip);
        EndScreenContainer?.SetActive(false);
        Runtime.Current.LoadScene(scene);
    }

    /// <summary>
    /// Developer shortcut (with <c>--dev</c> only): the next level at once. The words found in the level left behind
    /// are dropped. The level stays within 1 to 1000; at either end the key does nothing.
    /// </summary>
    public void TEST_Next() => JumpLevels(+1);

    /// <summary>Developer shortcut: the previous level at once.</summary>
    public void TEST_Back() => JumpLevels(-1);

    private void JumpLevels(int by)
    {
        var from = Math.Clamp(Informations.LatestLevel, LevelLoading.FirstLevel, LevelLoading.LastLevel);
        var to = Math.Clamp(from + by, LevelLoading.FirstLevel, LevelLoading.LastLevel);
        if (to == Informations.LatestLevel) return;
        leaving = true;
        Informations.LatestLevel = to;
        // The found words belong to the level being left; replaying them in another level would place words it lacks.
        Informations.LatestLevel_FoundWords = new List<string>();
        Informations.LatestLevel_BonusWords = new List<string>();
        Runtime.Current.LoadScene(GameScenes.Play);
    }
}
