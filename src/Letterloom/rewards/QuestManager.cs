using Letterloom.Engine.Core;
using Letterloom.Engine.UI;
using Letterloom.Scenes;
using Letterloom.State;

namespace Letterloom.Rewards;

/// <summary>
/// The menu's quest list: renews the daily quest on a new day, brings the ten quests' progress up to date and sets
/// the quest badge, and fills the pop-up panel with rows — the daily quest first, then rewards waiting, quests in
/// progress and quests done.
/// </summary>
public class QuestManager : Component
{
    public MenuSceneManager menuSceneManager;
    public Text PopUpText;
    public GameObject ContainerTransform;
    public Prefab QuestRowTemplate;

    public void CheckForNotifications()
    {
        DailyQuest.RenewIfNewDay();
        if (Informations.QuestDailyCurrentAmount >= Informations.DailyQuestGoalAmount) Informations.QuestDailyCompleted = true;

        var badge = false;
        foreach (var q in Informations.QuestList)
        {
            q.currentAmount = Informations.CompletedLevels();
            if (q.currentAmount >= q.goalAmount) q.completed = true;
            if (q.completed && !q.collected) badge = true;
        }
        if (Informations.QuestDailyCompleted && !Informations.QuestDailyCollected) badge = true;
        menuSceneManager.Notify_Quest = badge;
    }

    public void LoadTheQuests()
    {
        PopUpText.Value = Informations.CurrentTranslations[TranslationIndex.QuestTitle];
        PopUpText.Font = LanguageFont.Current;

        RewardList.Clear(ContainerTransform);
        CheckForDailyQuest();

        // The groups read the flags as they stand now; a row that completes its quest stays in its group.
        var quests = Informations.QuestList.ToList();
        var waiting = quests.Where(q => q.completed && !q.collected).ToList();
        var inProgress = quests.Where(q => !q.completed).ToList();
        var done = quests.Where(q => q.completed && q.collected).ToList();
        foreach (var q in waiting.Concat(inProgress).Concat(done)) AddRow(q);
        RewardList.ScrollToTop(ContainerTransform);
    }

    private void CheckForDailyQuest()
    {
        DailyQuest.RenewIfNewDay();
        var record = DailyQuest.BuildRecord();
        var row = NewRow();
        row.quest = new Quest(record);
        row.SetStartingVariables(true);
        row.UpdateQuestVisuals();
        row.ExtraUpdateForDailyQuest();
    }

    private void AddRow(Quest q)
    {
        var row = NewRow();
        row.quest = q;
        row.SetStartingVariables(false);
        row.UpdateQuestVisuals();
    }

    private QuestScript NewRow()
    {
        var row = QuestRowTemplate.Instantiate(ContainerTransform).GetComponent<QuestScript>();
        row.menuSceneManager = menuSceneManager;
        return row;
    }
}
