using System.Collections;
using Letterloom.Engine.Animation;
using Letterloom.Engine.Core;
using Letterloom.Engine.UI;

namespace Letterloom.Scenes;

/// <summary>The gold gained pop of both scenes: "+" and the amount, shown for the length of its clip.</summary>
public static class CurrencyGain
{
    public static IEnumerator Play(GameObject holder, Text text, Animator animator, string trigger, AnimationClip clip, int amount)
    {
        if (text != null) text.Value = "+" + amount;
        holder.SetActive(true);
        animator?.SetTrigger(trigger);
        yield return Wait.ForClip(clip);
        holder.SetActive(false);
    }
}
