using System.Runtime.InteropServices;

namespace Desktop.Window;

/// <summary>
/// Tells whether the X display named by DISPLAY answers. raylib goes on after its windowing layer
/// fails to connect and then crashes the process, so the window asks this before it opens.
/// </summary>
internal static unsafe class X11DisplayCheck
{
    /// <summary>Whether an X server answers at <paramref name="display"/>; true when libX11 is absent, as raylib's own attempt then tells.</summary>
    public static bool Answers(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11)) return true;
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out nint open)
                || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out nint close))
            {
                return true;
            }
            nint name = Marshal.StringToCoTaskMemUTF8(display);
            try
            {
                nint connection = ((delegate* unmanaged<nint, nint>)open)(name);
                if (connection == 0) return false;
                _ = ((delegate* unmanaged<nint, int>)close)(connection);
                return true;
            }
            finally
            {
                Marshal.FreeCoTaskMem(name);
            }
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
