using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Hosting;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Letterloom.Puzzle;
using Letterloom.Scenes;
using Letterloom.Services;
using Letterloom.State;

namespace Letterloom.Tests.Scenes;

/// <summary>
/// The whole game on a headless host, as a fresh process would start it: the store at its zeros, no live start-up
/// or chest video, substitute services with a manual clock, the committed content, and the real scenes. Helpers
/// move between scenes, press buttons by object name and trace words on the wheel.
/// </summary>
internal sealed class GameFixture : IDisposable
{
    public GameFixture(DateTime? now = null, string culture = "en-US")
    {
        Forget();
        T = Device.UseForTests(now, culture);
    }

    public TestServices T { get; }
    public HeadlessHost Host { get; private set; }
    public MemoryLog Log => T.Log;
    public List<string> Played => T.Audio.Played;

    public string Scene => Host.Runtime.ActiveSceneName;
    public MenuSceneManager Menu => Controller<MenuSceneManager>(MenuSceneManager.ObjectName);
    public PlaySceneManager Play => Controller<PlaySceneManager>(PlaySceneManager.ObjectName);
    public WordManager Words => Play.wordManager;

    /// <summary>Starts the game in a scene and lets its opening animation finish.</summary>
    public GameFixture Boot(string scene = GameScenes.Menu)
    {
        Host = new HeadlessHost(GameScenes.Register).Boot(scene);
        Host.Run(OpeningTime);
        return this;
    }

    /// <summary>The scenes' opening animations are over by then, so every button has its full size.</summary>
    public const float OpeningTime = 0.9f;

    /// <summary>Loads the play scene at a level straight from the menu (no closing wait) and lets the wheel settle.</summary>
    public GameFixture StartLevel(int level)
    {
        Informations.LatestLevel = level;
        Host.Runtime.LoadScene(GameScenes.Play);
        Host.Frame();
        Settle();
        return this;
    }

    /// <summary>Long enough for the wheel letters to arrive and for flying letters to land.</summary>
    public void Settle() => Host.Run(1.3f);

    public GameObject Object(string name) =>
        GameObject.Find(name) ?? throw new InvalidOperationException($"no active object named {name} in {Scene}");

    public void Tap(string name) => Host.Tap(Object(name));

    public Text TextOf(string objectName) => Object(objectName).GetComponent<Text>();

    /// <summary>Presses on the word's first wheel letter, slides through the others and lifts there.</summary>
    public void Trace(string word) => Trace(Host, Words, word);

    /// <summary>Traces <paramref name="word"/> on the wheel of <paramref name="words"/> with the pointer of <paramref name="host"/>.</summary>
    public static void Trace(HeadlessHost host, WordManager words, string word)
    {
        var points = WheelPoints(words, word);
        host.PointerDown(points[0]);
        foreach (var p in points.Skip(1)) host.DragTo(p);
        host.PointerUp();
    }

    /// <summary>Where the wheel letters spelling <paramref name="word"/> stand, one free letter per character.</summary>
    public static List<Vector2> WheelPoints(WordManager words, string word)
    {
        var letters = words.LettersInScene.Select(o => o.GetComponentInChildren<LetterScript>(includeInactive: true)).ToList();
        var taken = new HashSet<LetterScript>();
        var points = new List<Vector2>();
        foreach (var c in WordText.Characters(word))
        {
            var letter = letters.First(l => l.Letter == c && !taken.Contains(l));
            taken.Add(letter);
            var p = letter._transform.Position;
            points.Add(new Vector2(p.X, p.Y));
        }
        return points;
    }

    /// <summary>Traces every word and waits for the end screen to finish opening (after its hold over the finished grid).</summary>
    public void CompleteLevel()
    {
        SolveByTracing();
        Host.Run(Letterloom.Scenes.Play.PlayAnimations.EndScreenHold + OpeningTime);
    }

    /// <summary>Traces every word still to find, in table order.</summary>
    public void SolveByTracing()
    {
        foreach (var word in Words.WordDictionary.Keys.ToList())
            if (Words.WordDictionary.ContainsKey(word)) Trace(word);
    }

    /// <summary>Every box of the level shows its solution letter.</summary>
    public bool EveryBoxShowsItsLetter() =>
        Words.WordDictionary.Values.Concat(Words.WordDictionary_Found.Values)
            .SelectMany(w => Enumerable.Range(0, WordText.Length(w.placedWord.word)).Select(k => Words.BoxAt(w.placedWord, k)))
            .All(b => b.Letter != "" && b.Letter == b.TipLetter);

    /// <summary>
    /// A value as the save file holds it: the saved fields are read back into the store (as a restart would) and
    /// then read. Use it last in a test; the store's lists are the file's afterwards.
    /// </summary>
    public TValue Saved<TValue>(Func<TValue> read)
    {
        SaveManager.LoadGame();
        return read();
    }

    private T Controller<T>(string name) where T : class =>
        GameObject.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {name} in {Scene}");

    private static void Forget()
    {
        Informations.ResetToProcessStart();
        DontDestroyScript.ForgetLiveInstanceForTests();
        AdManager.ForgetInstanceForTests();
        LaunchOptions.Clear();
    }

    public void Dispose()
    {
        Forget();
        try { Directory.Delete(T.DataPath, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
