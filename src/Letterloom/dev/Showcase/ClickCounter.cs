/*
 * Keeps a click count and passes each click on to a label, a badge animator and a sound, any of
 * which may be left unset.
 */
using Letterloom.Engine.Animation;
using Letterloom.Engine.Audio;
using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;

namespace Letterloom.Dev.Showcase;

/// <summary>Counts the showcase button's clicks: shows the count, pops the badge and plays the click sound.</summary>
public sealed class ClickCounter : Component
{
    /// <summary>
    /// Has to match the trigger name used by the animator assigned to Badge.
    /// </summary>
    public const string PopTrigger = "Pop";

    public Text CountLabel { get; set; }
    public Animator Badge { get; set; }
    public AudioSource Sound { get; set; }
    public AudioClip ClickClip { get; set; }

    public int Count { get; private set; }

    public void Clicked()
    {
        // Raised before the label is written, so the first click shows 1.
        Count++;
        if (CountLabel != null) CountLabel.Value = Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Badge?.SetTrigger(PopTrigger);
        Sound?.PlayOneShot(ClickClip);
        Device.Log.Info("Showcase button clicked");
    }
}
