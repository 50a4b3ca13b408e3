/*
 * Walks through the scenes as a player does: menu, level, end screen, then the next level or the
 * menu again. Completing a level updates Informations and the save at once, while the end screen
 * follows later, so progress and visible state are checked at separate moments. Buttons that leave
 * a scene first play a closing clip, and tests often stop just before and just after its end. The
 * rest covers the first and last levels, a repeated completion report, and how the background is
 * chosen and fitted.
 */
using Letterloom.Engine.UI;
using Letterloom.Scenes;
using Letterloom.State;

namespace Letterloom.Tests.Scenes;

/// <summary>From the menu into a level, its completion and end screen, and on to the next level or back to the menu.</summary>
public class LevelFlowTests : IDisposable
{
    private readonly GameFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Menu_Play_EndScreen_NextLevel()
    {
        game.Boot();
        Assert.Equal("0", game.TextOf("LatestLevelText").Value);
        Assert.Equal("Level 1", game.Menu.PlayButtonText.Value);

        // The play button waits the menu's closing clip before the level loads.
        var closing = game.Menu.MenuCanvas_ClosingAnimationClip.Length;
        // The clip's length is read before the tap, while the menu still exists.
        game.Tap("PlayButton");
        Assert.Equal(MenuSceneManager.MenuCloseTrigger, game.Menu.CanvasAnimator.LastTrigger);
        // The two runs bracket the end of the clip: 0.05 s before it the menu is still there, and
        // 0.05 s after it the play scene has loaded.
        game.Host.Run(closing - 0.05f);
        Assert.Equal(GameScenes.Menu, game.Scene);
        game.Host.Run(0.1f);
        Assert.Equal(GameScenes.Play, game.Scene);
        Assert.Equal(1, Informations.CurrentLevelInt);
        Assert.Contains("Sounds/Level_4", game.Played);
        Assert.Equal("Level 1", game.Play.TopInfos_CurrentLevel.Value);

        game.Settle();
        game.CompleteLevel();

        var play = game.Play;
        Assert.True(play.EndScreenOpen);
        Assert.True(play.EndScreenContainer.ActiveSelf);
        // The game starts with 500 gold and the level pays 50. LatestLevel is the level to play
        // next, so it is one ahead of the count on the end screen.
        Assert.Equal((2, 550), (Informations.LatestLevel, Informations.Gems));
        Assert.Equal("+50", play.CurrencyGainAnimationText.Value);
        Assert.Equal("Level Complete!", play.ES_TopText.Value);
        Assert.Equal("1", play.ES_LL_LevelText.Value);
        Assert.Equal("Level 2", play.ES_NextLevelButtonText.Value);
        // The top bar keeps the finished level while the end screen shows.
        Assert.Equal("Level 1", play.TopInfos_CurrentLevel.Value);
        Assert.Equal("550", play.TopInfos_CurrencyAmount.Value);

        game.Tap("NextLevelButton");
        game.Host.Run(play.EndScreen_ClosingAnimationClip.Length + 0.05f);
        Assert.Equal(GameScenes.Play, game.Scene);
        // The play scene is loaded afresh, with a new controller. The old one in play must not be
        // used for checks on level 2.
        Assert.NotSame(play, game.Play);
        Assert.Equal(2, Informations.CurrentLevelInt);
        Assert.False(game.Play.EndScreenOpen);
        Assert.Equal("Level 2", game.Play.TopInfos_CurrentLevel.Value);
        Assert.Equal(2, game.Saved(() => Informations.LatestLevel));
    }

    [Fact]
    public void Enter_OnTheEndScreen_GoesToTheNextLevel()
    {
        game.Boot().StartLevel(1);
        game.CompleteLevel();
        game.Host.Run(1f);

        // With the end screen open, Enter does the same as its next-level button.
        game.Host.Press(Letterloom.Engine.Input.Key.Enter);
        game.Host.Run(game.Play.EndScreen_ClosingAnimationClip.Length + 0.05f);

        Assert.Equal(2, Informations.CurrentLevelInt);
        Assert.False(game.Play.EndScreenOpen);
    }

