using System.Xml.Linq;
using Letterloom.Engine.Hosting;
using Letterloom.Engine.Platform;
using Letterloom.Engine.Resources;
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

    /// <summary>The texts of a language's packed translation file, read straight from the XML.</summary>
    protected static List<string> FileTexts(string language, string resourcesRoot = null)
    {
        var root = resourcesRoot ?? ResourceStore.DefaultRoot;
        return XDocument.Load(Path.Combine(root, "Translations", language + ".xml")).Descendants("string").Select(e => e.Value).ToList();
    }

    /// <summary>Serves the translations from a copy of the packed ones that <paramref name="change"/> may break.</summary>
    protected void UseTranslationsCopy(Action<string> change)
    {
        copiedResources = Path.Combine(Services.DataPath + "-resources");
        var folder = Path.Combine(copiedResources, "Translations");
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(Path.Combine(ResourceStore.DefaultRoot, "Translations"), "*.xml"))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        change(folder);
        Device.Resources = new ResourceStore(copiedResources);
    }

    private string copiedResources;

    public virtual void Dispose()
    {
        if (copiedResources != null) Directory.Delete(copiedResources, recursive: true);
        Informations.ResetToProcessStart();
        DontDestroyScript.ForgetLiveInstanceForTests();
        try { Directory.Delete(Services.DataPath, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
