using Letterloom.Dev;
using Letterloom.Dev.Showcase;
using Letterloom.Engine.Core;
using Letterloom.Scenes.Menu;
using Letterloom.Scenes.Play;
using Letterloom.Services;

namespace Letterloom;

/// <summary>Every scene of the game, registered by name with its builder.</summary>
public static class GameScenes
{
    public const string Menu = "MenuScene";
    public const string Play = "PlayScene";

    public static void Register(Runtime runtime)
    {
        runtime.RegisterScene(Menu, MenuSceneBuilder.Build);
        runtime.RegisterScene(Play, PlaySceneBuilder.Build);
        runtime.RegisterScene(StartOverScene.Name, StartOverScene.Build);
        // Developer scenes, reached only through --scene NAME.
        ShowcaseScene.Register(runtime);
        PlayFieldDevScene.Register(runtime);
        RewardPreviews.Register(runtime);
        ServicePreviews.Register(runtime);
    }

    /// <summary>The scene the game boots into, honouring the developer options.</summary>
    public static string FirstScene(Runtime runtime)
    {
        // Developer scenes and levels open only in developer mode; a player always starts in the menu.
        var developer = LaunchOptions.Developer;
        if (developer && LaunchOptions.Scene != null && runtime.HasScene(LaunchOptions.Scene)) return LaunchOptions.Scene;
        // --reset starts over: the reset scene clears the settings, marks the save as never run and loads the menu.
        if (LaunchOptions.Reset && runtime.HasScene(StartOverScene.Name)) return StartOverScene.Name;
        // --level starts the play scene at that level, after the start-up the menu would run (the play-field-only
        // developer scene stays reachable as --scene PlayField).
        if (developer && LaunchOptions.Level != null) return runtime.HasScene(Play) ? Play : PlayFieldDevScene.SceneName;
        return runtime.HasScene(Menu) ? Menu : ShowcaseScene.Name;
    }
}
