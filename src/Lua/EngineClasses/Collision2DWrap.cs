using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Collision2D</c>: a 2D collision as one object receives it; the collider, body, object and transform are the other's.</summary>
[LuaClass(typeof(Collision2D), "Collision2D", Base = typeof(object))]
[LuaReadOnly(nameof(Collision2D.collider), nameof(Collision2D.otherCollider), nameof(Collision2D.rigidbody), nameof(Collision2D.otherRigidbody),
    nameof(Collision2D.gameObject), nameof(Collision2D.transform), nameof(Collision2D.relativeVelocity), nameof(Collision2D.contactCount))]
internal static partial class Collision2DWrap
{
    [LuaGetter]
    private static int get_contacts(Collision2D self, in LuaStack s) => s.PushObject(self.contacts);

    [LuaFunction(Count = 2)]
    private static int GetContact(Collision2D self, in LuaStack s) => s.PushObject(self.GetContact(s.CheckInt(2)));
}
