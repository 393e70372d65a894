/*
 * Exposes the current input state to Lua as static queries. There is no receiver, so the button or
 * key sits in stack slot 1 and scripts call with a dot, as in Input.GetKey(code); a colon call
 * would pass the class table as an extra first argument.
 */
using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Input</c>: the pointer, the mouse buttons, the keys (by <c>Engine.KeyCode</c>), the touches of this frame and the device's tilt.</summary>
[LuaClass(typeof(Input), "Input", Base = typeof(object))]
[LuaReadOnly(nameof(Input.mousePosition), nameof(Input.touchCount), nameof(Input.anyKey), nameof(Input.acceleration))]
internal static partial class InputWrap
{
    [LuaFunction(Count = 1)]
    private static int GetMouseButton(in LuaStack s) => s.Push(Input.GetMouseButton(s.CheckInt(1)));

    [LuaFunction(Count = 1)]
    private static int GetMouseButtonDown(in LuaStack s) => s.Push(Input.GetMouseButtonDown(s.CheckInt(1)));

    [LuaFunction(Count = 1)]
    private static int GetMouseButtonUp(in LuaStack s) => s.Push(Input.GetMouseButtonUp(s.CheckInt(1)));

    /// <summary>
    /// Key queries take a KeyCode enum value, unlike the mouse queries above, which take a plain
    /// integer.
    /// </summary>
    [LuaFunction(Count = 1)]
    private static int GetKey(in LuaStack s) => s.Push(Input.GetKey(s.CheckEnum<KeyCode>(1)));

    [LuaFunction(Count = 1)]
    private static int GetKeyDown(in LuaStack s) => s.Push(Input.GetKeyDown(s.CheckEnum<KeyCode>(1)));

    [LuaFunction(Count = 1)]
    private static int GetKeyUp(in LuaStack s) => s.Push(Input.GetKeyUp(s.CheckEnum<KeyCode>(1)));
}
