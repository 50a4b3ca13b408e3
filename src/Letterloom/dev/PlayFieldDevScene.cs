using System.Globalization;
using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Maths;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Letterloom.Puzzle;
using Letterloom.Scenes;
using Letterloom.Scenes.PlayField;
using Letterloom.State;
using Letterloom.UI;

namespace Letterloom.Dev;

/// <summary>
/// A developer scene with only the play field on a background, for working on the puzzle without the menu:
/// `--level N --language L` opens it while the game has no play scene of its own. It sets the least state the
/// field needs and starts levels the way the play scene controller does.
/// </summary>
public static class PlayFieldDevScene
{
    public const string SceneName = "PlayField";

    /// <summary>Previews that play a few moves by themselves: words landed and a trace half-way, or letters in flight.</summary>
    public const string TracePreviewName = "PlayField.Trace";
    public const string FlightPreviewName = "PlayField.Flight";

    /// <summary>The real play scene with a bot that plays level after level (the benchmark's scene).</summary>
    public const string BenchSceneName = "PlayScene.Bot";

    public static void Register(Runtime runtime)
    {
        runtime.RegisterScene(SceneName, () => BuildScene());
        runtime.RegisterScene(TracePreviewName, () => BuildScene(words: 2, pause: 0.8f, letters: 3));
        runtime.RegisterScene(FlightPreviewName, () => BuildScene(words: 1, pause: 0.2f, letters: 0));
        runtime.RegisterScene(BenchSceneName, () =>
        {
            Scenes.Play.PlaySceneBuilder.Build();
            new GameObject(nameof(PlayFieldBot)).AddComponent<PlayFieldBot>();
        });
    }

    /// <summary>The level start of the play scene controller: load the level, take its main word, start the field.</summary>
    public static void StartLevel(WordManager wordManager)
    {
        Informations.CurrentLevelInt = Informations.LatestLevel == 0 ? 1 : Informations.LatestLevel;
        Informations.CorrectWord = SaveManager.LoadLevel(Informations.LatestLevel)
            ? Informations.CurrentLevelData.wordList[0].word
            : "";
        wordManager.StartTheLevel();
    }

    /// <summary>The hint buttons' actions: one letter, one word.</summary>
    public static void WireHints(PlayField field)
    {
        field.GiveLetterButton.OnClick.AddListener(() => field.WordManager.GiveLetter(1));
        field.GiveWordButton.OnClick.AddListener(() => field.WordManager.GiveWord(1));
    }

    private static void BuildScene(int words = 0, float pause = 0, int letters = 0)
    {
        PrepareState();
        var canvas = Canvas.Create("Canvas");
        Background(canvas);
        var sound = SoundManager.Create();
        var field = PlayFieldBuilder.Build(canvas, sound);
        WireHints(field);
        var standIn = new GameObject(PlaySceneManager.ObjectName).AddComponent<PlayFieldStandIn>();
        standIn.wordManager = field.WordManager;
        standIn.soundManager = sound;
        standIn.GiveLetterButtonText = field.GiveLetterPriceText;
        standIn.GiveWordButtonText = field.GiveWordPriceText;
        field.WordManager.playSceneManager = standIn;
        if (words == 0 && letters == 0) return;
        var preview = new GameObject("Preview").AddComponent<PlayFieldPreview>();
        preview.wordManager = field.WordManager;
        preview.WordsToFind = words;
        preview.Pause = pause;
        preview.LettersOfNextWord = letters;
    }

    /// <summary>Fonts, accent, language, level, sound and gold: what the start-up would have set.</summary>
    private static void PrepareState()
    {
        KeepThePlayersOwnSave();
        Informations.FontList = Theme.LoadFonts();
        Informations.CorrectColor = Theme.Accent;
        var language = LaunchOptions.Language;
        if (!LanguageTable.TryFind(language, out var row))
        {
            if (language != null) Device.Log.Error($"'{language}' is not a language of the game; the play field uses English.");
            row = LanguageTable.EnglishRow;
        }
        Informations.CurrentLanguage = row.Name;
        Informations.CurrentLanguageInt = row.Index;
        Informations.CurrentFontIndex = row.FontIndex;
        if (Informations.LatestLevel <= 0) Informations.LatestLevel = Math.Clamp(LaunchOptions.Level ?? 1, 1, 1000);
        Informations.LatestLevel_FoundWords ??= new List<string>();
        Informations.SoundOn = true;
        if (Informations.Gems == 0) Informations.Gems = 500;
        if (Informations.PU_LetterPrice == 0) Informations.PU_LetterPrice = 100;
        if (Informations.PU_WordPrice == 0) Informations.PU_WordPrice = 250;
        if (Informations.LevelCompletionRewardAmount == 0) Informations.LevelCompletionRewardAmount = 50;
    }

    /// <summary>The stand-in state is not the player's: on a desktop run its saves go to a folder of their own.</summary>
    private static void KeepThePlayersOwnSave()
    {
        if (Device.DataFolder is UserDataFolder)
        {
            var folder = Path.Combine(Path.GetTempPath(), "letterloom-playfield-dev");
            Directory.CreateDirectory(folder);
            Device.DataFolder = new FixedDataFolder(folder);
        }
        if (Device.Settings is JsonSettingsStore) Device.Settings = new MemorySettingsStore();
    }

    private static void Background(GameObject canvas)
    {
        var level = Math.Max(1, Informations.LatestLevel);
        if (level > 500) level -= 500;
        var n = Math.Min(10, (int)MathF.Ceiling(level / 50f));
        var picture = Device.Resources.LoadTexture("Backgrounds/Bg_" + n.ToString(CultureInfo.InvariantCulture));
        if (picture != null)
        {
            Ui.Picture("Background", canvas, Vector2.Zero, picture, Canvas.Size).RaycastTarget = false;
            return;
        }
        var plain = Ui.Panel("Background", canvas, Vector2.Zero, Canvas.Size, new Color32(70, 38, 110, 255));
        plain.BottomColor = new Color32(28, 14, 48, 255);
        plain.RaycastTarget = false;
    }
}
