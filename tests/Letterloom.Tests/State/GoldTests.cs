/*
 * Checks that Gold.Sum clamps its result, first directly and then through a completed level. The
 * second test starts from values at or just under the limit, where ordinary int addition would
 * turn negative.
 */
using Letterloom.State;
using Letterloom.Tests.Scenes;

namespace Letterloom.Tests.State;

/// <summary>Gold and counters stop at the ends of their range instead of wrapping around.</summary>
public class GoldTests
{
    /// <summary>
    /// Past the top, int.MaxValue - 10 plus 50 would overshoot by 40 and stays at int.MaxValue;
    /// below the bottom, 30 minus 100 gives 0, not -70.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 150)]
    [InlineData(int.MaxValue - 10, 50, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(30, -100, 0)]
    [InlineData(0, int.MinValue, 0)]
    public void Sums_stay_within_zero_and_the_largest_integer(int value, int change, int sum) =>
        Assert.Equal(sum, Gold.Sum(value, change));

    [Fact]
    public void A_level_completed_with_gold_near_the_largest_integer_keeps_the_gold_at_its_top()
    {
        using var game = new GameFixture().Boot();
        Informations.Gems = int.MaxValue - 10;
        Informations.QuestDailyCurrentAmount = int.MaxValue;

        game.StartLevel(1000);
        game.CompleteLevel();

        Assert.Equal(int.MaxValue, Informations.Gems);
        Assert.Equal(int.MaxValue, Informations.QuestDailyCurrentAmount);
        Assert.Equal(1000, Informations.LatestLevel);
    }
}
