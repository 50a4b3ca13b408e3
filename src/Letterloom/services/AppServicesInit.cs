using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;
using Letterloom.Services.AppServices;

namespace Letterloom.Services;

/// <summary>
/// Brings the app services up when it starts: the dependency check runs in the background and, back on the main
/// thread, the default app instance is obtained. Nothing waits for it and the game uses nothing of it beyond that.
/// </summary>
public class AppServicesInit : Component
{
    protected override void Start()
    {
        AppServicesApp.CheckAndFixDependenciesAsync().ContinueWithOnMainThread(task =>
        {
            var status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
            Device.Log.Info($"App services dependencies: {status}");
            var app = AppServicesApp.DefaultInstance;
            Device.Log.Info($"App services default app: {app.Name}");
        });
    }
}
