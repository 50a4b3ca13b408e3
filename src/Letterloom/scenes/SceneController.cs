using Letterloom.Engine.Animation;
using Letterloom.Engine.Core;
using Letterloom.Engine.UI;
using Letterloom.Rewards;
using Letterloom.State;

namespace Letterloom.Scenes;

/// <summary>
/// What the menu's and the play scene's controllers share, kept once: the sound switch, the reward chest and the gold
/// gain animation, with the scene links they need. The scene builders set the links.
/// </summary>
public abstract class SceneController : Component
{
    public const string CurrencyGainTrigger = "Currency_Gain";

    // Scene references, set by the scene.
    public TimeManager timeManager;
    public SoundManager soundManager;
    public GameObject CanvasInScene;
    public Animator CanvasAnimator;
    public GameObject SoundOnImage;
    public GameObject SoundOffImage;
    public GameObject ChestButtonObject;
    public GameObject CurrencyGainAnimationObject;
    public Text CurrencyGainAnimationText;
    public AnimationClip CurrencyGain_AnimationClip;

    /// <summary>How the chest's log lines name this scene.</summary>
    protected abstract string ChestPlace { get; }

    public void SoundOnOff()
    {
        Informations.SoundOn = !Informations.SoundOn;
        soundManager?.PlayClickSound();
        ShowSoundSwitch();
        SaveManager.SaveGame();
    }

    public void CheckForChestAd() => ChestOffer.ShowOrHide(ChestButtonObject, timeManager, ChestPlace);

    public void PlayChestAd()
    {
        soundManager?.PlayClickSound();
        RewardedChest.Show(CanvasInScene);
    }

    public void PlayCurrencyGainAnimation(int amount)
    {
        if (CurrencyGainAnimationObject == null) return;
        StartCoroutine(CurrencyGain.Play(CurrencyGainAnimationObject, CurrencyGainAnimationText, CanvasAnimator,
            CurrencyGainTrigger, CurrencyGain_AnimationClip, amount));
    }

    protected void ShowSoundSwitch()
    {
        SoundOnImage?.SetActive(Informations.SoundOn);
        SoundOffImage?.SetActive(!Informations.SoundOn);
    }
}
