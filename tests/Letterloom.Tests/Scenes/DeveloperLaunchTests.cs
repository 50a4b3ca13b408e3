/*
 * Checks how launch options and the developer keys change the starting scene, the level and the
 * language. The options live in the static LaunchOptions, so a test sets them before a boot, or
 * calls DeveloperLaunch.Apply on a running game, and then reads the outcome from Informations and
 * the log. GameFixture clears the options when it is built and again on Dispose, which keeps one
 * test's settings out of the next. The later tests hold the boundary: without developer mode the
 * level, scene and level keys have no effect.
 */
using Letterloom.Dev;
using Letterloom.State;

namespace Letterloom.Tests.Scenes;

/// <summary>--level N --language L: the game starts straight into the play scene at that level, after the usual start-up.</summary>
public class DeveloperLaunchTests : IDisposable
{
    private readonly GameFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void LevelAndLanguage_StartThePlayScene_WithoutTheMenu()
    {
        LaunchOptions.Developer = true;
        LaunchOptions.Level = 37;
        LaunchOptions.Language = "Russian";
        // This host only answers which scene would come first. It is asked before the boot because
        // the level option is null once the boot is over.
        var host = new Letterloom.Engine.Hosting.HeadlessHost(GameScenes.Register);
        Assert.Equal(GameScenes.Play, GameScenes.FirstScene(host.Runtime));

        game.Boot(GameScenes.Play);

        Assert.Equal((37, 37), (Informations.LatestLevel, Informations.CurrentLevelInt));
        Assert.Equal(("Russian", 6, 1), (Informations.CurrentLanguage, Informations.CurrentLanguageInt, Informations.CurrentFontIndex));
        Assert.Equal("Уровень 37", game.Play.TopInfos_CurrentLevel.Value);
        Assert.Same(Informations.FontList[1], game.Play.TopInfos_CurrentLevel.Font);
        // The level is used up by the launch, so it cannot be applied a second time later in the
        // same run.
        Assert.Null(LaunchOptions.Level);
        Assert.True(game.Log.Contains("Developer launch: level 37, Russian."));
    }

    [Fact]
    public void LaunchingTheSavedLevel_KeepsItsFoundWords_AnotherLevelDropsThem()
    {
        game.Boot().StartLevel(1);
        game.Trace("NOW");
        Assert.Equal(["NOW"], game.Saved(() => Informations.LatestLevel_FoundWords));

        // The options are applied to the running game here, with no second boot, so the found
        // words can be compared directly before and after.
        LaunchOptions.Developer = true;
        LaunchOptions.Level = 1;
        DeveloperLaunch.Apply();
        Assert.Equal(["NOW"], Informations.LatestLevel_FoundWords);

        // Found words belong to one level. Keeping NOW after the jump to level 2 would mark
        // progress on a grid it was not found in.
        LaunchOptions.Level = 2;
        DeveloperLaunch.Apply();
        Assert.Empty(Informations.LatestLevel_FoundWords);
        Assert.Equal(2, Informations.LatestLevel);
    }

    [Fact]
    public void AnUnknownLanguage_IsLogged_AndTheSavedOneStays()
    {
        game.Boot();
        LaunchOptions.Language = "Klingon";
        DeveloperLaunch.Apply();

        Assert.Equal("English", Informations.CurrentLanguage);
        Assert.Contains(game.Log.Errors, e => e.Contains("--language Klingon"));
    }

    /// <summary>Without --dev a player's game ignores a level or scene put in the options: it opens the menu at its own level.</summary>
    [Fact]
    public void WithoutDeveloperMode_LevelAndSceneAreIgnored()
    {
        LaunchOptions.Level = 900;
        LaunchOptions.Scene = "Showcase";
        var host = new Letterloom.Engine.Hosting.HeadlessHost(GameScenes.Register);
        Assert.Equal(GameScenes.Menu, GameScenes.FirstScene(host.Runtime));

        game.Boot();

        // The 900 is dropped rather than clamped: the game stays at level 1 and the log names the
        // refused option.
        Assert.Equal(1, Informations.LatestLevel);
        Assert.Contains(game.Log.Errors, e => e.Contains("--level 900 is a developer option"));
    }

    /// <summary>F2 one level on, F3 one back: only in developer mode, and never past level 1 or level 1000.</summary>
    [Theory]
    [InlineData(false, 5, Letterloom.Engine.Input.Key.F2, 5)]
    [InlineData(false, 5, Letterloom.Engine.Input.Key.F3, 5)]
    [InlineData(true, 5, Letterloom.Engine.Input.Key.F2, 6)]
    [InlineData(true, 5, Letterloom.Engine.Input.Key.F3, 4)]
    [InlineData(true, 1, Letterloom.Engine.Input.Key.F3, 1)]
    [InlineData(true, 1000, Letterloom.Engine.Input.Key.F2, 1000)]
    public void LevelKeys_WorkInDeveloperModeOnly_AndStayInTheLevels(bool developer, int level, Letterloom.Engine.Input.Key key, int expected)
    {
        game.Boot().StartLevel(level);
        // Set only after the level has started, so it is the key press that meets the flag and not
        // the start-up.
        LaunchOptions.Developer = developer;
        var gems = Informations.Gems;

        game.Host.Press(key);
        game.Host.Run(0.5f);

        Assert.Equal(expected, Informations.LatestLevel);
        Assert.Equal(expected, Informations.CurrentLevelInt);
        // Skipping a level is not completing it, so the gold must not move.
        Assert.Equal(gems, Informations.Gems);
    }

    /// <summary>The end screen's F3 replayed the level just finished and paid for it again, for every player.</summary>
    [Fact]
    public void WithoutDeveloperMode_F3OnTheEndScreen_PaysNothingMore()
    {
        game.Boot().StartLevel(1);
        game.CompleteLevel();
        var (gems, level, daily) = (Informations.Gems, Informations.LatestLevel, Informations.QuestDailyCurrentAmount);

        for (var i = 0; i < 3; i++)
        {
            game.Host.Press(Letterloom.Engine.Input.Key.F3);
            game.Host.Run(1f);
            // If F3 did lead back into a level, finishing it here would bring any second payment
            // to light in the totals compared below.
            if (game.Scene == GameScenes.Play && !game.Play.EndScreenOpen) game.CompleteLevel();
        }

        Assert.Equal((gems, level, daily), (Informations.Gems, Informations.LatestLevel, Informations.QuestDailyCurrentAmount));
    }
}
