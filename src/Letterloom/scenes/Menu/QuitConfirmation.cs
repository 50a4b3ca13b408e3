using System.Numerics;
using Letterloom.Engine.Animation;
using Letterloom.Engine.Core;
using Letterloom.Engine.Input;
using Letterloom.Engine.Maths;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Letterloom.State;
using Letterloom.UI;

namespace Letterloom.Scenes.Menu;

/// <summary>
/// The question asked before the game quits, since the power button sits beside the gold counter and is easy to hit
/// by mistake: a veil and a card with "Quit" (Enter) and "Stay" (Escape, or a press on the veil).
/// </summary>
public sealed class QuitConfirmation : Component
{
    public const string ObjectName = "QuitConfirm";
    public const string OpenTrigger = "QuitConfirm_Open";

    public Text Question;
    public Text ConfirmCaption;
    public Text CancelCaption;
    public Animator Animator;
    public Action Confirmed;

    public bool IsOpen => GameObject.ActiveSelf;

    public void Open()
    {
        Translated.Put(Question, TranslationIndex.QuitQuestion);
        Translated.Put(ConfirmCaption, TranslationIndex.QuitConfirm);
        Translated.Put(CancelCaption, TranslationIndex.QuitCancel);
        GameObject.SetActive(true);
        Animator?.SetTrigger(OpenTrigger);
        Device.Log.Info("Asked whether to quit.");
    }

    public void Confirm()
    {
        if (!IsOpen) return;
        Device.Log.Info("Quitting, as the player confirmed.");
        Confirmed?.Invoke();
    }

    public void Cancel()
    {
        if (!IsOpen) return;
        GameObject.SetActive(false);
        Device.Log.Info("The player stays.");
    }

    /// <summary>Builds the closed dialog as the last child of <paramref name="canvas"/>, over everything else.</summary>
    public static QuitConfirmation Build(GameObject canvas, SoundManager sound)
    {
        var root = SceneUi.FadeGroup(ObjectName, canvas);
        var veil = root.AddComponent<Image>();
        veil.Color = Theme.Veil;
        // A press beside the card means "no", as on phones.
        var outside = root.AddComponent<Button>();
        var dialog = root.AddComponent<QuitConfirmation>();
        outside.OnClick.AddListener(() =>
        {
            sound?.PlayClickSound();
            dialog.Cancel();
        });

        var card = Ui.Panel("Card", root, new Vector2(0, 60), new Vector2(820, 520), Theme.Paper, 56);
        card.BottomColor = Theme.PaperShade;
        card.ShadowColor = Theme.Shadow;
        card.ShadowOffset = new Vector2(0, -14);
        var c = card.GameObject;
        // The card itself swallows presses, so a miss between the buttons does not close it.
        c.AddComponent<Button>();

        dialog.Question = Ui.Label("Question", c, new Vector2(0, 120), new Vector2(720, 120), "", 66, Theme.Ink);
        dialog.Question.Wrap = true;

        var (stay, stayCaption) = SceneUi.ActionButton("StayButton", c, new Vector2(-185, -110), new Vector2(330, 150),
            Theme.AccentLight, Theme.Accent, 58, new Color32(60, 0, 50, 150));
        stay.Shortcut = Key.Escape;
        stay.OnClick.AddListener(() =>
        {
            sound?.PlayClickSound();
            dialog.Cancel();
        });
        dialog.CancelCaption = stayCaption;

        var (quit, quitCaption) = SceneUi.ActionButton("QuitConfirmButton", c, new Vector2(185, -110), new Vector2(330, 150),
            new Color32(240, 104, 112, 255), Theme.Danger, 58, new Color32(110, 10, 30, 160));
        quit.Shortcut = Key.Enter;
        quit.OnClick.AddListener(() =>
        {
            sound?.PlayClickSound();
            dialog.Confirm();
        });
        dialog.ConfirmCaption = quitCaption;

        var open = new AnimationClip(OpenTrigger)
            .Add(Track.Alpha(ObjectName, Ease.OutQuad, (0f, 0f), (0.15f, 1f)))
            .Add(Track.Scale($"{ObjectName}/Card", Ease.OutBack, (0f, 0.75f), (0.25f, 1f)));
        // The canvas's animator plays it (paths are below the canvas), so build the dialog after the scene's clips.
        dialog.Animator = canvas.GetComponent<Animator>()?.On(OpenTrigger, open);

        root.SetActive(false);
        return dialog;
    }
}
