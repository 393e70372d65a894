using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Collision</c>: a 3D collision as one object receives it; the collider, body, object and transform are the other's.</summary>
[LuaClass(typeof(Collision), "Collision", Base = typeof(object))]
[LuaReadOnly(nameof(Collision.collider), nameof(Collision.rigidbody), nameof(Collision.gameObject), nameof(Collision.transform),
    nameof(Collision.relativeVelocity), nameof(Collision.contactCount))]
internal static partial class CollisionWrap
{
    [LuaGetter]
    private static int get_contacts(Collision self, in LuaStack s) => s.PushObject(self.contacts);

    [LuaFunction(Count = 2)]
    private static int GetContact(Collision self, in LuaStack s) => s.PushObject(self.GetContact(s.CheckInt(2)));
}
