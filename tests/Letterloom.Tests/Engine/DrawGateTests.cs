/*
 * Runs a headless scene frame by frame and checks, through LastFrameDrawn, which frames are drawn.
 * The constructor boots scene A and uses up its first frame, which is drawn regardless, so a test
 * starts from a scene at rest. It then makes a change or queues input, runs QueuedFrame and
 * expects a drawn frame, and AssertAtRest confirms that drawing stops again. Time and coroutines
 * must go on through the frames that are not drawn.
 */
using System.Collections;
using System.Numerics;
using Letterloom.Engine.Animation;
using Letterloom.Engine.Core;
using Letterloom.Engine.Hosting;
using Letterloom.Engine.Input;
using Letterloom.Engine.Maths;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;

namespace Letterloom.Tests.Engine;

/// <summary>A scene at rest is not drawn again; anything that changes the picture, or may, brings the next frame.</summary>
public class DrawGateTests
{
    private static readonly AnimationClip Pulse = new AnimationClip("Pulse")
        .Add(Track.Scale("", Ease.Linear, (0f, 1f), (0.25f, 1.2f)));

    private readonly HeadlessHost host;
    private GameObject tile, hidden;
    private Image image;
    private Text label;
    private Animator animator;
    private Mover mover;

    /// <summary>Moves its object once, a set time after it is told to: a routine that changes the picture late.</summary>
    private sealed class Mover : Component
    {
        /// <summary>
        /// Null until the move has happened; afterwards the game time of the frame that made it.
        /// </summary>
        public double? MovedAt;

        public void MoveAfter(float seconds) => StartCoroutine(Run(seconds));

        private IEnumerator Run(float seconds)
        {
            yield return Wait.Seconds(seconds);
            Transform.AnchoredPosition += new Vector2(10, 0);
            MovedAt = Time.Now;
        }
    }

    public DrawGateTests()
    {
        Device.UseForTests();
        host = new HeadlessHost(rt =>
        {
            rt.RegisterScene("B", () => new GameObject("Word", Canvas.Create("Canvas")).AddComponent(new Text { Value = "B" }));
            rt.RegisterScene("A", BuildA);
        });
        host.Boot("A");
        host.QueuedFrame();
        Assert.True(host.LastFrameDrawn, "the first frame is always drawn");
    }

    private void BuildA()
    {
        var canvas = Canvas.Create("Canvas");
        tile = new GameObject("Tile", canvas);
        image = tile.AddComponent(new Image { CornerRadius = 12 });
        label = new GameObject("Label", tile).AddComponent(new Text { Value = "CAT" });
        // Coming after the tile, this object keeps the tile from being the last sibling; otherwise
        // the reorder case would change nothing. It has to start inactive for the show case to
        // have an effect.
        hidden = new GameObject("Hidden", canvas);
        hidden.AddComponent(new Image());
        hidden.SetActive(false);
        animator = tile.AddComponent(new Animator()).On("Pulse", Pulse);
        mover = tile.AddComponent(new Mover());
    }

    /// <summary>
    /// Each check runs a frame, so calling this also moves the clock on by that many frames.
    /// </summary>
    private void AssertAtRest(int frames = 5)
    {
        for (var i = 0; i < frames; i++)
        {
            host.QueuedFrame();
            Assert.False(host.LastFrameDrawn, $"frame {i + 1} at rest was drawn");
        }
    }

