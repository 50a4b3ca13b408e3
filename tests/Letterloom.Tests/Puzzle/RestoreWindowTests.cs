/*
 * Drives a headless play field through the wait before the restore. The tests put the saved words
 * into Informations.LatestLevel_FoundWords before f.Start(), step in after a short Host.Run or
 * frame by frame, then run past the restore's turn. They compare four records that must agree: the
 * list in memory, the save file on disk, the score and the sounds played. The two helpers read the
 * disk and the log, so a save that drops a word, or one save too many, shows even when memory
 * looks right.
 */
using Letterloom.Puzzle;
using Letterloom.State;
using Letterloom.Tests.State;

namespace Letterloom.Tests.Puzzle;

/// <summary>
/// The half second between the level appearing and its saved words being put back: whatever happens in it, the saved
/// words are never lost, doubled, scored again or carried into the next level.
/// </summary>
public class RestoreWindowTests : IDisposable
{
    private readonly PlayFieldFixture f = new();

    public void Dispose() => f.Dispose();

    private string SavePath => Path.Combine(f.T.DataPath, SaveManager.SaveFileName);

    /// <summary>The found words as the save file on disk holds them; null when there is no file.</summary>
    private List<string> FoundWordsOnDisk()
    {
        // A missing file gives null and not an empty list, so it can't pass for a save that holds
        // no words.
        if (!File.Exists(SavePath)) return null;
        // The bytes are decoded directly, without LoadGame, so looking at the file leaves the
        // running game's state alone. Index 2 of a field holds its value.
        var field = CborTree.Field(CborTree.Decode(File.ReadAllBytes(SavePath)), nameof(SaveData.LatestLevel_FoundWords));
        return ((List<object>)field[2]).Cast<string>().ToList();
    }

    /// <summary>
    /// The count runs from the start of the log, so a test that saves during its setup has to
    /// subtract those saves.
    /// </summary>
    private int SavesLogged() => f.T.Log.Infos.Count(l => l.StartsWith(SaveManager.SavedLog, StringComparison.Ordinal));

    [Fact]
    public void Every_save_during_the_restore_holds_every_saved_word_and_the_restore_saves_once()
    {
        f.AddLevel(1, FixtureLevels.Cats);
        Informations.LatestLevel_FoundWords = ["SAT", "ACT"];
        f.Start();

        // A save from anywhere in the wait (the sound switch, a quit) and one after each frame of the replay.
        var shortest = int.MaxValue;
        for (var t = 0; t < 60; t++)
        {
            f.Host.Frame();
            SaveManager.SaveGame();
            // Keeps the lowest count of any frame. A restore that emptied the list and refilled it
            // word by word would show here as 0 or 1, though the final list would be right.
            shortest = Math.Min(shortest, FoundWordsOnDisk().Count);
            // The count alone would accept SAT twice in place of SAT and ACT, so repeats are ruled
            // out in each frame as well.
            Assert.Equal(FoundWordsOnDisk().Distinct().Count(), FoundWordsOnDisk().Count);
        }

        Assert.Equal(2, shortest);
        Assert.Equal(["SAT", "ACT"], FoundWordsOnDisk());
        // The loop makes 60 saves and the restore adds one for both words together; a save per
        // word would give 62.
        Assert.Equal(60 + 1, SavesLogged());
    }

    [Fact]
    public void A_word_hint_in_the_wait_puts_the_saved_words_back_first_and_reveals_another_word()
    {
        f.AddLevel(1, FixtureLevels.Cats);
        Informations.LatestLevel_FoundWords = ["SAT", "ACT"];
        f.Start();
        f.Host.Run(0.2f);

        f.Words.GiveWord(1);
        f.Settle();

        // Only CATS was left to reveal: the hint takes it (and completes the level), never a saved word.
        Assert.Equal(500 - Informations.PU_WordPrice + Informations.LevelCompletionRewardAmount, Informations.Gems);
        // Completion shows which word the hint took: had it spent itself on SAT or ACT, CATS would
        // still be open.
        Assert.True(f.Scene.Completed);
        Assert.Equal(1, f.SoundCount("Level_3"));
        Assert.Empty(Informations.LatestLevel_FoundWords);
        Assert.Empty(FoundWordsOnDisk());
    }

