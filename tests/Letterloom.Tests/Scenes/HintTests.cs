/*
 * Plays level 1 with a chosen amount of gold, asks for hints, and checks what is charged, shown,
 * saved and revealed. The constructor boots the menu, and each test then sets Informations.Gems
 * before StartLevel, so the play scene opens with that balance. Hints are pressed through their
 * buttons, or called on WordManager when a count other than the button's is needed. A hint changes
 * the game state at the tap, while letters, counters and labels catch up over the following
 * frames, so checks made before and after Host.Run look at different things.
 */
using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Scenes;
using Letterloom.Scenes.Play;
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

    /// <summary>Gold, whether the chest is offered → the text that tells where more gold is.</summary>
    [Theory]
    [InlineData("Button_GiveLetter", 99, true, TranslationIndex.GoldShortTryChest)]
    [InlineData("Button_GiveLetter", 99, false, TranslationIndex.GoldShortTryWheel)]
    [InlineData("Button_GiveWord", 249, false, TranslationIndex.GoldShortTryWheel)]
    [InlineData("Button_GiveWord", 24, false, TranslationIndex.GoldShortFinishLevels)]
    [InlineData("Button_GiveWord", 0, true, TranslationIndex.GoldShortTryChest)]
    public void WithoutEnoughGold_AHintChargesNothing_ButShakes_RedsItsPrice_AndSaysWhereGoldIs(string button, int gems,
        bool chestOffered, int pointer)
    {
        // The gold amounts sit at the edges: 99 is one short of the letter hint's 100, and 249 one
        // short of the word hint's 250. An offered chest is named first, even at 0 gold. Without
        // it, 99 and 249 point to the wheel, while 24 leaves only finishing levels.
        Informations.Gems = gems;
        game.StartLevel(1);
        // The chest flag changes after the scene has loaded, so the level's UI is refreshed by
        // hand before the tap.
        Informations.Chest_RewardedAdLoaded = chestOffered;
        game.Play.UpdateInLevelUI();
        var hint = game.Object(button);
        var rest = hint.Transform.AnchoredPosition;
        var price = button == "Button_GiveWord" ? game.Play.GiveWordButtonText : game.Play.GiveLetterButtonText;
        var priceColour = price.Color;
        var answer = game.Play.ShortGold;
        // Drops the sounds of the boot and the level start, so the empty list below speaks for the
        // tap alone.
        game.Played.Clear();

        game.Tap(button);

        Assert.Equal(gems, Informations.Gems);
        Assert.Empty(game.Played);
        // Eight is the whole grid: 4 + 3 + 3 letters, less the two boxes where words cross.
        // Nothing has been revealed.
        Assert.Equal(8, game.Words.EmptyBoxesInScene.Count);
        Assert.False(game.Words.TopInfos_CurrencyAnimationObject.ActiveSelf);
        Assert.True(answer.IsShaking(hint));
        Assert.NotEqual(rest, hint.Transform.AnchoredPosition);
        Assert.Equal(ShortGoldAnswer.PriceRed, price.Color);
        Assert.True(answer.Notice.ActiveSelf);
        Assert.Equal("Not enough gold!", answer.Heading.Value);
        Assert.Equal(Informations.CurrentTranslations[pointer], answer.Pointer.Value);
        // The chest button shakes along with the hint only when the notice sends the player to it.
        Assert.Equal(chestOffered, answer.IsShaking(game.Play.ChestButtonObject));

        // The shake settles where the button was, the price gets its colour back, and the notice goes.
        game.Host.Run(ShortGoldAnswer.ShakeSeconds + 0.05f);
        Assert.Equal(rest, hint.Transform.AnchoredPosition);
        // The three effects end in turn: first the shake, then the red price, and last the notice,
        // which is still up at this point.
        game.Host.Run(ShortGoldAnswer.RedSeconds);
        Assert.Equal(priceColour, price.Color);
        Assert.True(answer.Notice.ActiveSelf);
        game.Host.Run(ShortGoldAnswer.NoticeSeconds);
        Assert.False(answer.Notice.ActiveSelf);
    }

    [Fact]
    public void PressingAgainWhileItShakes_KeepsThePlaceAndColourToComeBackTo()
    {
        Informations.Gems = 10;
        game.StartLevel(1);
        var hint = game.Object("Button_GiveLetter");
        // Place and colour are read before the first press. The second press comes 0.1 s into the
        // shake, when the button is displaced and its price red; taking those as the values to
        // return to would leave the button out of place for good.
        var rest = hint.Transform.AnchoredPosition;
        var colour = game.Play.GiveLetterButtonText.Color;

        game.Tap("Button_GiveLetter");
        game.Host.Run(0.1f);
        game.Tap("Button_GiveLetter");
        // Counted from the second press, this is long enough for the notice to go, and with it the
        // shorter shake and red price.
        game.Host.Run(ShortGoldAnswer.NoticeSeconds + 0.1f);

        Assert.Equal(rest, hint.Transform.AnchoredPosition);
        Assert.Equal(colour, game.Play.GiveLetterButtonText.Color);
        Assert.False(game.Play.ShortGold.Notice.ActiveSelf);
    }

    [Fact]
    public void TheShortGoldNotice_GivesWayToATrace()
    {
        Informations.Gems = 10;
        game.StartLevel(1);
        game.Tap("Button_GiveWord");
        var notice = game.Play.ShortGold.Notice;
        Assert.True(notice.ActiveSelf);

        game.Trace("NOW");
        game.Host.Run(ShortGoldAnswer.FadeSeconds + 0.05f);

        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void AWordHintThatEndsTheLevel_ShowsItsPriceAndTheRewardApart()
    {
        Informations.Gems = 1000;
        game.StartLevel(1);
        // KNOW fills four boxes and NOW two more, which leaves two boxes of WON. The next word
        // hint therefore costs 250 and earns the level's 50 in the same moment, and both labels
        // appear together.
        game.Trace("KNOW");
        game.Trace("NOW");
        game.Host.Run(0.7f);
        var spent = game.Words.TopInfos_CurrencyAnimationObject;
        var gain = game.Play.CurrencyGainAnimationObject;

        game.Tap("Button_GiveWord");

        Assert.True(game.Play.EndScreenOpen);
        // Both labels move and fade over their clips; they must never cover each other.
        for (var t = 0f; t < CurrencyPopClips.Length; t += 0.05f)
        {
            Assert.True(spent.ActiveSelf && gain.ActiveSelf);
            var (a, b) = (WorldRect(spent), WorldRect(gain));
            // Two upright rectangles are apart when one ends before the other begins on either
            // axis. Touching edges count as apart.
            Assert.True(a.Max.Y <= b.Min.Y || b.Max.Y <= a.Min.Y || a.Max.X <= b.Min.X || b.Max.X <= a.Min.X,
                $"at {t:F2} s the spent label {a} overlaps the gain label {b}");
            game.Host.Run(0.05f);
        }
    }

    private static (Vector2 Min, Vector2 Max) WorldRect(GameObject o)
    {
        // Two opposite corners are enough for a rectangle that is moved or scaled. The final Min
        // and Max put them in order again if a negative scale swaps them. A rotated object would
        // need all four corners.
        var (min, max) = o.Transform.LocalRect;
        var world = o.Transform.WorldMatrix;
        var (p, q) = (Vector2.Transform(min, world), Vector2.Transform(max, world));
        return (Vector2.Min(p, q), Vector2.Max(p, q));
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

        // The store is charged the full 100 at the tap, 300 to 200, while the number in the top
        // bar is still on its way down.
        Assert.Equal(200, Informations.Gems);
        // The balance counts down rather than jumping.
        Assert.InRange(int.Parse(game.Play.TopInfos_CurrencyAmount.Value), 201, 299);
        Assert.Equal(["Sounds/Click"], game.Played);
        Assert.Equal("-100", words.TopInfos_CurrencyAnimationText.Value);
        Assert.True(words.TopInfos_CurrencyAnimationObject.ActiveSelf);
        // The chosen box leaves the empty list at once, although its letter is still flying and
        // its text is blank. That keeps a second hint from picking the same box.
        var revealed = Assert.Single(before.Except(words.EmptyBoxesInScene));
        Assert.Equal("", revealed.Letter);

        // The letter flies for about 0.59 s; the label stays for its clip (1.1 s) and then goes.
        game.Host.Run(0.7f);
        Assert.Equal("200", game.Play.TopInfos_CurrencyAmount.Value);
        Assert.Equal(revealed.TipLetter, revealed.Letter);
        Assert.True(revealed.TipBox);
        Assert.True(words.TopInfos_CurrencyAnimationObject.ActiveSelf);
        // 0.7 s of the clip has already run, so this goes just past its end: 1.1 - 0.7 + 0.05 =
        // 0.45 s more.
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
        // Two boxes of WON remain. The wait lets the traced letters land before the hints start.
        game.Host.Run(0.7f);
        game.Tap("Button_GiveLetter");
        // One hint leaves one box, and the level must stay open until that one is taken as well.
        Assert.Single(game.Words.EmptyBoxesInScene);
        Assert.False(game.Play.EndScreenOpen);
        game.Played.Clear();

        game.Tap("Button_GiveLetter");

        Assert.Contains("Sounds/Level_3", game.Played);
        Assert.True(game.Play.EndScreenOpen);
        // Two letter hints cost 200 and the level pays 50, so 1000 becomes 850, and the next level
        // is already unlocked although the last letter is still in the air.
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
        // Ends at 100 gold: the price and the reward are both booked by the time the tap returns.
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

        // Nine letters are asked for with eight boxes empty, or five words with three in the
        // level. The surplus is ignored, and the price is for one hint however many are asked for:
        // 1000 - 100 + 50 = 950, or 1000 - 250 + 50 = 800.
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

        // A count of zero must end before the charge, or the player would pay for nothing.
        game.Words.GiveLetter(0);

        Assert.Equal(1000, Informations.Gems);
        Assert.Equal(8, game.Words.EmptyBoxesInScene.Count);
    }
}
