/*
 * Follows the gift calendar from a first run through later days, restarts and collections, using
 * the menu fixture's manual clock. Starting the menu or opening the gift list can advance the gift
 * day, which marks gifts as completed, and collecting one pays gems and saves. `Start` stands for
 * a new process reading the save, while `OpenMenuAgain` keeps the statics, and the tests use the
 * difference to tell saved state from state in memory. Lists are checked through their rows, top
 * first.
 */
using Letterloom.Rewards;
using Letterloom.State;
using Letterloom.UI;

namespace Letterloom.Tests.Rewards;

/// <summary>The gift day, the gift badge and the gift list, over a real first run and later starts of the game.</summary>
public sealed class GiftCalendarTests : IDisposable
{
    private static readonly DateTime March14 = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Local);
    private readonly MenuFixture f = new(March14);

    public void Dispose() => f.Dispose();

    [Fact]
    public void The_first_menu_start_brings_gift_day_one_with_its_500_gold_gift_and_the_badge()
    {
        // With no set-up and an empty data folder this is a true first run.
        f.Start();

        Assert.Equal(1, Informations.GiftCurrentDay);
        Assert.Equal(March14, Informations.Gift_LastIncreasedDate);
        Assert.True(Informations.GiftList[0].completed);
        Assert.All(Informations.GiftList.Skip(1), g => Assert.False(g.completed));
        Assert.True(f.Menu.Notify_Gift);

        // The day and its flag must come back from the save alone.
        Informations.ResetToProcessStart();
        SaveManager.LoadGame();
        Assert.Equal(1, Informations.GiftCurrentDay);
        Assert.True(Informations.GiftDayIncreased);
    }

    [Fact]
    public void A_first_run_on_new_year_s_day_waits_for_the_next_day_for_gift_day_one()
    {
        f.Now = new DateTime(2026, 1, 1, 10, 0, 0);
        f.Start();
        Assert.Equal(0, Informations.GiftCurrentDay);
        Assert.False(f.Menu.Notify_Gift);

        f.Now = new DateTime(2026, 1, 2, 9, 0, 0);
        // Same process as before: only the clock has moved on, to 2 January.
        f.OpenMenuAgain();

        Assert.Equal(1, Informations.GiftCurrentDay);
        Assert.True(f.Menu.Notify_Gift);
    }

    [Fact]
    public void Menu_visits_list_openings_and_restarts_on_one_day_count_as_one_gift_day()
    {
        f.Start();
        f.OpenMenuAgain();
        f.OpenGifts();
        f.Menu.PopUp_Close();
        // 23:00 on the same date, so neither the restart nor the list may add a day.
        f.Now = March14.AddHours(11);
        f.Start(); // a new process, from the save
        f.OpenGifts();
        Assert.Equal(1, Informations.GiftCurrentDay);

        f.Now = March14.AddDays(1);
        f.OpenMenuAgain();
        Assert.Equal(2, Informations.GiftCurrentDay);
    }

    [Theory]
    [InlineData(7)]   // a week away
    [InlineData(40)]  // more than a month away
    public void Coming_back_after_days_away_gains_one_gift_day(int daysAway)
    {
        f.Start();
        f.Now = March14.AddDays(daysAway);
        f.Start();

        // Time away is not added up: 7 or 40 days later the day goes from 1 to 2, which completes
        // the gift at index 1 and leaves index 2 waiting.
        Assert.Equal(2, Informations.GiftCurrentDay);
        Assert.True(Informations.GiftList[1].completed);
        Assert.False(Informations.GiftList[2].completed);
    }

    [Fact]
    public void Coming_back_on_the_same_date_a_year_later_does_not_advance_the_calendar()
    {
        f.Start();
        f.Now = March14.AddYears(1);
        f.Start();

        Assert.Equal(1, Informations.GiftCurrentDay);
    }

    [Theory]
    [InlineData(7, false)] // day 8
    [InlineData(8, false)] // day 9
    [InlineData(9, true)]  // day 10: gift 7
    public void Gift_days_eight_and_nine_bring_nothing_and_day_ten_brings_gift_seven(int dayBefore, bool badge)
    {
        f.Start(() =>
        {
            Informations.GiftCurrentDay = dayBefore;
            // Dated yesterday, so that the start advances the day by one: 7 becomes 8, 8 becomes 9
            // and 9 becomes 10.
            Informations.Gift_LastIncreasedDate = March14.AddDays(-1);
            // With the first seven gifts already collected, the badge can only come from a later
            // one.
            foreach (var g in Informations.GiftList.Take(7)) g.completed = g.collected = true;
        });

        Assert.Equal(dayBefore + 1, Informations.GiftCurrentDay);
        Assert.Equal(badge, f.Menu.Notify_Gift);
        Assert.Equal(badge, Informations.GiftList[7].completed);
        // Progress follows the calendar day for all gifts alike, collected or not.
        Assert.All(Informations.GiftList, g => Assert.Equal(dayBefore + 1, g.currentAmount));

        f.OpenGifts();
        // Collected gifts go to the bottom, so index 7 leads the list whether it is ready or still
        // to come.
        var first = f.Rows<GiftScript>()[0];
        Assert.Same(Informations.GiftList[7], first.gift);
        Assert.Equal(badge, first.visualCollectButton.ActiveSelf);
        Assert.Equal(Informations.CurrentTranslations[TranslationIndex.GiftTitle], f.Title.Value);
    }

    [Fact]
    public void The_list_shows_gifts_ready_then_to_come_then_collected()
    {
        f.Start(() =>
        {
            Informations.GiftCurrentDay = 4; // the start makes it 5
            foreach (var g in Informations.GiftList.Take(2)) g.completed = g.collected = true;
        });

        f.OpenGifts();

        // On day 5 the gifts at indices 2 to 4 are ready, 5 to 10 are to come, and 0 and 1 are
        // collected. Each group keeps the calendar's order, which gives the three buttons and two
        // collected marks counted below.
        int[] expected = [2, 3, 4, 5, 6, 7, 8, 9, 10, 0, 1];
        var rows = f.Rows<GiftScript>();
        Assert.Equal(expected.Length, rows.Count);
        for (var i = 0; i < expected.Length; i++) Assert.Same(Informations.GiftList[expected[i]], rows[i].gift);
        Assert.Equal(3, rows.Count(r => r.visualCollectButton.ActiveSelf));
        Assert.Equal(2, rows.Count(r => r.visualCollectedImage.ActiveSelf));
    }

    [Fact]
    public void Collecting_a_gift_pays_saves_and_changes_its_row_in_place()
    {
        f.Start();
        f.OpenGifts();
        var rows = f.Rows<GiftScript>();
        var row = rows[0];
        Assert.Same(Informations.GiftList[0], row.gift);
        var gems = Informations.Gems;

        f.Host.Tap(row.visualCollectButton);
        // A second collection past the tap; the exact sum of 500 below shows that it paid nothing.
        row.collectButton.OnClick.Invoke();

        Assert.Equal(gems + 500, Informations.Gems);
        Assert.True(Informations.GiftList[0].collected);
        Assert.False(Informations.GiftDayIncreased);
        // Lets the gold text finish counting before it is compared.
        f.Host.Run(CountingNumber.Seconds);
        Assert.Equal(Informations.Gems.ToString(), f.Gold.Value);
        Assert.Contains("Sounds/Collect", f.Services.Audio.Played);
        // The same row objects in the same order: the list was not rebuilt, so the collected gift
        // stays on top until the list is next opened.
        Assert.Equal(rows, f.Rows<GiftScript>());
        Assert.True(row.visualCollectedImage.ActiveSelf);
        Assert.False(row.visualCollectButton.ActiveSelf);
        Assert.True(row.giftCollectAnimationObject.ActiveSelf);
        Assert.Equal("+500", row.giftAnimationText.Value);

        f.Menu.PopUp_Close();
        Assert.False(f.Menu.Notify_Gift);
        // Reloading shows that both the payment and the collected mark were saved.
        Informations.ResetToProcessStart();
        SaveManager.LoadGame();
        Assert.True(Informations.GiftList[0].collected);
        Assert.Equal(gems + 500, Informations.Gems);
    }

    [Fact]
    public void A_gift_whose_day_comes_as_the_list_opens_shows_its_collect_button_among_those_to_come()
    {
        // Already collected, so the first day's gift sinks to the bottom and the second day's gift
        // leads.
        f.Start(() => Informations.GiftList[0].collected = true);
        f.Now = March14.AddDays(1); // no badge refresh yet today: the opening itself advances the day

        f.OpenGifts();

        Assert.Equal(2, Informations.GiftCurrentDay);
        var rows = f.Rows<GiftScript>();
        Assert.Same(Informations.GiftList[1], rows[0].gift);
        Assert.True(rows[0].visualCollectButton.ActiveSelf);
        Assert.Same(Informations.GiftList[0], rows[^1].gift);
        // The day reached over the day needed: on day 2 the second gift is due, and the third
        // lacks one day.
        Assert.Equal("2 / 2", rows[0].visualProgressText.Value);
        Assert.Equal("2 / 3", rows[1].visualProgressText.Value);
    }

    [Fact]
    public void A_gift_that_is_not_ready_pays_nothing()
    {
        f.Start();
        f.OpenGifts();
        // Row 0 is the gift for day 1; this one needs day 2.
        var row = f.Rows<GiftScript>()[1];
        var gems = Informations.Gems;

        // Invoked directly, since a gift that is not ready must be refused by the collecting code
        // itself and not just by a hidden button.
        row.collectButton.OnClick.Invoke();

        Assert.Equal(gems, Informations.Gems);
        Assert.False(row.gift.collected);
    }
}
