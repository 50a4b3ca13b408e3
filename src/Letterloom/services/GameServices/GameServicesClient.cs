using Letterloom.Engine.Platform;
using Letterloom.Services.MainThread;

namespace Letterloom.Services.GameServices;

/// <summary>
/// The game-services client of this build: the player is the one signed in to the computer, and leaderboards are
/// kept in the data folder. Sign-in and score reports answer through callbacks on the main thread, a frame later,
/// as a networked client would. A report without a signed-in player, or to an identifier that leaves nothing usable,
/// fails and is not kept for later.
/// </summary>
public sealed class GameServicesClient
{
    private readonly LeaderboardStore store;

    private GameServicesClient(GameServicesClientConfiguration configuration, LeaderboardStore store)
    {
        Configuration = configuration;
        this.store = store;
    }

    /// <summary>The client made by the last <see cref="InitializeInstance"/>.</summary>
    public static GameServicesClient Instance { get; private set; }

    /// <summary>Forgets the client, as a fresh process would. Tests only.</summary>
    public static void ForgetForTests() => Instance = null;

    public GameServicesClientConfiguration Configuration { get; }

    /// <summary>The signed-in player, or null before sign-in.</summary>
    public PlayerProfile LocalUser { get; private set; }

    /// <summary>Makes the client for this run, over the data folder of the running game.</summary>
    public static GameServicesClient InitializeInstance(GameServicesClientConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        MainThreadDispatcher.EnsurePump();
        Instance = new GameServicesClient(configuration, new LeaderboardStore(Device.DataFolder.Path));
        return Instance;
    }

    /// <summary>Signs the local player in. The callback gets whether it worked.</summary>
    public void Authenticate(Action<bool> callback)
    {
        LocalUser = PlayerProfile.FromOperatingSystem();
        Device.Log.Info($"Game services: signed in as {LocalUser.DisplayName}");
        if (Configuration.ShowSignInBanner) SignInBanner.Show(LocalUser.DisplayName);
        Answer(callback, true);
    }

    /// <summary>Reports a total to a leaderboard. The callback gets whether the report was kept.</summary>
    public void ReportScore(long score, string leaderboardId, Action<bool> callback)
    {
        bool kept;
        if (LocalUser == null)
        {
            Device.Log.Info($"Game services: score {score} not reported, no player is signed in");
            kept = false;
        }
        else if (store.PathFor(leaderboardId) == null)
        {
            Device.Log.Info($"Game services: score {score} not reported, '{leaderboardId}' is not a leaderboard");
            kept = false;
        }
        else
        {
            kept = store.Report(leaderboardId, LocalUser, score, Device.Clock.Now);
            if (kept) Device.Log.Info($"Game services: score {score} reported to leaderboard {leaderboardId}");
        }
        Answer(callback, kept);
    }

    /// <summary>The entries of a leaderboard, best first.</summary>
    public IReadOnlyList<LeaderboardEntry> LoadScores(string leaderboardId) => store.Load(leaderboardId);

    /// <summary>Opens the leaderboard screen over the game.</summary>
    public void ShowLeaderboardUI(string leaderboardId) =>
        LeaderboardScreen.Open(leaderboardId, LoadScores(leaderboardId), LocalUser);

    private static void Answer(Action<bool> callback, bool result)
    {
        if (callback != null) MainThreadDispatcher.Post(() => callback(result));
    }
}
