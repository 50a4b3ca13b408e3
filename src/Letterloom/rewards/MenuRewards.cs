// The menu scene builder links the quest list and the gift calendar with one call, after it has made the pop-up
// panel (its title text and the container the rows go in) and the MenuSceneManager:
//
//     var rewards = MenuRewards.Create(listContainer, popUpTitle, menuSceneManager, rowWidth: 920);
//     menuSceneManager.questManager = rewards.Quests;
//     menuSceneManager.giftManager = rewards.Gifts;
//
// Both lists fill the same container, each clearing the other's rows. A container without a layout group gets a
// vertical one; put it as the Content of a ScrollRect (with a RectMask) and a list opens scrolled to its top.
using Letterloom.Engine.Core;
using Letterloom.Engine.UI;
using Letterloom.Scenes;

namespace Letterloom.Rewards;

/// <summary>The menu's quest and gift managers, made and linked for one menu scene.</summary>
public sealed record MenuRewardManagers(QuestManager Quests, GiftManager Gifts);

public static class MenuRewards
{
    public const float RowSpacing = 24f;

    public static MenuRewardManagers Create(GameObject listContainer, Text popUpTitle, MenuSceneManager menu,
        float rowWidth = RewardRowBuilder.DefaultWidth)
    {
        if (listContainer.GetComponent<LayoutGroup>() == null)
        {
            var layout = listContainer.AddComponent<VerticalLayoutGroup>();
            layout.Spacing = RowSpacing;
            layout.FitToContent = true;
        }

        var quests = new GameObject(nameof(QuestManager)).AddComponent<QuestManager>();
        quests.menuSceneManager = menu;
        quests.PopUpText = popUpTitle;
        quests.ContainerTransform = listContainer;
        quests.QuestRowTemplate = QuestRowPrefab.Create(rowWidth);

        var gifts = new GameObject(nameof(GiftManager)).AddComponent<GiftManager>();
        gifts.menuSceneManager = menu;
        gifts.PopUpText = popUpTitle;
        gifts.ContainerTransform = listContainer;
        gifts.GiftRowTemplate = GiftRowPrefab.Create(rowWidth);
        return new MenuRewardManagers(quests, gifts);
    }
}
