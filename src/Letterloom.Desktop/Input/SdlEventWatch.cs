using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Letterloom.Desktop.Input;

/// <summary>
/// Sees the window system's events as SDL queues them, before MonoGame turns them into states it samples once a
/// frame: mouse presses and releases (so a click shorter than a frame keeps both halves) and the window events
/// that need a new picture (exposed, shown, restored, resized) or that end a press (focus lost, pointer left).
/// It hooks into the SDL library MonoGame has already loaded; where that fails, the caller falls back to sampling.
/// </summary>
public static unsafe class SdlEventWatch
{
    public enum WindowChange { Exposed, Resized, FocusGained, FocusLost, Left }

    public interface ISink
    {
        void MouseButton(bool down, int button, int x, int y);
        void MouseMoved(int x, int y);
        void Window(WindowChange change);
    }

    // SDL2's event type numbers and window event ids.
    private const uint WindowEventType = 0x200, MouseMotion = 0x400, MouseButtonDown = 0x401, MouseButtonUp = 0x402;
    private const byte Shown = 1, Exposed = 3, Resized = 5, SizeChanged = 6, Maximized = 8, Restored = 9, Leave = 11, FocusGained = 12, FocusLost = 13;

    private static ISink sink;
    private static bool installed;
    private static IntPtr sdl;

    /// <summary>Starts sending events to <paramref name="target"/>; false when SDL could not be reached.</summary>
    public static bool TryInstall(ISink target)
    {
        sink = target;
        if (installed) return true;
        if (!TryGetExport("SDL_AddEventWatch", out var add)) return false;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void>)add)(&OnEvent, IntPtr.Zero);
        installed = true;
        return true;
    }

    /// <summary>Stops sending events (the hook stays, answering nothing).</summary>
    public static void Remove(ISink target)
    {
        if (sink == target) sink = null;
    }

    /// <summary>A function of the SDL library MonoGame runs on.</summary>
    public static bool TryGetExport(string name, out IntPtr function)
    {
        function = IntPtr.Zero;
        if (sdl == IntPtr.Zero && !TryLoadSdl(out sdl)) return false;
        return NativeLibrary.TryGetExport(sdl, name, out function);
    }

    private static bool TryLoadSdl(out IntPtr library)
    {
        // The same names MonoGame loads; a library already in the process is handed back as it is.
        string[] names = OperatingSystem.IsWindows() ? ["SDL2.dll"]
            : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
            : ["libSDL2-2.0.so.0", "libSDL2.so"];
        var monoGame = typeof(Microsoft.Xna.Framework.Game).Assembly;
        var baseDir = AppContext.BaseDirectory;
        var rid = OperatingSystem.IsWindows() ? "win-x64" : OperatingSystem.IsMacOS() ? "osx" : "linux-x64";
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(Path.Combine(baseDir, "runtimes", rid, "native", name), out library)) return true;
            if (NativeLibrary.TryLoad(Path.Combine(baseDir, name), out library)) return true;
            if (NativeLibrary.TryLoad(name, monoGame, DllImportSearchPath.SafeDirectories, out library)) return true;
        }
        library = IntPtr.Zero;
        return false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(IntPtr userData, IntPtr e)
    {
        try
        {
            var target = sink;
            if (target == null) return 1;
            var bytes = (byte*)e;
            switch (*(uint*)bytes)
            {
                case MouseButtonDown or MouseButtonUp:
                    target.MouseButton(*(uint*)bytes == MouseButtonDown, bytes[16], *(int*)(bytes + 20), *(int*)(bytes + 24));
                    break;
                case MouseMotion:
                    target.MouseMoved(*(int*)(bytes + 20), *(int*)(bytes + 24));
                    break;
                case WindowEventType:
                    switch (bytes[12])
                    {
                        case Shown or Exposed or Restored or Maximized: target.Window(WindowChange.Exposed); break;
                        case Resized or SizeChanged: target.Window(WindowChange.Resized); break;
                        case FocusGained: target.Window(WindowChange.FocusGained); break;
                        case FocusLost: target.Window(WindowChange.FocusLost); break;
                        case Leave: target.Window(WindowChange.Left); break;
                    }
                    break;
            }
        }
        catch (Exception)
        {
            // Nothing may leave a native callback; a lost event is the worst that can happen here.
        }
        return 1;
    }
}
