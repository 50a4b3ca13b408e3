/*
 * Drives the quest list through the menu and compares its rows, the badge and the gold with the
 * state held in Informations. Most tests pass a setup action to Start, which changes that state
 * before the list is opened and its QuestScript rows are read. Row 0 is the daily quest, which is
 * not part of Informations.QuestList, so the quests of that list begin at row 1. The state is
 * static and outlives a test instance, so the fixture is disposed after each test.
 */
using Letterloom.Engine.UI;
using Letterloom.Rewards;
using Letterloom.State;
using Letterloom.UI;

namespace Letterloom.Tests.Rewards;

/// <summary>The menu's quest list and badge, over a real first run.</summary>
public sealed class QuestListTests : IDisposable
{
    private static readonly DateTime Today = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Local);
    private readonly MenuFixture f = new(Today);

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(1, false)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void The_quest_badge_comes_on_when_five_levels_are_completed(int latestLevel, bool badge)
    {
        f.Start(() => Informations.LatestLevel = latestLevel);

        Assert.Equal(badge, f.Menu.Notify_Quest);
        // LatestLevel is the level being played, so one fewer is completed: level 5 gives 4, short
        // of the goal of 5, and level 6 gives exactly 5.
        Assert.Equal(latestLevel - 1, Informations.QuestList[0].currentAmount);
        Assert.Equal(badge, Informations.QuestList[0].completed);
        Assert.All(Informations.QuestList.Skip(1), q => Assert.False(q.completed));
    }

    [Fact]
    public void Collecting_the_first_quest_pays_once_saves_refreshes_the_menu_and_clears_the_badge()
    {
        f.Start(() => Informations.LatestLevel = 6);
        f.OpenQuests();
        var row = f.Rows<QuestScript>()[1];
        Assert.Same(Informations.QuestList[0], row.quest);
        Assert.True(row.visualCollectButton.ActiveSelf);
        Assert.False(row.visualQuestSlider.GameObject.ActiveSelf);
        // Read before the tap, so the test depends on the size of the reward and not on the
        // starting balance.
        var gems = Informations.Gems;

        f.Host.Tap(row.visualCollectButton);

        Assert.Equal(gems + 100, Informations.Gems);
        Assert.True(Informations.QuestList[0].collected);
        // The gold is paid at the tap, but the balance text counts up to it and shows the total
        // only after this time.
        f.Host.Run(CountingNumber.Seconds);
        Assert.Equal(Informations.Gems.ToString(), f.Gold.Value);
        Assert.Contains("Sounds/Collect", f.Services.Audio.Played);
        Assert.False(row.visualCollectButton.ActiveSelf);
        Assert.True(row.visualQuestSlider.GameObject.ActiveSelf);
        Assert.Equal(row.visualQuestSlider.MaxValue, row.visualQuestSlider.Value);
        Assert.True(row.visualCollectedImage.ActiveSelf);

        // A second press, even straight on the handler, pays nothing.
        row.collectButton.OnClick.Invoke();
        Assert.Equal(gems + 100, Informations.Gems);

        // The badge is read after the pop-up has closed, so this does not show that it goes off at
        // the collect itself.
        f.Menu.PopUp_Close();
        Assert.False(f.Menu.Notify_Quest);

        // Wipes the values in memory, so the ones checked below can only have come from the save.
        Informations.ResetToProcessStart();
        SaveManager.LoadGame();
        Assert.Equal(gems + 100, Informations.Gems);
        Assert.True(Informations.QuestList[0].collected);
    }

    [Fact]
    public void The_collect_pop_shows_the_reward_and_goes_once_its_clip_has_played()
    {
        f.Start(() => Informations.LatestLevel = 6);
        f.OpenQuests();
        var row = f.Rows<QuestScript>()[1];

        f.Host.Tap(row.visualCollectButton);

        Assert.True(row.questCollectAnimationObject.ActiveSelf);
        Assert.Equal("Collected", row.questAnimator.LastTrigger);
        Assert.Equal("+100", row.questAnimationText.Value);
        // The pop must still show 0.1 seconds before the clip ends; the next 0.15 seconds go 0.05
        // past the end, when it must be gone.
        f.Host.Run(row.questCollectAnimationClip.Length - 0.1f);
        Assert.True(row.questCollectAnimationObject.ActiveSelf);
        f.Host.Run(0.15f);
        Assert.False(row.questCollectAnimationObject.ActiveSelf);
    }

    [Fact]
    public void A_row_that_is_not_completed_pays_nothing()
    {
        f.Start();
        f.OpenQuests();
        var row = f.Rows<QuestScript>()[1];
        var gems = Informations.Gems;

        // The collect button is hidden on this row, so the handler is called directly to show that
        // it refuses by itself.
        row.collectButton.OnClick.Invoke();

        Assert.Equal(gems, Informations.Gems);
        Assert.False(row.quest.collected);
        Assert.False(row.visualCollectButton.ActiveSelf);
    }

    [Fact]
    public void The_list_shows_the_daily_quest_then_rewards_waiting_then_quests_in_progress_then_quests_done()
    {
        f.Start(() =>
        {
            Informations.LatestLevel = 30; // quests 0 to 2 (goals 5, 10, 25) are reached
            Informations.QuestList[1].completed = true;
            Informations.QuestList[1].collected = true;
        });

        f.OpenQuests();

        var rows = f.Rows<QuestScript>();
        // The daily quest and the ten quests of the list.
        Assert.Equal(11, rows.Count);
        Assert.Equal(Informations.CurrentTranslations[TranslationIndex.DailyQuest], rows[0].quest.questText);
        Assert.DoesNotContain(rows[0].quest, Informations.QuestList);
        // Quests 0 and 2 are reached but not collected, so they lead; 3 to 9 are in progress, and
        // 1 is already collected and goes last. Within a group the order of QuestList is kept.
        int[] expected = [0, 2, 3, 4, 5, 6, 7, 8, 9, 1];
        for (var i = 0; i < expected.Length; i++) Assert.Same(Informations.QuestList[expected[i]], rows[i + 1].quest);
        Assert.Equal(Informations.CurrentTranslations[TranslationIndex.QuestTitle], f.Title.Value);
    }

    [Fact]
    public void A_quest_completed_by_its_own_row_stays_among_those_in_progress_and_shows_its_collect_button()
    {
        f.Start(() => Informations.QuestList[1].completed = true);
        Informations.LatestLevel = 6; // after the badge refresh, so only the row sees the fifth level

        f.OpenQuests();

        var rows = f.Rows<QuestScript>();
        // The order is settled while quest 0 still counts as in progress, so quest 1, completed in
        // the setup, comes first. Only then does quest 0's own row find five levels completed and
        // mark it, without moving it up.
        Assert.Same(Informations.QuestList[1], rows[1].quest);
        Assert.Same(Informations.QuestList[0], rows[2].quest);
        Assert.True(rows[2].visualCollectButton.ActiveSelf);
        Assert.True(Informations.QuestList[0].completed);
    }

    [Fact]
    public void Opening_the_list_again_replaces_the_rows()
    {
        f.Start();
        f.OpenQuests();
        // Kept so that the old rows can be compared with the new ones and checked as destroyed.
        var first = f.Rows<QuestScript>();

        f.OpenQuests();

        var second = f.Rows<QuestScript>();
        Assert.Equal(11, second.Count);
        Assert.Empty(first.Intersect(second));
        Assert.All(first, r => Assert.True(r.GameObject.IsDestroyed));
    }

    [Fact]
    public void Rows_take_the_language_font_and_the_accent_tint()
    {
        f.Start(() =>
        {
            Informations.CurrentLanguage = "Russian";
            Informations.CurrentFontIndex = 1;
            SaveManager.LoadLanguageData("Russian");
        });
        f.OpenQuests();
        var row = f.Rows<QuestScript>()[0];

        Assert.Same(Informations.FontList[1], row.visualQuestText.Font);
        Assert.Same(Informations.FontList[1], row.visualCollectButtonText.Font);
        Assert.Equal(Informations.CurrentTranslations[TranslationIndex.Collect], row.visualCollectButtonText.Value);
        Assert.Equal(Informations.CurrentTranslations[TranslationIndex.Collected], row.visualCollectedText.Value);
        // Without this an empty list would let the loop below pass with nothing checked.
        Assert.NotEmpty(row.ChangeColorList_Image);
        // The two lists run in parallel: the alpha at index i belongs to the image at index i, and
        // replaces the alpha of the accent colour.
        for (var i = 0; i < row.ChangeColorList_Image.Count; i++)
            Assert.Equal(Informations.CorrectColor.WithAlpha((byte)row.ChangeColorList_Alpha[i]), row.ChangeColorList_Image[i].Color);
    }
}
