using Letterloom.Engine.Core;

namespace Letterloom.Scenes;

/// <summary>Every scene of the game, registered by name with its builder.</summary>
public static class GameScenes
{
    public const string Menu = "MenuScene";
    public const string Play = "PlayScene";

    public static void Register(Runtime runtime)
    {
        // Each screen registers its own builder here.
        Showcase.ShowcaseScene.Register(runtime);
        runtime.RegisterScene(Menu, Scenes.Menu.MenuSceneBuilder.Build);
        runtime.RegisterScene(Play, Scenes.Play.PlaySceneBuilder.Build);
        PlayField.PlayFieldDevScene.Register(runtime);
        Rewards.Preview.RewardPreviews.Register(runtime);
        Services.ServiceScenes.Register(runtime);
    }

    /// <summary>The scene the game boots into, honouring the developer options.</summary>
    public static string FirstScene(Runtime runtime)
    {
        // Developer scenes and levels open only in developer mode; a player always starts in the menu.
        var developer = LaunchOptions.Developer;
        if (developer && LaunchOptions.Scene != null && runtime.HasScene(LaunchOptions.Scene)) return LaunchOptions.Scene;
        // --reset starts over: the reset scene clears the settings, marks the save as never run and loads the menu.
        if (LaunchOptions.Reset && runtime.HasScene(Services.StartOverScene.Name)) return Services.StartOverScene.Name;
        // --level starts the play scene at that level, after the start-up the menu would run (the play-field-only
        // developer scene stays reachable as --scene PlayField).
        if (developer && LaunchOptions.Level != null) return runtime.HasScene(Play) ? Play : PlayField.PlayFieldDevScene.SceneName;
        return runtime.HasScene(Menu) ? Menu : "Showcase";
    }
}
