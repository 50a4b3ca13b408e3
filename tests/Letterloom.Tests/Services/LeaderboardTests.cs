/*
 * Tests the leaderboard from the static report calls down to the JSON file on disk. StartProcess
 * clears static state and boots a new host while the data folder stays, so calling it twice in a
 * test stands for a restart. Board reads the file through a store of its own, which proves what
 * was written and not what a running component remembers. Some tests write the file by hand first;
 * others use just the store or the name cleaner and start no process.
 */
using Letterloom.Engine.Core;
using Letterloom.Engine.Hosting;
using Letterloom.Engine.Platform;
using Letterloom.Services;
using Letterloom.Services.GameServices;
using Letterloom.State;

namespace Letterloom.Tests.Services;

/// <summary>The score's leaderboard: sign-in at start, the running total kept per board in the data folder, across restarts.</summary>
public class LeaderboardTests : IDisposable
{
    private readonly TestServices services;
    private HeadlessHost host;

    public LeaderboardTests()
    {
        Informations.ResetToProcessStart();
        LeaderBoardSettings.ForgetForTests();
        services = Device.UseForTests();
    }

    public void Dispose()
    {
        LeaderBoardSettings.ForgetForTests();
        try { Directory.Delete(services.DataPath, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    private string BoardId => GameServicesSettings.DefaultLeaderboardId;

    private string BoardFile => new LeaderboardStore(services.DataPath).PathFor(BoardId);

    /// <summary>Starts a process whose first scene carries the leaderboard component, and lets sign-in answer.</summary>
    private void StartProcess()
    {
        // LeaderBoardSettings alone is cleared here; the data folder, device settings and clock
        // stay as the test left them.
        LeaderBoardSettings.ForgetForTests();
        host = new HeadlessHost(rt => rt.RegisterScene("Board", () => new GameObject("GameServices").AddComponent<LeaderBoardSettings>()));
        host.Boot("Board");
        host.Frames(2);
    }

    private IReadOnlyList<LeaderboardEntry> Board() => new LeaderboardStore(services.DataPath).Load(BoardId);

    [Fact]
    public void Reports_KeepTheRunningTotal_AndSurviveARestart()
    {
        StartProcess();
        Assert.Equal(BoardId, LeaderBoardSettings.leaderboardID);
        Assert.True(Social.LocalUser != null);

        // The clock moves between reports so that the kept entry's date shows which report it came
        // from: the 345 of 15 March, not the 120 before it.
        services.Clock.Now = new DateTime(2026, 3, 14, 12, 0, 0);
        LeaderBoardSettings.AddScoreToLeaderboard(120);
        services.Clock.Now = new DateTime(2026, 3, 15, 9, 30, 0);
        LeaderBoardSettings.AddScoreToLeaderboard(345);

        StartProcess();
        var entry = Assert.Single(Board());
        Assert.Equal(345, entry.Score);
        Assert.Equal(new DateTime(2026, 3, 15, 9, 30, 0), entry.Date);
        Assert.Equal(Social.LocalUser.Id, entry.PlayerId);
        Assert.Equal(Social.LocalUser.DisplayName, entry.PlayerName);

        // A total beyond 32 bits is kept whole; a lower one (after starting over) does not replace the best.
        LeaderBoardSettings.AddScoreToLeaderboard(5_000_000_000L);
        LeaderBoardSettings.AddScoreToLeaderboard(12);
        Assert.Equal(5_000_000_000L, Assert.Single(Board()).Score);
    }

    [Fact]
    public void ReportBeforeTheServicesStart_IsDropped_AndNotSentLater()
    {
        // No component has started yet, so this 99 has nowhere to go; the empty board after the
        // start shows it was not queued either.
        LeaderBoardSettings.AddScoreToLeaderboard(99);
        StartProcess();
        Assert.Empty(Board());

        LeaderBoardSettings.AddScoreToLeaderboard(150);
        Assert.Equal(150, Assert.Single(Board()).Score);
    }

    [Fact]
    public void Board_ListsBestFirst()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(BoardFile));
        // Ada and Bea tie at 50, and Ada, whose date is earlier, is expected first although the
        // file lists her last.
        File.WriteAllText(BoardFile, """
            {"leaderboard":"x","entries":[
              {"player":"b","name":"Bea","score":50,"date":"2026-03-01T10:00:00"},
              {"player":"c","name":"Cem","score":900,"date":"2026-03-02T10:00:00"},
              {"player":"a","name":"Ada","score":50,"date":"2026-02-01T10:00:00"}]}
            """);
        Assert.Equal(["Cem", "Ada", "Bea"], Board().Select(e => e.PlayerName));
    }

    /// <summary>A damaged file is reported, moved aside for inspection, and the board goes on empty; bad rows are left out.</summary>
    [Theory]
    [InlineData("not json at all", 0)]
    [InlineData("[1, 2, 3]", 0)]
    [InlineData("""{"entries": 7}""", 0)]
    [InlineData("""{"entries":[],"entries":[]}""", 0)]
    [InlineData("""{"entries":[{"player":"a","player":"b","score":10,"date":"2026-03-01T10:00:00"}]}""", 0)]
    [InlineData("""{"entries":[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]}""", 0)]
    [InlineData("""{"entries":[{"player":"a","name":"Ada","score":10,"date":"2026-03-01T10:00:00"},{"player":"b","score":-5,"date":"2026-03-01T10:00:00"},{"player":"c","name":"Cem","score":"lots","date":"x"}]}""", 1)]
    public void DamagedFile_IsReported_AndTheGameGoesOn(string content, int readable)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(BoardFile));
        File.WriteAllText(BoardFile, content);
        StartProcess();

