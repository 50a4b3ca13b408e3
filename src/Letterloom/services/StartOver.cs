using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;
using Letterloom.Services.Legacy;
using Letterloom.State;

namespace Letterloom.Services;

/// <summary>
/// Runs the start-over scene around <see cref="sifirlama"/>: the save is read first, so the reset changes only its
/// first-run flag; once the reset has run the game is saved (the flag reaches the file), the emptied settings are
/// written out, and the menu is loaded, whose start-up then runs the first run.
/// </summary>
public class StartOver : Component
{
    public const string DoneLog = "Started over: the settings were cleared and the saved game is marked as never run; the menu now runs the first run.";

    protected override void Awake() => SaveManager.LoadGame();

    protected override void Start()
    {
        SaveManager.SaveGame();
        Device.Settings.Save();
        Device.Log.Info(DoneLog);
        Runtime.Current.LoadScene(GameScenes.Menu);
    }
}
