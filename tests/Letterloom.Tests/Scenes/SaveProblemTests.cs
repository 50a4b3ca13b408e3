using Letterloom.Engine.Platform;
using Letterloom.Puzzle;
using Letterloom.Scenes;
using Letterloom.State;
using Letterloom.Tests.State;

namespace Letterloom.Tests.Scenes;

/// <summary>
/// What the player sees and keeps when saving goes wrong: a notice in their language, once, over any screen; and a
/// score that reaches the disk with the game's progress, not only at the end of a level.
/// </summary>
public class SaveProblemTests : IDisposable
{
    private readonly GameFixture game = new(culture: "de-DE");

    public void Dispose()
    {
        File.Delete(game.T.DataPath + "-blocker");
        game.Dispose();
    }

    private string SavePath => Path.Combine(game.T.DataPath, SaveManager.SaveFileName);

    /// <summary>The data folder sits under a file, so no save can be written there.</summary>
    private void BreakTheDataFolder()
    {
        var blocker = game.T.DataPath + "-blocker";
        File.WriteAllBytes(blocker, [0x01]);
        Device.DataFolder = new FixedDataFolder(Path.Combine(blocker, "Letterloom"));
    }

    private SaveFailedNotice Notice => Letterloom.Engine.Core.GameObject.Find(SaveFailedNotice.ObjectName).GetComponent<SaveFailedNotice>();

    [Fact]
    public void A_failed_save_is_told_once_in_the_players_language_with_the_folder()
    {
        BreakTheDataFolder();
        game.Boot();

        Assert.True(Notice.Showing);
        var german = PackedTexts.GermanTexts();
        Assert.Equal(german[TranslationIndex.SaveFailedTitle], Notice.Title.Value);
        Assert.Equal(german[TranslationIndex.SaveFailedOk], Notice.OkCaption.Value);
        Assert.Equal(Device.DataFolder.Path, Notice.FolderPath.Value);
        Assert.Contains(game.Log.Errors, e => e.Contains("could not be saved"));

        game.Tap(SaveFailedNotice.OkButtonName);
        game.Host.Run(0.2f);
        Assert.False(Notice.Showing);

        // Saves go on failing through the next level; the notice stays closed.
        game.StartLevel(1);
        game.Trace(game.Words.WordDictionary.Keys.First());
        game.Settle();
        Assert.False(Notice.Showing);
        Assert.True(SaveHealth.Failing);
    }

    [Fact]
    public void The_notice_comes_again_when_saving_fails_after_it_had_worked_again()
    {
        var real = Device.DataFolder;
        BreakTheDataFolder();
        game.Boot();
        game.Tap(SaveFailedNotice.OkButtonName);
        game.Host.Run(0.2f);

        Device.DataFolder = real;
        game.StartLevel(1);
        game.Trace(game.Words.WordDictionary.Keys.First());
        game.Settle();
        Assert.False(Notice.Showing);
        Assert.True(File.Exists(SavePath));

        BreakTheDataFolder();
        game.Trace(game.Words.WordDictionary.Keys.First());
        game.Settle();
        Assert.True(Notice.Showing);
    }

    [Fact]
    public void A_working_save_shows_no_notice()
    {
        game.Boot();
        game.StartLevel(1);
        game.Trace(game.Words.WordDictionary.Keys.First());
        game.Settle();

        Assert.False(Notice.Showing);
        Assert.DoesNotContain(game.Log.Infos, l => l.Contains("cannot be saved"));
    }

    [Fact]
    public void The_score_of_an_unfinished_level_is_on_disk_after_each_word_and_after_quitting()
    {
        var settingsPath = Path.Combine(game.T.DataPath, "settings.json");
        Device.Settings = new JsonSettingsStore(settingsPath, game.Log);
        game.Boot();
        game.StartLevel(1);

        game.Trace(game.Words.WordDictionary.Keys.First());
        game.Settle();
        var score = game.Words.puandeger;
        Assert.True(score > 0);
        Assert.Equal(score, new JsonSettingsStore(settingsPath, game.Log).GetInt(WordManager.ScoreKey));

        Device.Settings.SetInt("changed in play", 7);
        game.Host.Quit();
        Assert.Equal(7, new JsonSettingsStore(settingsPath, game.Log).GetInt("changed in play"));
    }
}

/// <summary>Texts of the packed German translation, read straight from its file.</summary>
internal static class PackedTexts
{
    public static List<string> GermanTexts() =>
        System.Xml.Linq.XDocument.Load(Path.Combine(RepoPaths.Resources, "Translations", "German.xml"))
            .Descendants("string").Select(e => e.Value).ToList();
}
