/*
 * Overwrites the process-wide Informations state with fixed sample progress so reward screens have
 * quests, gifts and gold to show. Fill works in an order that matters: the data folder is swapped
 * first, then the language is settled, and only then are the quest and gift lists built, because
 * Text takes their titles from the current translations.
 */
using Letterloom.Engine.Platform;
using Letterloom.Rewards;
using Letterloom.State;
using Letterloom.UI;

namespace Letterloom.Dev;

/// <summary>
/// A store as after a few weeks of play, for the developer previews of the reward screens. The previews save into a
/// folder of their own, so collecting a reward there never touches the player's real save.
/// </summary>
public static class PreviewState
{
    public static void Fill(string language)
    {
        Device.DataFolder = new FixedDataFolder(Path.Combine(Path.GetTempPath(), "letterloom-preview"));
        Directory.CreateDirectory(Device.DataFolder.Path);

        // A null or unknown language becomes English, so the lookup below is given a known name
        // and its result needs no check.
        var name = LanguageTable.IsKnown(language) ? language : LanguageTable.English;
        LanguageTable.TryFind(name, out var row);
        Informations.CurrentLanguage = row.Name;
        Informations.CurrentLanguageInt = row.Index;
        Informations.CurrentFontIndex = row.FontIndex;
        SaveManager.LoadLanguageData(row.Name);
        Informations.FontList = Theme.LoadFonts();
        Informations.CorrectColor = Theme.Accent;
        Informations.SoundOn = true;
        Informations.Gems = 1250;
        Informations.LatestLevel = 31;
        Informations.DailyQuestGoalAmount = 5;
        Informations.DailyQuestRewardAmount = 250;

        int[] goals = [5, 10, 25, 50, 75, 100, 200, 300, 400, 500];
        int[] rewards = [100, 150, 200, 250, 300, 350, 400, 450, 500, 600];
        // Goals and rewards pair up by index and need equal lengths: quest 3 has goal 50 and
        // reward 250.
        Informations.QuestList = Enumerable.Range(0, goals.Length)
            .Select(i => new Quest(i, false, i == 0, Text(TranslationIndex.FirstQuest + i), 1, rewards[i], 0, goals[i]))
            .ToList();
        Informations.QuestList[0].completed = true;
        Informations.QuestDailyCurrentAmount = 5;
        Informations.Quest_LastQuestGivenDate = Device.Clock.Now;

        int[] days = [1, 2, 3, 4, 5, 6, 7, 10, 15, 21, 30];
        int[] gold = [500, 100, 150, 200, 250, 300, 350, 400, 450, 600, 800];
        // Days and gold pair up the same way; i < 5 covers days 1 to 5.
        Informations.GiftList = Enumerable.Range(0, days.Length)
            .Select(i => new Gift(false, i < 5, Text(TranslationIndex.FirstGift + i), gold[i], 0, days[i]))
            .ToList();
        // Day 9 falls between the entries for day 7 and day 10.
        Informations.GiftCurrentDay = 9;
        Informations.Gift_LastIncreasedDate = Device.Clock.Now;
    }

    private static string Text(int index) => Informations.CurrentTranslations[index];
}
