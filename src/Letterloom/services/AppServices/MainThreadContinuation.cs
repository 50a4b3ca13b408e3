using Letterloom.Services.MainThread;

namespace Letterloom.Services.AppServices;

/// <summary>Continuations that run on the game's main thread, in the frame after the task completes.</summary>
public static class MainThreadContinuation
{
    /// <summary>Call on the main thread; <paramref name="continuation"/> gets the completed task.</summary>
    public static void ContinueWithOnMainThread<T>(this Task<T> task, Action<Task<T>> continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        MainThreadDispatcher.EnsurePump();
        task.ContinueWith(done => MainThreadDispatcher.Post(() => continuation(done)), TaskScheduler.Default);
    }
}
