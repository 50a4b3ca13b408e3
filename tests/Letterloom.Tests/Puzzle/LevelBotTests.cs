namespace Letterloom.Tests.Puzzle;

/// <summary>
/// A bot plays committed levels of every language to completion, tracing each word with pointer events at the wheel
/// letters' positions: every word of a level can be traced from its main word and the level completes.
/// </summary>
public class LevelBotTests
{
    private static readonly string[] Languages =
        ["English", "Dutch", "French", "German", "Italian", "Norwegian", "Russian", "Spanish", "Turkish"];

    private static string LevelFolder(string language) => Path.Combine(RepoPaths.Resources, "Levels", "Levels_" + language);

    /// <summary>The first thirty levels, where new players spend their time, and a spread over the rest.</summary>
    private static IEnumerable<int> LevelsToPlay =>
        Enumerable.Range(1, 30).Concat(Enumerable.Range(1, 10).Select(i => i * 97)).Append(1000);

    public static TheoryData<string> LanguagesWithLevels
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var language in Languages.Where(l => Directory.Exists(LevelFolder(l)))) data.Add(language);
            return data;
        }
    }

    [Fact]
    public void Every_language_has_its_thousand_level_files()
    {
        foreach (var language in Languages)
        {
            var missing = Enumerable.Range(1, 1000).Where(n => !File.Exists(Path.Combine(LevelFolder(language), $"Level_{n}.xml"))).ToList();
            Assert.True(missing.Count == 0, $"{language} lacks {missing.Count} level files, the first {missing.FirstOrDefault()}");
        }
    }

    [Theory]
    [MemberData(nameof(LanguagesWithLevels))]
    public void Traced_word_by_word_every_sampled_level_completes(string language)
    {
        foreach (var level in LevelsToPlay)
        {
            using var f = new PlayFieldFixture(language, committedLevels: true);
            f.Start(level);
            f.Host.Frame();
            Assert.True(f.Words.LevelIsPlayable(), $"{language} level {level} did not load: {string.Join(" / ", f.T.Log.Errors)}");

            // Words completed by their crossings leave the table by themselves; the bot traces what is left.
            while (f.Words.WordDictionary.Count > 0)
            {
                var word = f.Words.WordDictionary.GetAt(0).Key;
                f.Trace(word);
                Assert.True(f.Words.WordDictionary_Found.ContainsKey(word), $"{language} level {level}: tracing {word} did not find it");
            }

            Assert.True(f.Scene.Completed, $"{language} level {level} did not complete");
            Assert.Equal(Math.Min(level + 1, 1000), Letterloom.State.Informations.LatestLevel);
        }
    }
}
