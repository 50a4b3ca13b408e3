using Letterloom.Engine.Platform;

namespace Letterloom.Services.AppServices;

/// <summary>
/// The app services of this build: a dependency check of what they need on the computer (the data folder, writable,
/// and the packed resources) and a default app instance, made on first request. They have no other function.
/// </summary>
public sealed class AppServicesApp
{
    public const string DefaultName = "[DEFAULT]";

    private static AppServicesApp defaultInstance;

    private AppServicesApp(string name) => Name = name;

    public string Name { get; }

    /// <summary>The default app, brought up by the first call.</summary>
    public static AppServicesApp DefaultInstance => defaultInstance ??= new AppServicesApp(DefaultName);

    /// <summary>Checks the dependencies in the background, making the data folder if it is missing.</summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        // The paths are taken now, on the main thread; the check itself touches only the file system.
        var dataFolder = Device.DataFolder.Path;
        var resources = Device.Resources.Root;
        return Task.Run(() => Check(dataFolder, resources));
    }

    private static DependencyStatus Check(string dataFolder, string resources)
    {
        if (!Directory.Exists(resources)) return DependencyStatus.UnavailableMissing;
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DependencyStatus.UnavailableMissing;
        }
        var probe = Path.Combine(dataFolder, ".app-services-check-" + Guid.NewGuid().ToString("N"));
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return DependencyStatus.Available;
        }
        catch (UnauthorizedAccessException)
        {
            return DependencyStatus.UnavailablePermission;
        }
        catch (IOException)
        {
            return DependencyStatus.UnavailableOther;
        }
    }
}
