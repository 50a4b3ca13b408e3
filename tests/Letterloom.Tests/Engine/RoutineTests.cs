/*
 * Drives coroutines through a HeadlessHost and checks the exact frame in which each one resumes.
 * The constructor boots a scene with a Probe component on a child object; StartAt launches a
 * routine from that probe, and the host then advances frame by frame. Routines and probe write to
 * one shared list, so the order of its entries shows the order of events within a frame. The later
 * tests cover how routines end: with their owner, by being stopped, or by throwing.
 */
using System.Collections;
using Letterloom.Engine.Core;
using Letterloom.Engine.Hosting;
using Letterloom.Engine.Platform;

namespace Letterloom.Tests.Engine;

/// <summary>Waiting routines: when the frame loop resumes them and when they end with their owner.</summary>
public class RoutineTests
{
    private readonly List<string> calls = new();
    private readonly TestServices services;
    private readonly HeadlessHost host;
    /// <summary>
    /// Assigned by the scene delegate in the constructor, so it is usable only once Boot has built
    /// scene A.
    /// </summary>
    private Probe owner;

    public RoutineTests()
    {
        services = Device.UseForTests();
        host = new HeadlessHost(rt => rt.RegisterScene("A", () =>
        {
            var parent = new GameObject("Parent");
            owner = new GameObject("Owner", parent).AddComponent(new Probe(calls, "Owner"));
        }));
        host.Boot("A");
    }

    /// <summary>Runs <paramref name="body"/> from the owner's Update of frame <paramref name="frame"/> (0 = right now, before any frame).</summary>
    private void StartAt(long frame, Func<IEnumerator> body)
    {
        // Frame 0 never reaches an Update, so the routine is started directly. For later frames
        // the hook runs on every Update, and the comparison lets it start the routine just once.
        if (frame == 0) { owner.StartCoroutine(body()); return; }
        owner.WhenUpdate = () =>
        {
            if (Time.FrameCount != frame) return;
            owner.StartCoroutine(body());
        };
    }

    /// <summary>
    /// Logs the label with the frame in which the wait ended, such as "done@30".
    /// </summary>
    private IEnumerator Note(object wait, string label)
    {
        yield return wait;
        calls.Add($"{label}@{Time.FrameCount}");
    }

    /// <summary>
    /// Expected frame = start frame + seconds × 60, rounded up: 0.5 s from frame 7 gives 7 + 30 =
    /// 37, and 0.1 s from frame 13 gives 13 + 6 = 19.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 30)]
    [InlineData(0, 0.35f, 21)]
    [InlineData(0, 1f / 60, 1)]
    [InlineData(0, 0.59f, 36)] // 35.4 frames: the first frame past the time
    [InlineData(7, 0.5f, 37)]
    [InlineData(13, 0.1f, 19)]
    [InlineData(1, 4f, 241)]
    public void A_timed_wait_resumes_on_the_first_frame_at_or_past_its_end(long startFrame, float seconds, long expectedFrame)
    {
        StartAt(startFrame, () => Note(new WaitForSeconds(seconds), "done"));

        // Three frames beyond the expected one, so that a late or repeated resume would also show
        // in the list.
        host.Frames((int)expectedFrame + 3);

        Assert.Equal([$"done@{expectedFrame}"], calls.Where(c => c.StartsWith("done")));
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_never_resumes_in_the_frame_it_waited()
    {
        // Two frames pass first and their entries are cleared, so the Step below is frame 3. Step
        // and EndFrame are called separately to show that the end-of-frame wait resumes only in
        // EndFrame; the zero-second wait begun there then resumes in frame 4, not at once.
        StartAt(3, () => Loop());
        host.Frames(2);
        calls.Clear();

        host.Runtime.Step(1f / 60, null);
        Assert.Equal(["Owner.Update", "begin@3"], calls);
        host.Runtime.EndFrame();
        Assert.Equal(["Owner.Update", "begin@3", "end of frame@3"], calls);

        host.Frames(2);
        Assert.Equal(["Owner.Update", "begin@3", "end of frame@3", "Owner.Update", "zero seconds@4", "Owner.Update", "next frame@5"], calls);

        IEnumerator Loop()
        {
            calls.Add($"begin@{Time.FrameCount}");
            yield return Wait.EndOfFrame;
            calls.Add($"end of frame@{Time.FrameCount}");
            yield return new WaitForSeconds(0);
            calls.Add($"zero seconds@{Time.FrameCount}");
            yield return null;
            calls.Add($"next frame@{Time.FrameCount}");
        }
    }

    [Fact]
    public void Nested_routines_and_waits_on_another_routine_resume_their_caller_when_done()
    {
        StartAt(0, () => Outer());

        host.Frames(40);

        // Each 0.1 s wait takes 6 frames. Inner ends at 6, and Outer goes on in that same frame to
        // start the second wait, which ends at 12; Outer finishes in frame 12 too, after the
        // routine it waited for.
        Assert.Equal(["inner@6", "other@12", "outer@12"], calls.Where(c => !c.StartsWith("Owner")));

        IEnumerator Outer()
        {
            yield return Inner();
            yield return owner.StartCoroutine(Note(new WaitForSeconds(0.1f), "other"));
            calls.Add($"outer@{Time.FrameCount}");
        }

        IEnumerator Inner()
        {
            yield return new WaitForSeconds(0.1f);
            calls.Add($"inner@{Time.FrameCount}");
        }
    }

    public static TheoryData<string, object> Endings => new()
    {
        { "destroy owner", null },
        { "deactivate owner", null },
        { "deactivate parent", null },
        { "destroy owner", Wait.EndOfFrame },
        { "deactivate owner", new WaitForSeconds(0.05f) },
        { "deactivate parent", Wait.EndOfFrame },
        { "destroy parent", new WaitForSeconds(0.05f) },
        { "stop all", new WaitForSeconds(0.05f) },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_routine_ends_with_its_owner(string ending, object wait)
    {
        var ticks = 0;
        StartAt(0, () => Forever());
        // Five frames are enough for at least one tick with every wait used: the longest, 0.05 s,
        // ends after 3 frames.
        host.Frames(5);
        var before = ticks;
        Assert.True(before > 0);

        var go = owner.GameObject;
        switch (ending)
        {
            case "destroy owner": GameObject.Destroy(go); break;
            case "destroy parent": GameObject.Destroy(go.Parent); break;
            case "deactivate owner": go.SetActive(false); break;
            case "deactivate parent": go.Parent.SetActive(false); break;
            case "stop all": owner.StopAllCoroutines(); break;
        }
        host.Frame();
        // Switching the objects back on would let a merely paused routine tick again. The
        // unchanged tick count and the empty coroutine list below show that it was ended for good.
        if (!go.IsDestroyed) { go.SetActive(true); go.Parent.SetActive(true); }
        host.Frames(10);

        Assert.Equal(before, ticks);
        Assert.Equal(0, host.Runtime.Coroutines.Count);

        IEnumerator Forever()
        {
            while (true)
            {
                yield return wait;
                ticks++;
            }
        }
    }

    [Fact]
    public void A_failing_routine_fails_the_headless_run()
    {
        StartAt(0, () => Faulty());

        var e = Record.Exception(() => host.Frames(3));

        // IsType demands the exact type, so the routine's exception must leave Frames unwrapped,
        // besides being logged.
        Assert.IsType<InvalidOperationException>(e);
        Assert.Contains(services.Log.Errors, l => l.Contains("broken"));

        IEnumerator Faulty()
        {
            yield return null;
            throw new InvalidOperationException("broken");
        }
    }
}
