/*
 * Drives the leaderboard screen on a headless host, opening it through the static calls of
 * LeaderBoardSettings and reading its rows back from the object tree. The constructor clears
 * static state first, then installs test services, then boots a scene that holds the component;
 * scores go to a store in the test data folder. Tests run frames after opening, tapping or
 * pressing a key before they look at the result.
 */
using Letterloom.Engine.Core;
using Letterloom.Engine.Hosting;
using Letterloom.Engine.Input;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Letterloom.Services;
using Letterloom.Services.GameServices;
using Letterloom.State;

namespace Letterloom.Tests.Services;

/// <summary>The leaderboard screen shows the board best first with the player's own row marked, and closes.</summary>
public class LeaderboardScreenTests : IDisposable
{
    private readonly TestServices services;
    private readonly HeadlessHost host;

    public LeaderboardScreenTests()
    {
        Informations.ResetToProcessStart();
        LeaderBoardSettings.ForgetForTests();
        services = Device.UseForTests();
        host = new HeadlessHost(rt => rt.RegisterScene("Board", () => new GameObject("GameServices").AddComponent<LeaderBoardSettings>()));
        host.Boot("Board");
        host.Frames(2);
    }

    public void Dispose()
    {
        LeaderBoardSettings.ForgetForTests();
        try { Directory.Delete(services.DataPath, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Looked up afresh on each use, so it turns null once the screen has closed.
    /// </summary>
    private GameObject Screen => GameObject.Find(LeaderboardLayout.RootName);

    private List<GameObject> Rows() => Screen.FindDescendant("Rows").Children.ToList();

    private static string TextIn(GameObject row, string name) => row.FindDescendant(name).GetComponent<Text>().Value;

    [Fact]
    public void Screen_ListsRankPlayerDateAndScore_BestFirst_WithThePlayersOwnRowMarked()
    {
        // A separate store over the same folder puts the rival on the board; the player's own
        // score goes through the game's call, later but higher, so rank must come from score and
        // not from report order.
        var store = new LeaderboardStore(services.DataPath);
        store.Report(LeaderBoardSettings.leaderboardID, new PlayerProfile("local-rival", "Rival"), 900, new DateTime(2026, 3, 1));
        LeaderBoardSettings.AddScoreToLeaderboard(1500);

        LeaderBoardSettings.OpenLeaderboard();
        host.Run(0.5f);

        var rows = Rows();
        Assert.Equal(2, rows.Count);
        // The player's date is left out because it comes from the test clock, which is not set
        // here.
        Assert.Equal(["1", Social.LocalUser.DisplayName, "1,500"], [TextIn(rows[0], "Number"), TextIn(rows[0], "Name"), TextIn(rows[0], "Score")]);
        Assert.Equal(["2", "Rival", "900", "1 Mar 2026"], [TextIn(rows[1], "Number"), TextIn(rows[1], "Name"), TextIn(rows[1], "Score"), TextIn(rows[1], "Date")]);
        Assert.NotNull(rows[0].FindDescendant("You"));
        Assert.Null(rows[1].FindDescendant("You"));
        Assert.Null(Screen.FindDescendant("Empty"));
    }

    [Fact]
    public void EmptyBoard_SaysSo()
    {
        LeaderBoardSettings.OpenLeaderboard();
        host.Frame();

        Assert.Empty(Rows());
        Assert.NotNull(Screen.FindDescendant("Empty"));
    }

    [Fact]
    public void CloseButtonOrEscape_ClosesTheScreen_AndOpeningTwiceNeverStacksTwo()
    {
        // No frame runs between the two calls, so the second must notice a screen that has only
        // just been asked for.
        LeaderBoardSettings.OpenLeaderboard();
        LeaderBoardSettings.OpenLeaderboard();
        host.Run(0.5f);
        Assert.Single(host.Runtime.Roots, r => r.Name == LeaderboardLayout.RootName);

        host.Tap(Screen.FindDescendant(LeaderboardLayout.CloseButtonName));
        host.Run(0.5f);
        Assert.Null(Screen);

        LeaderBoardSettings.OpenLeaderboard();
        host.Run(0.5f);
        host.Press(Key.Escape);
        host.Run(0.5f);
        Assert.Null(Screen);
    }
}
