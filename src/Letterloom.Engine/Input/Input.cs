/*
 * Holds one static snapshot of the input, which Apply overwrites from an InputFrame and game code
 * reads until the next Apply or Reset. Pointer edges are derived here from the caller's wasHeld,
 * while key presses arrive ready-made in the frame.
 */
using System.Numerics;

namespace Letterloom.Engine.Input;

/// <summary>The primary pointer and the keyboard as of the current frame.</summary>
public static class Input
{
    public static Vector2 PointerPosition { get; internal set; }
    public static bool PointerHeld { get; internal set; }
    public static bool PointerDownThisFrame { get; internal set; }
    public static bool PointerUpThisFrame { get; internal set; }
    public static float ScrollDelta { get; internal set; }
    public static string TypedText { get; internal set; } = "";

    internal static readonly HashSet<Key> Pressed = new();
    internal static readonly HashSet<Key> Held = new();

    public static bool GetKeyDown(Key key) => Pressed.Contains(key);
    public static bool GetKey(Key key) => Held.Contains(key);

    internal static void Apply(InputFrame frame, bool wasHeld)
    {
        // A frame without a position leaves the last known point standing, so readers need no null
        // check.
        if (frame.PointerPosition.HasValue) PointerPosition = frame.PointerPosition.Value;
        PointerHeld = frame.PointerHeld;
        // Held now with wasHeld false gives down; the reverse gives up. Equal values give neither,
        // so a long hold reports its press once.
        PointerDownThisFrame = frame.PointerHeld && !wasHeld;
        PointerUpThisFrame = !frame.PointerHeld && wasHeld;
        ScrollDelta = frame.ScrollDelta;
        TypedText = frame.TypedText ?? "";
        Pressed.Clear();
        foreach (var k in frame.KeysPressed) Pressed.Add(k);
        Held.Clear();
        foreach (var k in frame.KeysHeld) Held.Add(k);
    }

    internal static void Reset()
    {
        PointerPosition = default;
        PointerHeld = PointerDownThisFrame = PointerUpThisFrame = false;
        ScrollDelta = 0;
        TypedText = "";
        Pressed.Clear();
        Held.Clear();
    }
}
