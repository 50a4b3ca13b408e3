/*
 * Drives an Animator through a small headless scene, a panel with a title under it, and checks
 * what its triggers do to scale, rotation, alpha and the active flag. The constructor builds that
 * scene anew for each test, while the clips in the static fields are shared, so a test must not
 * add tracks to them. A test sets a trigger, advances the host by frames of 1/60 s and compares
 * the values with what the clip's keys give at that time.
 */
using System.Collections;
using System.Numerics;
using Letterloom.Engine.Animation;
using Letterloom.Engine.Core;
using Letterloom.Engine.Hosting;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;

namespace Letterloom.Tests.Engine;

/// <summary>Clips, their lengths, and animators that answer triggers by playing them.</summary>
public class AnimatorTests
{
    /// <summary>
    /// Frame times add up in floating point, so scales and rotations reached over several frames
    /// are compared within a thousandth, while those set by the trigger itself are compared
    /// exactly.
    /// </summary>
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// The empty path addresses the animator's own object, here the panel, and "Title" its child.
    /// The fade starts 0.2 s after the scale, which lets a test look at a track before its first
    /// key.
    /// </summary>
    private static readonly AnimationClip Open = new AnimationClip("Open")
        .Add(Track.Alpha("Title", Ease.Linear, (0.2f, 0f), (0.4f, 1f)))
        .Add(Track.Scale("", Ease.Linear, (0f, 0.5f), (0.5f, 1f)));

    private static readonly AnimationClip Grow = new AnimationClip("Grow")
        .Add(Track.Scale("", Ease.Linear, (0f, 1f), (1f, 3f)))
        .Add(Track.Rotation("", Ease.Linear, (0f, 0f), (1f, 90f)));

    private static readonly AnimationClip Close = new AnimationClip("Close")
        .Add(Track.Scale("", Ease.InBack, (0f, 1f), (1f, 0f)))
        .Add(Track.Active("Title", (0f, true), (1f, false)));

    private static readonly AnimationClip Shrink = new AnimationClip("Shrink")
        .Add(Track.Scale("", Ease.Linear, (0f, 1f), (0.25f, 0.5f)));

    private readonly List<string> calls = new();
    private readonly HeadlessHost host;
    private Animator animator;
    private Probe probe;
    private GameObject panel, title;

    public AnimatorTests()
    {
        Device.UseForTests();
        host = new HeadlessHost(rt => rt.RegisterScene("A", () =>
        {
            var canvas = Canvas.Create("Canvas");
            panel = new GameObject("Panel", canvas);
            panel.AddComponent(new Image());
            title = new GameObject("Title", panel);
            title.AddComponent(new Image());
            animator = panel.AddComponent(new Animator()).On("Open", Open).On("Grow", Grow).On("Shrink", Shrink).On("Close", Close);
            probe = panel.AddComponent(new Probe(calls, "Panel"));
        }));
        host.Boot("A");
    }

    private float Scale => panel.Transform.LocalScale.X;
    private byte TitleAlpha => title.GetComponent<Image>().Color.A;

    [Fact]
    public void A_clip_lasts_as_long_as_its_longest_track_unless_told_otherwise()
    {
        // Open's tracks end at 0.4 s and 0.5 s, so it lasts 0.5 s. An explicit length wins over a
        // track that ends at 0.3 s, and an empty clip or a null one counts as 0 s.
        Assert.Equal(0.5f, Open.Length);
        Assert.Equal(1f, Grow.Length);
        Assert.Equal(0.75f, new AnimationClip("Close", length: 0.75f).Add(Track.Alpha("", Ease.Linear, (0f, 1f), (0.3f, 0f))).Length);
        Assert.Equal(0f, new AnimationClip("Empty").Length);
        Assert.Equal(0f, Wait.ForClip(null).Seconds);

        // A track added after the length was asked for still counts.
        var growing = new AnimationClip("Growing").Add(Track.Scale("", Ease.Linear, (0f, 1f), (0.2f, 2f)));
        Assert.Equal(0.2f, growing.Length);
        growing.Add(Track.Alpha("", Ease.Linear, (0f, 1f), (0.6f, 0f)));
        Assert.Equal(0.6f, growing.Length);
    }

