using System.Runtime.InteropServices;

namespace Letterloom.Desktop.Hosting;

/// <summary>
/// Tunes the C library's heap on Linux so that big native blocks (a picture being decoded, its inflate buffer) get
/// their own mapping and go back to the system when freed. By default glibc raises that size after the first big
/// block is freed, so the next ones land in a thread's arena and stay resident for the rest of the run.
/// </summary>
public static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    /// <summary>Blocks from this size up are mapped on their own; fixing it also stops glibc raising it.</summary>
    public const int OwnMappingFrom = 256 * 1024;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    /// <summary>Call first thing in Main, before other threads allocate; does nothing where glibc is not the C library.</summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallOpt(MmapThreshold, OwnMappingFrom);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own defaults stand.
        }
    }
}
