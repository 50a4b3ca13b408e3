/*
 * Runs whole starts of the game without a display. StartGame in the base class sets the device
 * culture, clears the static store and boots the menu scene, where DontDestroyScript loads the
 * save, takes the first-run or the later-start path and fills in the translated texts. The data
 * folder outlives a StartGame call, so calling it twice in one test stands for closing and
 * reopening the game, with the save file carrying the state across. Tests shape the second start
 * by editing the store and calling SaveManager.SaveGame in between. Results are read from the
 * store, the log and the files on disk.
 */
using Letterloom.Engine.Core;
using Letterloom.Engine.Hosting;
using Letterloom.Engine.Maths;
using Letterloom.State;

namespace Letterloom.Tests.State;

/// <summary>The start-up of the "DontDestroy" object: first run, later starts, the second copy, quitting.</summary>
public class StartUpTests : StateTestBase
{
    /// <summary>Device culture → language, index, font picked on a first run.</summary>
    public static TheoryData<string, string, int, int> DeviceLanguages => new()
    {
        { "en-GB", "English", 0, 0 },
        { "nl-BE", "Dutch", 1, 0 },
        { "fr-CA", "French", 2, 0 },
        { "de-AT", "German", 3, 0 },
        { "it-IT", "Italian", 4, 0 },
        { "nb-NO", "Norwegian", 5, 0 },
        { "nn-NO", "Norwegian", 5, 0 },
        { "ru-RU", "Russian", 6, 1 },
        { "es-MX", "Spanish", 7, 0 },
        { "tr-TR", "Turkish", 8, 0 },
        { "pt-BR", "English", 0, 0 },
        { "ja-JP", "English", 0, 0 },
        { "", "English", 0, 0 },
    };

    /// <summary>
    /// The region plays no part: de-AT gives German as any other German culture should. Both
    /// written forms of Norwegian, nb and nn, lead to one language, and cultures without a
    /// translation, such as pt-BR and ja-JP, fall back to English. Russian is the only row that
    /// takes font 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(DeviceLanguages))]
    public void FirstRun_PicksTheDeviceLanguage_AndItsTexts(string culture, string language, int index, int font)
    {
        StartGame(culture);

        Assert.Equal((language, index, font), (Informations.CurrentLanguage, Informations.CurrentLanguageInt, Informations.CurrentFontIndex));
        var texts = FileTexts(language);
        Assert.Equal(texts, Informations.CurrentTranslations);
        // The translation list is addressed by position: entries 28 to 37 are the ten quest texts
        // and entries 15 to 25 the eleven gift texts, each in the order of its list. Moving a text
        // in the files breaks this.
        Assert.Equal(texts.GetRange(28, 10), Informations.QuestList.Select(q => q.questText));
        Assert.Equal(texts.GetRange(15, 11), Informations.GiftList.Select(g => g.giftText));
    }

