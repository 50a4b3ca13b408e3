using Letterloom.Engine.Animation;
using Letterloom.Engine.Core;
using Letterloom.Engine.UI;

namespace Letterloom.Rewards.Wheel;

/// <summary>Makes the wheel's result message pop in whenever a new one is written, so the prize is noticed.</summary>
public class MessagePop : Component
{
    public const string Trigger = "Pop";

    public Text Message;
    public Animator Animator;

    private string shown = "";

    protected override void Update()
    {
        if (Message.Value == shown) return;
        shown = Message.Value;
        if (shown.Length > 0) Animator.SetTrigger(Trigger);
    }

    public static AnimationClip Clip() => new AnimationClip(Trigger)
        .Add(Track.Scale("", Ease.OutBack, (0f, 0.3f), (0.35f, 1f)))
        .Add(Track.Alpha("", Ease.OutQuad, (0f, 0f), (0.2f, 1f)));
}
