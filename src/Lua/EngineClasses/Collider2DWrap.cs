using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Collider2D</c>: the trigger switch, the offset, the body it moves with, its bounds and a point test.</summary>
[LuaClass(typeof(Collider2D), "Collider2D", Base = typeof(Behaviour), EngineEquality = true)]
[LuaReadWrite(nameof(Collider2D.isTrigger), nameof(Collider2D.offset))]
[LuaReadOnly(nameof(Collider2D.attachedRigidbody), nameof(Collider2D.bounds))]
internal static partial class Collider2DWrap
{
    [LuaFunction(Count = 2)]
    private static int OverlapPoint(Collider2D self, in LuaStack s) => s.Push(self.OverlapPoint(s.CheckVector2(2)));
}
