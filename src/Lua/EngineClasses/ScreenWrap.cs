using System.Runtime.InteropServices;
using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Screen</c>: size, density, sleep timeout and resolution.</summary>
internal static unsafe class ScreenWrap
{
    public static void Register(LuaRegistrar r)
    {
        r.BeginClass(typeof(Screen), typeof(object), "Screen");
        r.RegFunction("SetResolution", &SetResolution);
        r.RegVar("width", &GetWidth, null);
        r.RegVar("height", &GetHeight, null);
        r.RegVar("dpi", &GetDpi, null);
        r.RegVar("fullScreen", &GetFullScreen, &SetFullScreen);
        r.RegVar("sleepTimeout", &GetSleepTimeout, &SetSleepTimeout);
        r.EndClass();
    }

    [UnmanagedCallersOnly]
    private static int SetResolution(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(3);
        int width = s.CheckInt(1);
        int height = s.CheckInt(2);
        bool fullscreen = s.CheckBoolean(3);
        Screen.SetResolution(width, height, fullscreen);
        return 0;
    });

    [UnmanagedCallersOnly] private static int GetWidth(IntPtr l) => BindingCall.Run(l, static s => s.Push(Screen.width));
    [UnmanagedCallersOnly] private static int GetHeight(IntPtr l) => BindingCall.Run(l, static s => s.Push(Screen.height));
    [UnmanagedCallersOnly] private static int GetDpi(IntPtr l) => BindingCall.Run(l, static s => s.Push(Screen.dpi));
    [UnmanagedCallersOnly] private static int GetFullScreen(IntPtr l) => BindingCall.Run(l, static s => s.Push(Screen.fullScreen));
    [UnmanagedCallersOnly] private static int SetFullScreen(IntPtr l) => BindingCall.Run(l, static s => { Screen.fullScreen = s.CheckBoolean(2); return 0; });
    [UnmanagedCallersOnly] private static int GetSleepTimeout(IntPtr l) => BindingCall.Run(l, static s => s.Push(Screen.sleepTimeout));
    [UnmanagedCallersOnly] private static int SetSleepTimeout(IntPtr l) => BindingCall.Run(l, static s => { Screen.sleepTimeout = s.CheckInt(2); return 0; });
}