    [Fact]
    public void FirstRun_WritesTheStartingValues_AndSavesThem()
    {
        // The host is built by hand instead of through StartGame, so that the frame rate can be
        // changed between its construction and the boot.
        var host = new HeadlessHost(RegisterMenu);
        // Any rate other than 60 will do; it makes the later assertion prove that the start-up
        // sets the rate itself.
        Application.TargetFrameRate = 30;
        Services.Language.Culture = System.Globalization.CultureInfo.GetCultureInfo("pt-PT");
        host.Boot("MenuScene");

        Assert.Equal(60, Application.TargetFrameRate);
        Assert.Equal(1, Log.Infos.Count(l => l == "First time running"));
        Assert.Empty(Log.Errors);
        Assert.True(Informations.GameRanOnThisDeviceBefore);
        Assert.True(Informations.SoundOn);
        Assert.Equal((500, 1), (Informations.Gems, Informations.LatestLevel));
        Assert.Empty(Informations.LatestLevel_FoundWords);
        Assert.Equal((0, 0, 0), (Informations.TotalTries, Informations.TotalFoundWords, Informations.TotalFoundLetters));
        Assert.Equal((false, false, 0), (Informations.QuestDailyCompleted, Informations.QuestDailyCollected, Informations.QuestDailyCurrentAmount));
        Assert.Equal((0, false), (Informations.GiftCurrentDay, Informations.GiftDayIncreased));
        Assert.All([Informations.Quest_LastQuestGivenDate, Informations.Gift_LastIncreasedDate, Informations.Chest_LastCollectedDate],
            d => Assert.Equal(DateTime.MinValue, d));
        AssertTunables();

        // Each tuple is index, reward, goal. Rewards climb by 50 from 100, so index 8 pays 500,
        // but the last one breaks the step and pays 600 instead of 550.
        Assert.Equal(
            [(0, 100, 5), (1, 150, 10), (2, 200, 25), (3, 250, 50), (4, 300, 75), (5, 350, 100), (6, 400, 200), (7, 450, 300), (8, 500, 400), (9, 600, 500)],
            Informations.QuestList.Select(q => (q.questListIndex, q.rewardAmount, q.goalAmount)));
        Assert.All(Informations.QuestList, q => Assert.Equal((false, false, 0, 1), (q.completed, q.collected, q.currentAmount, q.questType)));
        // Here the goal comes first and the reward second, the reverse of the quest tuples above.
        // The goals run from 1 to 7 without a gap and then skip to 10, 15, 21 and 30.
        Assert.Equal(
            [(1, 500), (2, 100), (3, 150), (4, 200), (5, 250), (6, 300), (7, 350), (10, 400), (15, 450), (21, 600), (30, 800)],
            Informations.GiftList.Select(g => (g.goalAmount, g.rewardAmount)));
        Assert.All(Informations.GiftList, g => Assert.Equal((false, false, 0), (g.completed, g.collected, g.currentAmount)));

        // The first run's values are on disk: a load in a fresh process gives them back.
        var quests = Informations.QuestList.Select(q => q.questText).ToList();
        // The quest texts had to be copied into a list before this reset. A lazy query would run
        // only at the last assertion and compare the loaded list with itself.
        Informations.ResetToProcessStart();
        SaveManager.LoadGame();
        Assert.True(Informations.GameRanOnThisDeviceBefore);
        Assert.Equal(("English", 500), (Informations.CurrentLanguage, Informations.Gems));
        Assert.Equal(quests, Informations.QuestList.Select(q => q.questText));
    }

    [Fact]
    public void SecondStart_KeepsTheSavedLanguage_AndRefreshesQuestAndGiftTexts()
    {
        StartGame("de-DE");
        Informations.Gems = 1234;
        // Progress stored beside a text, to show that refreshing the texts leaves the rest of the
        // quest alone.
        Informations.QuestList[4].currentAmount = 3;
        // Wrong texts in the quests and null ones in the gifts go into the file, so correct texts
        // after the next start can only have come from the translation.
        foreach (var q in Informations.QuestList) q.questText = "stale";
        foreach (var g in Informations.GiftList) g.giftText = null;
        SaveManager.SaveGame();
        // The first start has logged its first-run message already; without clearing, the check
        // that the second start does not log it would fail.
        Log.Infos.Clear();

        // The device now reports French, which must lose to the German in the save.
        StartGame("fr-FR");

        Assert.Equal(("German", 3, 0), (Informations.CurrentLanguage, Informations.CurrentLanguageInt, Informations.CurrentFontIndex));
        var german = FileTexts("German");
        Assert.Equal(german, Informations.CurrentTranslations);
        Assert.Equal(german.GetRange(28, 10), Informations.QuestList.Select(q => q.questText));
        Assert.Equal(german.GetRange(15, 11), Informations.GiftList.Select(g => g.giftText));
        Assert.Equal(1234, Informations.Gems);
        Assert.Equal(3, Informations.QuestList[4].currentAmount);
        Assert.DoesNotContain("First time running", Log.Infos);
        Assert.Empty(Log.Errors);
        // A load leaves prices and colours as they are, so a later start has to set them again
        // just as a first run does.
        AssertTunables();
    }

