using System.Globalization;
using Letterloom.Engine.Core;
using Letterloom.Engine.UI;
using Letterloom.Scenes;
using Letterloom.Services;
using Letterloom.State;

namespace Letterloom.Rewards.Wheel;

/// <summary>
/// Whether the spin button can be pressed now, and if not, why, in a line under the button: the balance is short of
/// the spin's cost (checked before any video is asked for, so none is watched for nothing), the video is still
/// loading, none could be found, or this opening of the wheel has had its spin.
/// </summary>
public class SpinAvailability : Component
{
    public enum Answer { Ready, Spinning, SpinUsed, NeedsGold, NoVideo, VideoLoading }

    public CarkManager Cark;
    public AdsManager Ads;
    /// <summary>The line under the spin button; hidden while the button can be pressed or the wheel turns.</summary>
    public Text Reason;

    private Answer shown = (Answer)(-1);
    private string shownLanguage;

    public Answer Now
    {
        get
        {
            if (Cark.IsSpinning) return Answer.Spinning;
            if (!Cark.TurnButton.Interactable) return Answer.SpinUsed;
            if (Informations.Gems < Cark.TurnCost) return Answer.NeedsGold;
            if (Ads == null || Ads.IsVideoUnavailable) return Answer.NoVideo;
            if (!Ads.IsVideoReady) return Answer.VideoLoading;
            return Answer.Ready;
        }
    }

    public bool CanSpin => Now == Answer.Ready;

    protected override void Update() => Show(Now);

    private void Show(Answer answer)
    {
        if (Reason == null || (answer == shown && shownLanguage == Informations.CurrentLanguage)) return;
        shown = answer;
        shownLanguage = Informations.CurrentLanguage;
        var index = answer switch
        {
            Answer.SpinUsed => TranslationIndex.WheelSpinUsed,
            Answer.NeedsGold => TranslationIndex.WheelNeedsGold,
            Answer.NoVideo => TranslationIndex.WheelNoVideo,
            Answer.VideoLoading => TranslationIndex.WheelVideoLoading,
            _ => -1,
        };
        Reason.GameObject.SetActive(index >= 0);
        if (index < 0) return;
        var text = Translated.At(index);
        Translated.Put(Reason, answer == Answer.NeedsGold ? Format(text, Cark.TurnCost) : text);
    }

    // A translator's slip in the placeholder must not take the wheel down: the text then shows as written.
    private static string Format(string text, int cost)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, cost);
        }
        catch (FormatException)
        {
            return text;
        }
    }
}
