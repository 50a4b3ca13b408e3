using System.Numerics;
using System.Text;
using Letterloom.Dev;
using Letterloom.Engine.Core;
using Letterloom.Engine.Hosting;
using Letterloom.Engine.Platform;
using Letterloom.Engine.Resources;
using Letterloom.Engine.UI;
using Letterloom.Puzzle;
using Letterloom.Scenes;
using Letterloom.Scenes.PlayField;
using Letterloom.State;
using Letterloom.UI;

namespace Letterloom.Tests.Puzzle;

/// <summary>
/// A play field on a headless host, started the way the play scene starts it, with small fixture levels (or the
/// committed ones) and the game's sounds. Traces words with pointer events at the wheel letters' positions.
/// </summary>
public sealed class PlayFieldFixture : IDisposable
{
    public const string SceneName = "Play";

    private readonly string resourcesRoot;

    /// <summary>A field with its own resources folder: fixture levels written by <see cref="AddLevel"/>, the real sounds.</summary>
    public PlayFieldFixture(string language = "English", bool committedLevels = false)
    {
        Informations.ResetToProcessStart();
        DontDestroyScript.ForgetLiveInstanceForTests();
        T = Device.UseForTests();
        if (committedLevels)
        {
            Device.Resources = new ResourceStore(RepoPaths.Resources);
        }
        else
        {
            resourcesRoot = Path.Combine(Path.GetTempPath(), "letterloom-field-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(resourcesRoot);
            foreach (var shared in new[] { "Sounds", "Fonts" })
                Directory.CreateSymbolicLink(Path.Combine(resourcesRoot, shared), Path.Combine(RepoPaths.Resources, shared));
            Device.Resources = new ResourceStore(resourcesRoot);
        }
        Language = language;
        Informations.FontList = Theme.LoadFonts();
        Informations.CorrectColor = Theme.Accent;
        Informations.CurrentLanguage = language;
        Informations.CurrentFontIndex = LanguageTable.FontIndexOf(language);
        Informations.LatestLevel = 1;
        Informations.LatestLevel_FoundWords = new List<string>();
        Informations.SoundOn = true;
        Informations.Gems = 500;
        Informations.PU_LetterPrice = 100;
        Informations.PU_WordPrice = 250;
        Informations.LevelCompletionRewardAmount = 50;
    }

    public TestServices T { get; }
    public string Language { get; }
    public HeadlessHost Host { get; private set; }
    public PlayField Field { get; private set; }
    public ObservingSceneManager Scene { get; private set; }
    public WordManager Words => Field.WordManager;
    public List<string> Played => T.Audio.Played;

    /// <summary>One placed word of a fixture level.</summary>
    public readonly record struct W(string Word, int X, int Y, bool Across, int? Length = null);

    /// <summary>The XML of a level file with these words, main word first.</summary>
    public static string LevelXml(params W[] words)
    {
        var xml = new StringBuilder("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<LevelData>\n  <wordList>\n");
        foreach (var w in words)
        {
            xml.Append("    <PlacedWord>\n");
            xml.Append($"      <word>{w.Word}</word>\n      <length>{w.Length ?? w.Word.Length}</length>\n");
            xml.Append($"      <originX>{w.X}</originX>\n      <originY>{w.Y}</originY>\n");
            xml.Append($"      <directionToRight>{(w.Across ? "true" : "false")}</directionToRight>\n");
            xml.Append("    </PlacedWord>\n");
        }
        return xml.Append("  </wordList>\n</LevelData>\n").ToString();
    }

    public string LevelFilePath(int level) =>
        Path.Combine(resourcesRoot, "Levels", "Levels_" + Language, "Level_" + level + ".xml");

    public PlayFieldFixture AddLevel(int level, string xml)
    {
        var path = LevelFilePath(level);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, xml);
        return this;
    }

    public PlayFieldFixture AddLevel(int level, params W[] words) => AddLevel(level, LevelXml(words));

    public string BonusWordsPath => Path.Combine(resourcesRoot, "Words", "Words_" + Language + ".txt");

