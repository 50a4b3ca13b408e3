using System.Collections;
using System.Runtime.CompilerServices;
using Letterloom.Engine.Animation;
using Letterloom.Engine.Core;
using Letterloom.Engine.UI;

namespace Letterloom.Scenes;

/// <summary>The gold gained pop of both scenes: "+" and the amount, shown for the length of its clip.</summary>
public static class CurrencyGain
{
    // Per pop, the number of showings so far: a pop started again while showing stays until the last one ends.
    private static readonly ConditionalWeakTable<GameObject, StrongBox<int>> Showings = new();

    public static IEnumerator Play(GameObject holder, Text text, Animator animator, string trigger, AnimationClip clip, int amount)
    {
        var count = Showings.GetOrCreateValue(holder);
        var mine = ++count.Value;
        if (text != null)
        {
            text.Value = "+" + amount;
            text.Font = Translated.Font;
        }
        holder.SetActive(true);
        animator?.SetTrigger(trigger);
        yield return Wait.ForClip(clip);
        if (count.Value == mine) holder.SetActive(false);
    }
}
