using System.Runtime.InteropServices;

namespace Letterloom.Desktop.Hosting;

/// <summary>
/// The Windows build is a windowed program, which has no console of its own; attaching to the console of the
/// command prompt it was started from lets <c>--version</c> and <c>--help</c> print there.
/// </summary>
public static partial class ParentConsole
{
    private const int AttachParentProcess = -1;

    public static void Attach()
    {
        // Output redirected to a file or a pipe already has somewhere to go; started from Explorer, there is no
        // console to attach to and the call does nothing.
        if (OperatingSystem.IsWindows() && !Console.IsOutputRedirected) AttachConsole(AttachParentProcess);
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
