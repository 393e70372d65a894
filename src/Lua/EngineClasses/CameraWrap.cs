using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Camera</c>: the main camera, conversions between screen and world, and what a 2D game sets.</summary>
[LuaClass(typeof(Camera), "Camera", Base = typeof(Behaviour), EngineEquality = true)]
[LuaReadOnly(nameof(Camera.main))]
[LuaReadWrite(nameof(Camera.orthographicSize), nameof(Camera.backgroundColor))]
internal static partial class CameraWrap
{
    [LuaFunction(Count = 2)]
    private static int ScreenToWorldPoint(Camera self, in LuaStack s) => s.Push(self.ScreenToWorldPoint(s.CheckVector3(2)));

    [LuaFunction(Count = 2)]
    private static int WorldToScreenPoint(Camera self, in LuaStack s) => s.Push(self.WorldToScreenPoint(s.CheckVector3(2)));

    [LuaFunction(Count = 2)]
    private static int ScreenPointToRay(Camera self, in LuaStack s) => s.Push(self.ScreenPointToRay(s.CheckVector3(2)));
}
