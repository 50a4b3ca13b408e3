using Letterloom.Engine.Animation;
using Letterloom.Engine.Core;
using Letterloom.Engine.UI;
using Letterloom.Scenes;

namespace Letterloom.Puzzle;

/// <summary>
/// The play field's controller: the word tables and the grid of the level, the letter wheel and the trace, judging
/// traced words, flying letters, hints and the level's completion. Split by concern over several files; this one
/// holds the fields and the component's steps.
/// </summary>
public partial class WordManager : Component
{
    // Grid layout (fixed values of the game, not scene settings).
    public const int LineBoxCount = 9;
    public const int maxWidthForBoxes = 750;
    public const int maxHeightForBoxes = 670;
    public const int boxGridSpacing = 7;
    public const int boxStartingWidth = 85;
    public const int animationSquareStartingWidth = 115;
    public const int boxGridStartingX = 0;
    public const int boxGridStartingY = 480;

    /// <summary>Characters are this many units wide in the current-word display.</summary>
    public const int CurrentLetterSpacing = 60;

    /// <summary>Seconds the rejected word stays in the display.</summary>
    public const float CurrentLetterAnimationLength = 0.35f;

    /// <summary>The settings key of the running score.</summary>
    public const string ScoreKey = "puandeger";

    // Word model, built when the play field starts.
    public OrderedDictionary<string, WordInScene> WordDictionary = new(StringComparer.Ordinal);
    public OrderedDictionary<string, WordInScene> WordDictionary_Found = new(StringComparer.Ordinal);
    public BoxScript[,] BoxGrid;
    public List<BoxScript> EmptyBoxesInScene = new();

    // Score and completion.
    public int puandeger;
    public bool ForceLevelComplete;

    // Wheel and trace.
    public List<GameObject> LettersInScene;
    public List<GameObject> SelectedLetters;
    public List<GameObject> LinesInScene;
    public GameObject CurrentLine;
    public RectTransform CurrentLineRectTransform;

    /// <summary>Speed factor of flying letters: a flight takes 1 ÷ speed seconds, whatever its length.</summary>
    public float AnimLetterSpeed = 1.7f;

    // Scene settings.
    public GameObject BoxContainer;
    public Prefab BoxTemplate;
    public GameObject LetterContainerCircle;
    public Text CurrentLetterTextObject;
    public Image CurrentWordContainerImage;
    public Animator CurrentLetterAnimator;
    public GameObject Button_Mix;
    public GameObject Button_GiveLetter;
    public GameObject Button_GiveWord;
    public CircleScript circleScript;
    public ObjectPooler objectPooler;
    public SoundManager soundManager;
    public PlaySceneManager playSceneManager;

    // The top bar's spent-gold label, used by the hints.
    public Animator CanvasAnimator;
    public GameObject TopInfos_CurrencyAnimationObject;
    public Text TopInfos_CurrencyAnimationText;
    public AnimationClip TopInfos_CurrencyAnimationClip;

    /// <summary>Shown in place of the grid when the level file cannot be played.</summary>
    public GameObject LevelMessage;
    public Text LevelMessageText;

    protected override void Awake()
    {
        LinesInScene = new List<GameObject>();
        LettersInScene = new List<GameObject>();
        SelectedLetters = new List<GameObject>();
    }

    protected override void Start()
    {
        if (!LevelIsPlayable())
        {
            ShowUnplayableLevel();
            return;
        }
        SetStartingVariables();
        SetBonusWords();
        puandeger = Letterloom.Engine.Platform.Device.Settings.GetInt(ScoreKey, 0);
    }

    protected override void Update()
    {
        // A level that could not be built has no wheel to trace on.
        if (levelPlayable == false) return;
        CheckForInputs();
        CheckForKeys();
    }
}