    [Theory]
    [InlineData("Russian", 6, 1)]
    [InlineData("Turkish", 8, 0)]
    [InlineData("Dutch", 1, 0)]
    public void SavedLanguage_SetsItsFontAtStartUp(string language, int index, int font)
    {
        StartGame("en-US");
        Informations.CurrentLanguage = language;
        Informations.CurrentLanguageInt = index;
        SaveManager.SaveGame();

        StartGame("en-US");

        // A load does not touch the font index, so the start-up has to derive it from the saved
        // language: 1 for Russian, 0 for Turkish and Dutch.
        Assert.Equal((language, index, font), (Informations.CurrentLanguage, Informations.CurrentLanguageInt, Informations.CurrentFontIndex));
        // Compares text 40 only if there are quests; an empty quest list yields null and so fails
        // the assertion.
        Assert.Equal(FileTexts(language)[40], Informations.QuestList.Count > 0 ? Informations.CurrentTranslations[40] : null);
    }

    [Fact]
    public void SaveOfACutShortFirstRun_RunsTheWholeFirstRunAgain_InTheLanguageNowPicked()
    {
        // The device was German when the first run began and saved its pick, then ended before finishing.
        Informations.CurrentLanguage = "German";
        Informations.CurrentLanguageInt = 3;
        // GameRanOnThisDeviceBefore is still false in this save, which is what marks the first run
        // as unfinished. The 42 gems are there to be overwritten by the starting 500.
        Informations.Gems = 42;
        SaveManager.SaveGame();

        StartGame("fr-FR");

        Assert.Contains("First time running", Log.Infos);
        // On a repeated first run the device language wins over the saved one, the opposite of a
        // normal later start.
        Assert.Equal(("French", 2, 0), (Informations.CurrentLanguage, Informations.CurrentLanguageInt, Informations.CurrentFontIndex));
        var french = FileTexts("French");
        Assert.Equal(french, Informations.CurrentTranslations);
        Assert.Equal(french.GetRange(28, 10), Informations.QuestList.Select(q => q.questText));
        Assert.Equal(french.GetRange(15, 11), Informations.GiftList.Select(g => g.giftText));
        Assert.Equal(500, Informations.Gems);
    }

    [Fact]
    public void ResetGame_RunsTheFirstRunAgainAtTheNextStart()
    {
        StartGame("it-IT");
        Informations.Gems = 9000;
        // Clearing this one flag and saving is enough. The 9000 gems still go into the file, and
        // the next start replaces them with the starting values.
        Informations.GameRanOnThisDeviceBefore = false;
        SaveManager.SaveGame();

        StartGame("es-ES");

        Assert.Equal(("Spanish", 500), (Informations.CurrentLanguage, Informations.Gems));
        Assert.Equal(FileTexts("Spanish")[28], Informations.QuestList[0].questText);
    }

    [Fact]
    public void TamperedSavedLanguage_GetsTheDeviceLanguage_AndTheProgressStays()
    {
        StartGame("en-US");
        Informations.Gems = 777;
        // The load drops a name that is not in the table but keeps the flag of an earlier run. The
        // start-up therefore picks a language from the device without going through the first run,
        // and the 777 gems remain.
        Informations.CurrentLanguage = "../../secrets";
        SaveManager.SaveGame();

        StartGame("ru-RU");

        Assert.Equal(("Russian", 6, 1), (Informations.CurrentLanguage, Informations.CurrentLanguageInt, Informations.CurrentFontIndex));
        Assert.Equal(777, Informations.Gems);
        Assert.Equal(FileTexts("Russian")[28], Informations.QuestList[0].questText);
        // Reading the file again shows that the replacement language was saved too, not just set
        // in memory.
        Informations.ResetToProcessStart();
        SaveManager.LoadGame();
        Assert.Equal("Russian", Informations.CurrentLanguage);
    }

