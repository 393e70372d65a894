using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Rigidbody</c>: a kinematic 3D body moved by its velocity or a move each fixed step.</summary>
[LuaClass(typeof(Rigidbody), "Rigidbody", Base = typeof(Component), EngineEquality = true)]
[LuaReadOnly(nameof(Rigidbody.isKinematic))]
[LuaReadWrite(nameof(Rigidbody.velocity), nameof(Rigidbody.position), nameof(Rigidbody.rotation))]
internal static partial class RigidbodyWrap
{
    [LuaFunction(Count = 2)]
    private static void MovePosition(Rigidbody self, in LuaStack s) => self.MovePosition(s.CheckVector3(2));
}
