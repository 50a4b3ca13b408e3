using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;
using Letterloom.Rewards.Wheel;

namespace Letterloom.Services;

/// <summary>
/// For window tests (LETTERLOOM_DEBUG_LAYOUT=1): logs where the wheel came to rest after a video's spin, since the
/// wheel itself logs nothing: "Wheel stopped: YOU WIN 40 GOLD".
/// </summary>
public sealed class WheelResultLog : Component
{
    public CarkManager Wheel;
    private bool spinning;

    protected override void Update()
    {
        if (Wheel == null || Wheel.IsDestroyed) return;
        if (Wheel.IsSpinning)
        {
            spinning = true;
            return;
        }
        if (!spinning) return;
        spinning = false;
        Device.Log.Info($"Wheel stopped: {Wheel.tebriktxt?.Value}");
    }
}
