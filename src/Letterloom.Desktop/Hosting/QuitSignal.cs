using System.Runtime.InteropServices;

namespace Letterloom.Desktop.Hosting;

/// <summary>
/// SIGTERM, SIGINT (Ctrl+C) and SIGHUP only raise a flag; the game loop sees it on the main thread and ends the
/// game there, so components save as they would on a window close. A second signal while the first is still pending
/// ends the process the default way, for a game that no longer answers.
/// </summary>
public sealed class QuitSignal : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile bool requested;

    public QuitSignal()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // SIGHUP has no equivalent on Windows; the others do.
            }
        }
    }

    public bool Requested => requested;
    public string? SignalName { get; private set; }

    private void OnSignal(PosixSignalContext context)
    {
        if (requested) return;
        context.Cancel = true;
        SignalName = context.Signal.ToString();
        requested = true;
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
