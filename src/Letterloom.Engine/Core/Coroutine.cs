using System.Collections;
using Letterloom.Engine.Animation;

namespace Letterloom.Engine.Core;

/// <summary>Resume once the given seconds of game time have passed: on the first frame at or past that time.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Resume at the end of the current frame, after drawing.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Helpers for routines that wait an animation clip's length.</summary>
public static class Wait
{
    public static WaitForSeconds Seconds(float s) => new(s);
    public static WaitForSeconds ForClip(AnimationClip clip) => new(clip?.Length ?? 0f);
    public static WaitForEndOfFrame EndOfFrame => WaitForEndOfFrame.Instance;
}

/// <summary>A running waiting routine. It ends when it finishes, is stopped, or its owner goes away.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal double resumeAt;
    internal long resumeFrame;
    internal bool atEndOfFrame;
    internal Coroutine? waitingFor;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public Component Owner { get; }
    public bool IsDone { get; internal set; }

    public void Stop() => IsDone = true;
}

/// <summary>Runs every routine of the runtime; routines of destroyed or inactive owners end.</summary>
public sealed class CoroutineScheduler
{
    private readonly List<Coroutine> running = new();

    public int Count => running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var c = new Coroutine(owner, routine);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            Runtime.Current.Log.Error($"Routine not started: {owner} is inactive");
            c.IsDone = true;
            return c;
        }
        running.Add(c);
        Advance(c);
        return c;
    }

    internal void StopAll(Component owner)
    {
        foreach (var c in running)
            if (c.Owner == owner) c.IsDone = true;
    }

    /// <summary>Resumes routines waiting for a frame or a time; end-of-frame routines are left for <see cref="RunEndOfFrame"/>.</summary>
    internal void RunFrame(double now)
    {
        // Routines started during this pass wait for the next frame; index loop tolerates additions.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var c = running[i];
            if (c.IsDone || c.atEndOfFrame) continue;
            if (!OwnerAlive(c)) { c.IsDone = true; continue; }
            if (c.waitingFor != null && !c.waitingFor.IsDone) continue;
            // A small tolerance so that summed frame times that land on the wait's end count as reaching it.
            if (Time.FrameCount < c.resumeFrame || now + 1e-6 < c.resumeAt) continue;
            Advance(c);
        }
        running.RemoveAll(c => c.IsDone);
    }

    internal void RunEndOfFrame()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var c = running[i];
            if (c.IsDone || !c.atEndOfFrame) continue;
            if (!OwnerAlive(c)) { c.IsDone = true; continue; }
            c.atEndOfFrame = false;
            Advance(c);
        }
        running.RemoveAll(c => c.IsDone);
    }

    // An owner marked for destruction this frame (itself or an ancestor) no longer runs its routines.
    private static bool OwnerAlive(Coroutine c) =>
        !c.Owner.destroyed && c.Owner.GameObject.ActiveInHierarchy && !c.Owner.GameObject.DestroyedInHierarchy;

    /// <summary>Routines waiting for <paramref name="done"/> go on at once, in the same pass, as if the two were one.</summary>
    private void ResumeWaiters(Coroutine done)
    {
        foreach (var w in running.ToArray())
        {
            if (w.waitingFor != done || w.IsDone) continue;
            if (!OwnerAlive(w)) { w.IsDone = true; continue; }
            Advance(w);
        }
    }

    private void Advance(Coroutine c)
    {
        c.waitingFor = null;
        c.resumeAt = 0;
        c.resumeFrame = Time.FrameCount + 1;
        while (c.stack.Count > 0)
        {
            var top = c.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                c.IsDone = true;
                Runtime.Current.Log.Error($"Routine of {c.Owner} failed: {e}");
                if (Runtime.Current.RethrowFaults) throw;
                return;
            }
            if (c.IsDone) return;
            if (!moved) { c.stack.Pop(); continue; }
            switch (top.Current)
            {
                case null:
                    return; // the next frame
                case WaitForSeconds w:
                    c.resumeAt = Time.Now + w.Seconds;
                    return;
                case WaitForEndOfFrame:
                    c.atEndOfFrame = true;
                    return;
                case Coroutine other:
                    c.waitingFor = other;
                    return;
                case IEnumerator nested:
                    c.stack.Push(nested);
                    continue;
                default:
                    return;
            }
        }
        c.IsDone = true;
        ResumeWaiters(c);
    }
}
