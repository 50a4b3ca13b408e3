using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;
using Letterloom.State;

namespace Letterloom.Services.Legacy;

/// <summary>
/// Starting over: when it starts it marks the game as never run on this device and deletes every key of the settings
/// store (the score and the legacy language value among them). The save file itself is left alone; the flag reaches
/// it with the next save, and the start after that runs the first-run set-up.
/// </summary>
public class sifirlama : Component
{
    protected override void Start()
    {
        Informations.GameRanOnThisDeviceBefore = false;
        Device.Settings.DeleteAll();
    }
}
