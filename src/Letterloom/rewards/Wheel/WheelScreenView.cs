using System.Collections;
using Letterloom.Engine.Animation;
using Letterloom.Engine.Audio;
using Letterloom.Engine.Core;
using Letterloom.Engine.UI;
using Letterloom.Scenes;
using Letterloom.State;

namespace Letterloom.Rewards.Wheel;

/// <summary>
/// The wheel screen as a whole: it plays its opening, keeps the close button off while the wheel turns (closing
/// then would lose the prize), and on close saves the prize, refreshes the scene's gold display and goes away.
/// </summary>
public class WheelScreenView : Component
{
    public const string OpenTrigger = "Wheel_Open";
    public const string CloseTrigger = "Wheel_Close";

    public CarkManager Cark;
    public Button CloseButton;
    public Animator ScreenAnimator;
    public AnimationClip ClosingClip;
    public AudioSource ClickSource;
    public AudioClip ClickClip;
    public Action OnClosed;

    private bool closing;

    protected override void Start() => ScreenAnimator?.SetTrigger(OpenTrigger);

    protected override void Update()
    {
        if (CloseButton != null) CloseButton.Interactable = !closing && !Cark.IsSpinning;
    }

    public void Close()
    {
        if (closing || Cark.IsSpinning) return;
        closing = true;
        if (Informations.SoundOn) ClickSource?.PlayOneShot(ClickClip);
        ScreenAnimator?.SetTrigger(CloseTrigger);
        StartCoroutine(CloseAfterClip());
    }

    private IEnumerator CloseAfterClip()
    {
        yield return Wait.ForClip(ClosingClip);
        // The wheel pays without saving; closing is where its prize is kept and the scene shows the new balance.
        SaveManager.SaveGame();
        if (GameObject.Find("MenuSceneManager")?.GetComponent<MenuSceneManager>() is { } menu) menu.UpdateTheMenuUI();
        else GameObject.Find("PlaySceneManager")?.GetComponent<PlaySceneManager>()?.UpdateInLevelUI();
        OnClosed?.Invoke();
        GameObject.Destroy(GameObject);
    }
}
