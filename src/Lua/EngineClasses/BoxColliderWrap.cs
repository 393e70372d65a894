using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.BoxCollider</c>: a box of a size around a centre.</summary>
[LuaClass(typeof(BoxCollider), "BoxCollider", Base = typeof(Collider), EngineEquality = true)]
[LuaReadWrite(nameof(BoxCollider.center), nameof(BoxCollider.size))]
internal static partial class BoxColliderWrap;
