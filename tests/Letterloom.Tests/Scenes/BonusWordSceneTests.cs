/*
 * Plays bonus words through the real scenes and checks the screen, the state in Informations and
 * the values read through game.Saved. The constructor builds a temporary resource folder and
 * points Device.Resources at it; this comes after the field initializer has created the fixture
 * and before a test boots the game. Each test then starts level 1 and traces OWN, which the
 * level's grid does not contain.
 */
using Letterloom.Engine.Platform;
using Letterloom.Engine.Resources;
using Letterloom.Puzzle;
using Letterloom.Scenes;
using Letterloom.Scenes.PlayField;
using Letterloom.State;

namespace Letterloom.Tests.Scenes;

/// <summary>
/// Bonus words in the real play scene: level 1 (NOW, WON on the wheel N O W) with a fixture list that makes OWN a
/// bonus word. The gold they pay, the list behind the button, a return to the level, and the level's end.
/// </summary>
public class BonusWordSceneTests : IDisposable
{
    private readonly GameFixture game = new();
    /// <summary>
    /// The random part of the name keeps test instances from sharing a folder, as each one deletes
    /// its own at the end.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "letterloom-scene-words-" + Guid.NewGuid().ToString("N"));

    public BonusWordSceneTests()
    {
        // The committed content, with a word list of our own beside it.
        Directory.CreateDirectory(Path.Combine(root, "Words"));
        // The folders are linked, not copied. Words is left out because writing the list through a
        // link would change the committed content.
        foreach (var folder in Directory.GetDirectories(RepoPaths.Resources).Where(d => Path.GetFileName(d) != "Words"))
            Directory.CreateSymbolicLink(Path.Combine(root, Path.GetFileName(folder)), folder);
        File.WriteAllText(Path.Combine(root, "Words", "Words_English.txt"), "NOW\nOWN\nWON\n");
        Device.Resources = new ResourceStore(root);
    }

    public void Dispose()
    {
        game.Dispose();
        // A recursive delete removes the links themselves and not the folders they point to, so
        // the committed content stays.
        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// Looked up at each use and not stored, because a test may start the level more than once.
    /// </summary>
    private BonusWordsPanel Panel => game.Words.BonusWordsList.GetComponent<BonusWordsPanel>();

    [Fact]
    public void The_tenth_bonus_word_pays_25_gold_shown_as_a_gain_when_its_letters_land_and_the_counter_starts_again()
    {
        game.Boot();
        Informations.BonusWords_Counter = 9;
        game.StartLevel(1);
        var gold = Informations.Gems;
        Assert.Equal("9/10", game.Words.BonusCounterText.Value);

        game.Trace("OWN");

        // Gold and counter change as soon as the word is traced; the gain and the counter text
        // follow when the letters land.
        Assert.Equal((gold + 25, 0), (Informations.Gems, Informations.BonusWords_Counter));
        Assert.False(game.Play.CurrencyGainAnimationObject.ActiveSelf);
        game.Host.Run(0.65f);
        Assert.True(game.Play.CurrencyGainAnimationObject.ActiveSelf);
        Assert.Equal("+25", game.Play.CurrencyGainAnimationText.Value);
        Assert.Equal("0/10", game.Words.BonusCounterText.Value);
        Assert.Equal((gold + 25, 0), game.Saved(() => (Informations.Gems, Informations.BonusWords_Counter)));
    }

    [Fact]
    public void The_button_lists_this_levels_bonus_words_and_they_are_still_there_when_the_level_is_played_again()
    {
        game.Boot().StartLevel(1);
        game.Tap(BonusWordsBuilder.ButtonName);
        Assert.True(Panel.IsOpen);
        Assert.Equal("Bonus Words", Panel.Title.Value);
        Assert.Equal("No bonus words yet. Spell words that are not in the grid!", Panel.Words.Value);
        Assert.Equal("Every 10 bonus words earn 25 gold", Panel.Reward.Value);
        game.Host.Press(Letterloom.Engine.Input.Key.Escape);
        Assert.False(Panel.IsOpen);

        game.Trace("OWN");
        game.Settle();
        // Back to the menu and into the level again: the saved bonus word comes back with the level.
        Assert.Equal(("OWN", 1), game.Saved(() => (string.Join(",", Informations.LatestLevel_BonusWords), Informations.BonusWords_Counter)));
        game.StartLevel(1);
        Assert.Equal("1/10", game.Words.BonusCounterText.Value);
        game.Tap(BonusWordsBuilder.ButtonName);
        Assert.Equal("OWN", Panel.Words.Value);
        Assert.Equal("1 / 10", Panel.Progress.Value);
        Assert.Equal(0.1f, Panel.ProgressBar.Fraction, 3);
        // A tap on the card itself keeps the panel open, while the tap beside it further down
        // closes it.
        game.Host.Tap(Panel.GameObject.FindDescendant("Card"));
        Assert.True(Panel.IsOpen);
        game.Host.Tap(new System.Numerics.Vector2(540, 150));
        Assert.False(Panel.IsOpen);

        // OWN has been found already, so it only sets off the button's animation and is not
        // counted again.
        game.Trace("OWN");
        Assert.Equal(WordManager.BonusAgainTrigger, game.Words.BonusButtonAnimator.LastTrigger);
        Assert.Equal(1, Informations.BonusWords_Counter);
    }

    [Fact]
    public void Completing_the_level_clears_its_bonus_words_and_keeps_the_counter()
    {
        game.Boot().StartLevel(1);
        game.Trace("OWN");

        game.CompleteLevel();

        Assert.True(game.Play.EndScreenOpen);
        Assert.Empty(Informations.LatestLevel_BonusWords);
        // The words belong to the level and go with it, while the counter runs on towards the next
        // ten.
        Assert.Equal((0, 1), game.Saved(() => (Informations.LatestLevel_BonusWords.Count, Informations.BonusWords_Counter)));
    }
}
