using Letterloom.Engine.Audio;
using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;
using Letterloom.Puzzle;
using Letterloom.State;

namespace Letterloom.Scenes;

/// <summary>
/// The game's sound effects: a rising tone per traced letter, one sound per level event, and the button click.
/// Every sound is a one-shot that overlaps the others, and all are silent while the player has sound off.
/// </summary>
public class SoundManager : Component
{
    public const int LevelSoundCount = 5;

    public int LetterDifferentSoundAmount = 7;
    public AudioSource audioSource_Letters;
    public List<AudioClip> LetterSounds = new();
    public AudioSource audioSource_Level;
    public List<AudioClip> LevelSounds = new();
    public AudioSource audioSource_General;
    public AudioClip ClickSoundClip;
    public AudioClip BonusWordClip;

    /// <summary>Builds the scene's sound object with its three outputs and the game's clips.</summary>
    public static SoundManager Create(GameObject parent = null)
    {
        var root = new GameObject("SoundManager", parent);
        var letters = new GameObject("Letters", root).AddComponent<AudioSource>();
        var level = new GameObject("Level", root).AddComponent<AudioSource>();
        var general = new GameObject("General", root).AddComponent<AudioSource>();
        var sound = root.AddComponent<SoundManager>();
        sound.audioSource_Letters = letters;
        sound.audioSource_Level = level;
        sound.audioSource_General = general;
        for (var i = 1; i <= sound.LetterDifferentSoundAmount; i++) sound.LetterSounds.Add(Load($"Sounds/Letter_{i}"));
        for (var i = 1; i <= LevelSoundCount; i++) sound.LevelSounds.Add(Load($"Sounds/Level_{i}"));
        sound.ClickSoundClip = Load("Sounds/Click");
        sound.BonusWordClip = Load("Sounds/BonusWord");
        return sound;
    }

    private static AudioClip Load(string path)
    {
        var clip = Device.Resources.LoadAudio(path);
        if (clip == null) Device.Log.Error($"Sound {path} is missing; that effect stays silent.");
        return clip;
    }

    /// <summary>The tone for the traced word's length so far: the first letter the first tone, the seventh and later the last.</summary>
    public void PlayLetterSound()
    {
        if (!Informations.SoundOn) return;
        var k = Math.Min(LetterDifferentSoundAmount, WordText.Length(Informations.CurrentlyWrittenWord));
        if (k < 1 || k > LetterSounds.Count) return;
        audioSource_Letters.PlayOneShot(LetterSounds[k - 1]);
    }

    /// <summary>Level sound 1 word placed, 2 wrong word, 3 level complete, 4 play scene start, 5 already found.</summary>
    public void PlayLevelSound(int index)
    {
        if (!Informations.SoundOn) return;
        if (index < 1 || index > LevelSounds.Count) return;
        audioSource_Level.PlayOneShot(LevelSounds[index - 1]);
    }

    /// <summary>A traced word that is not in the grid but is a word of the language.</summary>
    public void PlayBonusWordSound()
    {
        if (!Informations.SoundOn || BonusWordClip == null) return;
        audioSource_Level.PlayOneShot(BonusWordClip);
    }

    public void PlayClickSound()
    {
        if (!Informations.SoundOn) return;
        audioSource_General.PlayOneShot(ClickSoundClip);
    }
}
