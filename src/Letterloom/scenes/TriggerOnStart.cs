using Letterloom.Engine.Animation;
using Letterloom.Engine.Core;

namespace Letterloom.Scenes;

/// <summary>Sets a trigger on its object's animator when the scene starts (an opening animation).</summary>
public sealed class TriggerOnStart : Component
{
    public string Trigger;

    protected override void Start() => GetComponent<Animator>()?.SetTrigger(Trigger);
}
