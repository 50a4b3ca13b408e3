namespace Letterloom.Tools.LevelValidator;

/// <summary>Where the checked content lies: the game's resources folder and the generator's blocklists.</summary>
public sealed record ContentFolders(string Resources, string Blocklists)
{
    public static ContentFolders InRepo(string repoRoot) => new(
        Path.Combine(repoRoot, "src", "Letterloom", "resources"),
        Path.Combine(repoRoot, "tools", "LevelGenerator", "blocklists"));

    public string LevelsOf(string language) => Path.Combine(Resources, "Levels", "Levels_" + language);

    public string WordListOf(string language) => Path.Combine(Resources, "Words", $"Words_{language}.txt");
}