    public static TheoryData<string> Changes =>
    [
        "move", "scale", "rotate", "resize", "colour", "picture", "corner", "shadow", "outline", "text", "font size",
        "hide", "show", "disable image", "fade group", "reorder", "add child", "destroy",
        "pointer move", "pointer press", "key", "typing", "scroll", "window",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_change_brings_the_next_frame_and_then_the_scene_rests_again(string change)
    {
        AssertAtRest();
        // A name with no case here would change nothing, and the assertion after the switch would
        // fail for want of a drawn frame.
        switch (change)
        {
            case "move": tile.Transform.AnchoredPosition += new Vector2(1, 0); break;
            case "scale": tile.Transform.LocalScale = new Vector3(1.01f, 1, 1); break;
            case "rotate": tile.Transform.Rotation = 3; break;
            case "resize": tile.Transform.SizeDelta = new Vector2(120, 100); break;
            case "colour": image.Color = new Color32(200, 10, 10); break;
            case "picture": image.Picture = Texture.FromPixels("Dot", 1, 1, [1, 2, 3, 4]); break;
            case "corner": image.CornerRadius = 20; break;
            case "shadow": image.ShadowColor = new Color32(0, 0, 0, 80); break;
            case "outline": image.OutlineWidth = 4; image.OutlineColor = Color32.Black; break;
            case "text": label.Value = "DOG"; break;
            case "font size": label.FontSize = 50; break;
            case "hide": tile.SetActive(false); break;
            case "show": hidden.SetActive(true); break;
            case "disable image": image.Enabled = false; break;
            case "fade group": tile.AddComponent(new CanvasGroup { Alpha = 0.5f }); break;
            case "reorder": tile.SetAsLastSibling(); break;
            case "add child": new GameObject("New", tile).AddComponent(new Image()); break;
            // Destroy takes effect at the end of a frame, so one frame passes before the one whose
            // drawing is checked.
            case "destroy": GameObject.Destroy(label.GameObject); host.QueuedFrame(); break;
            // Queued input brings a frame by itself, though nothing in this scene reacts to it.
            case "pointer move": host.Queue.PointerMove(new Vector2(300, 300)); break;
            // Neither this press nor the key below is released: going down brings a frame, but
            // being held must not keep the scene drawing.
            case "pointer press": host.Queue.PointerDown(new Vector2(300, 300)); break;
            case "key": host.Queue.KeyDown(Key.Enter); break;
            case "typing": host.Queue.Type("a"); break;
            case "scroll": host.Queue.Scroll(1); break;
            case "window": host.Drawing.Invalidate(); break;
        }
        host.QueuedFrame();
        Assert.True(host.LastFrameDrawn, $"the frame after '{change}' was not drawn");
        AssertAtRest();
    }

    [Fact]
    public void Setting_a_value_it_already_has_changes_nothing()
    {
        AssertAtRest(1);
        tile.Transform.AnchoredPosition = tile.Transform.AnchoredPosition;
        // A new string object with the same letters, so the values have to be compared by content
        // and not by reference.
        label.Value = new string("CAT".ToCharArray());
        image.Color = image.Color;
        tile.SetActive(true);
        AssertAtRest();
    }

    [Fact]
    public void An_animation_draws_every_frame_while_it_plays_and_stops_with_it()
    {
        AssertAtRest();
        animator.SetTrigger("Pulse");
        // 0.25 s of clip at 60 frames a second: every one of its frames moves the tile.
        for (var i = 0; i < 14; i++)
        {
            host.QueuedFrame();
            Assert.True(host.LastFrameDrawn, $"frame {i + 1} of the animation was not drawn");
        }
        // The clip's 15th frame falls on its end at 0.25 s. These two frames go unchecked, so the
        // test does not depend on which of them takes the last step.
        host.QueuedFrame();
        host.QueuedFrame();
        AssertAtRest();
    }

    [Fact]
    public void Routines_and_the_clock_run_on_while_nothing_is_drawn_and_a_late_change_is_drawn_at_once()
    {
        AssertAtRest(1);
        var start = Time.Now;
        mover.MoveAfter(1f);
        var drawnFrames = 0;
        double? firstDrawnAt = null;
        // Ninety frames are 1.5 s, so the move at about 1 s falls well inside the loop, with time
        // left to show that nothing more is drawn after it.
        for (var i = 0; i < 90; i++)
        {
            host.QueuedFrame();
            if (!host.LastFrameDrawn) continue;
            drawnFrames++;
            firstDrawnAt ??= Time.Now;
        }
        Assert.Equal(start + 90 / 60f, Time.Now, 3);
        Assert.NotNull(mover.MovedAt);
        Assert.Equal(start + 1f, mover.MovedAt.Value, 1);
        Assert.Equal(1, drawnFrames);
        // Equal times mean that the very frame in which the routine moved the tile is drawn, not
        // the one after it.
        Assert.Equal(mover.MovedAt, firstDrawnAt);
    }

    [Fact]
    public void A_new_scene_is_drawn()
    {
        AssertAtRest(1);
        host.Runtime.LoadScene("B");
        // Only the second frame after LoadScene is checked, which leaves the first for the change
        // of scene.
        host.QueuedFrame();
        host.QueuedFrame();
        Assert.True(host.LastFrameDrawn);
        AssertAtRest();
    }
}
