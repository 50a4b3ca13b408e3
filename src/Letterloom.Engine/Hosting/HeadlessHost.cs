using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Input;

namespace Letterloom.Engine.Hosting;

/// <summary>
/// Runs scenes frame by frame without a window: a manual clock of fixed frame steps and synthetic pointer and
/// keyboard input. Behaviour tests drive the game through it.
/// </summary>
public sealed class HeadlessHost
{
    private readonly InputFrame input = new();
    private readonly InputFrame queued = new();

    public HeadlessHost(Action<Runtime> registerScenes, float frameTime = 1f / 60f)
    {
        Runtime = new Runtime { RethrowFaults = true };
        FrameTime = frameTime;
        registerScenes(Runtime);
    }

    public Runtime Runtime { get; }
    public float FrameTime { get; set; }

    /// <summary>Input as a window reports it, events in order; <see cref="QueuedFrame"/> runs a frame on it.</summary>
    public InputQueue Queue { get; } = new();

    /// <summary>Whether a window would draw each frame; <see cref="LastFrameDrawn"/> tells about the latest.</summary>
    public DrawGate Drawing { get; } = new();
    public bool LastFrameDrawn { get; private set; }

    public HeadlessHost Boot(string scene)
    {
        Runtime.Boot(scene);
        return this;
    }

    /// <summary>Runs one frame with the pointer and keys as set, then clears this frame's key presses and typing.</summary>
    public void Frame(float? deltaTime = null)
    {
        Runtime.Step(deltaTime ?? FrameTime, input);
        LastFrameDrawn = Drawing.ShouldDraw(Runtime);
        Runtime.EndFrame();
        input.ClearEdges();
    }

    public void QueuedFrames(int count)
    {
        for (var i = 0; i < count; i++) QueuedFrame();
    }

    /// <summary>Runs one frame on what <see cref="Queue"/> holds, as the desktop window does.</summary>
    public void QueuedFrame(float? deltaTime = null)
    {
        Queue.NextFrame(queued);
        Runtime.Step(deltaTime ?? FrameTime, queued);
        LastFrameDrawn = Drawing.ShouldDraw(Runtime);
        Runtime.EndFrame();
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(float seconds)
    {
        var end = Time.Now + seconds - 1e-6;
        while (Time.Now < end) Frame();
    }

    public void PointerMove(Vector2 position) => input.PointerPosition = position;

    /// <summary>Presses at a point and runs the frame that sees the press.</summary>
    public void PointerDown(Vector2 position)
    {
        input.PointerPosition = position;
        input.PointerHeld = true;
        Frame();
    }

    /// <summary>Moves the held pointer to a point and runs a frame there.</summary>
    public void DragTo(Vector2 position)
    {
        input.PointerPosition = position;
        Frame();
    }

    public void PointerUp()
    {
        input.PointerHeld = false;
        Frame();
    }

    /// <summary>Press and release at a point (two frames).</summary>
    public void Tap(Vector2 position)
    {
        PointerDown(position);
        PointerUp();
    }

    /// <summary>Taps the middle of an object's rectangle.</summary>
    public void Tap(GameObject target) => Tap(Centre(target));

    public static Vector2 Centre(GameObject target)
    {
        var c = target.Transform.GetWorldCorners();
        return (c[0] + c[2]) / 2;
    }

    /// <summary>Types characters; they arrive with the next frame.</summary>
    public void Type(string text)
    {
        input.TypedText += text;
        Frame();
    }

    public void Press(Key key)
    {
        input.KeysPressed.Add(key);
        Frame();
    }

    public void Quit() => Runtime.Quit();
}