    [Fact]
    public void SecondCopy_RemovesItself_WithoutLoadingOrSaving()
    {
        var host = StartGame("en-US");
        var live = DontDestroyScript.ThisScript;
        // The file now differs from the store: a load would bring back 1 gold, a save would change the bytes.
        Informations.Gems = 1;
        SaveManager.SaveGame();
        var onDisk = File.ReadAllBytes(SavePath);
        Informations.Gems = 4321;
        // A copy that went through the normal start-up would overwrite this text from the
        // translation.
        Informations.QuestList[0].questText = "not refreshed";
        Log.Infos.Clear();

        // Building the scene again creates a second DontDestroy object while the first is still
        // alive.
        host.Runtime.LoadScene("MenuScene");
        host.Frames(2);

        Assert.Same(live, DontDestroyScript.ThisScript);
        var copies = host.Runtime.Roots.Where(r => r.Name == "DontDestroy").ToList();
        // Assert.Single returns the one element it finds, so this checks both that a single object
        // is left and that it is the first one.
        Assert.Same(live.GameObject, Assert.Single(copies));
        Assert.False(live.GameObject.IsDestroyed);
        Assert.Equal(4321, Informations.Gems);
        Assert.Equal("not refreshed", Informations.QuestList[0].questText);
        Assert.Equal(onDisk, File.ReadAllBytes(SavePath));
        Assert.Empty(Log.Infos);
    }

    [Fact]
    public void Quit_SavesOnceFromTheLiveInstance()
    {
        var host = StartGame("en-US");
        host.Runtime.LoadScene("MenuScene");
        host.Frame();
        // Set in memory only, and after a second copy has come and gone. Finding 2468 on disk
        // later proves that quitting wrote the store.
        Informations.Gems = 2468;

        host.Quit();

        Informations.ResetToProcessStart();
        SaveManager.LoadGame();
        Assert.Equal(2468, Informations.Gems);
    }

    [Fact]
    public void BrokenTranslationFile_IsLogged_AndTheGameStartsWithEnglishTexts()
    {
        // The text breaks off with its outer elements unclosed, so it cannot be parsed as XML. The
        // other files in the copy stay intact, which leaves English available as the fallback.
        UseTranslationsCopy(folder => File.WriteAllText(Path.Combine(folder, "Norwegian.xml"), "<LanguageData><TranslationTexts><string>Nivå</string>"));

        StartGame("nb-NO");

        // Only the texts fall back; the chosen language stays Norwegian.
        Assert.Equal("Norwegian", Informations.CurrentLanguage);
        var english = FileTexts("English");
        Assert.Equal(english, Informations.CurrentTranslations);
        Assert.Equal(english[28], Informations.QuestList[0].questText);
        Assert.Contains(Log.Errors, e => e.Contains("Translations/Norwegian"));
    }

    [Fact]
    public void DamagedSaveWithoutBackup_StartsAFirstRun()
    {
        // Three bytes are too few for a save, and the test's folder starts out empty, so there is
        // no backup to turn to.
        File.WriteAllBytes(SavePath, [0xA2, 0x64, 0x74]);

        StartGame("tr-TR");

        Assert.Contains("First time running", Log.Infos);
        Assert.Contains(Log.Errors, e => e.Contains("damaged"));
        Assert.Equal(("Turkish", 500), (Informations.CurrentLanguage, Informations.Gems));
        // The unreadable file is set aside under a new name, so the save made by the first run
        // does not destroy it.
        Assert.Single(DataFiles("GameData.obi.damaged-"));
    }

    /// <summary>
    /// Shared by the first-run and the later-start tests, because these values must come out the
    /// same whichever path the start-up takes.
    /// </summary>
    private static void AssertTunables()
    {
        Assert.Equal(new Color32(170, 0, 135, 255), Informations.CorrectColor);
        Assert.Equal((100, 250, 100, 50), (Informations.PU_LetterPrice, Informations.PU_WordPrice, Informations.Chest_RewardAmount, Informations.LevelCompletionRewardAmount));
        Assert.Equal((5, 250), (Informations.DailyQuestGoalAmount, Informations.DailyQuestRewardAmount));
    }
}