    [Fact]
    public void A_saved_word_traced_again_in_the_wait_counts_as_found_and_scores_nothing()
    {
        f.AddLevel(1, FixtureLevels.Cats);
        f.T.Settings.SetInt(WordManager.ScoreKey, 40);
        Informations.LatestLevel_FoundWords = ["SAT"];
        f.Start();
        f.Host.Run(0.2f);

        f.Trace("sat");
        f.Settle();

        // SAT earned its points when it was first found, so the score stays at the stored 40.
        Assert.Equal(40, f.Words.puandeger);
        Assert.Equal(1, f.SoundCount("Level_5"));
        Assert.Equal(["SAT"], Informations.LatestLevel_FoundWords);
        Assert.Equal(["SAT"], FoundWordsOnDisk());
    }

    [Fact]
    public void A_new_word_traced_in_the_wait_joins_the_saved_ones_and_scores()
    {
        f.AddLevel(1, FixtureLevels.Cats);
        f.T.Settings.SetInt(WordManager.ScoreKey, 40);
        Informations.LatestLevel_FoundWords = ["SAT"];
        f.Start();
        f.Host.Run(0.2f);

        f.Trace("act");
        f.Settle();

        // ACT is new and adds 3 to the stored 40; SAT, put back afterwards, adds nothing.
        Assert.Equal(43, f.Words.puandeger);
        // The saved word keeps its place ahead of the new one, although ACT was traced before the
        // restore put SAT back.
        Assert.Equal(["SAT", "ACT"], FoundWordsOnDisk());
    }

    [Fact]
    public void A_level_finished_in_the_wait_scores_only_new_words_carries_none_into_the_next_and_completes_once()
    {
        f.AddLevel(1, FixtureLevels.Cats);
        f.T.Settings.SetInt(WordManager.ScoreKey, 40);
        Informations.LatestLevel_FoundWords = ["SAT", "ACT"];
        f.Start();
        f.Host.Run(0.2f);

        // Every word traced before the restore's turn, the saved ones included.
        f.Trace("cats");
        f.Trace("act");
        f.Trace("sat");
        // Two more seconds carry the clock well past the half-second mark, so a restore still
        // pending would act on the finished level and be caught below.
        f.Host.Run(2f);

        Assert.True(f.Scene.Completed);
        // CATS is the only new word, worth 4: 40 + 4 = 44. Scoring the saved ACT again would give
        // 47.
        Assert.Equal(44, f.Words.puandeger);
        Assert.Equal(2, Informations.LatestLevel);
        Assert.Empty(Informations.LatestLevel_FoundWords);
        Assert.Empty(FoundWordsOnDisk());
        Assert.Equal(1, f.SoundCount("Level_3"));
        Assert.DoesNotContain(f.T.Log.Infos, l => l.Contains("already completed"));
    }

    [Fact]
    public void A_saved_list_with_one_word_repeated_a_hundred_thousand_times_is_put_back_once_and_saved_once()
    {
        f.AddLevel(1, FixtureLevels.Cats);
        Informations.LatestLevel_FoundWords = ["ACT"];
        SaveManager.SaveGame();
        var tree = CborTree.Decode(File.ReadAllBytes(SavePath));
        // A real save is written first and only its word list is swapped, so the rest of the file
        // stays as SaveManager wrote it.
        CborTree.Field(tree, nameof(SaveData.LatestLevel_FoundWords))[2] = Enumerable.Repeat((object)"ACT", 100_000).ToList();
        File.WriteAllBytes(SavePath, CborTree.Encode(tree));
        SaveManager.LoadGame();
        // Taken after the setup's own save, so the check below counts only what the restore
        // writes.
        var before = SavesLogged();

        f.Start();
        f.Settle();

        Assert.Equal(["ACT"], FoundWordsOnDisk());
        Assert.Equal(before + 1, SavesLogged());
        Assert.Equal(1, f.SoundCount("Level_1"));
    }

    [Fact]
    public void Saved_words_the_level_lacks_are_named_a_few_times_and_then_counted()
    {
        f.AddLevel(1, FixtureLevels.Cats);
        Informations.LatestLevel_FoundWords = [.. Enumerable.Range(0, 50).Select(i => "NOPE" + i), "ACT"];

        f.Start();
        f.Settle();

        Assert.Equal(["ACT"], Informations.LatestLevel_FoundWords);
        // Five words are named one by one and a sixth line counts the rest: 5 + 45 = 50. The two
        // phrases match the single and the summary wording.
        Assert.Equal(6, f.T.Log.Errors.Count(e => e.Contains("not words of level 1") || e.Contains("is not a word of level 1")));
        Assert.Contains(f.T.Log.Errors, e => e.StartsWith("45 more saved words", StringComparison.Ordinal));
    }
}
