namespace Letterloom.Engine.Platform;

/// <summary>
/// Lets the fault trials (tests/faults) stretch the short moments inside a file write, so that a kill lands there
/// often enough to be tried. Without the environment variable, as in every player's game, it does nothing.
/// </summary>
public static class FaultTrials
{
    public const string PauseVariable = "LETTERLOOM_FAULT_PAUSE_MS";

    private static readonly int PauseMilliseconds = ReadPause();

    public static void Pause()
    {
        if (PauseMilliseconds > 0) Thread.Sleep(PauseMilliseconds);
    }

    private static int ReadPause() =>
        int.TryParse(Environment.GetEnvironmentVariable(PauseVariable), out var ms) ? Math.Clamp(ms, 0, 1000) : 0;
}
