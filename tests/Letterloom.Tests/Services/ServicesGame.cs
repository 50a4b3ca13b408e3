using Letterloom.Engine.Core;
using Letterloom.Engine.Hosting;
using Letterloom.Engine.Platform;
using Letterloom.Scenes;
using Letterloom.Services;
using Letterloom.Services.Ads;
using Letterloom.State;

namespace Letterloom.Tests.Services;

/// <summary>
/// The whole game on a headless host, started as a fresh process would be (the store at its zeros, no live start-up,
/// chest video or game-services client), with substitute platform services and a manual clock. Helpers wait for
/// videos to load, watch them, and read what the save file holds.
/// </summary>
internal sealed class ServicesGame : IDisposable
{
    /// <summary>A load finishes after its moment; its event comes one frame later.</summary>
    public static readonly float LoadWait = AdSettings.DefaultLoadSeconds + 0.1f;

    /// <summary>A video runs its seconds; the reward event comes one frame after the end.</summary>
    public static readonly float VideoWait = AdSettings.DefaultVideoSeconds + 0.05f;

    public ServicesGame(DateTime? now = null)
    {
        // A developer's shell may carry the ad switches; the tests describe the defaults.
        foreach (var variable in new[] { AdSettings.FailLoadsVariable, AdSettings.LoadSecondsVariable, AdSettings.VideoSecondsVariable })
            Environment.SetEnvironmentVariable(variable, null);
        Forget();
        T = Device.UseForTests(now ?? new DateTime(2026, 3, 14, 12, 0, 0));
    }

    public TestServices T { get; }
    public HeadlessHost Host { get; private set; }
    public MemoryLog Log => T.Log;
    public string SavePath => Path.Combine(T.DataPath, SaveManager.SaveFileName);
    public string Scene => Host.Runtime.ActiveSceneName;

    public MenuSceneManager Menu => Find(MenuSceneManager.ObjectName).GetComponent<MenuSceneManager>();
    public PlaySceneManager Play => Find(PlaySceneManager.ObjectName).GetComponent<PlaySceneManager>();

    /// <summary>The video screen in this game, or null.</summary>
    public GameObject Video => GameObject.Find(RewardedVideoLayout.RootName);

    public ServicesGame Boot(string scene = GameScenes.Menu)
    {
        Forget();
        Host = new HeadlessHost(GameScenes.Register).Boot(scene);
        return this;
    }

    /// <summary>Starts as the desktop entry point does: the first scene chosen from the developer options.</summary>
    public ServicesGame BootAsLaunched(bool reset)
    {
        Forget();
        LaunchOptions.Reset = reset;
        Host = new HeadlessHost(GameScenes.Register);
        Host.Boot(GameScenes.FirstScene(Host.Runtime));
        return this;
    }

    /// <summary>Starts the game again as a new process over the same data folder and settings.</summary>
    public ServicesGame Restart(string scene = GameScenes.Menu) => Boot(scene);

    public void LoadScene(string scene)
    {
        Host.Runtime.LoadScene(scene);
        Host.Frame();
    }

    public GameObject Find(string name) =>
        GameObject.Find(name) ?? throw new InvalidOperationException($"no active object named {name} in {Scene}");

    public void Tap(string name) => Host.Tap(Find(name));

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 10f)
    {
        var end = Time.Now + maxSeconds;
        while (!condition())
        {
            if (Time.Now >= end) return false;
            Host.Frame();
        }
        return true;
    }

    /// <summary>Runs <paramref name="seconds"/> of frames and counts how often <paramref name="signal"/> turns from false to true.</summary>
    public int CountRises(Func<bool> signal, float seconds)
    {
        var rises = 0;
        var last = signal();
        var end = Time.Now + seconds - 1e-6;
        while (Time.Now < end)
        {
            Host.Frame();
            var now = signal();
            if (now && !last) rises++;
            last = now;
        }
        return rises;
    }

    public int LogCount(string line) => Log.Infos.Count(l => l == line);

    /// <summary>A value as the save file holds it now; the store is left as it was.</summary>
    public TValue Saved<TValue>(Func<TValue> read)
    {
        var properties = typeof(Informations).GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static);
        var kept = properties.Select(p => p.GetValue(null)).ToArray();
        try
        {
            SaveManager.LoadGame();
            return read();
        }
        finally
        {
            for (var i = 0; i < properties.Length; i++) properties[i].SetValue(null, kept[i]);
        }
    }

    private static void Forget()
    {
        Informations.ResetToProcessStart();
        DontDestroyScript.ForgetLiveInstanceForTests();
        AdManager.ForgetInstanceForTests();
        LeaderBoardSettings.ForgetForTests();
        LaunchOptions.Clear();
    }

    public void Dispose()
    {
        Forget();
        try { Directory.Delete(T.DataPath, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
