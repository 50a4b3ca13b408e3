using Letterloom.State;

namespace Letterloom.Tests.Scenes;

/// <summary>
/// The letter and word hints on level 1 (KNOW across, NOW and WON down through its W and N: eight boxes): price, the spent label,
/// the save, the flights, and completing the level when nothing is left to reveal.
/// </summary>
public class HintTests : IDisposable
{
    private readonly GameFixture game = new();

    public HintTests() => game.Boot();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Button_GiveLetter", 99)]
    [InlineData("Button_GiveWord", 249)]
    public void WithoutEnoughGold_AHintDoesNothingAtAll(string button, int gems)
    {
        Informations.Gems = gems;
        game.StartLevel(1);
        game.Played.Clear();

        game.Tap(button);

        Assert.Equal(gems, Informations.Gems);
        Assert.Empty(game.Played);
        Assert.Equal(8, game.Words.EmptyBoxesInScene.Count);
        Assert.False(game.Words.TopInfos_CurrencyAnimationObject.ActiveSelf);
        Assert.Equal("Level 1", game.Play.TopInfos_CurrentLevel.Value);
    }

    [Fact]
    public void LetterHint_Charges_ShowsTheSpentLabelForItsClip_Saves_AndFillsABoxWhenTheLetterLands()
    {
        Informations.Gems = 300;
        game.StartLevel(1);
        var words = game.Words;
        var before = words.EmptyBoxesInScene.ToList();
        game.Played.Clear();

        game.Tap("Button_GiveLetter");

        Assert.Equal(200, Informations.Gems);
        Assert.Equal("200", game.Play.TopInfos_CurrencyAmount.Value);
        Assert.Equal(["Sounds/Click"], game.Played);
        Assert.Equal("-100", words.TopInfos_CurrencyAnimationText.Value);
        Assert.True(words.TopInfos_CurrencyAnimationObject.ActiveSelf);
        var revealed = Assert.Single(before.Except(words.EmptyBoxesInScene));
        Assert.Equal("", revealed.Letter);

        // The letter flies for about 0.59 s; the label stays for its clip (1.1 s) and then goes.
        game.Host.Run(0.7f);
        Assert.Equal(revealed.TipLetter, revealed.Letter);
        Assert.True(revealed.TipBox);
        Assert.True(words.TopInfos_CurrencyAnimationObject.ActiveSelf);
        game.Host.Run(words.TopInfos_CurrencyAnimationClip.Length - 0.7f + 0.05f);
        Assert.False(words.TopInfos_CurrencyAnimationObject.ActiveSelf);
        Assert.Equal(200, game.Saved(() => Informations.Gems));
    }

    [Fact]
    public void LetterHint_OnTheLastEmptyBox_CompletesTheLevelAtOnce()
    {
        Informations.Gems = 1000;
        game.StartLevel(1);
        game.Trace("KNOW");
        game.Trace("NOW");
        game.Host.Run(0.7f);
        game.Tap("Button_GiveLetter");
        Assert.Single(game.Words.EmptyBoxesInScene);
        Assert.False(game.Play.EndScreenOpen);
        game.Played.Clear();

        game.Tap("Button_GiveLetter");

        Assert.Contains("Sounds/Level_3", game.Played);
        Assert.True(game.Play.EndScreenOpen);
        Assert.Equal((2, 1000 - 200 + 50), (Informations.LatestLevel, Informations.Gems));
    }

    [Fact]
    public void WordHint_WithOneWordLeft_PlacesIt_AndCompletesTheLevel()
    {
        Informations.Gems = 300;
        game.StartLevel(1);
        game.Trace("KNOW");
        game.Trace("NOW");

        game.Tap("Button_GiveWord");

        Assert.Empty(game.Words.WordDictionary);
        Assert.True(game.Play.EndScreenOpen);
        Assert.Equal(300 - 250 + 50, Informations.Gems);
        Assert.Equal("-250", game.Words.TopInfos_CurrencyAnimationText.Value);
        game.Host.Run(0.7f);
        Assert.True(game.EveryBoxShowsItsLetter());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_HintAskedForMoreThanIsLeft_RevealsWhatIsLeft_ChargesOnce_AndCompletes(bool letters)
    {
        Informations.Gems = 1000;
        game.StartLevel(1);

        if (letters) game.Words.GiveLetter(9);
        else game.Words.GiveWord(5);

        Assert.Empty(game.Words.EmptyBoxesInScene);
        Assert.True(game.Play.EndScreenOpen);
        Assert.Equal(1000 - (letters ? 100 : 250) + 50, Informations.Gems);
        game.Host.Run(0.7f);
        Assert.True(game.EveryBoxShowsItsLetter());
    }

    [Fact]
    public void A_HintAskedForNothing_ChargesNothing()
    {
        Informations.Gems = 1000;
        game.StartLevel(1);

        game.Words.GiveLetter(0);

        Assert.Equal(1000, Informations.Gems);
        Assert.Equal(8, game.Words.EmptyBoxesInScene.Count);
    }
}