    [Fact]
    public void ReturnToMenu_FiresBothClosingTriggers_AndWaitsTheEndScreensClosingClip()
    {
        game.Boot().StartLevel(1);
        game.CompleteLevel();
        var play = game.Play;
        var animator = play.CanvasAnimator;
        // The count is taken before the tap, so the two closing triggers can be told from those
        // fired earlier.
        var triggers = animator.TriggerCount;
        var clip = play.EndScreen_ClosingAnimationClip.Length;
        Assert.InRange(clip, 0.3f, 0.4f);
        // The lines around the count read right for any number, one included.
        Assert.Equal(("1", "Keep going!"), (play.ES_LL_LevelText.Value, play.ES_LL_BottomText.Value));

        game.Tap("MenuButton");
        // Both the end screen and the canvas behind it have to close. The canvas trigger comes
        // second, and the clip check shows that the end screen's closing still plays after it.
        Assert.Equal(triggers + 2, animator.TriggerCount);
        Assert.Equal(PlaySceneManager.CloseTrigger, animator.LastTrigger);
        Assert.Contains("EndScreen_Close", animator.PlayingClips);

        game.Host.Run(clip - 0.05f);
        Assert.Equal(GameScenes.Play, game.Scene);
        // The end screen must stay active until its clip is over, or it would vanish before the
        // scene changes.
        Assert.True(play.EndScreenContainer.ActiveSelf);
        game.Host.Run(0.1f);
        Assert.Equal(GameScenes.Menu, game.Scene);
        Assert.Equal(("1", "Keep going!"), (game.Menu.MiddleLatestLevelText.Value, game.Menu.MiddleLevelText.Value));
        Assert.Equal("Level 2", game.Menu.PlayButtonText.Value);
    }

    [Fact]
    public void CompletingTheLastLevel_SaysAllAreDone_StaysAtIt_StillPaysAndSaves()
    {
        game.Boot();
        Informations.Gems = 700;
        game.StartLevel(1000);
        game.CompleteLevel();

        var play = game.Play;
        Assert.True(play.EndScreenOpen);
        // There is no level 1001 to move on to, so LatestLevel stays at 1000, but the reward is
        // paid as usual: 700 + 50.
        Assert.Equal((1000, 750), (Informations.LatestLevel, Informations.Gems));
        // Every level is done: the count says so instead of "999", and the next-level button plays the last again.
        Assert.True(play.AllLevelsCompleted);
        Assert.Equal(("You have completed all", "1000", "levels!"), (play.ES_LL_TopText.Value, play.ES_LL_LevelText.Value, play.ES_LL_BottomText.Value));
        Assert.Equal("Level 1000", play.ES_NextLevelButtonText.Value);
        // The found words are cleared although the level number has not changed, so the last level
        // can be played again from an empty grid.
        Assert.Empty(Informations.LatestLevel_FoundWords);

        game.Tap("NextLevelButton");
        game.Host.Run(play.EndScreen_ClosingAnimationClip.Length + 0.05f);
        // A new controller with the same level number: the scene was loaded again rather than left
        // as it was.
        Assert.NotSame(play, game.Play);
        Assert.Equal(1000, Informations.CurrentLevelInt);
        Assert.Equal((1000, 750), game.Saved(() => (Informations.LatestLevel, Informations.Gems)));
    }

    [Fact]
    public void AfterTheLastLevel_TheMenuAndTheQuestsCountAllLevels_AndSoDoesTheNextStart()
    {
        game.Boot().StartLevel(1000);
        game.CompleteLevel();
        game.Tap("MenuButton");
        game.Host.Run(game.Play.EndScreen_ClosingAnimationClip.Length + 0.05f);

        var menu = game.Menu;
        Assert.Equal(("You have completed all", "1000", "levels!"), (menu.MiddleCompletedText.Value, menu.MiddleLatestLevelText.Value, menu.MiddleLevelText.Value));
        Assert.Equal("Level 1000", menu.PlayButtonText.Value);
        // The usual count is LatestLevel - 1, which would give 999 here. The completed flag is
        // what raises it to 1000.
        Assert.Equal(1000, Informations.CompletedLevels());
        // The level count alone says 999 after the last level as after the one before; only the saved flag tells them apart.
        Assert.True(game.Saved(() => Informations.AllLevelsCompleted));

        // Playing the last level again keeps it done.
        game.StartLevel(1000);
        // Starting the level again must not lower the count while it is still unsolved.
        Assert.Equal(1000, Informations.CompletedLevels());
    }

    [Fact]
    public void ReachingTheLastLevel_IsNotCompletingIt()
    {
        game.Boot().StartLevel(999);
        game.CompleteLevel();

        // LatestLevel is 1000 here as well, exactly as after the last level. Only the flag, still
        // false, keeps the count at 999.
        Assert.Equal(1000, Informations.LatestLevel);
        Assert.False(Informations.AllLevelsCompleted);
        Assert.Equal(("Levels completed", "999", "Keep going!"), (game.Play.ES_LL_TopText.Value, game.Play.ES_LL_LevelText.Value, game.Play.ES_LL_BottomText.Value));
        // The count is taken after the save is read back, so it rests on what the file holds.
        Assert.Equal(999, game.Saved(Informations.CompletedLevels));
    }

