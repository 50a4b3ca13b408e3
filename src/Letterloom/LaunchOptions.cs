namespace Letterloom;

/// <summary>Developer options from the command line (for screenshots, tests and starting over); none by default.</summary>
public static class LaunchOptions
{
    /// <summary>Opens play at this level directly (with <see cref="Language"/>), skipping the menu.</summary>
    public static int? Level { get; set; }

    /// <summary>The language for <see cref="Level"/>, one of the nine language names.</summary>
    public static string Language { get; set; }

    /// <summary>A scene to boot instead of the first scene.</summary>
    public static string Scene { get; set; }

    /// <summary>Starts over: the saved game and settings are forgotten at start-up.</summary>
    public static bool Reset { get; set; }

    /// <summary>
    /// Started with <c>--dev</c>: developer shortcuts work (the F2/F3 level keys, <see cref="Scene"/>, <see cref="Level"/>).
    /// Without it none of them reaches a player, whatever else is set.
    /// </summary>
    public static bool Developer { get; set; }

    public static void Clear()
    {
        Level = null;
        Language = null;
        Scene = null;
        Reset = false;
        Developer = false;
    }
}
