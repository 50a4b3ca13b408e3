namespace Letterloom.Services.GameServices;

/// <summary>
/// The game's one door to the social platform: the local player, score reports and the leaderboard screen go to
/// whichever client was activated. With none active, sign-in and reports fail and the screen opens from the files.
/// </summary>
public static class Social
{
    public static GameServicesClient Active { get; private set; }

    /// <summary>Makes <paramref name="client"/> the platform that the calls below reach.</summary>
    public static void Activate(GameServicesClient client) => Active = client;

    /// <summary>Forgets the active client, as a fresh process would (tests).</summary>
    public static void DeactivateForTests() => Active = null;

    public static PlayerProfile LocalUser => Active?.LocalUser;

    public static void Authenticate(Action<bool> callback)
    {
        if (Active != null) Active.Authenticate(callback);
        else callback?.Invoke(false);
    }

    public static void ReportScore(long score, string leaderboardId, Action<bool> callback)
    {
        if (Active != null)
        {
            Active.ReportScore(score, leaderboardId, callback);
            return;
        }
        Engine.Platform.Device.Log.Info($"Game services: score {score} not reported, the game services are not started");
        callback?.Invoke(false);
    }

    /// <summary>Shows the leaderboard the game reports to.</summary>
    public static void ShowLeaderboardUI(string leaderboardId)
    {
        if (Active != null)
        {
            Active.ShowLeaderboardUI(leaderboardId);
            return;
        }
        var store = new LeaderboardStore(Engine.Platform.Device.DataFolder.Path);
        LeaderboardScreen.Open(leaderboardId, store.Load(leaderboardId), null);
    }
}
