namespace Letterloom.Engine.Core;

/// <summary>Frame time of the running game.</summary>
public static class Time
{
    /// <summary>Seconds the current frame covers.</summary>
    public static float DeltaTime { get; internal set; }

    /// <summary>Seconds of game time since the runtime booted, as of the current frame.</summary>
    public static double Now { get; internal set; }

    public static long FrameCount { get; internal set; }
}

/// <summary>The application as a whole.</summary>
public static class Application
{
    /// <summary>Frames per second the game asks the backend for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool QuitRequested { get; internal set; }

    /// <summary>Asks the backend to end the application after this frame.</summary>
    public static void Quit() => QuitRequested = true;
}
