using Letterloom.Desktop.Input;
using Letterloom.Engine.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Letterloom.Tests.Desktop;

/// <summary>The keyboard keys as the game hears them.</summary>
public class KeyMapTests
{
    [Theory]
    [InlineData(Keys.Enter, Key.Enter)]       // submits a word, presses a screen's main button
    [InlineData(Keys.Escape, Key.Escape)]     // drops a trace, closes a pop-up
    [InlineData(Keys.Space, Key.Space)]       // shuffles the wheel
    [InlineData(Keys.Back, Key.Backspace)]    // takes back the last letter
    [InlineData(Keys.Tab, Key.Tab)]
    [InlineData(Keys.Left, Key.Left)]
    [InlineData(Keys.Right, Key.Right)]
    [InlineData(Keys.Up, Key.Up)]
    [InlineData(Keys.Down, Key.Down)]
    [InlineData(Keys.PageUp, Key.PageUp)]
    [InlineData(Keys.PageDown, Key.PageDown)]
    [InlineData(Keys.F1, Key.F1)]
    [InlineData(Keys.F2, Key.F2)]             // developer: next level
    [InlineData(Keys.F3, Key.F3)]             // developer: previous level
    [InlineData(Keys.F4, Key.F4)]
    [InlineData(Keys.F5, Key.F5)]
    [InlineData(Keys.F11, Key.F11)]           // fullscreen
    // Letters reach the game as typed text, not as keys; the rest is not listened to.
    [InlineData(Keys.A, Key.None)]
    [InlineData(Keys.LeftShift, Key.None)]
    [InlineData(Keys.F12, Key.None)]
    public void Keys_map_to_the_game_s_keys(Keys native, Key game) => Assert.Equal(game, KeyMap.ToGame(native));

    [Fact]
    public void Held_keys_are_read_for_every_game_key_once()
    {
        // The held-key pass walks the pairs: a game key listed twice would be held twice, a missing one never.
        var games = KeyMap.Pairs.Select(p => p.Game).ToList();
        Assert.Equal(games.Count, games.Distinct().Count());
        Assert.DoesNotContain(Key.None, games);
    }
}
