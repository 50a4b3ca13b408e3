using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.UI;
using Letterloom.State;
using Letterloom.UI;

namespace Letterloom.Scenes;

/// <summary>
/// Tells the player, over whatever screen is showing, that the game cannot save their progress and in which folder
/// it keeps it. It lives for the whole run on a canvas of its own above the scenes, shows once for each run of
/// failed saves (see <see cref="SaveHealth"/>) and closes with its button.
/// </summary>
public sealed class SaveFailedNotice : Component
{
    public const string ObjectName = "SaveFailedNotice";
    public const string OkButtonName = "SaveFailedOk";

    /// <summary>Above every other canvas: the scenes', the leaderboard's, the sign-in banner's and the video's.</summary>
    public const int SortOrder = 20_000;

    private static SaveFailedNotice instance;
    private static Runtime instanceRuntime;

    public GameObject Panel;
    public Text Title;
    public Text FolderLine;
    public Text FolderPath;
    public Text Advice;
    public Text OkCaption;

    public bool Showing => Panel != null && Panel.ActiveSelf;

    /// <summary>Made once, by the first scene built; later scenes find it alive.</summary>
    public static SaveFailedNotice CreatePersistent()
    {
        // Tests run many games in one process, each with a runtime of its own.
        if (instance != null && !instance.IsDestroyed && instanceRuntime == Runtime.Current) return instance;
        var canvas = Canvas.Create(ObjectName, SortOrder);
        GameObject.DontDestroyOnLoad(canvas);
        instance = canvas.AddComponent<SaveFailedNotice>();
        instanceRuntime = Runtime.Current;
        instance.Build(canvas);
        return instance;
    }

    private void Build(GameObject canvas)
    {
        // The veil takes the pointer, so no trace or button of the scene reacts while the notice is up.
        Panel = Ui.Panel("Veil", canvas, Vector2.Zero, Canvas.Size, Theme.Veil).GameObject;
        var card = Ui.Panel("Card", Panel, new Vector2(0, 40), new Vector2(920, 820), Theme.Paper, 56);
        card.ShadowColor = Theme.Shadow;
        var body = card.GameObject;
        Ui.Panel("Mark", body, new Vector2(0, 360), new Vector2(140, 14), Theme.Danger, 7);
        Title = Ui.Label("Title", body, new Vector2(0, 270), new Vector2(820, 120), "", 60, Theme.Ink);
        FolderLine = Ui.Label("FolderLine", body, new Vector2(0, 140), new Vector2(820, 120), "", 40, Theme.Ink);
        FolderLine.Wrap = true;
        var pathBox = Ui.Panel("PathBox", body, new Vector2(0, 20), new Vector2(820, 110), Theme.PaperShade, 24);
        FolderPath = Ui.Label("FolderPath", pathBox.GameObject, Vector2.Zero, new Vector2(780, 90), "", 34, Theme.AccentDark);
        FolderPath.Wrap = true;
        Advice = Ui.Label("Advice", body, new Vector2(0, -135), new Vector2(820, 160), "", 38, Theme.Ink);
        Advice.Wrap = true;
        var ok = Ui.TextButton(OkButtonName, body, new Vector2(0, -315), new Vector2(420, 120), "", Theme.Accent, Theme.White);
        OkCaption = ok.GameObject.GetComponentInChildren<Text>();
        ok.OnClick.AddListener(Close);
        Panel.SetActive(false);
    }

    protected override void Update()
    {
        if (!SaveHealth.NoticeDue || Showing) return;
        // Before the first scene has published the fonts there is nothing to write the texts with; the next frame has them.
        if (Informations.FontList == null || Informations.CurrentTranslations == null) return;
        Show();
    }

    private void Show()
    {
        Translated.Put(Title, TranslationIndex.SaveFailedTitle);
        Translated.Put(FolderLine, TranslationIndex.SaveFailedFolder);
        Translated.Put(FolderPath, SaveHealth.Folder);
        Translated.Put(Advice, TranslationIndex.SaveFailedAdvice);
        Translated.Put(OkCaption, TranslationIndex.SaveFailedOk);
        Panel.SetActive(true);
        SaveHealth.MarkNoticeShown();
        Letterloom.Engine.Platform.Device.Log.Info("Told the player that the game cannot be saved.");
    }

    public void Close() => Panel.SetActive(false);
}
