using Letterloom.Engine.Core;

namespace Letterloom.Rewards;

/// <summary>
/// Parts of the time between two date-times, for the reward chest's once-an-hour rule. Each part is of the absolute
/// difference, so the order of the arguments does not matter (a clock moved back still counts), and is truncated.
/// </summary>
public class TimeManager : Component
{
    /// <summary>Whole days between the two moments.</summary>
    public int GetSubDays(DateTime startTimer, DateTime endTimer) => Between(startTimer, endTimer).Days;

    /// <summary>Hours left after the whole days are taken out (0 to 23).</summary>
    public int GetSubHours(DateTime startTimer, DateTime endTimer) => Between(startTimer, endTimer).Hours;

    /// <summary>Minutes left after the whole hours are taken out (0 to 59).</summary>
    public int GetSubMinutes(DateTime startTimer, DateTime endTimer) => Between(startTimer, endTimer).Minutes;

    /// <summary>Seconds left after the whole minutes are taken out (0 to 59).</summary>
    public int GetSubSeconds(DateTime startTimer, DateTime endTimer) => Between(startTimer, endTimer).Seconds;

    private static TimeSpan Between(DateTime a, DateTime b) => (b - a).Duration();
}
