namespace Letterloom.Engine.Platform;

/// <summary>
/// The platform services the game reaches from anywhere. The desktop entry point installs the real ones;
/// tests install substitutes with <see cref="UseForTests"/>. Everything runs on the main thread.
/// </summary>
public static class Device
{
    public static ISettingsStore Settings { get; set; } = new MemorySettingsStore();
    public static IDevLog Log { get; set; } = new MemoryLog();
    public static IClock Clock { get; set; } = new SystemClock();
    public static IRandomSource Random { get; set; } = new SystemRandomSource();
    public static IDataFolder DataFolder { get; set; } = new FixedDataFolder(System.IO.Path.GetTempPath());
    public static ISystemLanguage SystemLanguage { get; set; } = new DeviceSystemLanguage();
    public static Resources.ResourceStore Resources { get; set; } = new(Letterloom.Engine.Resources.ResourceStore.DefaultRoot);
    public static Audio.IAudioPlayer Audio { get; set; } = new Audio.RecordingAudioPlayer();

    /// <summary>The real services of a desktop run.</summary>
    public static void UseDesktopDefaults(IDevLog log)
    {
        Log = log;
        DataFolder = new UserDataFolder();
        var custom = Environment.GetEnvironmentVariable(UserDataFolder.OverrideVariable);
        var configDir = !string.IsNullOrWhiteSpace(custom)
            ? DataFolder.Path
            : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "Letterloom");
        Settings = new JsonSettingsStore(System.IO.Path.Combine(configDir, "settings.json"), log);
        Clock = new SystemClock();
        Random = new SystemRandomSource();
        SystemLanguage = new DeviceSystemLanguage();
        Resources = new Resources.ResourceStore(Letterloom.Engine.Resources.ResourceStore.DefaultRoot);
    }

    /// <summary>
    /// Runs first in every <see cref="UseForTests"/>: the layers above the engine add the reset of their own globals
    /// here, so that one call puts everything a test can see back as it was at process start.
    /// </summary>
    public static event Action? ResettingForTests;

    /// <summary>
    /// Substitutes for a test: memory settings and log, a manual clock, a scripted random source, a fresh data folder
    /// (removed when the process ends); and every global reset through <see cref="ResettingForTests"/>.
    /// </summary>
    public static TestServices UseForTests(DateTime? now = null, string cultureName = "en-US")
    {
        ResettingForTests?.Invoke();
        var t = new TestServices(now ?? new DateTime(2026, 3, 14, 12, 0, 0, DateTimeKind.Local), cultureName);
        Settings = t.Settings;
        Log = t.Log;
        Clock = t.Clock;
        Random = t.Random;
        DataFolder = new FixedDataFolder(t.DataPath);
        SystemLanguage = t.Language;
        Resources = new Resources.ResourceStore(Letterloom.Engine.Resources.ResourceStore.DefaultRoot);
        Audio = t.Audio;
        return t;
    }
}

/// <summary>The substitutes installed by <see cref="Device.UseForTests"/>, for tests to steer and inspect.</summary>
public sealed class TestServices
{
    public TestServices(DateTime now, string cultureName)
    {
        Clock = new ManualClock(now);
        Language = new FixedSystemLanguage(cultureName);
        DataPath = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "letterloom-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);
        lock (Made)
        {
            if (Made.Count == 0) AppDomain.CurrentDomain.ProcessExit += (_, _) => DeleteMade();
            Made.Add(DataPath);
        }
    }

    // Data folders made by this process; a test may still read its folder after the next test's start (a restart
    // of the game), so they all go together when the test run ends.
    private static readonly List<string> Made = new();

    public MemorySettingsStore Settings { get; } = new();
    public MemoryLog Log { get; } = new();
    public ManualClock Clock { get; }
    public ScriptedRandomSource Random { get; } = new();
    public FixedSystemLanguage Language { get; }
    public string DataPath { get; }
    public Audio.RecordingAudioPlayer Audio { get; } = new();

    private static void DeleteMade()
    {
        lock (Made)
        {
            foreach (var path in Made)
            {
                try { Directory.Delete(path, recursive: true); }
                catch (IOException) { }
                catch (UnauthorizedAccessException) { }
            }
            Made.Clear();
        }
    }
}
