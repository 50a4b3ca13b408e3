/*
 * Runs the daily quest through a headless menu, and once through a hand-built end screen, against
 * a manual clock. Each test puts quest state into the static `Informations`, lets the start-up or
 * the row's own calls react to it, then reads the state, the badge and the row. Where saving
 * matters, the statics are reset and loaded again, so that only what reached the save can pass.
 */
using System.Globalization;
using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Hosting;
using Letterloom.Engine.UI;
using Letterloom.Rewards;
using Letterloom.Scenes;
using Letterloom.State;
using Letterloom.UI;

namespace Letterloom.Tests.Rewards;

/// <summary>The daily quest: its renewal on a new calendar day, its row in the menu and on the end screen.</summary>
public sealed class DailyQuestTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each one gets its own fixture and resets the
    /// shared statics.
    /// </summary>
    private readonly MenuFixture f = new(new DateTime(2026, 3, 14, 12, 0, 0, DateTimeKind.Local));

    public void Dispose() => f.Dispose();

    private static DateTime At(string s) => DateTime.Parse(s, CultureInfo.InvariantCulture);

    [Theory]
    [InlineData("2026-03-13 23:59:59", "2026-03-14 00:00:00", true)]  // midnight
    [InlineData("2026-01-31 20:00:00", "2026-02-01 08:00:00", true)]  // into a new month
    [InlineData("2026-02-14 09:00:00", "2026-03-14 09:00:00", true)]  // same day of another month
    [InlineData("2026-03-14 00:00:00", "2026-03-14 23:59:59", false)] // later the same day
    [InlineData("2025-03-14 08:00:00", "2026-03-14 12:00:00", false)] // the same date a year later
    public void The_daily_quest_starts_over_on_the_first_check_of_a_new_calendar_day(string last, string now, bool renewed)
    {
        // The clock must be set before the start, since the renewal is checked while the menu
        // starts.
        f.Now = At(now);
        f.Start(() =>
        {
            Informations.Quest_LastQuestGivenDate = At(last);
            Informations.QuestDailyCompleted = true;
            Informations.QuestDailyCollected = true;
            // Above the goal of 5, so an unrenewed quest also shows that its count is kept as it
            // stands.
            Informations.QuestDailyCurrentAmount = 7;
        });

        Assert.Equal(!renewed, Informations.QuestDailyCollected);
        Assert.Equal(renewed ? 0 : 7, Informations.QuestDailyCurrentAmount);
        Assert.Equal(!renewed, Informations.QuestDailyCompleted);
        Assert.Equal(renewed ? At(now) : At(last), Informations.Quest_LastQuestGivenDate);

        if (!renewed) return;
        // Wipes the values in memory, so the checks below see only what the renewal saved.
        Informations.ResetToProcessStart();
        SaveManager.LoadGame();
        Assert.Equal(At(now), Informations.Quest_LastQuestGivenDate);
        Assert.Equal(0, Informations.QuestDailyCurrentAmount);
        Assert.False(Informations.QuestDailyCollected);
    }

    [Fact]
    public void Five_levels_today_complete_the_daily_quest_and_its_row_pays_250_once()
    {
        f.Start(() =>
        {
            // 10:00 on the same day, so the start does not renew the quest and wipe the five
            // levels.
            Informations.Quest_LastQuestGivenDate = f.Now.AddHours(-2);
            Informations.QuestDailyCurrentAmount = 5;
        });
        // The set-up gave only the count; completion was worked out from it during the start.
        Assert.True(Informations.QuestDailyCompleted);
        Assert.True(f.Menu.Notify_Quest);

        f.OpenQuests();
        var daily = f.Rows<QuestScript>()[0];
        Assert.True(daily.visualCollectButton.ActiveSelf);
        var gems = Informations.Gems;

        f.Host.Tap(daily.visualCollectButton);
        // Invoked directly, this second collection gets through even though the button may be
        // gone; the total must still rise by 250 only once.
        daily.collectButton.OnClick.Invoke();

        Assert.Equal(gems + 250, Informations.Gems);
        Assert.True(Informations.QuestDailyCollected);
        Assert.True(daily.visualCollectedImage.ActiveSelf);
        f.Menu.PopUp_Close();
        Assert.False(f.Menu.Notify_Quest);
    }

    [Fact]
    public void Four_levels_today_leave_the_daily_row_in_progress()
    {
        f.Start(() =>
        {
            // Dated today, so the count of 4 survives the start, one short of the goal.
            Informations.Quest_LastQuestGivenDate = f.Now;
            Informations.QuestDailyCurrentAmount = 4;
        });
        f.OpenQuests();
        var daily = f.Rows<QuestScript>()[0];

        Assert.False(f.Menu.Notify_Quest);
        Assert.False(daily.visualCollectButton.ActiveSelf);
        Assert.Equal(4, daily.visualQuestSlider.Value);
        Assert.Equal(5, daily.visualQuestSlider.MaxValue);
    }

    [Fact]
    public void The_end_screen_row_pays_and_refreshes_the_play_scene_top_bar()
    {
        Text topBarGold = null;
        QuestScript row = null;
        // This test boots its own host instead of calling `f.Start`, so it must clear the statics
        // and the live start-up object itself. The fixture still supplies the clock and the data
        // folder.
        Informations.ResetToProcessStart();
        DontDestroyScript.ForgetLiveInstanceForTests();
        var host = new HeadlessHost(rt => rt.RegisterScene("End", () =>
        {
            new GameObject("DontDestroy").AddComponent<DontDestroyScript>();
            var canvas = Canvas.Create("Canvas");
            var play = new GameObject(PlaySceneManager.ObjectName, canvas).AddComponent<PlaySceneManager>();
            topBarGold = Ui.Label("Gold", canvas, new Vector2(0, 900), new Vector2(300, 80), "", 50, Theme.Ink);
            // Links the label that the payment must refresh; it and the row are null until `Boot`
            // builds the scene.
            play.TopInfos_CurrencyAmount = topBarGold;
            row = QuestRowPrefab.Create().Instantiate(canvas).GetComponent<QuestScript>();
        })).Boot("End");
        Informations.FontList = Theme.LoadFonts();
        // Set after the boot, so that nothing the start-up does can overwrite it.
        Informations.Quest_LastQuestGivenDate = f.Now;
        Informations.QuestDailyCurrentAmount = 5;
        var gems = Informations.Gems;

        // No quest manager builds this row, so the test prepares it by hand: the quest has to be
        // assigned before the calls that work on it.
        row.OutOfMenuScreen = true;
        row.quest = new Quest(DailyQuest.BuildRecord());
        row.SetStartingVariables(true);
        row.UpdateQuestVisuals();
        row.ExtraUpdateForDailyQuest();
        host.Frame();
        Assert.True(Informations.QuestDailyCompleted);
        Assert.True(row.visualCollectButton.ActiveSelf);

        host.Tap(row.visualCollectButton);

        Assert.Equal(gems + 250, Informations.Gems);
        // The gold text counts up to its new value, so it is read only after the count has had
        // time to end.
        host.Run(CountingNumber.Seconds);
        Assert.Equal(Informations.Gems.ToString(), topBarGold.Value);
        Assert.True(Informations.QuestDailyCollected);
        Informations.ResetToProcessStart();
        SaveManager.LoadGame();
        Assert.True(Informations.QuestDailyCollected);
        Assert.Equal(gems + 250, Informations.Gems);
    }
}