    /// <summary>The language's bonus word list, one word a line as the content tools write it.</summary>
    public PlayFieldFixture AddBonusWords(params string[] words)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(BonusWordsPath)!);
        File.WriteAllText(BonusWordsPath, string.Concat(words.Select(w => w + "\n")));
        return this;
    }

    /// <summary>Starts the play scene at <paramref name="level"/>: field built, level loaded and started, first frame not yet run.</summary>
    public PlayFieldFixture Start(int level = 1)
    {
        Informations.LatestLevel = level;
        Host = new HeadlessHost(rt => rt.RegisterScene(SceneName, BuildScene)).Boot(SceneName);
        return this;
    }

    private void BuildScene()
    {
        var canvas = Canvas.Create("Canvas");
        var sound = SoundManager.Create();
        Field = PlayFieldBuilder.Build(canvas, sound);
        PlayFieldDevScene.WireHints(Field);
        Scene = new GameObject(PlaySceneManager.ObjectName).AddComponent<ObservingSceneManager>();
        Scene.wordManager = Field.WordManager;
        Scene.soundManager = sound;
        Field.WordManager.playSceneManager = Scene;
    }

    /// <summary>Runs past the restore of saved words (0.5 s) and the flights it starts.</summary>
    public void Settle() => Host.Run(1.3f);

    public List<LetterScript> Letters =>
        Words.LettersInScene.Select(o => o.GetComponentInChildren<LetterScript>(includeInactive: true)).ToList();

    public static Vector2 PositionOf(LetterScript letter)
    {
        var p = letter._transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The wheel letters that spell <paramref name="word"/>, each used once, first free match first.</summary>
    public List<LetterScript> LettersFor(string word)
    {
        var taken = new HashSet<LetterScript>();
        var path = new List<LetterScript>();
        foreach (var c in WordText.Characters(WordText.ToUpper(word)))
        {
            var letter = Letters.FirstOrDefault(l => l.Letter == c && !taken.Contains(l))
                ?? throw new InvalidOperationException($"'{word}' cannot be spelled on the wheel {string.Concat(Letters.Select(l => l.Letter))}");
            taken.Add(letter);
            path.Add(letter);
        }
        return path;
    }

    /// <summary>Presses on the first letter, slides through the others and lifts the pointer there.</summary>
    public void Trace(string word, bool release = true) => TraceThrough(LettersFor(word).Select(PositionOf).ToList(), release);

    public void TraceThrough(IReadOnlyList<Vector2> points, bool release = true)
    {
        Host.PointerDown(points[0]);
        foreach (var p in points.Skip(1)) Host.DragTo(p);
        if (release) Host.PointerUp();
    }

    public BoxScript Box(int x, int y) => Words.BoxGrid[x, y];

    public List<BoxScript> BoxesOf(string word)
    {
        var entry = Words.WordDictionary.TryGetValue(word, out var w) ? w : Words.WordDictionary_Found[word];
        return Enumerable.Range(0, WordText.Length(entry.placedWord.word)).Select(k => Words.BoxAt(entry.placedWord, k)).ToList();
    }

    public int SoundCount(string clip) => Played.Count(p => p == "Sounds/" + clip);

    public void Dispose()
    {
        Informations.ResetToProcessStart();
        DontDestroyScript.ForgetLiveInstanceForTests();
        if (resourcesRoot != null) Directory.Delete(resourcesRoot, recursive: true);
        try { Directory.Delete(T.DataPath, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

/// <summary>The play scene's controller with the creation step cut down to the level start; its own completion is kept.</summary>
public class ObservingSceneManager : PlaySceneManager
{
    public int StartedLevel { get; private set; }

    protected override void Awake()
    {
        StartedLevel = Informations.LatestLevel;
        PlayFieldDevScene.StartLevel(wordManager);
    }

    protected override void Start() { }

    protected override void Update() { }

    /// <summary>The controller's completion ran: the end screen opened.</summary>
    public bool Completed => EndScreenOpen;
}
