/*
 * Plain mutable state for one quest, whose fields the quest manager and the rows write directly. A
 * regular row works on the list's own instance, so its changes reach the list.
 */
namespace Letterloom.Rewards;

/// <summary>One quest of the quest list, or the daily quest's row copy.</summary>
public class Quest
{
    public int questListIndex;
    public bool completed;
    public bool collected;
    public string questText;
    public int questType;
    public int rewardAmount;
    public int currentAmount;
    public int goalAmount;

    public Quest() { }

    public Quest(int questListIndex, bool completed, bool collected, string questText, int questType, int rewardAmount, int currentAmount, int goalAmount)
    {
        this.questListIndex = questListIndex;
        this.completed = completed;
        this.collected = collected;
        this.questText = questText;
        this.questType = questType;
        this.rewardAmount = rewardAmount;
        this.currentAmount = currentAmount;
        this.goalAmount = goalAmount;
    }

    /// <summary>
    /// Copies the values into a separate instance, so when the daily row caps 7 of 5 to 5 or sets
    /// collected, the source record keeps its own.
    /// </summary>
    public Quest(Quest other)
        : this(other.questListIndex, other.completed, other.collected, other.questText, other.questType, other.rewardAmount, other.currentAmount, other.goalAmount) { }
}
