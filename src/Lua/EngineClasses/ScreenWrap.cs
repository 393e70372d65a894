/*
 * Exposes the screen's properties to Lua, along with a function that changes the resolution.
 */
using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Screen</c>: size, density, sleep timeout and resolution.</summary>
[LuaClass(typeof(Screen), "Screen", Base = typeof(object))]
[LuaReadOnly(nameof(Screen.width), nameof(Screen.height), nameof(Screen.dpi))]
[LuaReadWrite(nameof(Screen.fullScreen), nameof(Screen.sleepTimeout))]
internal static partial class ScreenWrap
{
    [LuaFunction(Count = 3)]
    private static void SetResolution(in LuaStack s)
    {
        // All three arguments are checked before the engine is called, so a bad one leaves the
        // resolution as it was.
        int width = s.CheckInt(1);
        int height = s.CheckInt(2);
        bool fullscreen = s.CheckBoolean(3);
        Screen.SetResolution(width, height, fullscreen);
    }
}
