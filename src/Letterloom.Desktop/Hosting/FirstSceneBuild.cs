using Letterloom.Desktop.Audio;
using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;
using Letterloom.Scenes;

namespace Letterloom.Desktop.Hosting;

/// <summary>
/// Builds the first scene on a thread of its own while the main thread opens the window and its graphics device:
/// the sound device, the runtime, the scenes and the first scene's objects, their Awake and Start. Nothing of it
/// touches the window or the graphics device, and the main thread takes the runtime over before the first frame,
/// so the engine still runs on one thread at a time.
/// </summary>
public sealed class FirstSceneBuild
{
    private readonly Task<(Runtime Runtime, Exception Error)> task;

    private FirstSceneBuild(DesktopAudioPlayer audio) =>
        task = Task.Factory.StartNew(() => Build(audio), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    public static FirstSceneBuild Start(DesktopAudioPlayer audio) => new(audio);

    /// <summary>Waits for the build; the runtime comes back even when the scene failed (the error says how).</summary>
    public Runtime Finish(out Exception error)
    {
        (var runtime, error) = task.GetAwaiter().GetResult();
        return runtime;
    }

    private static (Runtime, Exception) Build(DesktopAudioPlayer audio)
    {
        audio.Open();
        var runtime = new Runtime();
        try
        {
            GameScenes.Register(runtime);
            if (LaunchOptions.Scene != null && !runtime.HasScene(LaunchOptions.Scene))
                Device.Log.Error($"There is no scene '{LaunchOptions.Scene}'; starting in the first scene.");
            var first = GameScenes.FirstScene(runtime);
            Device.Log.Info($"Starting in scene {first}");
            runtime.Boot(first);
            return (runtime, null);
        }
        catch (Exception e)
        {
            return (runtime, e);
        }
    }
}
