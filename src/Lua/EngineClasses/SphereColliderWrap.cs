using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.SphereCollider</c>: a sphere of a radius around a centre.</summary>
[LuaClass(typeof(SphereCollider), "SphereCollider", Base = typeof(Collider), EngineEquality = true)]
[LuaReadWrite(nameof(SphereCollider.center), nameof(SphereCollider.radius))]
internal static partial class SphereColliderWrap;