    [Fact]
    public void A_trigger_applies_the_first_values_at_once_plays_the_clip_and_holds_its_last_values()
    {
        animator.SetTrigger("Open");

        Assert.Equal(0.5f, Scale);
        Assert.Equal(0, TitleAlpha); // the track's first key, though it starts later
        Assert.True(animator.IsPlaying);

        // Nine frames are 0.15 s, so the scale has covered 0.15 / 0.5 of the way from 0.5 to 1,
        // which gives 0.65.
        host.Frames(9);
        Assert.Equal(0.65f, Scale, Tolerance);
        Assert.Equal(0, TitleAlpha);
        host.Frames(9); // 0.3 s: halfway through the fade
        Assert.Equal(0.8f, Scale, Tolerance);
        Assert.InRange(TitleAlpha, 127, 128);

        host.Frames(12);
        Assert.Equal(1f, Scale, Tolerance);
        Assert.Equal(255, TitleAlpha);
        Assert.False(animator.IsPlaying);

        // A finished clip leaves the values alone.
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        host.Frames(10);
        Assert.Equal(2f, Scale);

        // An unknown trigger is remembered in LastTrigger but starts no clip and throws nothing.
        animator.SetTrigger("No such trigger");
        Assert.Equal("No such trigger", animator.LastTrigger);
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void The_later_trigger_wins_a_shared_property_while_the_earlier_clip_keeps_the_rest()
    {
        animator.SetTrigger("Grow");
        // After 0.25 s Grow is a quarter of the way from 1 to 3, at 1.5. Shrink then puts the
        // scale at its own first key, 1, within the SetTrigger call.
        host.Frames(15);
        Assert.Equal(1.5f, Scale, Tolerance);

        animator.SetTrigger("Shrink");
        Assert.Equal(1f, Scale);
        host.Frames(30); // 0.75 s: Shrink is over, Grow still runs its rotation
        Assert.Equal(0.5f, Scale, Tolerance);
        Assert.Equal(67.5f, panel.Transform.Rotation, Tolerance);

        // Grow passes its end at 1 s during these frames. The scale stays at Shrink's 0.5, so a
        // property taken over does not go back to the earlier clip when the later one finishes.
        host.Frames(20);
        Assert.Equal(0.5f, Scale, Tolerance);
        Assert.Equal(90f, panel.Transform.Rotation, Tolerance);

        // Triggered again, Grow starts over and owns the scale once more.
        animator.SetTrigger("Grow");
        host.Frames(60);
        Assert.Equal(3f, Scale, Tolerance);
        Assert.False(animator.IsPlaying);
    }

    [Theory]
    [InlineData("Shrink", "Grow", "Grow")] // Shrink's only track is taken over, so it stops at once
    [InlineData("Grow", "Shrink", "Grow Shrink")] // Grow keeps turning
    [InlineData("Open", "Close", "Open Close")] // Open keeps the title's fade; Close shows and hides the title
    [InlineData("Grow", "Grow", "Grow")] // triggered again, a clip starts over instead of playing twice
    public void A_later_trigger_takes_only_what_it_animates_itself(string first, string second, string playing)
    {
        animator.SetTrigger(first);
        // Three frames are 0.05 s, less than the shortest clip, so the first clip is still running
        // when the second trigger arrives. PlayingClips is expected with the earlier trigger
        // first.
        host.Frames(3);
        animator.SetTrigger(second);

        Assert.Equal(playing.Split(' '), animator.PlayingClips);
    }

    [Fact]
    public void A_routine_waiting_for_a_clip_resumes_on_the_frame_it_ends()
    {
        probe.StartCoroutine(PlayThenNote());

        // Close lasts 1 s, or 60 frames: after 59 the routine must still be waiting and the title
        // still shown. Entries are picked by prefix because the probe is given the same list.
        host.Frames(59);
        Assert.DoesNotContain(calls, c => c.StartsWith("closed"));
        Assert.True(title.ActiveSelf);

        host.Frame();
        Assert.Equal(["closed@60"], calls.Where(c => c.StartsWith("closed")));
        Assert.False(animator.IsPlaying);
        Assert.False(title.ActiveSelf); // the clip's last step is taken in the same frame
        Assert.Equal(0f, Scale, Tolerance);

        IEnumerator PlayThenNote()
        {
            animator.SetTrigger("Close");
            yield return Wait.ForClip(animator.GetClip("Close"));
            calls.Add($"closed@{Time.FrameCount}");
        }
    }
}
