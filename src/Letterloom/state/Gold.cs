namespace Letterloom.State;

/// <summary>
/// Changes to the player's gold and counters that stop at the ends of their range instead of wrapping around: gold
/// near the largest integer plus a reward would otherwise turn negative.
/// </summary>
public static class Gold
{
    /// <summary>Adds <paramref name="amount"/> (negative to take) to <c>Gems</c>, kept within 0 and the largest integer.</summary>
    public static void Add(int amount) => Informations.Gems = Sum(Informations.Gems, amount);

    /// <summary>The sum of a non-negative value and a change, kept within 0 and the largest integer.</summary>
    public static int Sum(int value, int change) => (int)Math.Clamp((long)value + change, 0, int.MaxValue);
}
