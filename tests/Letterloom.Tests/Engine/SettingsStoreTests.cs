using Letterloom.Engine.Platform;

namespace Letterloom.Tests.Engine;

/// <summary>The key-value settings store kept in a JSON file.</summary>
public sealed class SettingsStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "letterloom-settings-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog log = new();

    private string FilePath => Path.Combine(folder, "settings.json");

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Values_reach_the_file_only_when_written_and_read_back_unchanged()
    {
        var store = new JsonSettingsStore(FilePath, log);
        store.SetInt("puandeger", 1234);
        store.SetInt("negative", int.MinValue);
        store.SetString("Language", "Turkish");
        store.SetString("greeting", "İğüşçö Привет ß 🎉 \"quoted\" \\ line\nbreak");
        store.SetString("ключ 🔑", "");
        store.SetInt("kind changes", 5);
        store.SetString("kind changes", "five");

        Assert.False(new JsonSettingsStore(FilePath, log).HasKey("puandeger")); // nothing written yet

        store.Save();
        var again = new JsonSettingsStore(FilePath, log);

        Assert.Equal(1234, again.GetInt("puandeger"));
        Assert.Equal(int.MinValue, again.GetInt("negative"));
        Assert.Equal("Turkish", again.GetString("Language"));
        Assert.Equal("İğüşçö Привет ß 🎉 \"quoted\" \\ line\nbreak", again.GetString("greeting"));
        Assert.True(again.HasKey("ключ 🔑"));
        Assert.Equal("five", again.GetString("kind changes"));
        Assert.Equal(7, again.GetInt("kind changes", 7));
        Assert.Equal(42, again.GetInt("missing", 42));
        Assert.Empty(log.Errors);
        Assert.Equal(["settings.json"], Directory.GetFiles(folder).Select(Path.GetFileName)); // no temporary file left behind
    }

    [Fact]
    public void Delete_all_empties_the_store_and_the_file_once_written()
    {
        var store = new JsonSettingsStore(FilePath, log);
        store.SetInt("puandeger", 99);
        store.SetString("Language", "German");
        store.Save();

        store.DeleteAll();
        Assert.False(store.HasKey("puandeger") || store.HasKey("Language"));
        store.Save();

        var again = new JsonSettingsStore(FilePath, log);
        Assert.False(again.HasKey("puandeger") || again.HasKey("Language"));
        Assert.Equal(0, again.GetInt("puandeger"));
        Assert.Equal("", again.GetString("Language"));
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\":{\"puandeger\":12")]
    [InlineData("not json at all")]
    [InlineData("\0\0\0\0")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"just a string\"")]
    [InlineData("{\"ints\":[1,2],\"strings\":{\"Language\":\"German\"}}")]
    [InlineData("{\"ints\":{\"puandeger\":\"12\"},\"strings\":{\"Language\":\"German\"}}")]
    [InlineData("{\"ints\":{\"puandeger\":1e20},\"strings\":{}}")]
    public void A_damaged_file_gives_an_empty_store_and_a_log_line(string content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, content);

        var store = new JsonSettingsStore(FilePath, log);

        Assert.False(store.HasKey("puandeger") || store.HasKey("Language"));
        var line = Assert.Single(log.Errors);
        Assert.Contains(FilePath, line);

        // The store goes on working and replaces the damaged file on its next write.
        store.SetInt("puandeger", 3);
        store.Save();
        Assert.Equal(3, new JsonSettingsStore(FilePath, log).GetInt("puandeger"));
        Assert.Single(log.Errors);
    }
}
