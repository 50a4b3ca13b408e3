/*
 * Checks ResourceStore against real files in a temporary folder. xUnit builds a new instance for
 * every test case, so the constructor lays out a fresh tree under a unique name and Dispose
 * deletes it. Two files sit outside the store's root, so a lookup that escaped the root would find
 * something. Null from the store means refused or not found.
 */
using Letterloom.Engine.Resources;

namespace Letterloom.Tests.Engine;

/// <summary>Packed content looked up by path without extension, never outside the resources folder.</summary>
public sealed class ResourceStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "letterloom-resources-" + Guid.NewGuid().ToString("N"));
    private readonly ResourceStore store;

    public ResourceStoreTests()
    {
        // Level_3, Level_37 and Level_370 begin alike, so a lookup that matched only the start of
        // a name could return the wrong level.
        foreach (var file in new[]
        {
            "resources/Levels/Levels_English/Level_3.xml",
            "resources/Levels/Levels_English/Level_37.xml",
            "resources/Levels/Levels_English/Level_370.xml",
            "resources/Translations/German.xml",
            "resources/Backgrounds/Bg_3.png",
            "resources/Sounds/Click.wav",
            "secret.txt",
            "resources-other/secret.txt",
        })
        {
            var path = Path.Combine(folder, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path));
            File.WriteAllText(path, file);
        }
        store = new ResourceStore(Path.Combine(folder, "resources"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("Levels/Levels_English/Level_37", "Levels/Levels_English/Level_37.xml")]
    [InlineData("Levels/Levels_English/Level_3", "Levels/Levels_English/Level_3.xml")]
    [InlineData("Levels/Levels_English/Level_4", null)]
    [InlineData("Translations/German", "Translations/German.xml")]
    [InlineData("Translations/German.xml", "Translations/German.xml")]
    [InlineData("Translations/Germ", null)]
    [InlineData("Backgrounds/Bg_3", "Backgrounds/Bg_3.png")]
    [InlineData("Sounds/Click", "Sounds/Click.wav")]
    [InlineData("Nowhere/Click", null)]
    public void A_resource_is_found_by_its_path_without_extension(string resourcePath, string expectedFile)
    {
        // Every file holds its own relative path, so the text shows which file was opened. The
        // slice drops the 10 characters of "resources/"; on a miss, ?. skips the slice and the
        // result stays null.
        Assert.Equal(expectedFile, store.LoadText(resourcePath)?["resources/".Length..]);
        Assert.Equal(expectedFile != null, store.Exists(resourcePath));
    }

    /// <summary>
    /// The first four paths lead to files that exist, so null means refused, not missing.
    /// "resources-other" begins with the root's own name, which a bare string-prefix check would
    /// let through.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("../secret.txt")]
    [InlineData("Levels/../../secret")]
    [InlineData("../resources-other/secret")]
    [InlineData("./Translations/German")]
    [InlineData("Translations//German")]
    [InlineData("Translations/German/")]
    [InlineData("")]
    [InlineData(null)]
    public void Paths_that_climb_out_or_are_not_plain_are_refused(string resourcePath)
    {
        Assert.Null(store.Resolve(resourcePath));
        Assert.Null(store.LoadText(resourcePath));
        Assert.Null(store.LoadBytes(resourcePath));
    }

    [Fact]
    public void Rooted_paths_are_refused_even_when_they_point_inside_the_folder()
    {
        // Path.Combine drops its first argument when the second is rooted, so merely joining root
        // and path would open files by such paths.
        Assert.Null(store.Resolve(Path.Combine(folder, "secret")));
        Assert.Null(store.Resolve(Path.Combine(folder, "secret.txt")));
        Assert.Null(store.Resolve(Path.Combine(folder, "resources", "Translations", "German")));
        Assert.Null(store.Resolve(Path.Combine(folder, "resources", "Translations", "German.xml")));
    }
}
