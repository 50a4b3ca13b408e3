/*
 * Plays two levels and checks that the stored score, the score in play and the leaderboard entry
 * agree. Each letter of the level's words counts one point, so the expected sums are taken from
 * those words before they are traced.
 */
using Letterloom.Engine.Platform;
using Letterloom.Puzzle;
using Letterloom.Services;
using Letterloom.Services.GameServices;
using Letterloom.Tests.Scenes;

namespace Letterloom.Tests.Services;

/// <summary>The score as the game keeps it: from zero with no stored value, reported as a running total at each level completion.</summary>
public class ScoreTests : IDisposable
{
    private readonly GameFixture game = new();

    public void Dispose()
    {
        LeaderBoardSettings.ForgetForTests();
        game.Dispose();
    }

    private int LettersToFind() => game.Words.WordDictionary.Keys.Sum(w => WordText.Characters(w).Count());

    /// <summary>
    /// Null for an empty board; more than one entry throws, so the total must stay in a single row.
    /// </summary>
    private long? OnTheBoard() =>
        new LeaderboardStore(game.T.DataPath).Load(LeaderBoardSettings.leaderboardID).SingleOrDefault()?.Score;

    [Fact]
    public void WithNoStoredScore_PlayStartsFromZero_AndEachCompletionReportsTheRunningTotal()
    {
        LeaderBoardSettings.ForgetForTests();
        game.Boot();
        Assert.False(Device.Settings.HasKey(WordManager.ScoreKey));

        game.StartLevel(1);
        Assert.Equal(0, game.Words.puandeger);
        var first = LettersToFind();
        game.SolveByTracing();
        Assert.Equal(first, Device.Settings.GetInt(WordManager.ScoreKey));
        Assert.Equal(first, OnTheBoard());

        game.StartLevel(2);
        // The second level starts from the first one's total instead of zero.
        Assert.Equal(first, game.Words.puandeger);
        var second = LettersToFind();
        game.SolveByTracing();
        Assert.Equal(first + second, OnTheBoard());
    }
}
