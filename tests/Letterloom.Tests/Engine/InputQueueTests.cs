/*
 * Queues pointer, key and text events on a headless host and checks how they are dealt out over
 * the frames that follow. A Watcher on the canvas writes what each frame's Input holds into the
 * shared list, and Frames turns that list into one string per frame. Events that cannot share a
 * frame, such as a press and its release, are spread over successive frames in the order they
 * came. The button's click count shows whether the UI saw the same sequence.
 */
using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Hosting;
using Letterloom.Engine.Input;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;

namespace Letterloom.Tests.Engine;

/// <summary>Input queued as events reaches the frames in order, however short a click or however early a key.</summary>
public class InputQueueTests
{
    private static readonly Vector2 OnButton = new(540, 960), OffButton = new(100, 100);

    private readonly HeadlessHost host;
    private readonly List<string> seen = new();
    private int clicks;

    /// <summary>Writes down what each frame's input holds.</summary>
    private sealed class Watcher : Component
    {
        public List<string> Seen;

        protected override void Update()
        {
            // The order of these checks fixes the order of words in a frame's string, so "text:cat
            // key:Enter" does not itself say which came first.
            if (Input.PointerDownThisFrame) Seen.Add("down");
            if (Input.PointerUpThisFrame) Seen.Add("up");
            if (Input.TypedText.Length > 0) Seen.Add("text:" + Input.TypedText);
            foreach (var key in new[] { Key.Enter, Key.Backspace, Key.Escape })
                if (Input.GetKeyDown(key)) Seen.Add("key:" + key);
        }
    }

    public InputQueueTests()
    {
        Device.UseForTests();
        host = new HeadlessHost(rt => rt.RegisterScene("A", () =>
        {
            var canvas = Canvas.Create("Canvas");
            var button = new GameObject("Button", canvas);
            button.Transform.SizeDelta = new Vector2(300, 200);
            button.AddComponent(new Image());
            button.AddComponent(new Button()).OnClick.AddListener(() => clicks++);
            canvas.AddComponent(new Watcher { Seen = seen });
        }));
        host.Boot("A");
    }

    private List<string> Frames(int count)
    {
        var frames = new List<string>();
        for (var i = 0; i < count; i++)
        {
            // Cleared before each frame, since the Watcher keeps adding to the same list; an empty
            // string stands for a frame in which it noted nothing.
            seen.Clear();
            host.QueuedFrame();
            frames.Add(string.Join(" ", seen));
        }
        return frames;
    }

    [Fact]
    public void A_click_between_two_frames_is_a_press_then_a_release_and_clicks_the_button()
    {
        host.QueuedFrame();
        host.Queue.PointerMove(OnButton);
        host.Queue.PointerDown(OnButton);
        host.Queue.PointerUp(OnButton);
        // The move and the press share the first frame, and the release waits for the second.
        Assert.Equal(["down", "up", ""], Frames(3));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Two_clicks_within_one_frame_are_both_counted()
    {
        host.QueuedFrame();
        for (var i = 0; i < 2; i++)
        {
            host.Queue.PointerDown(OnButton);
            host.Queue.PointerUp(OnButton);
        }
        Assert.Equal(["down", "up", "down", "up", ""], Frames(5));
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_press_is_seen_where_it_happened_though_the_pointer_moved_on_in_the_same_frame()
    {
        host.QueuedFrame();
        host.Queue.PointerDown(OnButton);
        host.Queue.PointerMove(OffButton);
        host.Queue.PointerUp(OffButton);
        // The press holds back the later move: this frame still reports the position on the
        // button, and the remaining events are played out by Frames below.
        host.QueuedFrame();
        Assert.Equal(OnButton, Input.PointerPosition);
        Frames(2);
        // Released away from the button: no click, as with a slow press.
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Keys_and_typing_that_came_before_the_first_frame_reach_it_in_order()
    {
        host.Queue.Type("c");
        host.Queue.Type("a");
        host.Queue.Type("t");
        host.Queue.KeyDown(Key.Enter);
        host.Queue.KeyUp(Key.Enter);
        host.Queue.Type("d");
        host.Queue.KeyDown(Key.Backspace);
        host.Queue.KeyDown(Key.Backspace);
        // Enter's release cannot share the frame of its press, so the d queued behind it waits as
        // well. The second Backspace press likewise gets a frame of its own, though no release
        // came between.
        Assert.Equal(["text:cat key:Enter", "text:d key:Backspace", "key:Backspace", ""], Frames(4));
        Assert.Equal(0, host.Queue.Pending);
    }

    [Fact]
    public void A_held_key_is_held_until_its_release_and_focus_loss_lets_everything_go()
    {
        host.Queue.KeyDown(Key.Escape);
        host.Queue.PointerDown(OnButton);
        host.QueuedFrame();
        Assert.True(Input.GetKey(Key.Escape));
        Assert.True(Input.PointerHeld);
        host.Queue.ReleaseAll();
        host.QueuedFrame();
        Assert.False(Input.GetKey(Key.Escape));
        Assert.False(Input.PointerHeld);
        // Letting go on focus loss is reported like an ordinary release, so the frame has
        // PointerUpThisFrame set as well as PointerHeld cleared.
        Assert.True(Input.PointerUpThisFrame);
    }

    [Fact]
    public void A_held_pointer_that_leaves_the_window_keeps_its_place_and_its_press()
    {
        host.Queue.PointerMove(OnButton);
        host.Queue.PointerDown(OnButton);
        host.QueuedFrame();
        host.Queue.PointerLeave();
        host.QueuedFrame();
        Assert.Equal(OnButton, Input.PointerPosition);
        Assert.True(Input.PointerHeld);
    }
}
