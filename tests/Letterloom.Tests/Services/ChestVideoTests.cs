using Letterloom.Engine.UI;
using Letterloom.Scenes;
using Letterloom.Services;
using Letterloom.Services.Ads;
using Letterloom.State;
using Letterloom.UI;

namespace Letterloom.Tests.Services;

/// <summary>The reward chest's video: offered once loaded, paid once when watched to the end, and the scene comes back after it.</summary>
public class ChestVideoTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 3, 14, 12, 0, 0);
    private readonly ServicesGame game = new(Now);

    public void Dispose() => game.Dispose();

    private bool Earned() => game.LogCount(AdManager.RewardedCompletedLog) > 0;

    private bool Closed() => game.LogCount(AdManager.ClosedLog) > 0;

    [Fact]
    public void PaidView_PaysOnce_StampsAndSavesAtOnce_RefreshesTwice_AndAnimatesOnce()
    {
        game.Boot();
        game.Host.Run(ServicesGame.LoadWait);
        Assert.True(Informations.Chest_RewardedAdLoaded);
        Assert.True(game.Menu.ChestButtonObject.ActiveSelf);
        var menu = game.Menu;
        var gems = Informations.Gems;

        game.Tap("ChestButton");
        Assert.NotNull(game.Video);
        Assert.False(SceneCanvas.IsShown(menu.CanvasInScene));

        var gains = 0;
        var lastGain = false;
        bool Track()
        {
            var on = menu.CurrencyGainAnimationObject.ActiveSelf;
            if (on && !lastGain) gains++;
            lastGain = on;
            return true;
        }

        Assert.True(game.RunUntil(() => Track() && Earned()));
        Assert.Equal(gems + Informations.Chest_RewardAmount, Informations.Gems);
        Assert.Equal(Now, Informations.Chest_LastCollectedDate);
        Assert.Equal(gems + Informations.Chest_RewardAmount, game.Saved(() => Informations.Gems));
        Assert.Equal(Now, game.Saved(() => Informations.Chest_LastCollectedDate));
        Assert.False(SceneCanvas.IsShown(menu.CanvasInScene));

        // The paid event's refresh, a tenth of a second later, brings the menu back with the new balance.
        Assert.True(game.RunUntil(() => Track() && SceneCanvas.IsShown(menu.CanvasInScene), 0.2f));
        Assert.Equal(Informations.Gems, CountingNumber.Of(menu.bakiye).Target);
        Assert.Equal("+" + Informations.Chest_RewardAmount, menu.CurrencyGainAnimationText.Value);

        // The closed event's refresh comes on its own; hidden again here, the canvas must come back a second time.
        SceneCanvas.HideForVideo(menu.CanvasInScene);
        Assert.True(game.RunUntil(() => Track() && Closed(), 2f));
        Assert.True(game.RunUntil(() => Track() && SceneCanvas.IsShown(menu.CanvasInScene), 0.2f));
        game.CountRises(() => Track(), 2f);

        Assert.Equal(1, gains);
        Assert.Equal(1, game.LogCount(AdManager.RewardedCompletedLog));
        Assert.Equal(gems + Informations.Chest_RewardAmount, Informations.Gems);
        Assert.Null(game.Video);
    }

    /// <summary>The scene changes while the video plays, or in the tenth of a second between the reward and the refresh.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ViewEndingAfterASceneChange_RefreshesTheSceneThatIsCurrentThen(bool changeAfterTheReward)
    {
        game.Boot();
        game.Host.Run(ServicesGame.LoadWait);
        game.Tap("ChestButton");

        if (changeAfterTheReward) Assert.True(game.RunUntil(Earned));
        game.LoadScene(GameScenes.Play);
        Assert.False(Informations.CurrentlyInMenuScene);
        var play = game.Play;
        SceneCanvas.HideForVideo(play.CanvasInScene);
        if (!changeAfterTheReward)
        {
            // The video outlives the menu it was started from.
            Assert.NotNull(game.Video);
            Assert.True(game.RunUntil(Earned));
        }

        Assert.True(game.RunUntil(() => SceneCanvas.IsShown(play.CanvasInScene), 0.2f));
        Assert.Equal(Informations.Gems, CountingNumber.Of(play.TopInfos_CurrencyAmount).Target);
        Assert.True(play.CurrencyGainAnimationObject.ActiveSelf);
        Assert.Equal("+" + Informations.Chest_RewardAmount, play.CurrencyGainAnimationText.Value);
    }

    [Fact]
    public void ClosedEarly_PaysNothing_SavesNothing_ButBringsTheSceneBack_AndLoadsTheNextVideo()
    {
        game.Boot();
        game.Host.Run(ServicesGame.LoadWait);
        var gems = Informations.Gems;
        var saved = File.ReadAllBytes(game.SavePath);
        game.Tap("ChestButton");
        game.Host.Run(2f);

        game.Tap(RewardedVideoLayout.CloseButtonName);
        // Asking to leave pauses the video: nothing is paid while the question stands.
        game.Host.Run(AdSettings.DefaultVideoSeconds);
        Assert.False(Earned());
        game.Tap(RewardedVideoLayout.CloseVideoButtonName);

        Assert.True(game.RunUntil(Closed, 0.2f));
        Assert.False(Informations.Chest_RewardedAdLoaded);
        Assert.True(game.RunUntil(() => SceneCanvas.IsShown(game.Menu.CanvasInScene), 0.2f));
        Assert.False(game.Menu.ChestButtonObject.ActiveSelf);
        Assert.Equal(gems, Informations.Gems);
        Assert.Equal(DateTime.MinValue, Informations.Chest_LastCollectedDate);
        Assert.Equal(saved, File.ReadAllBytes(game.SavePath));
        Assert.Equal(0, game.LogCount(AdManager.RewardedCompletedLog));
        Assert.False(game.Menu.CurrencyGainAnimationObject.ActiveSelf);

        // The next video is asked for at once and offers the chest again (it was never collected).
        game.Host.Run(ServicesGame.LoadWait);
        Assert.True(Informations.Chest_RewardedAdLoaded);
        Assert.True(game.Menu.ChestButtonObject.ActiveSelf);
    }

    [Fact]
    public void KeepWatching_AfterAskingToLeave_GoesOnToTheReward()
    {
        game.Boot();
        game.Host.Run(ServicesGame.LoadWait);
        var gems = Informations.Gems;
        game.Tap("ChestButton");
        game.Host.Run(1f);
        game.Tap(RewardedVideoLayout.CloseButtonName);
        game.Host.Run(3f);
        game.Tap(RewardedVideoLayout.KeepWatchingButtonName);

        Assert.True(game.RunUntil(Earned, AdSettings.DefaultVideoSeconds));
        Assert.Equal(gems + Informations.Chest_RewardAmount, Informations.Gems);
    }

    [Fact]
    public void ShowWithNoVideoLoaded_AsksForALoad_ShowsNothing_AndLeavesTheSceneVisible()
    {
        game.T.Settings.SetInt(AdSettings.FailLoadsKey, 1);
        game.Boot();
        game.Host.Run(ServicesGame.LoadWait);
        Assert.False(Informations.Chest_RewardedAdLoaded);
        Assert.False(game.Menu.ChestButtonObject.ActiveSelf);

        game.T.Settings.DeleteKey(AdSettings.FailLoadsKey);
        RewardedChest.Show(game.Menu.CanvasInScene);
        game.Host.Frame();
        Assert.Null(game.Video);
        Assert.True(game.RunUntil(() => SceneCanvas.IsShown(game.Menu.CanvasInScene), 0.2f));

        // The load asked for by the show arrives and offers the chest.
        game.Host.Run(ServicesGame.LoadWait);
        Assert.True(Informations.Chest_RewardedAdLoaded);
        Assert.True(game.Menu.ChestButtonObject.ActiveSelf);
    }

    /// <summary>After a paid chest the next video loads at once, but the chest waits a full hour.</summary>
    [Theory]
    [InlineData(GameScenes.Menu, 59, false)]
    [InlineData(GameScenes.Menu, 60, true)]
    [InlineData(GameScenes.Play, 59, false)]
    [InlineData(GameScenes.Play, 60, true)]
    public void AfterAPaidChest_TheButtonWaitsAnHour(string scene, int minutesLater, bool shown)
    {
        game.Boot();
        if (scene == GameScenes.Play) game.LoadScene(GameScenes.Play);
        game.Host.Run(ServicesGame.LoadWait);
        game.Tap("ChestButton");
        Assert.True(game.RunUntil(Closed));

        // The next video's loaded event re-tests the chest: collected just now, so hidden.
        game.Host.Run(ServicesGame.LoadWait);
        Assert.True(Informations.Chest_RewardedAdLoaded);
        var button = scene == GameScenes.Menu ? game.Menu.ChestButtonObject : game.Play.ChestButtonObject;
        Assert.False(button.ActiveSelf);

        game.T.Clock.Advance(TimeSpan.FromMinutes(minutesLater));
        if (scene == GameScenes.Menu) game.Menu.CheckForChestAd();
        else game.Play.CheckForChestAd();
        Assert.Equal(shown, button.ActiveSelf);
    }
}