        // The last case keeps one row of three: Ada's is whole, while the row with a score of -5
        // and the row with text for its score are left out. A repeated key, such as a second
        // player in one entry, discards the whole file.
        Assert.Equal(readable, Board().Count);
        Assert.Contains(services.Log.Errors, l => l.Contains("Leaderboard file", StringComparison.Ordinal));
        // With nothing readable, a single set-aside copy is expected, even after more than one
        // load.
        if (readable == 0) Assert.Single(Directory.GetFiles(Path.GetDirectoryName(BoardFile), "*" + LeaderboardStore.DamagedSuffix + "*"));

        LeaderBoardSettings.AddScoreToLeaderboard(77);
        Assert.Contains(Board(), e => e.Score == 77);
    }

    /// <summary>The score lives in the settings file; when that was damaged, the board's best total for the player brings it back.</summary>
    [Theory]
    [InlineData("{\"ints\":{\"puandeger\":345,\"puandeger\":345}}", true, 345)]
    [InlineData("{\"ints\":{\"puandeger\":300}}", true, 300)]
    [InlineData("{\"ints\":{\"puandeger\":345,\"puandeger\":345}}", false, 0)]
    public void ADamagedSettingsFile_TakesTheScoreBackFromTheBoard(string settingsFile, bool playerOnBoard, int score)
    {
        StartProcess();
        if (playerOnBoard) LeaderBoardSettings.AddScoreToLeaderboard(345);
        var path = Path.Combine(services.DataPath, "settings.json");
        // Written after any report, so the board is settled first: damaged settings take 345 from
        // it, a readable 300 stays 300 although the board holds more, and damaged settings with no
        // entry give 0.
        File.WriteAllText(path, settingsFile);
        // Replacing the device's store makes the next start work from this file.
        Device.Settings = new JsonSettingsStore(path, services.Log);

        StartProcess();

        Assert.Equal(score, Device.Settings.GetInt(Letterloom.Puzzle.WordManager.ScoreKey, 0));
        // A second store on the same path shows that the score reached the disk and not just the
        // store in memory.
        Assert.Equal(score, new JsonSettingsStore(path, services.Log).GetInt(Letterloom.Puzzle.WordManager.ScoreKey, 0));
    }

    /// <summary>A board that cannot be read just now (another program holds it) is not written over with one entry.</summary>
    [Fact]
    public void ABoardThatCannotBeRead_IsNotOverwritten()
    {
        StartProcess();
        LeaderBoardSettings.AddScoreToLeaderboard(120);
        var before = File.ReadAllBytes(BoardFile);

        // FileShare.None holds the file so that the store's own attempt to open it fails while the
        // report is made.
        using (new FileStream(BoardFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.False(new LeaderboardStore(services.DataPath).Report(BoardId, new PlayerProfile("other", "Other"), 999, services.Clock.Now));

        Assert.Equal(before, File.ReadAllBytes(BoardFile));
        // A locked file is not a damaged one, so it must not be moved aside.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(BoardFile), "*" + LeaderboardStore.DamagedSuffix + "*"));
    }

    /// <summary>Identifiers from the settings never leave the leaderboard folder, and unlike identifiers never share a file.</summary>
    [Theory]
    [InlineData("../../escape", "..\\..\\escape")]
    [InlineData("/etc/passwd", "etcpasswd")]
    [InlineData("CgkI0000000000EAIQAQ", "CgkI0000000000EAIQAQ ")]
    public void LeaderboardIdentifiers_StayInTheirFolder_AndApart(string first, string second)
    {
        var store = new LeaderboardStore(services.DataPath);
        // The closing separator keeps a sibling folder whose name begins the same from passing the
        // prefix check, and GetFullPath resolves any parent-folder steps before the comparison.
        var folder = Path.GetFullPath(Path.Combine(services.DataPath, LeaderboardStore.FolderName)) + Path.DirectorySeparatorChar;
        var player = new PlayerProfile("local-test", "Test");
        foreach (var id in new[] { first, second })
        {
            Assert.StartsWith(folder, Path.GetFullPath(store.PathFor(id)), StringComparison.Ordinal);
            Assert.True(store.Report(id, player, 10, services.Clock.Now));
        }
        Assert.NotEqual(store.PathFor(first), store.PathFor(second));
        // Two files for two identifiers, even when they differ only by a trailing space, and no
        // leftovers beside them.
        Assert.Equal(2, Directory.GetFiles(folder).Length);
    }

    /// <summary>Before any leaderboard has started the identifier is still empty; such a report fails and leaves nothing behind.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    public void ReportToABlankIdentifier_Fails_AndKeepsNothing(string id)
    {
        StartProcess();
        // Starts as null so that a callback that never comes fails the check below, as
        // Assert.False rejects null.
        bool? answered = null;
        Social.ReportScore(10, id, ok => answered = ok);
        host.Frame();

        Assert.False(answered);
        Assert.False(Directory.Exists(Path.Combine(services.DataPath, LeaderboardStore.FolderName)));
        Assert.True(services.Log.Contains("is not a leaderboard"));
    }

    /// <summary>Names from the computer's account are shown only once made safe.</summary>
    [Theory]
    [InlineData("ada", "ada")]
    [InlineData("  Ada   Lovelace ", "Ada Lovelace")]
    [InlineData("ada_lovelace", "ada lovelace")]
    [InlineData("a\u0000d\u202Ea\t<b>", "ada b")]
    [InlineData("averyveryverylongaccountname", "averyveryverylongacc")]
    [InlineData("", PlayerName.Fallback)]
    [InlineData("<>{}", PlayerName.Fallback)]
    [InlineData("Öznur", "Öznur")]
    public void PlayerNames_AreMadeSafeForTheScreen(string raw, string shown)
    {
        // Underscores and tabs become spaces and runs of spaces shrink to one; the NUL, the U+202E
        // direction mark and the angle brackets vanish, giving "ada b" in the fourth case. Long
        // names are cut to 20 characters, and a name with nothing left becomes the fallback.
        Assert.Equal(shown, PlayerName.Sanitise(raw));
    }
}
