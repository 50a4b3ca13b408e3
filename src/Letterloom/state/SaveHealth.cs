using Letterloom.Engine.Platform;

namespace Letterloom.State;

/// <summary>
/// Whether the game's progress reaches the disk. A save that fails makes a notice due, once for each run of failed
/// saves: the screen shows it and marks it shown; a save that works again ends the run, so a later failure is told
/// again. Every save is tried anew whatever happened before.
/// </summary>
public static class SaveHealth
{
    /// <summary>The last save attempt failed (or saving is held to keep an unreadable save safe).</summary>
    public static bool Failing { get; private set; }

    /// <summary>A failure the player has not been told of yet.</summary>
    public static bool NoticeDue { get; private set; }

    /// <summary>Where the game keeps the player's progress, for the notice.</summary>
    public static string Folder => Device.DataFolder.Path;

    public static void MarkNoticeShown() => NoticeDue = false;

    internal static void Failed()
    {
        if (Failing) return;
        Failing = true;
        NoticeDue = true;
    }

    internal static void Succeeded()
    {
        if (Failing) Device.Log.Info("The game is saved again.");
        Failing = false;
    }

    internal static void Forget()
    {
        Failing = false;
        NoticeDue = false;
    }
}
