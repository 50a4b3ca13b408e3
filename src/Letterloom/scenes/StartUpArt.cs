using Letterloom.Engine.Platform;
using Letterloom.Scenes.Menu;
using Letterloom.Scenes.PlayField;
using Letterloom.UI;

namespace Letterloom.Scenes;

/// <summary>
/// Work the first scene will need, begun on worker threads before the window exists: the icons and flags are
/// painted, and the menu's background is opened (so a renderer that listens starts decoding it). The scene then
/// finds them ready, or waits only for what is left, instead of doing it all on the main thread at start.
/// </summary>
public static class StartUpArt
{
    public static void Begin()
    {
        if (LaunchOptions.Scene == null && LaunchOptions.Level == null) Device.Resources.LoadTexture(MenuSceneBuilder.MenuBackground);
        Task.Run(() => _ = FlagPictures.All);
        Task.Run(() =>
        {
            _ = SceneIcons.SoundOn;
            _ = SceneIcons.SoundOff;
            _ = SceneIcons.Power;
            _ = SceneIcons.Trophy;
            _ = SceneIcons.Badge;
        });
        Task.Run(() =>
        {
            _ = SceneIcons.Chest;
            _ = SceneIcons.Scroll;
            _ = SceneIcons.Wheel;
            _ = SceneIcons.Close;
            _ = SceneIcons.Home;
        });
        Task.Run(() =>
        {
            _ = RewardIcons.Coin;
            _ = RewardIcons.Gift;
            _ = RewardIcons.Star;
            _ = RewardIcons.Check;
            _ = RewardIcons.Calendar;
            _ = PlayFieldIcons.Shuffle;
        });
    }
}
