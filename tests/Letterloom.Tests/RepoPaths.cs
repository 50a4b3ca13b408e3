using System.Reflection;

namespace Letterloom.Tests;

/// <summary>Where the checkout lies, for tests that read the committed content itself.</summary>
internal static class RepoPaths
{
    /// <summary>
    /// The folder holding Letterloom.slnx: recorded at build time (so it holds when the binaries are built
    /// elsewhere with an artifacts path), else found upwards from the test binaries.
    /// </summary>
    public static string Root { get; } = Find();

    public static string Resources => Path.Combine(Root, "src", "Letterloom", "resources");

    private static string Find()
    {
        var recorded = typeof(RepoPaths).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "RepoRoot")?.Value;
        if (recorded != null && File.Exists(Path.Combine(recorded, "Letterloom.slnx"))) return Path.GetFullPath(recorded);
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Letterloom.slnx"))) return dir.FullName;
        throw new InvalidOperationException("Letterloom.slnx not found above " + AppContext.BaseDirectory);
    }
}
