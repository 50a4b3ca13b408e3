namespace Letterloom.Rewards.Wheel;

/// <summary>
/// One sector of the wheel of fortune: the sector angle the spin draws, the rest angle the wheel stops at for it,
/// the change of gold, the message shown, and whether it is the jackpot.
/// </summary>
public sealed record WheelPrize(int SectorAngle, int RestAngle, int Change, string Message, bool Jackpot = false)
{
    /// <summary>The label painted on the sector.</summary>
    public string Label => Change == 0 ? "PASS" : Change.ToString();
}
