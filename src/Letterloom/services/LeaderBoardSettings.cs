using Letterloom.Engine.Core;
using Letterloom.Services.GameServices;

namespace Letterloom.Services;

/// <summary>
/// The score's leaderboard. When it starts it brings the game-services client up, makes it the game's social
/// platform and signs the player in; from then on every level completion reports the running total. A report that
/// fails is not kept for later: the next completion reports the new total anyway.
/// </summary>
public class LeaderBoardSettings : Component
{
    public const string ObjectName = "GameServices";

    /// <summary>The leaderboard reports go to; copied from <see cref="leaderboardAndroid"/> at start, null before.</summary>
    public static string leaderboardID;

    /// <summary>Named by the screens of old; nothing assigns or reads it.</summary>
    public static LeaderBoardSettings instance;

    /// <summary>The leaderboard's identifier on the game-services platform, a setting.</summary>
    public string leaderboardAndroid = GameServicesSettings.LeaderboardId;

    /// <summary>The identifier for a second platform; this build has none and never reads it.</summary>
    public string leaderboardIOS = GameServicesSettings.LeaderboardId;

    /// <summary>Forgets the run's leaderboard and client, as a fresh process would (tests).</summary>
    public static void ForgetForTests()
    {
        leaderboardID = null;
        Social.DeactivateForTests();
    }

    protected override void Start()
    {
        leaderboardID = leaderboardAndroid;
        var config = new GameServicesClientConfiguration.Builder().Build();
        var client = GameServicesClient.InitializeInstance(config);
        Social.Activate(client);
        SignIn();
    }

    public void SignIn() => Social.Authenticate(signedIn =>
    {
        if (signedIn) ScoreRecovery.FromLeaderboard(leaderboardID);
    });

    /// <summary>Reports the running total (not the level's gain) to the leaderboard.</summary>
    public static void AddScoreToLeaderboard(long score) => Social.ReportScore(score, leaderboardID, _ => { });

    public void ShowLeaderboardUI() => OpenLeaderboard();

    /// <summary>Opens the leaderboard screen; a leaderboard button of any screen can call it.</summary>
    public static void OpenLeaderboard() => Social.ShowLeaderboardUI(leaderboardID ?? GameServicesSettings.LeaderboardId);
}
