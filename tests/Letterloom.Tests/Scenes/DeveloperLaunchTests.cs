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
        LaunchOptions.Level = 37;
        LaunchOptions.Language = "Russian";
        var host = new Letterloom.Engine.Hosting.HeadlessHost(GameScenes.Register);
        Assert.Equal(GameScenes.Play, GameScenes.FirstScene(host.Runtime));

        game.Boot(GameScenes.Play);

        Assert.Equal((37, 37), (Informations.LatestLevel, Informations.CurrentLevelInt));
        Assert.Equal(("Russian", 6, 1), (Informations.CurrentLanguage, Informations.CurrentLanguageInt, Informations.CurrentFontIndex));
        Assert.Equal("Уровень 37", game.Play.TopInfos_CurrentLevel.Value);
        Assert.Same(Informations.FontList[1], game.Play.TopInfos_CurrentLevel.Font);
        Assert.Null(LaunchOptions.Level);
        Assert.True(game.Log.Contains("Developer launch: level 37, Russian."));
    }

    [Fact]
    public void LaunchingTheSavedLevel_KeepsItsFoundWords_AnotherLevelDropsThem()
    {
        game.Boot().StartLevel(1);
        game.Trace("NOW");
        Assert.Equal(["NOW"], game.Saved(() => Informations.LatestLevel_FoundWords));

        LaunchOptions.Level = 1;
        DeveloperLaunch.Apply();
        Assert.Equal(["NOW"], Informations.LatestLevel_FoundWords);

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
}
