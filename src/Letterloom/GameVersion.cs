using System.Reflection;

namespace Letterloom;

/// <summary>
/// The game's version. The number lives once, as <c>Version</c> in Directory.Build.props, and the build stamps it
/// into every assembly; this reads it back from the game's own.
/// </summary>
public static class GameVersion
{
    /// <summary>The version as stamped, with any build details the SDK appended after '+' (the source commit).</summary>
    public static string Full { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The plain version number players see, such as "1.0.0".</summary>
    public static string Number { get; } = Full.Split('+')[0];
}
