/*
 * Carries one calendar gift's progress and claim state as plain data, which GiftManager updates
 * and sorts into rows by the two flags.
 */
namespace Letterloom.Rewards;

/// <summary>One gift of the daily gift calendar.</summary>
public class Gift
{
    public bool completed;
    public bool collected;
    public string giftText;
    public int rewardAmount;
    /// <summary>
    /// GiftManager overwrites this with the shared gift day; at goalAmount 3, day 3 sets completed.
    /// </summary>
    public int currentAmount;
    public int goalAmount;

    public Gift() { }

    public Gift(bool completed, bool collected, string giftText, int rewardAmount, int currentAmount, int goalAmount)
    {
        this.completed = completed;
        this.collected = collected;
        this.giftText = giftText;
        this.rewardAmount = rewardAmount;
        this.currentAmount = currentAmount;
        this.goalAmount = goalAmount;
    }
}
