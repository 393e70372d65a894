/*
 * Adds the camera helpers to the engine's camera class in Lua. Functions with a single form are
 * listed as forward rows; rayCast has two forms, so it is written by hand and picks one from the
 * argument count and types.
 */
using Engine;
using Lua;

namespace Extends;

/// <summary>The camera helpers as methods of the engine's Lua class <c>Engine.Camera</c>, added to its class table.</summary>
[LuaClass(typeof(Camera), "Camera", Base = typeof(Behaviour), EngineEquality = true)]
[LuaForward(typeof(CameraExt), nameof(CameraExt.ScreenPointToRayLua))]
[LuaForward(typeof(CameraExt), nameof(CameraExt.ViewportPointToRayLua))]
[LuaForward(typeof(CameraExt), nameof(CameraExt.ScreenToWorldPointLua))]
[LuaForward(typeof(CameraExt), nameof(CameraExt.WorldToScreenPointLua))]
[LuaForward(typeof(CameraExt), nameof(CameraExt.ScreenToViewportPointLua))]
[LuaForward(typeof(CameraExt), nameof(CameraExt.ViewportToWorldPointLua))]
[LuaForward(typeof(CameraExt), nameof(CameraExt.ViewportToScreenPointLua))]
[LuaForward(typeof(CameraExt), nameof(CameraExt.WorldToViewportPointLua))]
public static partial class CameraExtWrap
{
    /// <summary>
    /// No Count is declared, because two or three arguments are accepted and the body tests the
    /// number itself.
    /// </summary>
    [LuaFunction]
    private static int rayCast(in LuaStack s)
    {
        // The camera and a vector: count 2 selects the short form.
        if (s.Count == 2 && s.CheckTypes(1, typeof(Camera), typeof(Vector3))) return s.Push(((Camera)s.ReadObject(1)!).rayCast(s.ReadVector3(2)));
        // Adding a number, say 100, makes the count 3 and selects the longer form.
        if (s.Count == 3 && s.CheckTypes(1, typeof(Camera), typeof(Vector3), typeof(float)))
            return s.Push(((Camera)s.ReadObject(1)!).rayCast(s.ReadVector3(2), (float)s.ReadNumber(3)));
        // Reached by any other count or by types that match neither form.
        throw LuaStack.OverloadError(typeof(Camera), nameof(rayCast));
    }
}
