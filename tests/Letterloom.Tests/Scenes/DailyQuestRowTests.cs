using Letterloom.Rewards;
using Letterloom.State;
using Letterloom.UI;

namespace Letterloom.Tests.Scenes;

/// <summary>The end screen's daily-quest row: renewed on a new calendar day (month or day differs, the year does not count).</summary>
public class DailyQuestRowTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 3, 14, 9, 30, 0);
    private readonly GameFixture game = new(Now);

    public void Dispose() => game.Dispose();

    public static TheoryData<DateTime, bool> LastRenewals => new()
    {
        { new DateTime(2026, 3, 14, 0, 5, 0), false },   // earlier today
        { new DateTime(2026, 3, 13, 23, 59, 0), true },  // yesterday
        { new DateTime(2026, 2, 14, 9, 30, 0), true },   // same day of another month
        { new DateTime(2025, 3, 14, 9, 30, 0), false },  // same month and day a year before
        { new DateTime(2025, 12, 31, 22, 0, 0), true },  // across the year's end
    };

    [Theory]
    [MemberData(nameof(LastRenewals))]
    public void EndScreen_RenewsTheDailyQuest_OnlyOnANewCalendarDay(DateTime lastRenewal, bool renews)
    {
        game.Boot();
        // Four levels done today; the fifth completes the daily quest unless the day has turned.
        Informations.Quest_LastQuestGivenDate = lastRenewal;
        Informations.QuestDailyCurrentAmount = 4;
        Informations.QuestDailyCompleted = false;
        Informations.QuestDailyCollected = false;
        game.StartLevel(1);
        game.SolveByTracing();

        var row = game.Play.ES_QuestScript;
        Assert.True(row.OutOfMenuScreen);
        Assert.Equal("Complete 5 levels today", row.visualQuestText.Value);
        if (renews)
        {
            Assert.Equal((0, false, Now), (Informations.QuestDailyCurrentAmount, Informations.QuestDailyCompleted, Informations.Quest_LastQuestGivenDate));
            Assert.Equal(0, row.quest.currentAmount);
            Assert.False(row.visualCollectButton.ActiveSelf);
            Assert.Equal(Now, game.Saved(() => Informations.Quest_LastQuestGivenDate));
        }
        else
        {
            Assert.Equal((5, true, lastRenewal), (Informations.QuestDailyCurrentAmount, Informations.QuestDailyCompleted, Informations.Quest_LastQuestGivenDate));
            Assert.True(row.visualCollectButton.ActiveSelf);
        }
    }

    [Fact]
    public void CollectingOnTheEndScreen_Pays_Saves_AndRefreshesTheTopBar()
    {
        game.Boot();
        Informations.Quest_LastQuestGivenDate = Now;
        Informations.QuestDailyCurrentAmount = 4;
        game.StartLevel(1);
        game.CompleteLevel();

        game.Host.Tap(game.Play.ES_QuestScript.visualCollectButton);

        Assert.Equal(500 + 50 + 250, Informations.Gems);
        Assert.True(Informations.QuestDailyCollected);
        game.Host.Run(CountingNumber.Seconds);
        Assert.Equal("800", game.Play.TopInfos_CurrencyAmount.Value);
        Assert.Equal(800, game.Saved(() => Informations.Gems));
    }
}
