using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;

namespace Letterloom.Engine.Audio;

/// <summary>An audio output on an object; each one-shot plays to its end without cutting the others.</summary>
public sealed class AudioSource : Component
{
    public float Volume { get; set; } = 1f;

    public void PlayOneShot(AudioClip clip)
    {
        if (clip == null) return;
        Device.Audio.PlayOneShot(clip, Volume);
    }
}
