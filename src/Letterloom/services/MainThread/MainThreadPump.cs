using Letterloom.Engine.Core;

namespace Letterloom.Services.MainThread;

/// <summary>Runs the actions posted to <see cref="MainThreadDispatcher"/>, once per frame.</summary>
public sealed class MainThreadPump : Component
{
    protected override void Update() => MainThreadDispatcher.Drain();
}
