using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// Counts the mouse-button presses that the window system delivers. raylib keeps only each
/// button's state at the last poll, so a click pressed and released between two polls leaves no
/// trace there. Its windowing layer calls a per-window button callback for every press, but the
/// library does not export the function that sets it: this finds that function in the library's
/// own symbol table and puts its callback in front of raylib's, which it then calls, so raylib's
/// button states stay as they were.
/// </summary>
internal static unsafe class MousePressHook
{
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string Anchor = "InitWindow"; // exported: shows that the file read is the library loaded
    private const int Press = 1; // GLFW_PRESS
    private const int Buttons = 3;

    private static readonly int[] s_presses = new int[Buttons];
    private static delegate* unmanaged<nint, int, int, int, void> s_next;
    private static nint s_window;

    /// <summary>Puts the counter on the open window's button callback.</summary>
    /// <returns>null once it is in place, else why it could not be</returns>
    public static string? Install(nint window)
    {
        if (!OperatingSystem.IsLinux()) return "the library is searched for its button callback on Linux only";
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out nint raylib)
            || !NativeLibrary.TryGetExport(raylib, Anchor, out nint anchor))
        {
            return "the raylib library was not found";
        }
        if (!NativeLibrary.TryLoad("libc.so.6", out nint libc) || !NativeLibrary.TryGetExport(libc, "dladdr", out nint dladdr))
            return "the C library has no dladdr";
        LoadedAt where;
        if (((delegate* unmanaged<nint, LoadedAt*, int>)dladdr)(anchor, &where) == 0) return "dladdr does not know where raylib is loaded";
        string path = Marshal.PtrToStringUTF8(where.File) ?? "";
        Dictionary<string, ulong> offsets;
        try
        {
            offsets = new SharedObjectSymbols(path).FunctionOffsets([Anchor, SetCallback]);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return e.Message;
        }
        if (!offsets.TryGetValue(SetCallback, out ulong set)) return $"'{path}' does not list {SetCallback}";
        if (!offsets.TryGetValue(Anchor, out ulong listed) || listed != (ulong)(anchor - where.Base))
            return $"'{path}' is not the library that is loaded";

        var setCallback = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)(where.Base + (nint)set);
        Array.Clear(s_presses);
        // a second install on the same window would chain the counter to itself
        if (window == s_window) return null;
        s_next = setCallback(window, &OnButton);
        s_window = window;
        return null;
    }

    /// <summary>The presses of the button since the last call.</summary>
    public static int TakePresses(int button)
    {
        int presses = s_presses[button];
        s_presses[button] = 0;
        return presses;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (action == Press && button is >= 0 and < Buttons) s_presses[button]++;
        if (s_next != null) s_next(window, button, action, mods);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct LoadedAt
    {
        public nint File;
        public nint Base;
        public nint Symbol;
        public nint SymbolAddress;
    }
}
