using System.Numerics;

namespace Letterloom.Engine.Input;

/// <summary>
/// The player's input as events in the order they happened, handed to the frames one by one: the backend adds
/// events whenever its window reports them, and each frame takes what happened since the previous one. A frame
/// takes at most one press or release of the pointer, and each key at most once, so a click shorter than a frame
/// becomes a press in one frame and a release in the next, and nothing is lost however short it was or however
/// late the first frame comes.
/// </summary>
public sealed class InputQueue
{
    private enum Kind : byte { Move, Down, Up, Leave, Scroll, KeyDown, KeyUp, Text }

    private readonly record struct Event(Kind Kind, Vector2 Position, Key Key, float Amount, string Text);

    private readonly Queue<Event> pending = new();
    private readonly HashSet<Key> held = new();
    private Vector2? position;
    private bool pointerHeld;

    /// <summary>Events not yet taken by a frame.</summary>
    public int Pending => pending.Count;

    public void PointerMove(Vector2 canvasPoint) => pending.Enqueue(new Event(Kind.Move, canvasPoint, Key.None, 0, null));
    public void PointerDown(Vector2 canvasPoint) => pending.Enqueue(new Event(Kind.Down, canvasPoint, Key.None, 0, null));
    public void PointerUp(Vector2 canvasPoint) => pending.Enqueue(new Event(Kind.Up, canvasPoint, Key.None, 0, null));
    /// <summary>The pointer left the window (it keeps its place while held: a drag may go on outside).</summary>
    public void PointerLeave() => pending.Enqueue(new Event(Kind.Leave, default, Key.None, 0, null));
    public void Scroll(float notches) => pending.Enqueue(new Event(Kind.Scroll, default, Key.None, notches, null));
    public void KeyDown(Key key) => pending.Enqueue(new Event(Kind.KeyDown, default, key, 0, null));
    public void KeyUp(Key key) => pending.Enqueue(new Event(Kind.KeyUp, default, key, 0, null));

    public void Type(string text)
    {
        if (!string.IsNullOrEmpty(text)) pending.Enqueue(new Event(Kind.Text, default, Key.None, 0, text));
    }

    /// <summary>Lets go of every held key and the pointer, as when the window loses the focus.</summary>
    public void ReleaseAll()
    {
        foreach (var key in held) KeyUp(key);
        if (pointerHeld && position is { } p) PointerUp(p);
    }

    /// <summary>
    /// Fills <paramref name="frame"/> with the next frame's input: events in order up to the first that the frame
    /// cannot take as well (a second press or release, or a pointer event after one; a key pressed again; typing
    /// after a key, which the game reads first). Those wait for the following frame.
    /// </summary>
    public void NextFrame(InputFrame frame)
    {
        frame.ClearEdges();
        var pointerChanged = false;
        var keyTaken = false;
        var typed = "";
        while (pending.Count > 0)
        {
            var e = pending.Peek();
            var take = true;
            switch (e.Kind)
            {
                case Kind.Move:
                    if (pointerChanged) take = false;
                    else position = e.Position;
                    break;
                case Kind.Down or Kind.Up:
                    if (pointerChanged) take = false;
                    else if (pointerHeld != (e.Kind == Kind.Down))
                    {
                        pointerHeld = e.Kind == Kind.Down;
                        position = e.Position;
                        pointerChanged = true;
                    }
                    break;
                case Kind.Leave:
                    if (pointerChanged) take = false;
                    else if (!pointerHeld) position = null;
                    break;
                case Kind.Scroll:
                    frame.ScrollDelta += e.Amount;
                    break;
                case Kind.KeyDown:
                    if (frame.KeysPressed.Contains(e.Key)) take = false;
                    else
                    {
                        frame.KeysPressed.Add(e.Key);
                        held.Add(e.Key);
                        keyTaken = true;
                    }
                    break;
                case Kind.KeyUp:
                    held.Remove(e.Key);
                    break;
                case Kind.Text:
                    if (keyTaken) take = false;
                    else typed += e.Text;
                    break;
            }
            if (!take) break;
            pending.Dequeue();
        }
        frame.TypedText = typed;
        frame.PointerPosition = position;
        frame.PointerHeld = pointerHeld;
        frame.KeysHeld.Clear();
        foreach (var k in held) frame.KeysHeld.Add(k);
    }
}
