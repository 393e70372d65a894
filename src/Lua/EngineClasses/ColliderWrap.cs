using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Collider</c>: a 3D contact shape's trigger switch, body, bounds and nearest point.</summary>
[LuaClass(typeof(Collider), "Collider", Base = typeof(Behaviour), EngineEquality = true)]
[LuaReadWrite(nameof(Collider.isTrigger))]
[LuaReadOnly(nameof(Collider.attachedRigidbody), nameof(Collider.bounds))]
internal static partial class ColliderWrap
{
    [LuaFunction(Count = 2)]
    private static int ClosestPoint(Collider self, in LuaStack s) => s.Push(self.ClosestPoint(s.CheckVector3(2)));
}
