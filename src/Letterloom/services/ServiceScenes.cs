using Letterloom.Engine.Core;
using Letterloom.Services.Previews;

namespace Letterloom.Services;

/// <summary>The services' scenes: starting over, and the developer previews of the video break and the leaderboard.</summary>
public static class ServiceScenes
{
    public static void Register(Runtime runtime)
    {
        runtime.RegisterScene(StartOverScene.Name, StartOverScene.Build);
        ServicePreviews.Register(runtime);
    }
}
