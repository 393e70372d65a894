using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.CircleCollider2D</c>: a circle of a radius.</summary>
[LuaClass(typeof(CircleCollider2D), "CircleCollider2D", Base = typeof(Collider2D), EngineEquality = true)]
[LuaReadWrite(nameof(CircleCollider2D.radius))]
internal static partial class CircleCollider2DWrap;
