using Letterloom.Engine.Animation;
using Letterloom.Engine.Audio;
using Letterloom.Engine.Core;
using Letterloom.Engine.UI;

namespace Letterloom.Rewards;

/// <summary>The pieces of one quest or gift row, as the row builder made them, for the row prefabs to wire up.</summary>
public sealed class RewardRowParts
{
    public GameObject Root;
    public Image Icon;
    public Text Text;
    public Text RewardText;
    public Image RewardChip;
    public ProgressBar Slider;
    public Text ProgressText;
    public GameObject CollectButtonObject;
    public Button CollectButton;
    public Text CollectButtonText;
    public GameObject CollectedImage;
    public Text CollectedText;
    public GameObject AnimationObject;
    public Text AnimationText;
    public Animator Animator;
    public AnimationClip CollectedClip;
    public AudioSource AudioSource;
    public AudioClip CollectClip;
    public List<Image> TintImages = new();
    public List<int> TintAlphas = new();
}
