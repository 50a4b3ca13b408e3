using Letterloom.Engine.Core;
using Letterloom.Engine.UI;

namespace Letterloom.Rewards.Wheel;

/// <summary>Dims a button while it cannot be pressed, so the player sees why a press does nothing.</summary>
public class ButtonFade : Component
{
    public Button Button;
    public CanvasGroup Group;
    public float DimmedAlpha = 0.5f;
    /// <summary>What else the press waits on, such as a video still loading (optional).</summary>
    public Func<bool> Ready;

    protected override void Update()
    {
        if (Button == null || Group == null) return;
        Group.Alpha = Button.Interactable && (Ready == null || Ready()) ? 1f : DimmedAlpha;
    }
}
