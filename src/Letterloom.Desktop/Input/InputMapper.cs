using Letterloom.Desktop.Rendering;
using Letterloom.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Vector2 = System.Numerics.Vector2;

namespace Letterloom.Desktop.Input;

/// <summary>
/// Turns the window's mouse and keyboard into the engine's queue of input events, which hands them to the frames
/// in order: the left button is the primary pointer, in canvas units; the wheel scrolls in notches; keys and typed
/// text come from the window's key and text events. Mouse presses come from SDL's own events as they are queued,
/// so a click shorter than a frame keeps both its press and its release; where SDL cannot be reached, the mouse is
/// sampled once a frame instead. Nothing the player does before the first frame is lost: the events wait in the
/// queue until a frame takes them.
/// </summary>
public sealed class InputMapper : SdlEventWatch.ISink
{
    private const float WheelNotch = 120f;
    private const int LeftButton = 1;

    private readonly InputQueue queue = new();
    private readonly InputFrame frame = new();
    private readonly HashSet<Key> down = new();
    private bool watching, attached;
    private CanvasViewport viewport;
    private readonly bool pointerEnabled;
    private bool sampledHeld;
    private int lastWheel;
    private bool wheelKnown;

    /// <summary>A mapper fed by hand (tests); <see cref="Attach"/> connects it to a window.</summary>
    public InputMapper(CanvasViewport viewport, bool pointerEnabled)
    {
        this.viewport = viewport;
        this.pointerEnabled = pointerEnabled;
    }

    /// <summary>Listens to the window's key and text events and to SDL's mouse and window events.</summary>
    public void Attach(GameWindow window)
    {
        attached = true;
        window.KeyDown += (_, e) => KeyDown(KeyMap.ToGame(e.Key));
        window.KeyUp += (_, e) => KeyUp(KeyMap.ToGame(e.Key));
        window.TextInput += (_, e) =>
        {
            // Enter, Backspace and Tab arrive here as characters too; they are keys to the game, not text.
            if (!char.IsControl(e.Character)) queue.Type(e.Character.ToString());
        };
        watching = pointerEnabled && SdlEventWatch.TryInstall(this);
    }

    /// <summary>Whether mouse presses come as events (true) or are sampled once a frame.</summary>
    public bool Watching => watching;

    /// <summary>Called when the window changes in a way the backend must hear of (a new picture is needed).</summary>
    public event Action<SdlEventWatch.WindowChange> WindowChanged;

    /// <summary>The events waiting for a frame, for tests of the mapping.</summary>
    public InputQueue Queue => queue;

    public void KeyDown(Key key)
    {
        if (key == Key.None) return;
        // Auto-repeat counts only for Backspace, which erases while held; other keys press once.
        if (!down.Add(key) && key != Key.Backspace) return;
        queue.KeyDown(key);
    }

    public void KeyUp(Key key)
    {
        if (key == Key.None || !down.Remove(key)) return;
        queue.KeyUp(key);
    }

    public void MouseButton(bool pressed, int button, int x, int y)
    {
        if (!pointerEnabled || button != LeftButton) return;
        var point = viewport.ToCanvasClamped(new Vector2(x, y));
        if (pressed) queue.PointerDown(point);
        else queue.PointerUp(point);
    }

    public void MouseMoved(int x, int y)
    {
        if (pointerEnabled) queue.PointerMove(viewport.ToCanvasClamped(new Vector2(x, y)));
    }

    public void Window(SdlEventWatch.WindowChange change)
    {
        switch (change)
        {
            case SdlEventWatch.WindowChange.FocusLost:
                // Keys and the button let go while another window has the focus would never report their release.
                down.Clear();
                queue.ReleaseAll();
                break;
            case SdlEventWatch.WindowChange.Left:
                if (pointerEnabled) queue.PointerLeave();
                break;
        }
        WindowChanged?.Invoke(change);
    }

    /// <summary>The next frame's input, from the events queued since the previous one.</summary>
    public InputFrame Read(CanvasViewport current)
    {
        viewport = current;
        if (pointerEnabled && attached)
        {
            var mouse = Mouse.GetState();
            if (!watching) Sample(mouse);
            if (wheelKnown && mouse.ScrollWheelValue != lastWheel) queue.Scroll((mouse.ScrollWheelValue - lastWheel) / WheelNotch);
            lastWheel = mouse.ScrollWheelValue;
            wheelKnown = true;
        }
        queue.NextFrame(frame);
        return frame;
    }

    /// <summary>Without SDL's events: the mouse as it is now, turned into the events that lead there.</summary>
    private void Sample(MouseState mouse)
    {
        var held = mouse.LeftButton == ButtonState.Pressed;
        var inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < viewport.TargetWidth && mouse.Y < viewport.TargetHeight;
        var point = viewport.ToCanvasClamped(new Vector2(mouse.X, mouse.Y));
        if (inside || held) queue.PointerMove(point);
        else queue.PointerLeave();
        if (held != sampledHeld && (inside || !held))
        {
            if (held) queue.PointerDown(point);
            else queue.PointerUp(point);
            sampledHeld = held;
        }
    }

    /// <summary>Stops listening to SDL (the window is closing).</summary>
    public void Detach() => SdlEventWatch.Remove(this);
}
