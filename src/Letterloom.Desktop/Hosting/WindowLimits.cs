using System.Runtime.InteropServices;
using Letterloom.Desktop.Input;
using Letterloom.Engine.Platform;
using Microsoft.Xna.Framework;

namespace Letterloom.Desktop.Hosting;

/// <summary>The window's minimum size, which MonoGame has no setting for: asked of SDL, which tells the window manager.</summary>
public static unsafe class WindowLimits
{
    public static void SetMinimumSize(GameWindow window, int width, int height)
    {
        try
        {
            if (window.Handle == IntPtr.Zero || !SdlEventWatch.TryGetExport("SDL_SetWindowMinimumSize", out var set)) return;
            ((delegate* unmanaged[Cdecl]<IntPtr, int, int, void>)set)(window.Handle, width, height);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            Device.Log.Info($"The window's minimum size could not be set: {e.Message}");
        }
    }
}
