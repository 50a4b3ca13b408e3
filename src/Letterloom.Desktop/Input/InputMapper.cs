using Letterloom.Desktop.Rendering;
using Letterloom.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Vector2 = System.Numerics.Vector2;

namespace Letterloom.Desktop.Input;

/// <summary>
/// Turns the window's mouse and keyboard into the engine's input frame: the left button is the primary pointer, in
/// canvas units; the wheel scrolls in notches; key presses come from the window's key events (so a tap shorter than a
/// frame still counts) and typed text from its text events.
/// </summary>
public sealed class InputMapper
{
    private const float WheelNotch = 120f;

    private readonly InputFrame frame = new();
    private readonly List<Keys> keyEvents = new();
    private readonly HashSet<Key> heldBefore = new();
    private readonly System.Text.StringBuilder typed = new();
    private int lastWheel;
    private bool wheelKnown;

    public InputMapper(GameWindow window)
    {
        window.KeyDown += (_, e) => keyEvents.Add(e.Key);
        window.TextInput += (_, e) =>
        {
            // Enter, Backspace and Tab arrive here as characters too; they are keys to the game, not text.
            if (!char.IsControl(e.Character)) typed.Append(e.Character);
        };
    }

    /// <summary>Reads this frame's input. With <paramref name="pointerEnabled"/> false the pointer is left out (screenshots, benchmarks).</summary>
    public InputFrame Read(CanvasViewport viewport, bool pointerEnabled)
    {
        frame.ClearEdges();
        frame.PointerPosition = null;
        frame.PointerHeld = false;

        if (pointerEnabled)
        {
            var mouse = Mouse.GetState();
            var held = mouse.LeftButton == ButtonState.Pressed;
            var inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < viewport.TargetWidth && mouse.Y < viewport.TargetHeight;
            // A drag that leaves the window keeps reporting, held to the canvas edge.
            if (inside || held) frame.PointerPosition = viewport.ToCanvasClamped(new Vector2(mouse.X, mouse.Y));
            frame.PointerHeld = held && (inside || frame.PointerPosition.HasValue);
            if (wheelKnown) frame.ScrollDelta = WheelScroll.Notches(lastWheel, mouse.ScrollWheelValue);
            lastWheel = mouse.ScrollWheelValue;
            wheelKnown = true;
        }

        foreach (var native in keyEvents)
        {
            var game = KeyMap.ToGame(native);
            // Auto-repeat counts only for Backspace, which erases while held; other keys press once.
            if (game == Key.None || (heldBefore.Contains(game) && game != Key.Backspace)) continue;
            AddPressed(game);
        }
        var keyboard = Keyboard.GetState();
        frame.KeysHeld.Clear();
        foreach (var (native, game) in KeyMap.Pairs)
        {
            if (!keyboard.IsKeyDown(native)) continue;
            frame.KeysHeld.Add(game);
            if (!heldBefore.Contains(game)) AddPressed(game);
        }
        keyEvents.Clear();
        heldBefore.Clear();
        foreach (var k in frame.KeysHeld) heldBefore.Add(k);

        frame.TypedText = typed.Length == 0 ? "" : typed.ToString();
        typed.Clear();
        return frame;
    }

    private void AddPressed(Key key)
    {
        if (!frame.KeysPressed.Contains(key)) frame.KeysPressed.Add(key);
    }
}
