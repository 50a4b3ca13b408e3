/*
 * Sends mouse, key and focus events to an InputMapper, then reads it frame by frame and checks
 * what comes out. Events queue up between reads, and one Read may deliver just part of them, so a
 * press and a release that arrive together still show up in separate frames. Frames does the
 * reading for the tests and turns the held state into press and release edges.
 */
using System.Numerics;
using Letterloom.Desktop.Input;
using Letterloom.Desktop.Rendering;
using Letterloom.Engine.Input;

namespace Letterloom.Tests.Desktop;

/// <summary>The window's events as the engine's queued input: which events count, and where the pointer lands.</summary>
public class InputMapperTests
{
    // A 540 × 960 window shows the canvas at half size.
    private static readonly CanvasViewport Window = new(540, 960);

    /// <summary>
    /// Press and release are worked out by comparing the held state with the previous read. That
    /// memory starts as false on each call, so a button still held from an earlier call would count
    /// as a new press; the test that reads across several calls checks Held instead.
    /// </summary>
    private static List<(bool Down, bool Up, bool Held, Vector2? At, string Keys)> Frames(InputMapper mapper, int count)
    {
        var frames = new List<(bool, bool, bool, Vector2?, string)>();
        var wasHeld = false;
        for (var i = 0; i < count; i++)
        {
            var f = mapper.Read(Window);
            frames.Add((f.PointerHeld && !wasHeld, !f.PointerHeld && wasHeld, f.PointerHeld, f.PointerPosition, string.Join(",", f.KeysPressed) + f.TypedText));
            wasHeld = f.PointerHeld;
        }
        return frames;
    }

    [Fact]
    public void A_left_click_within_one_frame_becomes_a_press_and_a_release_in_canvas_units()
    {
        var mapper = new InputMapper(Window, pointerEnabled: true);
        mapper.MouseMoved(270, 480);
        mapper.MouseButton(true, 1, 270, 480);
        mapper.MouseButton(false, 1, 270, 480);
        var frames = Frames(mapper, 3);
        Assert.True(frames[0].Down);
        Assert.True(frames[1].Up);
        Assert.False(frames[2].Down || frames[2].Up);
        // Pixels (y down) to canvas units (y up): the window's middle is the canvas's middle.
        Assert.Equal(new Vector2(540, 960), frames[0].At);
    }

    [Theory]
    [InlineData(2)] // middle
    [InlineData(3)] // right
    public void Other_buttons_are_not_the_pointer(int button)
    {
        var mapper = new InputMapper(Window, pointerEnabled: true);
        mapper.MouseButton(true, button, 10, 10);
        Assert.DoesNotContain(Frames(mapper, 2), f => f.Down || f.Held);
    }

    [Fact]
    public void Unattended_runs_ignore_the_mouse_but_not_the_keys()
    {
        var mapper = new InputMapper(Window, pointerEnabled: false);
        mapper.MouseMoved(100, 100);
        mapper.MouseButton(true, 1, 100, 100);
        mapper.KeyDown(Key.Enter);
        var frame = Frames(mapper, 1)[0];
        Assert.False(frame.Held);
        Assert.Null(frame.At);
        Assert.Equal("Enter", frame.Keys);
    }

    [Fact]
    public void Held_keys_repeat_only_for_backspace()
    {
        var mapper = new InputMapper(Window, pointerEnabled: true);
        mapper.KeyDown(Key.Enter);
        mapper.KeyDown(Key.Enter);
        mapper.KeyDown(Key.Backspace);
        mapper.KeyDown(Key.Backspace);
        mapper.KeyUp(Key.Enter);
        mapper.KeyDown(Key.Enter);
        // The second Enter is dropped as a repeat, while the second Backspace counts and moves to
        // the next frame. Enter counts again after its KeyUp and is listed behind that Backspace,
        // in the order the events came.
        Assert.Equal(["Enter,Backspace", "Backspace,Enter", ""], Frames(mapper, 3).Select(f => f.Keys));
    }

    [Fact]
    public void Losing_the_focus_lets_go_of_a_held_button_and_keys()
    {
        var mapper = new InputMapper(Window, pointerEnabled: true);
        mapper.MouseButton(true, 1, 200, 300);
        mapper.KeyDown(Key.Space);
        Assert.True(Frames(mapper, 1)[0].Held);
        mapper.Window(SdlEventWatch.WindowChange.FocusLost);
        // No button-up event was sent, so the release can come from the focus loss alone.
        Assert.False(Frames(mapper, 1)[0].Held);
        // The key's release came with the focus loss: pressing it again is a new press.
        mapper.KeyDown(Key.Space);
        Assert.Equal("Space", Frames(mapper, 1)[0].Keys);
    }
}
