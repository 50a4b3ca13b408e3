using Letterloom.Engine.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Letterloom.Desktop.Input;

/// <summary>The keyboard keys the game listens to, as MonoGame names them.</summary>
public static class KeyMap
{
    public static readonly (Keys Native, Key Game)[] Pairs =
    [
        (Keys.Enter, Key.Enter), (Keys.Escape, Key.Escape), (Keys.Space, Key.Space), (Keys.Back, Key.Backspace),
        (Keys.Tab, Key.Tab), (Keys.Left, Key.Left), (Keys.Right, Key.Right), (Keys.Up, Key.Up), (Keys.Down, Key.Down),
        (Keys.F1, Key.F1), (Keys.F2, Key.F2), (Keys.F3, Key.F3), (Keys.F4, Key.F4), (Keys.F5, Key.F5),
        (Keys.F11, Key.F11), (Keys.PageUp, Key.PageUp), (Keys.PageDown, Key.PageDown),
    ];

    public static Key ToGame(Keys native)
    {
        foreach (var (n, g) in Pairs)
            if (n == native) return g;
        // The keypad's Enter reaches MonoGame as plain Enter; nothing else needs folding.
        return Key.None;
    }
}
