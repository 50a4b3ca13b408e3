namespace Letterloom.Engine.Platform;

/// <summary>The per-installation folder whose files survive restarts (save files, leaderboard).</summary>
public interface IDataFolder
{
    string Path { get; }
}

public sealed class FixedDataFolder : IDataFolder
{
    public FixedDataFolder(string path) => Path = path;
    public string Path { get; }
}

/// <summary>The user's data folder + "Letterloom", or the folder named by LETTERLOOM_DATA_DIR.</summary>
public sealed class UserDataFolder : IDataFolder
{
    public const string OverrideVariable = "LETTERLOOM_DATA_DIR";

    public UserDataFolder()
    {
        var custom = Environment.GetEnvironmentVariable(OverrideVariable);
        Path = !string.IsNullOrWhiteSpace(custom)
            ? System.IO.Path.GetFullPath(custom)
            : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Letterloom");
    }

    public string Path { get; }
}
