/*
 * Taps the sound button twice in the menu and in the play scene, off and then on, and after each
 * tap compares the setting, the sounds played, the two faces and the saved value. The second tap
 * relies on the state the first one left.
 */
using Letterloom.State;

namespace Letterloom.Tests.Scenes;

/// <summary>The sound switch of either scene: it clicks only when it turns sound on, swaps its faces and saves.</summary>
public class SoundSwitchTests : IDisposable
{
    private readonly GameFixture game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(GameScenes.Menu)]
    [InlineData(GameScenes.Play)]
    public void SoundSwitch_IsSilentTurningOff_AndClicksTurningOn(string scene)
    {
        game.Boot();
        if (scene == GameScenes.Play) game.StartLevel(1);
        var (on, off) = scene == GameScenes.Menu
            ? (game.Menu.SoundOnImage, game.Menu.SoundOffImage)
            : (game.Play.SoundOnImage, game.Play.SoundOffImage);
        // Drops what booting and starting the level played, so the list holds the sounds of the
        // taps alone.
        game.Played.Clear();

        game.Tap("SoundButton");
        Assert.False(Informations.SoundOn);
        Assert.Empty(game.Played);
        Assert.Equal((false, true), (on.ActiveSelf, off.ActiveSelf));
        Assert.False(game.Saved(() => Informations.SoundOn));

        game.Tap("SoundButton");
        Assert.True(Informations.SoundOn);
        Assert.Equal(["Sounds/Click"], game.Played);
        Assert.Equal((true, false), (on.ActiveSelf, off.ActiveSelf));
        Assert.True(game.Saved(() => Informations.SoundOn));
    }
}
