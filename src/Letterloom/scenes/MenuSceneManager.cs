using System.Collections;
using Letterloom.Engine.Animation;
using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Letterloom.Rewards;
using Letterloom.Services;
using Letterloom.State;

namespace Letterloom.Scenes;

/// <summary>
/// The menu scene's controller, on the object "MenuSceneManager": shows progress, gold, the sound switch, the chest,
/// the language's flag and title, and the quest and gift badges; opens the pop-up panel and the language list,
/// applies a chosen language to the whole game, starts the latest level and quits. Its creation publishes the
/// game's fonts, so the menu is the first scene the game loads.
/// </summary>
public class MenuSceneManager : SceneController, IChestVideoScene
{
    public const string ObjectName = "MenuSceneManager";
    public const string MenuCloseTrigger = "Menu_Close";
    public const string PopUpOpenTrigger = "PopUp_Open";
    public const string PopUpCloseTrigger = "PopUp_Close";
    public const string LangOpenTrigger = "Lang_Open";
    public const string LangCloseTrigger = "Lang_Close";
    public const string TurkishLanguage = "Turkish";

    /// <summary>Pop-up contents: the gift calendar and the quest list.</summary>
    public const int GiftContent = 1, QuestContent = 2;

    // Scene references, set by the scene.
    public QuestManager questManager;
    public GiftManager giftManager;
    public GameObject BackgroundObject;
    public GameObject PopUpContainer;
    public GameObject LangBlur;
    public Image LangCurrentButtonImage;
    public GameObject LangOptionsContainer;
    public List<Texture> LangFlagImageList = new();
    public AnimationClip PopUp_ClosingAnimationClip;
    public AnimationClip MenuCanvas_ClosingAnimationClip;
    public AnimationClip LangOpenAnimationClip;
    public Text MiddleCompletedText;
    public Text MiddleLatestLevelText;
    public Text MiddleLevelText;
    public Text PlayButtonText;
    public GameObject NotificationImage_Quest;
    public GameObject NotificationFrameImage_Quest;
    public GameObject NotificationImage_Gift;
    public GameObject NotificationFrameImage_Gift;
    public List<Image> ChangeColorList_Image = new();
    public List<int> ChangeColorList_Alpha = new();
    public List<FontAsset> FontList = new();
    public Text bakiye;
    public GameObject trimg;
    public GameObject enging;
    public Menu.QuitConfirmation QuitDialog;

    /// <summary>The language list is open.</summary>
    public bool LangSelectionOpen { get; private set; }

    /// <summary>A quest reward waits; written by the quest manager.</summary>
    public bool Notify_Quest;

    /// <summary>A gift waits; written by the gift manager.</summary>
    public bool Notify_Gift;

    // A second press of play while the menu is already closing must not load the level twice.
    private bool leaving;

    // Counts openings of the pop-up, so a close that finishes after a new opening leaves the panel shown.
    private int popUpOpenings;

    protected override string ChestPlace => "menu";

    protected override void Awake()
    {
        Informations.CurrentlyInMenuScene = true;
        Informations.FontList = FontList;
    }

    protected override void Start()
    {
        ResizeTheBackgroundImage();
        UpdateTheMenuUI();
        UpdateTheNotifications();
        SetTheColors();
    }

    void IChestVideoScene.UpdateSceneUI() => UpdateTheMenuUI();

    public void UpdateTheMenuUI()
    {
        SceneCanvas.Show(CanvasInScene);
        Translated.CountGold(bakiye, Informations.Gems);
        var allDone = Informations.AllLevelsCompleted;
        Translated.Put(MiddleCompletedText, allDone ? TranslationIndex.AllLevelsCompletedAbove : TranslationIndex.CompletedLevelsAbove);
        Translated.PutNumber(MiddleLatestLevelText, Informations.CompletedLevels());
        Translated.Put(MiddleLevelText, allDone ? TranslationIndex.AllLevelsCompletedBelow : TranslationIndex.CompletedLevelsBelow);
        Translated.Put(PlayButtonText, Translated.LevelLabel(Informations.LatestLevel));
        ShowSoundSwitch();
        ShowFlag(Informations.CurrentLanguageInt);
        CheckForChestAd();
        var turkish = Informations.CurrentLanguage == TurkishLanguage;
        trimg?.SetActive(turkish);
        enging?.SetActive(!turkish);
    }

    public void UpdateTheNotifications()
    {
        questManager?.CheckForNotifications();
        giftManager?.CheckForNotifications();
        NotificationImage_Quest?.SetActive(Notify_Quest);
        NotificationFrameImage_Quest?.SetActive(Notify_Quest);
        NotificationImage_Gift?.SetActive(Notify_Gift);
        NotificationFrameImage_Gift?.SetActive(Notify_Gift);
    }

    public void SetTheColors() => AccentTint.Apply(ChangeColorList_Image, ChangeColorList_Alpha);

    public void ResizeTheBackgroundImage() => BackgroundFit.Apply(CanvasInScene, BackgroundObject);

