using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Letterloom.Scenes;
using Letterloom.State;

namespace Letterloom.Rewards;

/// <summary>
/// The menu's gift calendar: moves the gift day on by one on each calendar day the menu checks it (however long the
/// player was away), marks the gifts whose day has come, sets the gift badge, and fills the pop-up panel with rows —
/// gifts ready, gifts still to come, gifts collected.
/// </summary>
public class GiftManager : Component
{
    public MenuSceneManager menuSceneManager;
    public Text PopUpText;
    public GameObject ContainerTransform;
    public Prefab GiftRowTemplate;

    public void CheckForNotifications()
    {
        CheckIfNextGiftReady();
        var badge = false;
        foreach (var g in Informations.GiftList)
        {
            g.currentAmount = Informations.GiftCurrentDay;
            if (g.currentAmount >= g.goalAmount) g.completed = true;
            if (g.completed && !g.collected) badge = true;
        }
        menuSceneManager.Notify_Gift = badge;
    }

    public void LoadTheGifts()
    {
        CheckIfNextGiftReady();
        PopUpText.Value = Informations.CurrentTranslations[TranslationIndex.GiftTitle];
        PopUpText.Font = LanguageFont.Current;

        RewardList.Clear(ContainerTransform);
        // The groups read the flags as they stand now; a gift whose day came with this opening stays in the second.
        var gifts = Informations.GiftList.ToList();
        var ready = gifts.Where(g => g.completed && !g.collected).ToList();
        var coming = gifts.Where(g => !g.completed).ToList();
        var done = gifts.Where(g => g.completed && g.collected).ToList();
        foreach (var g in ready.Concat(coming).Concat(done)) AddRow(g);
        RewardList.ScrollToTop(ContainerTransform);
    }

    private void CheckIfNextGiftReady()
    {
        var now = Device.Clock.Now;
        if (!CalendarDay.IsNewDay(Informations.Gift_LastIncreasedDate, now)) return;
        Informations.GiftDayIncreased = false;
        Informations.GiftCurrentDay = Gold.Sum(Informations.GiftCurrentDay, 1);
        Informations.Gift_LastIncreasedDate = now;
        Informations.GiftDayIncreased = true;
        SaveManager.SaveGame();
    }

    private void AddRow(Gift g)
    {
        var row = GiftRowTemplate.Instantiate(ContainerTransform).GetComponent<GiftScript>();
        row.menuSceneManager = menuSceneManager;
        row.gift = g;
        g.currentAmount = Informations.GiftCurrentDay;
        row.UpdateGiftVisuals();
    }
}
