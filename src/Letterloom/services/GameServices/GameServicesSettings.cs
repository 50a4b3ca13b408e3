
namespace Letterloom.Services.GameServices;

/// <summary>The game-services settings: the leaderboard the score goes to.</summary>
public static class GameServicesSettings
{
    public const string LeaderboardIdKey = "services.leaderboardId";
    public const string LeaderboardIdVariable = "LETTERLOOM_LEADERBOARD_ID";

    // A placeholder in the game-services identifier form; a release build sets the real one in the settings.
    public const string DefaultLeaderboardId = "CgkI0000000000EAIQAQ";

    public static string LeaderboardId => ServiceSetting.Text(LeaderboardIdKey, LeaderboardIdVariable, DefaultLeaderboardId);
}
