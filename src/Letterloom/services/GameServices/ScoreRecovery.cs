using Letterloom.Engine.Platform;

namespace Letterloom.Services.GameServices;

/// <summary>
/// The running score lives in the settings file. When that file was damaged and set aside at start, the score would
/// start again from zero; the leaderboard still holds the player's best total, which is the last one reported (the
/// score only grows), so the score takes it back, once, after sign-in.
/// </summary>
public static class ScoreRecovery
{
    public static void FromLeaderboard(string leaderboardId)
    {
        // A start-over asked for at launch wants the score gone.
        if (LaunchOptions.Reset || Device.Settings is not JsonSettingsStore { SetAsideAtLoad: true } settings) return;
        var key = Puzzle.WordManager.ScoreKey;
        if (settings.HasKey(key) || Social.Active == null || Social.LocalUser == null || leaderboardId == null) return;
        var best = Social.Active.LoadScores(leaderboardId).FirstOrDefault(e => e.PlayerId == Social.LocalUser.Id);
        if (best == null) return;
        settings.SetInt(key, (int)Math.Min(best.Score, int.MaxValue));
        settings.Save();
        Device.Log.Info($"The score of the damaged settings file is taken back from the leaderboard: {best.Score}.");
    }
}
