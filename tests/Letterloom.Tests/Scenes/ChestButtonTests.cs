using Letterloom.State;

namespace Letterloom.Tests.Scenes;

/// <summary>The chest is offered while a video is loaded and a full hour lies between the last chest and now, either way.</summary>
public class ChestButtonTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 3, 14, 12, 0, 0);
    private readonly GameFixture game = new(Now);

    public void Dispose() => game.Dispose();

    /// <summary>Minutes from now to the last chest (negative: in the past), a loaded video → shown.</summary>
    [Theory]
    [InlineData(-59, true, false)]
    [InlineData(-60, true, true)]
    [InlineData(-24 * 60, true, true)]
    [InlineData(-(24 * 60 + 59), true, true)]
    [InlineData(59, true, false)]
    [InlineData(60, true, true)]
    [InlineData(-600, false, false)]
    public void ChestButton_FollowsTheHourRule_InBothScenes(int minutes, bool adLoaded, bool shown)
    {
        game.Boot();
        Informations.Chest_LastCollectedDate = Now.AddMinutes(minutes);
        Informations.Chest_RewardedAdLoaded = adLoaded;
        game.Menu.CheckForChestAd();
        Assert.Equal(shown, game.Menu.ChestButtonObject.ActiveSelf);

        game.StartLevel(1);
        Informations.Chest_LastCollectedDate = Now.AddMinutes(minutes);
        Informations.Chest_RewardedAdLoaded = adLoaded;
        game.Play.UpdateInLevelUI();
        Assert.Equal(shown, game.Play.ChestButtonObject.ActiveSelf);
    }

    [Fact]
    public void FirstRun_OffersTheChestAsSoonAsAVideoHasLoaded()
    {
        game.Boot();
        Informations.Chest_RewardedAdLoaded = true;
        game.Menu.UpdateTheMenuUI();

        Assert.Equal(DateTime.MinValue, Informations.Chest_LastCollectedDate);
        Assert.True(game.Menu.ChestButtonObject.ActiveSelf);
    }
}
