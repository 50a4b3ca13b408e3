/*
 * Checks the reset from two sides: in a scene of its own that holds just the sifirlama component,
 * and through a whole launch with a reset asked for. Both tests boot the game and plant values in
 * the settings store first, so a key missing afterwards is the work of the reset. xUnit builds the
 * class anew for each test, so each gets its own game and disposes it.
 */
using Letterloom.Engine.Core;
using Letterloom.Engine.Hosting;
using Letterloom.Puzzle;
using Letterloom.Services;
using Letterloom.Services.Legacy;
using Letterloom.State;

namespace Letterloom.Tests.Services;

/// <summary>Starting over: the reset clears the settings store and the first-run flag, and the next start is a first run.</summary>
public class StartOverTests : IDisposable
{
    private readonly ServicesGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Reset_ClearsTheStoreAndTheFlag_ButLeavesTheSaveFileAlone()
    {
        game.Boot();
        game.T.Settings.SetInt(WordManager.ScoreKey, 321);
        game.T.Settings.SetString(editdil.LanguageKey, editdil.Turkish);
        // The bytes are taken before the reset, so the comparison at the end catches even a
        // rewrite with equal values.
        var saved = File.ReadAllBytes(game.SavePath);

        var host = new HeadlessHost(rt => rt.RegisterScene("Reset", () => new GameObject("Reset").AddComponent<sifirlama>()));
        host.Boot("Reset");

        Assert.False(Informations.GameRanOnThisDeviceBefore);
        Assert.False(game.T.Settings.HasKey(WordManager.ScoreKey));
        Assert.False(game.T.Settings.HasKey(editdil.LanguageKey));
        Assert.Equal(saved, File.ReadAllBytes(game.SavePath));
    }

    [Fact]
    public void StartingWithReset_GivesAFirstRun_AndAScoreOfZero()
    {
        game.Boot();
        Assert.Equal(1, game.LogCount(DontDestroyScript.FirstTimeRunningLog));
        Informations.Gems = 1234;
        Informations.LatestLevel = 40;
        SaveManager.SaveGame();
        game.T.Settings.SetInt(WordManager.ScoreKey, 321);
        game.T.Settings.SetString(editdil.LanguageKey, editdil.English);
        game.T.Settings.Save();
        // Counted after the test's own Save, so a higher count at the end must come from the reset
        // launch.
        var flushes = game.T.Settings.SaveCount;

        game.BootAsLaunched(reset: true);
        Assert.Equal(StartOverScene.Name, game.Scene);
        Assert.False(game.Saved(() => Informations.GameRanOnThisDeviceBefore));
        // The start-over scene is still current before this frame; one frame takes the game on to
        // the menu.
        game.Host.Frame();

        Assert.Equal(GameScenes.Menu, game.Scene);
        // The log spans both launches: one first run from the plain boot and one from the start
        // after the reset.
        Assert.Equal(2, game.LogCount(DontDestroyScript.FirstTimeRunningLog));
        Assert.Equal(1, game.LogCount(StartOver.DoneLog));
        Assert.Equal(500, Informations.Gems);
        Assert.Equal(1, Informations.LatestLevel);
        Assert.False(game.T.Settings.HasKey(WordManager.ScoreKey));
        Assert.False(game.T.Settings.HasKey(editdil.LanguageKey));
        Assert.True(game.T.Settings.SaveCount > flushes);

        game.LoadScene(GameScenes.Play);
        game.Host.Run(1.3f);
        Assert.Equal(0, game.Play.wordManager.puandeger);
    }
}