    public void LoadTheLatestLevel()
    {
        if (leaving) return;
        leaving = true;
        soundManager?.PlayClickSound();
        CanvasAnimator?.SetTrigger(MenuCloseTrigger);
        StartCoroutine(LoadPlaySceneAfterClosing());
    }

    private IEnumerator LoadPlaySceneAfterClosing()
    {
        yield return Wait.ForClip(MenuCanvas_ClosingAnimationClip);
        Runtime.Current.LoadScene(GameScenes.Play);
    }

    public void PopUp_Open(int content)
    {
        soundManager?.PlayClickSound();
        popUpOpenings++;
        PopUpContainer?.SetActive(true);
        CanvasAnimator?.SetTrigger(PopUpOpenTrigger);
        if (content == QuestContent) questManager?.LoadTheQuests();
        else if (content == GiftContent) giftManager?.LoadTheGifts();
    }

    public void PopUp_Close()
    {
        soundManager?.PlayClickSound();
        CanvasAnimator?.SetTrigger(PopUpCloseTrigger);
        UpdateTheNotifications();
        StartCoroutine(HidePopUpAfterClosing(popUpOpenings));
    }

    private IEnumerator HidePopUpAfterClosing(int openingsAtClose)
    {
        yield return Wait.ForClip(PopUp_ClosingAnimationClip);
        if (popUpOpenings != openingsAtClose) yield break;
        PopUpContainer?.SetActive(false);
    }

    /// <summary>The power button: asks first when the scene has the question, else quits.</summary>
    public void QuitTheGame()
    {
        soundManager?.PlayClickSound();
        if (QuitDialog != null) QuitDialog.Open();
        else ConfirmQuit();
    }

    /// <summary>The player said yes: the application ends. Nothing is saved here; the quit step of the start-up saves.</summary>
    public void ConfirmQuit() => Application.Quit();

    public void OpenLangSelection()
    {
        soundManager?.PlayClickSound();
        if (LangSelectionOpen)
        {
            LangSelectionOpen = false;
            CanvasAnimator?.SetTrigger(LangCloseTrigger);
            StartCoroutine(HideLanguagesAfterClosing());
        }
        else
        {
            LangSelectionOpen = true;
            LangOptionsContainer?.SetActive(true);
            LangBlur?.SetActive(true);
            CanvasAnimator?.SetTrigger(LangOpenTrigger);
        }
    }

    private IEnumerator HideLanguagesAfterClosing()
    {
        // The opening clip's length serves for the closing one too.
        yield return Wait.ForClip(LangOpenAnimationClip);
        // Opened again while it was closing: it stays.
        if (LangSelectionOpen) yield break;
        LangOptionsContainer?.SetActive(false);
        LangBlur?.SetActive(false);
    }

    public void SelectLanguage(int index)
    {
        // Only a row of the language table can become the language; anything else would leave the index and the
        // name describing different languages.
        if (LanguageTable.ByIndex(index) == null)
        {
            Device.Log.Error($"Language button {index} is outside the language table; the language stays {Informations.CurrentLanguage}.");
            return;
        }
        // The language already in use: the list closes and nothing else changes (the level keeps its found words).
        if (LanguageTable.ByIndex(index).Name == Informations.CurrentLanguage && index == Informations.CurrentLanguageInt)
        {
            OpenLangSelection();
            return;
        }
        Informations.CurrentLanguageInt = index;
        ShowFlag(index);
        OpenLangSelection();
        ApplyLanguage(index);
        SaveManager.SaveGame();
    }

    public void ApplyLanguage(int index)
    {
        var row = LanguageTable.ByIndex(index);
        if (row != null)
        {
            Informations.CurrentLanguage = row.Name;
            Informations.CurrentFontIndex = row.FontIndex;
        }
        SaveManager.LoadLanguageData(Informations.CurrentLanguage);
        UpdateTheMenuUI();
        // Each language has its own level files, so the words found in the level in progress do not carry over.
        Informations.LatestLevel_FoundWords = new List<string>();
        Informations.LatestLevel_BonusWords = new List<string>();
        LanguageTexts.RetitleQuestsAndGifts();
    }

    /// <summary>Opens the wheel of fortune over the menu.</summary>
    public void OpenTheWheel()
    {
        soundManager?.PlayClickSound();
        if (CanvasInScene == null) return;
        Rewards.Wheel.WheelScreen.Open(CanvasInScene);
    }

    /// <summary>Opens the leaderboard screen over the menu.</summary>
    public void OpenLeaderboard()
    {
        soundManager?.PlayClickSound();
        Services.LeaderBoardSettings.OpenLeaderboard();
    }

    private void ShowFlag(int index)
    {
        if (LangCurrentButtonImage == null) return;
        if (LangFlagImageList == null || index < 0 || index >= LangFlagImageList.Count)
        {
            Device.Log.Error($"No flag for language {index}; the language button keeps its picture.");
            return;
        }
        LangCurrentButtonImage.Picture = LangFlagImageList[index];
    }
}
