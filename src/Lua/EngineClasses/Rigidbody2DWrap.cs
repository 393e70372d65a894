using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Rigidbody2D</c>: a 2D body's kind, velocities, mass, drag, gravity scale, rotation lock and place.</summary>
[LuaClass(typeof(Rigidbody2D), "Rigidbody2D", Base = typeof(Component), EngineEquality = true)]
[LuaReadWrite(nameof(Rigidbody2D.bodyType), nameof(Rigidbody2D.isKinematic), nameof(Rigidbody2D.simulated),
    nameof(Rigidbody2D.velocity), nameof(Rigidbody2D.angularVelocity), nameof(Rigidbody2D.mass), nameof(Rigidbody2D.drag),
    nameof(Rigidbody2D.angularDrag), nameof(Rigidbody2D.gravityScale), nameof(Rigidbody2D.freezeRotation),
    nameof(Rigidbody2D.position), nameof(Rigidbody2D.rotation))]
internal static partial class Rigidbody2DWrap
{
    [LuaFunction(Count = 2)]
    private static void MovePosition(Rigidbody2D self, in LuaStack s) => self.MovePosition(s.CheckVector2(2));
}
