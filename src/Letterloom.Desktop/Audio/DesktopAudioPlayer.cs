using System.Runtime.InteropServices;
using Letterloom.Engine.Audio;
using Letterloom.Engine.Platform;
using Microsoft.Xna.Framework.Audio;

namespace Letterloom.Desktop.Audio;

/// <summary>
/// Plays one-shots through MonoGame: each clip becomes a sound effect once, and every play takes a voice from
/// MonoGame's own pool, so sounds overlap instead of cutting each other. Without a working audio device the first
/// failure is logged and the game carries on silent.
/// </summary>
public sealed class DesktopAudioPlayer : IAudioPlayer, IDisposable
{
    private readonly Dictionary<AudioClip, SoundEffect> effects = new();
    private readonly HashSet<AudioClip> unplayable = new();
    private bool silent;

    /// <summary>Opens the audio device now, so a missing one is reported at start-up rather than at the first sound.</summary>
    public void Open()
    {
        if (silent) return;
        try
        {
            SoundEffect.Initialize();
        }
        catch (Exception e)
        {
            GoSilent(e);
        }
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (silent || clip == null || unplayable.Contains(clip)) return;
        try
        {
            if (!effects.TryGetValue(clip, out var effect))
            {
                effect = Create(clip);
                if (effect == null) return;
                effects[clip] = effect;
            }
            // False means every voice is busy; the sound is dropped, which is what a crowded mixer does anyway.
            effect.Play(Math.Clamp(volume, 0f, 1f), 0f, 0f);
        }
        catch (Exception e)
        {
            GoSilent(e);
        }
    }

    private SoundEffect? Create(AudioClip clip)
    {
        if (clip.Channels is not (1 or 2) || clip.SampleRate < 8000 || clip.SampleRate > 48000 || clip.Samples.Length == 0)
        {
            unplayable.Add(clip);
            Device.Log.Error($"Sound {clip.Name} is not playable ({clip.Channels} channels at {clip.SampleRate} Hz, {clip.Samples.Length} samples)");
            return null;
        }
        // The clip's samples are 16-bit little-endian already on every platform MonoGame desktop runs on.
        var bytes = MemoryMarshal.AsBytes(clip.Samples.AsSpan()).ToArray();
        return new SoundEffect(bytes, clip.SampleRate, clip.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
    }

    private void GoSilent(Exception e)
    {
        if (silent) return;
        silent = true;
        Device.Log.Error($"No audio device ({e.GetType().Name}: {e.Message}); the game runs silent.");
    }

    public void Dispose()
    {
        foreach (var e in effects.Values)
        {
            try { e.Dispose(); } catch (Exception) { /* the device may already be gone at exit */ }
        }
        effects.Clear();
    }
}