    [Fact]
    public void TheEndScreen_WaitsTransparent_AndDeaf_WhileTheLastWordLands_ThoughTheLevelIsCompleteAtOnce()
    {
        game.Boot().StartLevel(1);
        var last = game.Words.WordDictionary.Keys.Last();
        // The keys are copied first because a found word leaves WordDictionary during the loop.
        // The last word was picked out above, while the dictionary was still full.
        foreach (var word in game.Words.WordDictionary.Keys.SkipLast(1).ToList()) game.Trace(word);
        game.Settle();
        var group = game.Play.EndScreenContainer.GetComponent<CanvasGroup>();

        // Typed and submitted with Enter, which must not press the next-level button under it as well.
        game.Host.Type(last);
        game.Host.Press(Letterloom.Engine.Input.Key.Enter);

        // Level and save move on with the last word, before the end screen can be seen, so
        // quitting during the wait loses nothing.
        Assert.Equal(2, Informations.LatestLevel);
        Assert.Equal(2, game.Saved(() => Informations.LatestLevel));
        Assert.True(game.Play.EndScreenContainer.ActiveSelf);
        game.Host.Run(0.8f);
        Assert.True(game.EveryBoxShowsItsLetter());
        // The finished grid pops as its last letters land.
        Assert.True(game.Object("Grid").Transform.LocalScale.X > 1.02f);
        // The container is active but transparent. Alpha is still 0 at 0.8 s and at 1.0 s after
        // the last word, and reaches 1 by 1.4 s.
        Assert.Equal(0f, group.Alpha);
        game.Host.Run(0.2f);
        Assert.Equal(0f, group.Alpha);
        // Pressed while the screen is still invisible. Level 1 is still the current level
        // afterwards, so this Enter did nothing.
        game.Host.Press(Letterloom.Engine.Input.Key.Enter);
        game.Host.Run(0.4f);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal((GameScenes.Play, 1), (game.Scene, Informations.CurrentLevelInt));

        // The same key works once the screen is fully visible, which shows that it was only
        // ignored during the wait.
        game.Host.Press(Letterloom.Engine.Input.Key.Enter);
        game.Host.Run(game.Play.EndScreen_ClosingAnimationClip.Length + 0.05f);
        Assert.Equal(2, Informations.CurrentLevelInt);
    }

    [Fact]
    public void A_SecondCompletionReport_PaysNothing()
    {
        game.Boot().StartLevel(1);
        game.SolveByTracing();
        // The last traced word has already completed the level, so this is the second report. One
        // payment and one step of the daily quest must be all that is counted: 500 + 50 gold,
        // amount 1.
        game.Play.LevelCompleted();

        Assert.Equal((2, 550, 1), (Informations.LatestLevel, Informations.Gems, Informations.QuestDailyCurrentAmount));
    }

    /// <summary>Level → background picture: ten pictures, fifty levels each, twice over; level 0 counts as level 1.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(50, 1)]
    [InlineData(51, 2)]
    [InlineData(500, 10)]
    [InlineData(501, 1)]
    [InlineData(551, 2)]
    [InlineData(1000, 10)]
    public void TheBackgroundFollowsTheLevel(int level, int picture)
    {
        // The picture changes after each fifty levels: for 51, (51 - 1) / 50 = 1 gives the second
        // picture. For 501 the result is 10, which wraps round to the first.
        game.Boot().StartLevel(level);

        var background = game.Play.BackgroundObject.GetComponent<Image>();
        Assert.Equal($"Backgrounds/Bg_{picture}", background.Picture.Name);
        // After the fit the picture has exactly the canvas size, with no bare edge.
        Assert.Equal(Canvas.Size, background.Transform.Size);
        Assert.Equal($"Level {Math.Max(level, 1)}", game.Play.TopInfos_CurrentLevel.Value);
    }

    [Fact]
    public void LevelZero_PlaysLevelOne_AndSaysSo()
    {
        game.Boot().StartLevel(0);

        Assert.Equal("KNOW", Informations.CorrectWord);
        // The replacement is logged as well as made, so a wrong level number does not pass
        // unnoticed.
        Assert.True(game.Log.Contains("Level 0 does not exist in English; level 1 is played instead."));
    }

    /// <summary>Canvas, picture → size after the fit: width matched when the canvas is relatively wider, else height with the width rounded up.</summary>
    [Theory]
    [InlineData(1080, 1920, 1000, 2000, 1080, 2160)]
    [InlineData(1080, 1920, 1080.4f, 1919, 1081, 1920)]
    [InlineData(1080, 1920, 540, 960, 1080, 1920)]
    [InlineData(1920, 1080, 1080, 1920, 1920, 3413.3333f)]
    public void BackgroundFit_CoversTheCanvas_KeepingProportions(float cw, float ch, float pw, float ph, float w, float h)
    {
        // A 1000 x 2000 picture is narrower than the canvas, so its width is matched: 2000 * 1080
        // / 1000 = 2160. At 1080.4 x 1919 the picture is slightly wider, so its height is matched
        // and the width, 1080.4 * 1920 / 1919 = 1080.96, is rounded up to 1081.
        var size = BackgroundFit.CoverSize(new(cw, ch), new(pw, ph));
        // The tolerance is for the fourth case, whose height of 3413.33 is a fraction that is not
        // rounded.
        Assert.Equal(w, size.X, 0.01f);
        Assert.Equal(h, size.Y, 0.01f);
    }
}
