namespace Letterloom.Rewards;

/// <summary>
/// When the daily quest and the gift calendar see a new day: the month or the day of the month differs from the last
/// one. The year is left out on purpose, so a return on the same date a year later counts as the same day.
/// </summary>
public static class CalendarDay
{
    public static bool IsNewDay(DateTime last, DateTime now) => last.Month != now.Month || last.Day != now.Day;
}
