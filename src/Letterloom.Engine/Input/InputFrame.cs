using System.Numerics;

namespace Letterloom.Engine.Input;

/// <summary>What the player did since the previous frame, as the backend (or a test) reports it.</summary>
public sealed class InputFrame
{
    /// <summary>Pointer position in canvas units (y up), or null when the pointer is outside the window.</summary>
    public Vector2? PointerPosition;
    public bool PointerHeld;
    public float ScrollDelta;
    public readonly List<Key> KeysPressed = new();
    public readonly HashSet<Key> KeysHeld = new();
    public string TypedText = "";

    public void ClearEdges()
    {
        KeysPressed.Clear();
        TypedText = "";
        ScrollDelta = 0;
    }
}
