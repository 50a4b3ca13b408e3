using Letterloom.Engine.Core;
using Letterloom.Engine.Hosting;
using Letterloom.Engine.Platform;
using Letterloom.Services;

namespace Letterloom.Tests.Services;

/// <summary>The app services come up in the background and report on the frame thread; nothing waits for them.</summary>
public class AppServicesTests : IDisposable
{
    private readonly TestServices services = Device.UseForTests();

    public void Dispose()
    {
        try { Directory.Delete(services.DataPath, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [Fact]
    public void Start_ChecksInTheBackground_ThenLogsTheStatusAndTheDefaultApp()
    {
        var host = new HeadlessHost(rt => rt.RegisterScene("Start", () => new GameObject("App").AddComponent<AppServicesInit>()));
        host.Boot("Start");

        // The scene runs on while the check is under way; the report comes in some later frame.
        for (var i = 0; i < 600 && !services.Log.Contains("App services default app"); i++)
        {
            host.Frame();
            Thread.Sleep(1);
        }
        Assert.Contains("App services dependencies: Available", services.Log.Infos);
        Assert.Contains("App services default app: [DEFAULT]", services.Log.Infos);
        Assert.True(services.Log.Infos.IndexOf("App services dependencies: Available") < services.Log.Infos.IndexOf("App services default app: [DEFAULT]"));
        Assert.Empty(Directory.GetFiles(services.DataPath));
    }
}
