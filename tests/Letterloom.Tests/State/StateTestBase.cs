using Letterloom.Engine.Hosting;
using Letterloom.Engine.Platform;
using Letterloom.State;

namespace Letterloom.Tests.State;

/// <summary>
/// A fresh process for each test: the store at its zeros, no live start-up instance, substitute platform services and
/// an empty data folder of its own.
/// </summary>
public abstract class StateTestBase : IDisposable
{
    protected StateTestBase()
    {
        Informations.ResetToProcessStart();
        DontDestroyScript.ForgetLiveInstanceForTests();
        Services = Device.UseForTests(cultureName: "en-US");
    }

    protected TestServices Services { get; }
    protected MemoryLog Log => Services.Log;
    protected string SavePath => Path.Combine(Services.DataPath, "GameData.obi");
    protected string BackupPath => SavePath + ".bak";

    /// <summary>Starts the game as a new process would: the store at zero, then the menu scene with the "DontDestroy" object first.</summary>
    protected HeadlessHost StartGame(string deviceCulture = null)
    {
        if (deviceCulture != null) Services.Language.Culture = System.Globalization.CultureInfo.GetCultureInfo(deviceCulture);
        Informations.ResetToProcessStart();
        DontDestroyScript.ForgetLiveInstanceForTests();
        return new HeadlessHost(RegisterMenu).Boot("MenuScene");
    }

    protected static void RegisterMenu(Letterloom.Engine.Core.Runtime runtime) =>
        runtime.RegisterScene("MenuScene", () =>
        {
            var go = new Letterloom.Engine.Core.GameObject("DontDestroy");
            go.AddComponent<DontDestroyScript>();
        });

    /// <summary>Files in the data folder whose names start with <paramref name="prefix"/>.</summary>
    protected string[] DataFiles(string prefix) =>
        Directory.GetFileSystemEntries(Services.DataPath, prefix + "*").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();

    public virtual void Dispose()
    {
        Informations.ResetToProcessStart();
        DontDestroyScript.ForgetLiveInstanceForTests();
        try { Directory.Delete(Services.DataPath, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
