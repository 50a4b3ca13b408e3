using Letterloom.Puzzle;
using Letterloom.Scenes;
using Letterloom.Services;
using Letterloom.State;
using Letterloom.Tests.Scenes;

namespace Letterloom.Tests.Services;

/// <summary>
/// The chest's video hides the play scene while it plays; the puzzle under it goes on as if nothing happened: the
/// restore, the wrong-word reset and the flying letters all finish, and the press that asked for the video ends.
/// </summary>
public class ChestOverPuzzleTests : IDisposable
{
    private const int Level = 200;
    private readonly ServicesGame game = new();

    public void Dispose() => game.Dispose();

    private WordManager Words => game.Play.wordManager;

    /// <summary>Loads the play scene at <see cref="Level"/> with these words found earlier, a chest video ready.</summary>
    private void StartLevel(params string[] foundEarlier)
    {
        Informations.LatestLevel = Level;
        Informations.LatestLevel_FoundWords = foundEarlier.ToList();
        game.LoadScene(GameScenes.Play);
        Assert.True(game.Play.ChestButtonObject.ActiveSelf);
    }

    /// <summary>Starts the game, waits for the chest's video, and gives the words of <see cref="Level"/>.</summary>
    private List<string> LevelWords()
    {
        game.Boot();
        game.Host.Run(ServicesGame.LoadWait);
        Assert.True(Informations.Chest_RewardedAdLoaded);
        SaveManager.LoadLevel(Level);
        var words = Informations.CurrentLevelData.wordList.Select(w => WordText.ToUpper(w.word)).ToList();
        Assert.True(words.Count >= 3, "the level needs three words for these tests");
        return words;
    }

    /// <summary>Watches the chest video to its end and waits until the scene is shown again.</summary>
    private void WatchTheChest()
    {
        game.Tap("ChestButton");
        Assert.NotNull(game.Video);
        Assert.False(SceneCanvas.IsShown(game.Play.CanvasInScene));
        Assert.True(game.RunUntil(() => game.LogCount(AdManager.ClosedLog) > 0));
        Assert.True(game.RunUntil(() => SceneCanvas.IsShown(game.Play.CanvasInScene), 0.5f));
        game.Host.Run(0.2f);
    }

    [Fact]
    public void ChestPressedBeforeTheRestore_StillPutsBackEveryWordFoundEarlier()
    {
        var words = LevelWords();
        var earlier = new[] { words[1], words[2] };
        StartLevel(earlier);

        WatchTheChest();

        Assert.All(earlier, w => Assert.Contains(w, Words.WordDictionary_Found.Keys));
        Assert.All(earlier, w => Assert.Contains(w, Informations.LatestLevel_FoundWords));
        Assert.All(earlier, w => Assert.Contains(w, game.Saved(() => Informations.LatestLevel_FoundWords)));
    }

    [Fact]
    public void ChestPressedRightAfterAWrongWord_StillClearsTheWord()
    {
        var words = LevelWords();
        StartLevel();
        game.Host.Run(1.3f);
        // All the wheel's letters in alphabetical order: no word of the level.
        var wrong = string.Concat(WordText.Characters(words[0]).Order(StringComparer.Ordinal));
        Assert.DoesNotContain(wrong, words);
        GameFixture.Trace(game.Host, Words, wrong);
        Assert.NotEqual("", Words.CurrentLetterTextObject.Value);

        WatchTheChest();

        Assert.Equal("", Words.CurrentLetterTextObject.Value);
        Assert.Empty(Words.SelectedLetters);
    }

    [Fact]
    public void ChestPressedWhileLettersFly_TheyLandAndGoBackToTheirPool()
    {
        var words = LevelWords();
        StartLevel();
        game.Host.Run(1.3f);
        var pool = Words.objectPooler.AnimationLetterPool;
        var stocked = pool.Count;
        GameFixture.Trace(game.Host, Words, words[1]);
        Assert.True(pool.Count < stocked);

        WatchTheChest();

        Assert.Equal(stocked, pool.Count);
        Assert.All(pool, o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void AfterTheVideo_TheMouseOverTheWheelWithTheButtonUp_SpellsNothing()
    {
        var words = LevelWords();
        StartLevel();
        game.Host.Run(1.3f);

        WatchTheChest();
        Assert.False(Informations.PlayerTouchingTheScreen);
        foreach (var p in GameFixture.WheelPoints(Words, words[0]))
        {
            game.Host.PointerMove(p);
            game.Host.Frames(2);
        }

        Assert.Equal("", Informations.CurrentlyWrittenWord ?? "");
        Assert.Empty(Words.SelectedLetters);
    }

    [Fact]
    public void KeysTypedWhileTheVideoPlays_DoNotReachTheWheel()
    {
        var words = LevelWords();
        StartLevel();
        game.Host.Run(1.3f);
        game.Tap("ChestButton");
        game.Host.Run(0.5f);

        game.Host.Type(words[1].ToLowerInvariant());
        game.Host.Frame();

        Assert.Empty(Words.SelectedLetters);
    }
}
