using Letterloom.Dev;
using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Letterloom.Rewards;
using Letterloom.Services;
using Letterloom.State;
using Letterloom.UI;

namespace Letterloom.Scenes.Menu;

/// <summary>
/// The menu scene, the first scene of the game. Objects in creation order: the persistent "DontDestroy" start-up
/// (its creation restores the save and loads the language, so it must come first), the sound, the canvas with the
/// background, the menu itself, the pop-up panel and the language list, then the controller "MenuSceneManager"
/// with its time manager, and the quest and gift managers of the pop-up.
/// </summary>
public static class MenuSceneBuilder
{
    public const string MenuBackground = "Backgrounds/Bg_1";

    public static void Build()
    {
        var firstScene = DontDestroyScript.ThisScript == null;
        new GameObject("DontDestroy").AddComponent<DontDestroyScript>();
        if (firstScene) new GameObject(nameof(DeveloperLaunch)).AddComponent<DeveloperLaunch>();
        AdManager.CreatePersistent();
        SaveFailedNotice.CreatePersistent();
        // The leaderboard signs in before the first level completion reports to it.
        PersistentServices.Create();
        var sound = SoundManager.Create();

        var canvas = Canvas.Create("Canvas");
        var background = Ui.Picture("Background", canvas, System.Numerics.Vector2.Zero, Device.Resources.LoadTexture(MenuBackground),
            Canvas.Size);
        background.RaycastTarget = false;

        // The controller's object stays outside the canvas: the canvas hides while a chest video plays, and the
        // video finds the controller by name to bring the menu back.
        var menu = new GameObject(MenuSceneManager.ObjectName).AddComponent<MenuSceneManager>();
        menu.soundManager = sound;
        menu.CanvasInScene = canvas;
        menu.BackgroundObject = background.GameObject;
        menu.FontList = Theme.LoadFonts();
        menu.LangFlagImageList = FlagPictures.All.ToList();
        menu.timeManager = new GameObject(nameof(TimeManager)).AddComponent<TimeManager>();

        var root = SceneUi.FadeGroup("Menu", canvas);
        MenuTopBar.Build(root, menu);
        MenuProgress.Build(root, menu);
        MenuButtonRow.Build(root, menu);
        // The version, small in the bottom corner, so a player can say which build they have.
        Ui.Label("Version", root, new System.Numerics.Vector2(470, -932), new System.Numerics.Vector2(120, 40), "v" + GameVersion.Number,
            28, Theme.White.WithAlpha(140), align: TextAlign.MiddleRight);
        MenuPopUp.Build(canvas, menu);
        LanguageList.Build(canvas, menu);
        root.AddComponent<PanelGuard>().Panels.AddRange([menu.PopUpContainer, menu.LangBlur]);

        MenuAnimations.Build(canvas, menu, root.FindDescendant("Title"));
        menu.QuitDialog = QuitConfirmation.Build(canvas, sound);
        menu.QuitDialog.Confirmed = menu.ConfirmQuit;
        root.GetComponent<PanelGuard>().Panels.Add(menu.QuitDialog.GameObject);
        canvas.AddComponent<TriggerOnStart>().Trigger = MenuAnimations.MenuOpenTrigger;
        LayoutLog.AddTo(menu.GameObject, null, "PlayButton", "LangButton", "LangBlur", "QuestButton", "GiftButton", "CloseButton",
            "QuitButton", "StayButton", "QuitConfirmButton");
    }
}
