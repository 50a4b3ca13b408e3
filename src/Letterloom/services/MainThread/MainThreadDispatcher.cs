using System.Collections.Concurrent;
using Letterloom.Engine.Core;

namespace Letterloom.Services.MainThread;

/// <summary>
/// Hands work from the platform services to the game's main thread. Anything may post, from any thread; the posted
/// actions run in order during the per-frame step of a kept-alive pump object, so handlers that touch scene objects and
/// the game state store always run on the frame thread, never in the middle of another component's step.
/// </summary>
public static class MainThreadDispatcher
{
    public const string PumpObjectName = "MainThreadPump";

    private static readonly ConcurrentQueue<Action> Pending = new();
    private static Runtime pumpRuntime;
    private static MainThreadPump pump;

    /// <summary>Queues an action for the next frame. Safe to call from any thread.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Pending.Enqueue(action);
    }

    /// <summary>
    /// Makes sure the running game has a pump. Called on the main thread by the services when they start. A new
    /// runtime (a fresh process, or the next headless test) gets a new pump and starts with an empty queue.
    /// </summary>
    public static void EnsurePump()
    {
        var runtime = Runtime.Current;
        if (pump != null && pumpRuntime == runtime && !pump.IsDestroyed) return;
        if (pumpRuntime != runtime) Pending.Clear();
        var go = new GameObject(PumpObjectName);
        GameObject.DontDestroyOnLoad(go);
        pump = go.AddComponent<MainThreadPump>();
        pumpRuntime = runtime;
    }

    /// <summary>Runs what was queued before this call; actions posted while it runs wait for the next frame.</summary>
    internal static void Drain()
    {
        var count = Pending.Count;
        for (var i = 0; i < count && Pending.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                // One faulty handler must not swallow the events queued behind it.
                Engine.Platform.Device.Log.Error($"A platform callback failed on the main thread: {e}");
                if (Runtime.Current.RethrowFaults) throw;
            }
        }
    }
}
