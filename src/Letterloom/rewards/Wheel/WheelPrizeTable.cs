namespace Letterloom.Rewards.Wheel;

/// <summary>
/// The twelve sectors of the wheel, in the order of their sector angles. The spin and the artwork both read this
/// table, so the sector painted under the pointer is always the one that pays.
/// </summary>
public static class WheelPrizeTable
{
    public static readonly IReadOnlyList<WheelPrize> Rows =
    [
        new(30, -30, 40, "YOU WIN 40 GOLD"),
        new(60, -60, 30, "YOU WIN 30 GOLD"),
        new(90, -90, 0, "PASS"),
        new(120, -120, 100, "YOU WIN 100 GOLD"),
        new(150, -150, 20, "YOU WIN 20 GOLD"),
        new(180, -180, 50, "YOU WIN 50 GOLD"),
        new(210, -210, 10, "YOU WIN 10 GOLD"),
        new(240, -240, 30, "YOU WIN 30 GOLD"),
        new(270, -270, -25, "BANKRUPTCY : ( YOU LOSE 25 GOLD"),
        new(300, -300, 10, "YOU WIN 10 GOLD"),
        new(330, -330, 200, "YOU WIN 200 GOLD"),
        new(360, 0, 500, "JACKPOT EXCELLENT YOU WIN 500 GOLD", Jackpot: true),
    ];

    /// <summary>The sector angles the spin draws from, rebuilt from this list for every spin.</summary>
    public static float[] SectorAngles() => Rows.Select(r => (float)r.SectorAngle).ToArray();

    /// <summary>The row for a rest angle, or null for an angle the wheel cannot stop at.</summary>
    public static WheelPrize ByRestAngle(int restAngle) => Rows.FirstOrDefault(r => r.RestAngle == restAngle);
}
