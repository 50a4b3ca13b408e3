/*
 * Checks that TimeManager splits the gap between two moments into days, hours, minutes and
 * seconds, each being what is left over from the larger unit and not a total.
 */
using Letterloom.Rewards;

namespace Letterloom.Tests.Rewards;

public sealed class TimeManagerTests
{
    private readonly TimeManager time = new();

    [Theory]
    // start, end, then the expected days, hours, minutes, seconds
    [InlineData("2026-03-14 10:00:00", "2026-03-15 12:05:00", 1, 2, 5, 0)]
    [InlineData("2026-03-14 10:00:00", "2026-03-14 10:59:59", 0, 0, 59, 59)]
    [InlineData("2026-03-14 10:00:00", "2026-03-14 11:00:00", 0, 1, 0, 0)]
    [InlineData("2026-02-27 23:30:10", "2026-03-02 00:29:09", 2, 0, 58, 59)]
    [InlineData("0001-01-01 00:00:00", "2026-03-14 12:00:00", 739688, 12, 0, 0)]
    public void Parts_of_the_time_between_two_moments_are_truncated_and_ignore_the_order(
        string start, string end, int days, int hours, int minutes, int seconds)
    {
        var a = DateTime.Parse(start, System.Globalization.CultureInfo.InvariantCulture);
        var b = DateTime.Parse(end, System.Globalization.CultureInfo.InvariantCulture);
        // Swapping the moments must not change a part or its sign. From 27 February 23:30:10, two
        // days lead to 1 March 23:30:10, and 58 minutes 59 seconds remain.
        foreach (var (from, to) in new[] { (a, b), (b, a) })
        {
            Assert.Equal(days, time.GetSubDays(from, to));
            Assert.Equal(hours, time.GetSubHours(from, to));
            Assert.Equal(minutes, time.GetSubMinutes(from, to));
            Assert.Equal(seconds, time.GetSubSeconds(from, to));
        }
    }
}
