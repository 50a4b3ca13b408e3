namespace Letterloom.Engine.Audio;

/// <summary>Plays clips as one-shots that overlap; supplied by the backend.</summary>
public interface IAudioPlayer
{
    void PlayOneShot(AudioClip clip, float volume);
}

/// <summary>Records what was played instead of playing it (headless runs and tests).</summary>
public sealed class RecordingAudioPlayer : IAudioPlayer
{
    public readonly List<string> Played = new();

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (clip != null) Played.Add(clip.Name);
    }
}
