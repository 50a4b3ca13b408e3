namespace Letterloom.Engine.Input;

/// <summary>The keys the game listens to; the backend maps its own key codes onto these.</summary>
public enum Key
{
    None,
    Enter,
    Escape,
    Space,
    Backspace,
    Tab,
    Left,
    Right,
    Up,
    Down,
    F1,
    F2,
    F3,
    F4,
    F5,
    F11,
    PageUp,
    PageDown,
}
