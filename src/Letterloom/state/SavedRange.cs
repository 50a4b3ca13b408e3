using Letterloom.Engine.Platform;
using Letterloom.Rewards;

namespace Letterloom.State;

/// <summary>
/// Brings the numbers and lists of a loaded save into the ranges the game works in: a save file comes from disk and
/// may have been edited or damaged, and one wild number (a level of -1, gold past the largest integer) would break
/// every screen that shows it. Each change is logged.
/// </summary>
internal static class SavedRange
{
    public const int FirstLevel = 1;
    public const int LastLevel = 1000;

    public static int Level(int saved) => Clamp(saved, FirstLevel, LastLevel, nameof(SaveData.LatestLevel));

    public static int Gold(int saved) => Clamp(saved, 0, int.MaxValue, nameof(SaveData.Gems));

    public static int Count(int saved, string field) => Clamp(saved, 0, int.MaxValue, field);

    /// <summary>
    /// The found words without repeats, in their first order. A word is found once; a list that repeats one (damage,
    /// or an older build) would otherwise be replayed and saved again for every copy.
    /// </summary>
    public static List<string> Distinct(List<string> words, string what = "found words")
    {
        if (words == null) return null;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var kept = new List<string>(Math.Min(words.Count, 64));
        foreach (var word in words)
            if (word != null && seen.Add(word)) kept.Add(word);
        if (kept.Count != words.Count)
            Device.Log.Error($"The save's {what} held {words.Count - kept.Count} repeated or absent entries; each word is kept once.");
        return kept;
    }

    public static List<Quest> Quests(List<Quest> quests)
    {
        if (quests == null) return null;
        for (var i = 0; i < quests.Count; i++)
        {
            var q = quests[i];
            if (q == null) continue;
            // Each quest knows its place in the list; the list's order is the truth.
            q.questListIndex = i;
            q.rewardAmount = Clamp(q.rewardAmount, 0, int.MaxValue, "a quest's reward");
            q.currentAmount = Clamp(q.currentAmount, 0, int.MaxValue, "a quest's progress");
            q.goalAmount = Clamp(q.goalAmount, 0, int.MaxValue, "a quest's goal");
        }
        return quests;
    }

    public static List<Gift> Gifts(List<Gift> gifts)
    {
        if (gifts == null) return null;
        foreach (var g in gifts)
        {
            if (g == null) continue;
            g.rewardAmount = Clamp(g.rewardAmount, 0, int.MaxValue, "a gift's reward");
            g.currentAmount = Clamp(g.currentAmount, 0, int.MaxValue, "a gift's progress");
            g.goalAmount = Clamp(g.goalAmount, 0, int.MaxValue, "a gift's goal");
        }
        return gifts;
    }

    /// <summary>
    /// A saved moment later than now (a clock set back, an edited file) becomes now: a wait measured from it would
    /// otherwise last until the clock caught up.
    /// </summary>
    public static DateTime NotAfterNow(DateTime saved, string what)
    {
        var now = Device.Clock.Now;
        if (saved <= now) return saved;
        Device.Log.Error($"The save holds {saved:u} for {what}, later than now ({now:u}); now is used.");
        return now;
    }

    private static int Clamp(int saved, int min, int max, string what)
    {
        var kept = Math.Clamp(saved, min, max);
        if (kept != saved) Device.Log.Error($"The save holds {saved} for {what}, outside {min}–{max}; {kept} is used.");
        return kept;
    }
}
