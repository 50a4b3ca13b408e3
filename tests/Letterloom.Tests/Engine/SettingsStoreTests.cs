/*
 * Runs JsonSettingsStore against a real file in a temporary folder with a unique name, deleted
 * after each test. Most tests write through one store and then build a second on the same path,
 * because only a new instance shows what reached the disk. The others prepare the file first,
 * damaged, huge or locked, and check what loading does to it. A MemoryLog shared by all stores of
 * a test collects the errors they report.
 */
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
        // Directory.Delete throws on a missing folder, and the folder exists only once a store has
        // written or a test has created it.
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
        // Setting a string under a key that held an int replaces the int: after reloading,
        // GetString gives "five" and GetInt falls back to the default 7 it is passed.
        store.SetString("kind changes", "five");

        Assert.False(new JsonSettingsStore(FilePath, log).HasKey("puandeger")); // nothing written yet

        // The test never creates the folder, so the store has to do it before its first write.
        store.Save();
        var again = new JsonSettingsStore(FilePath, log);

        Assert.Equal(1234, again.GetInt("puandeger"));
        Assert.Equal(int.MinValue, again.GetInt("negative"));
        Assert.Equal("Turkish", again.GetString("Language"));
        Assert.Equal("İğüşçö Привет ß 🎉 \"quoted\" \\ line\nbreak", again.GetString("greeting"));
        // A key with an empty value still counts as present.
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
        // DeleteAll acts on the values in memory at once; the second Save is what carries it to
        // the file, as the fresh store below confirms.
        Assert.False(store.HasKey("puandeger") || store.HasKey("Language"));
        store.Save();

        var again = new JsonSettingsStore(FilePath, log);
        Assert.False(again.HasKey("puandeger") || again.HasKey("Language"));
        Assert.Equal(0, again.GetInt("puandeger"));
        Assert.Equal("", again.GetString("Language"));
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Besides broken syntax, the cases cover well-formed JSON of the wrong shape: a root that is
    /// no object, a section or value of the wrong type, a number beyond int range, repeated keys or
    /// sections, deep nesting, and text after the closing brace.
    /// </summary>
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
    [InlineData("{\"ints\":{\"puandeger\":12,\"puandeger\":13},\"strings\":{}}")]
    [InlineData("{\"ints\":{},\"ints\":{\"puandeger\":12}}")]
    [InlineData("{\"ints\":{\"puandeger\":12},\"strings\":{\"x\":[[[[[[[[[[[[\"deep\"]]]]]]]]]]]}}")]
    [InlineData("\uFEFF{\"ints\":{\"puandeger\":12},\"strings\":{\"Language\":\"German\"}} trailing")]
    public void A_damaged_file_is_set_aside_and_the_store_starts_empty(string content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, content);

        var store = new JsonSettingsStore(FilePath, log);

        // Several cases hold a perfectly readable Language entry. It must be dropped as well: a
        // file is taken whole or not at all.
        Assert.False(store.HasKey("puandeger") || store.HasKey("Language"));
        var line = Assert.Single(log.Errors);
        Assert.Contains(FilePath, line);
        // The damaged file is kept, whole, under a dated name beside the new one.
        var aside = Assert.Single(Directory.GetFiles(folder, "settings.json" + DamagedFile.Suffix + "*"));
        Assert.Contains(Path.GetFileName(aside), line);
        // Compared as bytes, so that even the leading byte order mark of the last case must
        // survive. WriteAllText adds none of its own, so the file held exactly these bytes.
        Assert.Equal(System.Text.Encoding.UTF8.GetBytes(content), File.ReadAllBytes(aside));

        // The store goes on working and replaces the damaged file on its next write.
        store.SetInt("puandeger", 3);
        store.Save();
        Assert.Equal(3, new JsonSettingsStore(FilePath, log).GetInt("puandeger"));
        // Still the one error from the first load: the rewritten file loads without complaint.
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_file_far_bigger_than_any_settings_is_set_aside_unread()
    {
        Directory.CreateDirectory(folder);
        using (var file = File.Create(FilePath))
        {
            // A valid start, then tens of megabytes of one string: read whole, this took gigabytes.
            file.Write("{\"ints\":{},\"strings\":{\"x\":\""u8);
            var chunk = new byte[1 << 20];
            Array.Fill(chunk, (byte)'a');
            for (var i = 0; i < 40; i++) file.Write(chunk);
            file.Write("\"}}"u8);
        }
        // Taken after the test file is written, so the 1 MiB chunk above is not counted.
        var before = GC.GetTotalAllocatedBytes(precise: true);

        var store = new JsonSettingsStore(FilePath, log);

        // The shift binds tighter than the comparison, so the limit is 8 MiB, against a file of
        // about 40 MiB. The counter adds up everything ever allocated, so a garbage collection
        // cannot hide a large read.
        Assert.True(GC.GetTotalAllocatedBytes(precise: true) - before < 8 << 20);
        // The JSON is complete and valid, so "x" is absent because of the file's size, not a
        // syntax error.
        Assert.False(store.HasKey("x"));
        Assert.Single(Directory.GetFiles(folder, "settings.json" + DamagedFile.Suffix + "*"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_neither_moved_nor_overwritten()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, "{\"ints\":{\"puandeger\":1234},\"strings\":{}}");
        var before = File.ReadAllBytes(FilePath);

        // Another program holds the file: it cannot be read now, but what it holds is the player's.
        using (new FileStream(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            // Loading fails while the handle is open, yet the store must stay usable: neither
            // SetInt nor Save may throw.
            var store = new JsonSettingsStore(FilePath, log);
            store.SetInt("puandeger", 3);
            store.Save();
        }

        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.Empty(Directory.GetFiles(folder, "*" + DamagedFile.Suffix + "*"));
        // The failed load and the Save after it leave one error line between them.
        Assert.Contains(FilePath, Assert.Single(log.Errors));
    }
}
