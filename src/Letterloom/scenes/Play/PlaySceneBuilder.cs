using System.Numerics;
using Letterloom.Dev;
using Letterloom.Engine.Core;
using Letterloom.Engine.UI;
using Letterloom.Rewards;
using Letterloom.Scenes.PlayField;
using Letterloom.Services;
using Letterloom.State;
using Letterloom.UI;

namespace Letterloom.Scenes.Play;

/// <summary>
/// The play scene: one level. Objects in creation order: when the game starts straight into a level (developer
/// options), the persistent start-up and the developer launch first; the sound; the canvas with the background,
/// the play field (its word manager and pools awake before the controller starts the level), the end screen and
/// the top bar; then the controller "PlaySceneManager" with its time manager.
/// </summary>
public static class PlaySceneBuilder
{
    /// <summary>The letter and the word hint each reveal one.</summary>
    public const int HintAmount = 1;

    public static void Build()
    {
        if (DontDestroyScript.ThisScript == null)
        {
            // Started straight into a level: the start-up the menu would have run comes first.
            new GameObject("DontDestroy").AddComponent<DontDestroyScript>();
            new GameObject(nameof(DeveloperLaunch)).AddComponent<DeveloperLaunch>();
        }
        AdManager.CreatePersistent();
        SaveFailedNotice.CreatePersistent();
        // The leaderboard signs in before the first level completion reports to it.
        PersistentServices.Create();
        var sound = SoundManager.Create();

        var canvas = Canvas.Create("Canvas");
        var background = Ui.Picture("Background", canvas, Vector2.Zero, null, Canvas.Size);
        background.RaycastTarget = false;

        var field = PlayFieldBuilder.Build(canvas, sound);
        field.Root.AddComponent<CanvasGroup>();
        var wordManager = field.WordManager;

        // The controller's object stays outside the canvas, which hides while a chest video plays.
        var play = new GameObject(PlaySceneManager.ObjectName).AddComponent<PlaySceneManager>();
        play.wordManager = wordManager;
        play.soundManager = sound;
        play.timeManager = new GameObject(nameof(TimeManager)).AddComponent<TimeManager>();
        play.CanvasInScene = canvas;
        play.BackgroundObject = background.GameObject;
        play.GiveLetterButtonText = field.GiveLetterPriceText;
        play.GiveWordButtonText = field.GiveWordPriceText;

        // The notice goes under the end screen and the top bar.
        var shortGold = ShortGoldAnswer.Build(canvas, null);
        play.ShortGold = shortGold;
        EndScreen.Build(canvas, play);
        PlayTopBar.Build(canvas, play, wordManager);
        shortGold.ChestButton = play.ChestButtonObject;

        wordManager.playSceneManager = play;
        field.GiveLetterButton.OnClick.AddListener(() => wordManager.GiveLetter(HintAmount));
        field.GiveWordButton.OnClick.AddListener(() => wordManager.GiveWord(HintAmount));

        PlayAnimations.Build(canvas, play, wordManager);
        canvas.AddComponent<TriggerOnStart>().Trigger = PlayAnimations.LevelOpenTrigger;
        LayoutLog.AddTo(play.GameObject, wordManager, "NextLevelButton", "MenuButton", "HomeButton", "Button_GiveLetter", "Button_GiveWord",
            BonusWordsBuilder.ButtonName);
    }
}
