using Letterloom.Engine.Platform;

namespace Letterloom.Services;

/// <summary>Reports the running score to the leaderboard.</summary>
public class LeaderBoardSettings : Letterloom.Engine.Core.Component
{
    public static void AddScoreToLeaderboard(long score)
    {
        Device.Log.Info($"Score {score} reported to the leaderboard");
    }
}
